namespace VL2;

/// <summary>A clip to play once, when the role is at a distance from the element.</summary>
public struct AnimPlayOnceDistanceData
{
    public string m_animName = "";
    public float m_distance = -10;

    public AnimPlayOnceDistanceData()
    {
    }

    public static AnimPlayOnceDistanceData DefaultValue => new();
}

/// <summary>A clip that belongs to a stretch of distances from the element.</summary>
public struct AnimPlayContinueDistanceData
{
    public string m_animName = "";
    public float m_start = -10;
    public float m_end = 10;

    public AnimPlayContinueDistanceData()
    {
    }

    public static AnimPlayContinueDistanceData DefaultValue => new();
}
