namespace VL2;

/// <summary>Tells every follower to stop taking the role's steps; each walks out what it has and goes.</summary>
public sealed class CoupleDetachTrigger : BaseTriggerBox
{
    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.Fire(this, CoupleDetachEventArgs.Make());
}
