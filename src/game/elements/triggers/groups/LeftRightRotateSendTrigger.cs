namespace VL2;

/// <summary>A box that turns groups of listeners left or right.</summary>
public sealed class LeftRightRotateSendTrigger : BaseTriggerBox
{
    public Data m_data = Data.DefaultValue;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override void TriggerEnter(BaseRole? ball) => Mod.Event.FireNow(
        LeftRightRotateEventArg.EventId, LeftRightRotateEventArg.Make(m_data));

    public struct Data : IReadWriteBytes
    {
        public LeftRightRotateSendData[] m_datas;

        public static Data DefaultValue => new() { m_datas = [LeftRightRotateSendData.DefaultValue] };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }
}
