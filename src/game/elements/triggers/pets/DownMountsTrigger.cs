namespace VL2;

/// <summary>Makes the pet set the role down.</summary>
public sealed class DownMountsTrigger : BaseTriggerBox
{
    public TriggerData m_data;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) => UpMountsTrigger.CurrentPet?.TriggerDownMounts(m_data);

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Seconds that the pet takes to set the role down.</summary>
        public float m_duration;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_duration);
    }
}
