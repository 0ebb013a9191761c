namespace Veloria.Engine;

/// <summary>How a chain of <see cref="SpringBones"/> swings. Shares are those of one sixtieth of a second.</summary>
public sealed class SpringSettings
{
    /// <summary>The name of the chain's first node.</summary>
    public string m_RootName = "";

    /// <summary>The share of its speed that a joint loses.</summary>
    public float Damping = 0.2f;

    /// <summary>The share of the way back to its resting place that a joint is pulled.</summary>
    public float Elasticity = 0.1f;

    /// <summary>The share of the owner's movement that carries the chain along without making it swing.</summary>
    public float Inertia = 0.7f;

    /// <summary>Degrees that a bone may bend away from its rest.</summary>
    public float MaxAngle = 60;

    /// <summary>Gravity and wind, as an acceleration in world space.</summary>
    public Vector3 Force;

    /// <summary>Where the last bone ends, in its own space; without it that bone does not turn.</summary>
    public Vector3 Tip;
}
