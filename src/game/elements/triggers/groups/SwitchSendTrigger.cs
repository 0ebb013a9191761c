namespace VL2;

/// <summary>A box that switches groups of listeners on or off.</summary>
public sealed class SwitchSendTrigger : BaseTriggerBox
{
    public Data m_data = Data.DefaultValue;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override void TriggerEnter(BaseRole? ball) => Mod.Event.FireNow(
        SwitchEventArgs.EventId, SwitchEventArgs.Make(m_data));

    public struct Data : IReadWriteBytes
    {
        public SwitchSendData[] m_sendDatas;

        public static Data DefaultValue => new() { m_sendDatas = [SwitchSendData.DefaultValue] };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }
}
