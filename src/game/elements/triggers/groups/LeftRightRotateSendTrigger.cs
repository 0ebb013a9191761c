namespace VL2;

/// <summary>A box that turns groups of listeners left or right.</summary>
public sealed partial class LeftRightRotateSendTrigger : BaseTriggerBox
{
    public Data m_data = Data.DefaultValue;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    public override void TriggerEnter(BaseRole? ball) => Mod.Event.FireNow(
        LeftRightRotateEventArg.EventId, LeftRightRotateEventArg.Make(m_data));
}
