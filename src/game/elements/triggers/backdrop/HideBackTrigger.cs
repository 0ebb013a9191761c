namespace VL2;

/// <summary>Hides the background's current part, for the backgrounds that can.</summary>
public sealed class HideBackTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.FireNow(this, HideBackgroundEventArgs.Make());
}
