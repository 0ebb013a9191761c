namespace VL2;

// Pending: LeftRightRotateSendTrigger itself, its base class and behaviour
/// <summary>A box that turns groups of listeners left or right.</summary>
public partial class LeftRightRotateSendTrigger
{
    public struct Data : IReadWriteBytes
    {
        public LeftRightRotateSendData[] m_datas;

        public static Data DefaultValue => new() { m_datas = [LeftRightRotateSendData.DefaultValue] };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }
}
