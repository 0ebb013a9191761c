namespace VL2;

/// <summary>Ends the camera's following of the role's height.</summary>
public sealed class CloseFollowTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event?.FireNow(this, FollowCloseEventArgs.Make());
}
