namespace VL2;

/// <summary>Shows one item of a background of interchangeable items, alone.</summary>
public sealed class ChangeBackgroundTirgger : BaseTriggerBox
{
    public ShowBackgroundTrigger.TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, ChangeBackgroundEventArgs.Make(data.ShowIndex));
}
