namespace VL2;

/// <summary>A trigger fragment: taking it counts towards the gates ahead, and a revive never gives it twice.</summary>
public sealed class TriggerFragmentTrigger : BloomingFragmentTrigger
{
    public TriggerFragmentTriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    protected override (float Begin, float Reset) Bloom => (m_data.m_beginDistance, m_data.m_resetDistance);

    protected override void Announce()
    {
        var drop = new DropData(m_uuId, DropType.TRIGGERFRAGMENT, sortID: 1, number: 1);
        Mod.Event.FireNow(this, GainedDropEventArgs.Make(drop));
    }

    // Taken before the row that the revive starts from: it stays taken.
    protected override void RestoreCollected(StoredRecord saved) => commonState = CommonState.End;

    public struct TriggerFragmentTriggerData : IReadWriteBytes
    {
        /// <summary>Negative opens it before the role reaches it.</summary>
        public float m_beginDistance;

        public float m_resetDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_beginDistance);
            bytes.Field(ref m_resetDistance);
        }
    }
}
