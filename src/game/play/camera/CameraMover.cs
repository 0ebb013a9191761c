namespace VL2;

/// <summary>Keeps the camera rig level with the role as it steers and, on request, as it climbs.</summary>
public sealed class CameraMover
{
    public const float DEFAULT_TARGET_SCALER = 0.25f;
    public const float smoothMargin = 0.001f;

    private const float RestValue = 2.5f;

    private static WorldValue<float> s_targetScaler = new(DEFAULT_TARGET_SCALER), s_smoothScaler = new(6.5f);

    /// <summary>An eased copy of the sideways position, which only the snapshots keep.</summary>
    public float targetValue, smoothValue;

    public CameraMover(Transform rig)
    {
        Transform = rig;
        Reset();
    }

    /// <summary>0 follows all of the role's sideways offset, 1 stays on the centre line.</summary>
    public static float targetScaler
    {
        get => s_targetScaler.Value;
        set => s_targetScaler.Value = value;
    }

    public static float smoothScaler
    {
        get => s_smoothScaler.Value;
        set => s_smoothScaler.Value = value;
    }

    public Transform Transform { get; }

    public void Reset() => (targetValue, smoothValue, targetScaler) = (RestValue, RestValue, DEFAULT_TARGET_SCALER);

    public void UpdateCameraHorizontal()
    {
        if (BaseRole.theBall is not { CurrentState: not BaseRole.BallState.CrashDie } role
            || Railway.theRailway is not { } rail)
            return;

        float target = Scalar.Mix(role.BallMoveOffset(), 0, targetScaler);
        GetElastic(target);
        Transform.Position += rail.GetWorldRight() * (target - rail.GetRightOffset(Transform.Position));
    }

    public void UpdateCameraHorizontalAddFollow(FollowData? follow)
    {
        UpdateCameraHorizontal();
        if (follow is null || BaseRole.theBall is not { } role)
            return;

        float height = role.Transform.ToWorldPoint(follow.m_cameraPoint).Y;
        Transform.SetPositionY(Scalar.Mix(Transform.Position.Y, height, Clock.Delta * follow.m_followSpeed));
    }

    public float GetElastic(float newValue)
    {
        if (MathF.Abs(targetValue - newValue) <= smoothMargin)
            return smoothValue = targetValue;

        targetValue = newValue;
        return smoothValue = Scalar.Mix(smoothValue, newValue, smoothScaler * Clock.SmoothDelta);
    }
}
