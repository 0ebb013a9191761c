namespace VL2;

// The record of the trigger, which its group event carries.
public sealed partial class LeftRightRotateSendTrigger
{
    public struct Data : IReadWriteBytes
    {
        public LeftRightRotateSendData[] m_datas;

        public static Data DefaultValue => new() { m_datas = [LeftRightRotateSendData.DefaultValue] };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }
}
