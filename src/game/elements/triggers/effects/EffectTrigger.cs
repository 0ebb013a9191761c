namespace VL2;

/// <summary>Switches a theme effect on at its first contact and off at its second.</summary>
public sealed class EffectTrigger : BaseTriggerBox
{
    public EffectName _effectName;
    public EffectState _state;

    public override bool IfRebirthRecord => false;

    /// <summary>Each volume of the trigger reports here, so one with two volumes starts at the first and ends at the second.</summary>
    public override void TriggerEnter(BaseRole? ball)
    {
        switch (_state)
        {
            case EffectState.NONE:
                _state = EffectState.PLAY;
                PlayEffect();
                break;
            case EffectState.PLAY:
                _state = EffectState.END;
                DestoryEffect();
                break;
        }
    }

    protected override void OnRecycled()
    {
        _state = EffectState.NONE;
    }

    public void SwitchState(EffectState state)
    {
        _state = state;
        if (state == EffectState.END)
            DestoryEffect();
        else if (state == EffectState.PLAY)
            PlayEffect();
    }

    public void PlayEffect() => Tell(true);

    public void DestoryEffect() => Tell(false);

    private void Tell(bool play) =>
        Mod.Event.Fire(this, ThemeEffectChangeEventArgs.Make(_effectName, play));
}
