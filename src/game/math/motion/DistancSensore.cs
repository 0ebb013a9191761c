namespace VL2;

/// <summary>Fires when a distance lies in a range: once in its life, or for as long as it does.</summary>
public sealed class DistancSensore(float startDistance, float endDistance, DistancSensore.DistancSensoreType type)
{
    public enum DistancSensoreType { Once, Continued }

    private bool m_isTriggerStay;

    /// <summary>For a once-only sensor, whether it has fired; a revive sets it back as it was.</summary>
    public bool IsTriggerStay
    {
        get => m_isTriggerStay;
        set => m_isTriggerStay = value;
    }

    /// <summary>A sensor for everything from the given distance on.</summary>
    public DistancSensore(float distance, DistancSensoreType type) : this(distance, float.MaxValue, type) { }

    public bool Run(float currentDistance)
    {
        bool armed = type == DistancSensoreType.Continued || (type == DistancSensoreType.Once && !m_isTriggerStay);
        if (!armed)
            return false;

        m_isTriggerStay = MathUtils.IsWithin(currentDistance, startDistance, endDistance);
        return m_isTriggerStay;
    }

    public bool IsBeyondFarthestDistance(float currentDistance) => currentDistance > endDistance;
}
