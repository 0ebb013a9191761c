/*
 * Supplies the base class with the two bloom distances from its record and with the event to
 * raise; the base class decides when the flower is open and calls Announce.
 */
namespace VL2;

/// <summary>A flower token like the trigger fragment, whose taking only raises its own call.</summary>
public sealed class PathFragmentTrigger : BloomingFragmentTrigger
{
    public PathFragmentTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    protected override (float Begin, float Reset) Bloom => (m_data.m_beginDistance, m_data.m_resetDistance);

    /// <summary>
    /// Fired while commonState is still Active, since the base class ends it afterwards.
    /// </summary>
    protected override void Announce() =>
        Mod.Event.FireNow(this, PathFragmentCallEventArgs.Make());

    public struct PathFragmentTriggerData : IReadWriteBytes
    {
        public float m_beginDistance;
        public float m_resetDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
        }
    }
}
