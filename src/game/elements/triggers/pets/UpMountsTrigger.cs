namespace VL2;

// Pending: UpMountsTrigger itself, its base class and behaviour
/// <summary>Brings the pet under the role, to carry it.</summary>
public partial class UpMountsTrigger
{
    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Seconds that the pet takes to come under the role.</summary>
        public float m_duration;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_duration);
    }
}
