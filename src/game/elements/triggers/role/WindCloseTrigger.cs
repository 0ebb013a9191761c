namespace VL2;

/// <summary>A box that ends the side wind on the role.</summary>
public sealed class WindCloseTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        base.TriggerEnter(ball);
        Mod.Event.FireNow(this, WindCloseEventArgs.Make());
    }
}
