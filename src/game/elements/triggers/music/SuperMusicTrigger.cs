namespace VL2;

/// <summary>Announces a special moment of the tune.</summary>
public sealed class SuperMusicTrigger : BaseTriggerBox
{
    public override void TriggerEnter(BaseRole? ball) =>
        Mod.Event.Fire(this, GamePlaySuperMusicEventArgs.Make());
}
