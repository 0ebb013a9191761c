namespace VL2;

/// <summary>
/// A trigger that opens before the role reaches it, counts the trigger fragments taken from then on, and at the touch
/// acts only if the count meets its condition. Met or not, it is then spent.
/// </summary>
public abstract class FragmentGatedTrigger : BaseTriggerBox
{
    private readonly FragmentTally _tally = new();

    protected abstract Gate Condition { get; }

    /// <summary>The fragments taken since the trigger opened.</summary>
    protected int m_currentFragment
    {
        get => _tally.Count;
        set => _tally.Count = value;
    }

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
        m_currentFragment = 0;
        Listen<GainedDropEventArgs>(_tally.Hear);
    }

    public override void UpdateElement() => PlayBetween(Condition.BeginDistance, Condition.ResetDistance);

    protected override void OnRecycled()
    {
        StopListeningForCollectionEvents();
    }

    // The count is left alone, so that one a revive restored carries on.
    public override void OnTriggerPlay()
    {
        base.OnTriggerPlay();
        _tally.Start();
    }

    public override void OnTriggerStop()
    {
        base.OnTriggerStop();
        StopListeningForCollectionEvents();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.Active)
            return;
        var gate = Condition;
        if (gate.Operator.Holds(m_currentFragment, gate.NeedFragmentCount))
            Act(ball);
        StopListeningForCollectionEvents();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        DebugDraw.Line(Position, Position + Transform.Forward * Condition.BeginDistance, Color.Red);
    }

    /// <summary>What the trigger does when the condition is met.</summary>
    protected abstract void Act(BaseRole? ball);

    private void StopListeningForCollectionEvents()
    {
        _tally.Stop();
        commonState = CommonState.End;
    }

    /// <summary>The four fields that every gated record has: where it counts, and what count it wants.</summary>
    protected readonly record struct Gate(
        float BeginDistance, float ResetDistance, OperatorType Operator, int NeedFragmentCount);
}
