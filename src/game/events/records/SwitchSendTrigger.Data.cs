namespace VL2;

// The record of the trigger, which its group event carries.
public sealed partial class SwitchSendTrigger
{
    public struct Data : IReadWriteBytes
    {
        public SwitchSendData[] m_sendDatas;

        public static Data DefaultValue => new() { m_sendDatas = [SwitchSendData.DefaultValue] };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }
}
