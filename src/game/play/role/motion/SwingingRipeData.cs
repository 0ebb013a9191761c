namespace VL2;

/// <summary>The rope that the role swings on.</summary>
public sealed class SwingingRipeData
{
    /// <summary>The world point that it hangs from.</summary>
    public Vector3 m_axisPosition;
    public float m_radius;
}
