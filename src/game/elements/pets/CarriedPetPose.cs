namespace VL2;

/// <summary>
/// Holds the model of a pet that carries the role level and centred under the role's soles, although the pet itself
/// hangs from the role's foot. The foot swings through every stride, and a pet three times its size that swung with it
/// would tip its wings up between the camera and the role.
/// </summary>
public sealed class CarriedPetPose : Component
{
    /// <summary>Metres above the role's soles at which the carrier's model stands, so that at three times its size its
    /// spread wings lie just above the road rather than in it.</summary>
    private const float Lift = 0.14f;

    protected override void OnBeforeRender()
    {
        if (BaseRole.theBall is not { } role || Transform.Parent?.Parent is not { } hangsFrom
            || hangsFrom != role.BodyPart.RoleLeftFoot || !role.ballModelObj.Exists())
            return;
        var model = role.ballModelObj.Transform;
        Transform.Rotation = model.Rotation;
        Transform.Position = model.Position + new Vector3(0, Lift, 0);
    }
}
