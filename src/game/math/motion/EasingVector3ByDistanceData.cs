namespace VL2;

/// <summary>Whether an easing runs once or there and back.</summary>
public enum EaseProcess { Once, PingPong }

/// <summary>A move or a turn that an element makes as the role's distance to it runs through a span.</summary>
public struct EasingVector3ByDistanceData
{
    /// <summary>A local position, or Euler angles in degrees.</summary>
    public Vector3 m_from, m_to;
    public float m_startDistance, m_endDistance;
    public EaseType m_easeType;
    public EaseProcess m_easeProcess;
    public int m_pingPongCount;

    public static EasingVector3ByDistanceData DefaultValue => new()
    {
        m_from = new Vector3(0, 0, -10),
        m_to = new Vector3(0, 0, 10),
        m_startDistance = -10,
        m_endDistance = 10,
        m_pingPongCount = 1,
    };
}
