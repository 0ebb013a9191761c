namespace VL2;

// Pending: SwitchSendTrigger itself, its base class and behaviour
/// <summary>A box that switches groups of listeners on or off.</summary>
public partial class SwitchSendTrigger
{
    public struct Data : IReadWriteBytes
    {
        public SwitchSendData[] m_sendDatas;

        public static Data DefaultValue => new() { m_sendDatas = [SwitchSendData.DefaultValue] };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }
}
