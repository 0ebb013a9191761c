namespace VL2;

/// <summary>A clip to play once when the role reaches a distance.</summary>
public struct AnimPlayOnceDistanceData
{
    public string m_animName;
    public float m_distance;

    public AnimPlayOnceDistanceData() => (m_animName, m_distance) = ("", -10);

    public static AnimPlayOnceDistanceData DefaultValue => new();
}
