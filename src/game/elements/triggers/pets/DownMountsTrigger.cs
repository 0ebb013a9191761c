namespace VL2;

// Pending: DownMountsTrigger itself, its base class and behaviour
/// <summary>Makes the pet set the role down.</summary>
public partial class DownMountsTrigger
{
    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Seconds that the pet takes to set the role down.</summary>
        public float m_duration;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_duration);
    }
}
