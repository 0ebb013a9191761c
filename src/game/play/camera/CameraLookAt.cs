namespace VL2;

/// <summary>Turns its object smoothly towards a target.</summary>
public sealed class CameraLookAt : Component
{
    private static WorldLocal<CameraLookAt> s_instance;

    public Transform? target;

    /// <summary>The share of the remaining turn that a second makes up.</summary>
    public float m_lookAtSlerpSpeed = 10;

    public static CameraLookAt? Instance => s_instance.Value;

    /// <summary>Faces the target at once.</summary>
    public void ResetLookAtTarget() => TurnBy(1);

    protected override void OnCreate() => s_instance.Value = this;

    protected override void OnFrame() => TurnBy(Clock.SmoothDelta * m_lookAtSlerpSpeed);

    private void TurnBy(float weight)
    {
        if (!target.Exists())
            return;

        var facing = Quaternion.Looking(target.Position - Transform.Position);
        Transform.Rotation = Quaternion.MixSpherical(Transform.Rotation, facing, weight);
    }
}
