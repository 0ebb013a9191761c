namespace VL2;

/// <summary>Moves an animated background on to its next clip.</summary>
public sealed class ChangeBackgroundTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, BackgroundChangeEventArgs.Make());
}
