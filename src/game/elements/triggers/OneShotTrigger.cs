namespace VL2;

/// <summary>A trigger that acts at the first contact of each placement, and that a revive arms again.</summary>
public abstract class OneShotTrigger : BaseTriggerBox
{
    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None || !CanAct(ball))
            return;

        Act(ball);
        commonState = CommonState.Active;
    }

    /// <summary>False leaves the trigger armed for a later contact.</summary>
    protected virtual bool CanAct(BaseRole? ball) => true;

    protected abstract void Act(BaseRole? ball);
}
