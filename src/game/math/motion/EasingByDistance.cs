namespace VL2;

/// <summary>Turns the role's distance to an element into the progress of that element's easing.</summary>
public abstract class EasingByDistance(EasingVector3ByDistanceData data)
{
    protected readonly EasingVector3ByDistanceData m_data =
        data with { m_pingPongCount = Math.Max(data.m_pingPongCount, 1) };

    private float m_currentDistance;

    /// <summary>Whether the last distance given, or 0 before the first, lies in the span.</summary>
    public bool IsPlaying => MathUtils.IsWithin(m_currentDistance, m_data.m_startDistance, m_data.m_endDistance);

    protected float Advance(float currentDistance)
    {
        m_currentDistance = currentDistance;
        float start = m_data.m_startDistance, end = m_data.m_endDistance;

        // A span of no length is over as soon as it is reached.
        float along = start == end ? 1 : MathUtils.ToPercent(currentDistance, start, end);
        return m_data.m_easeProcess switch
        {
            EaseProcess.Once when IsPlaying => along,
            EaseProcess.Once when currentDistance >= start => 1,
            EaseProcess.PingPong when IsPlaying => MathUtils.ReboundedFloat(along * 2 * m_data.m_pingPongCount, 0, 1),
            _ => 0,
        };
    }
}

/// <summary>Eases a position by distance.</summary>
public sealed class EasingVector3ByDistance(EasingVector3ByDistanceData data) : EasingByDistance(data)
{
    public Vector3 Run(float currentDistance) =>
        Easing.EasingVector3(Advance(currentDistance), m_data.m_from, m_data.m_to, 1, m_data.m_easeType);
}

/// <summary>Eases a rotation by distance.</summary>
public sealed class EasingQuaternionByDistance(EasingVector3ByDistanceData data) : EasingByDistance(data)
{
    public Quaternion Run(float currentDistance) =>
        Easing.EasingQuaternion(Advance(currentDistance), m_data.m_from, m_data.m_to, 1, m_data.m_easeType);
}
