namespace VL2;

/// <summary>The tuning of one role.</summary>
public sealed class RoleProperty : Asset
{
    public int RoleIndex;
    public string RoleDes = "";
    public float SpeedForward = 5;

    /// <summary>Degrees of turn per unit of sideways speed.</summary>
    public float RotationSpeed = 8;

    /// <summary>The share of the way to the steering target covered per second.</summary>
    public float SlideSpeed = BaseRole.DEFAULT_SLIDESPEED;

    /// <summary>Seconds of length that a closing trail loses each frame.</summary>
    public float TrailFadeSpeed = 1f / 60;

    /// <summary>The first is the usual one; the second carries the chest.</summary>
    public StateMachine?[] m_runtimeAnimatorControllers = [];
    public RoleDynamicBoneData m_roleDynamicBoneData = new();
}
