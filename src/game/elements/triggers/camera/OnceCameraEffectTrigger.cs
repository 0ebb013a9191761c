namespace VL2;

/// <summary>Sends the camera one request about its effects, the first time the role passes.</summary>
public abstract class OnceCameraEffectTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    public override void Initialize()
    {
        base.Initialize();
        commonState = CommonState.None;
    }

    public override void ResetElement()
    {
        base.ResetElement();
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None)
            return;
        Mod.Event.Fire(this, MakeRequest());
        commonState = CommonState.Active;
    }

    protected abstract EventArgs MakeRequest();
}
