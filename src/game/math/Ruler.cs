namespace VL2;

/// <summary>Measuring marks for level design; it does nothing in play.</summary>
public sealed class Ruler : Component
{
    /// <summary>The run speed, in units a second.</summary>
    public float m_speed = 6.09f;
    public float m_frameRate = 60;
    public List<Vector3> m_positions = [Vector3.Zero, Vector3.UnitZ];
}
