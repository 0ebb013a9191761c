namespace VL2;

/// <summary>A box that switches groups of listeners on or off.</summary>
public sealed partial class SwitchSendTrigger : BaseTriggerBox
{
    public Data m_data = Data.DefaultValue;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override void TriggerEnter(BaseRole? ball) => Mod.Event.FireNow(
        SwitchEventArgs.EventId, SwitchEventArgs.Make(m_data));
}
