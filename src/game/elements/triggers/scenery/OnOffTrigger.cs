namespace VL2;

/// <summary>The step of a trigger that switches an effect on and then off.</summary>
public enum EffectState { NONE = 0, PLAY = 1, END = 2 }

/// <summary>A trigger whose first contact switches an effect on, and whose second switches it off for good.</summary>
public abstract class OnOffTrigger : BaseTriggerBox
{
    private EffectState _state;

    public override bool IfRebirthRecord => false;

    public override void TriggerEnter(BaseRole? ball)
    {
        if (_state != EffectState.END)
            SwitchState(_state + 1);
    }

    protected override void OnRecycled()
    {
        _state = EffectState.NONE;
        DestoryEffect();
    }

    public void SwitchState(EffectState state)
    {
        _state = state;
        if (state == EffectState.PLAY)
            PlayEffect();
        else if (state == EffectState.END)
            DestoryEffect();
    }

    protected abstract void PlayEffect();

    protected abstract void DestoryEffect();
}
