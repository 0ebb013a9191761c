namespace VL2;

/// <summary>A trap that fires when the role steps on it and keeps pace with the run.</summary>
public sealed class TrapRootTile : DrivingTrapTile
{
    private const float Untouched = 10000;

    /// <summary>How far along the grid the role was when the trap fired.</summary>
    private float collidePos = Untouched;

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        collidePos = Untouched;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        base.TriggerEnter(ball);
        if (commonState != CommonState.None)
            return;
        collidePos = RoleGridZ;
        Fire();
    }

    public override void UpdateElement()
    {
        // A strike of no length is over at once.
        if (commonState == CommonState.Active)
            PlayByPercent(data.MoveDistance > 0 ? GetPercent((RoleGridZ - collidePos) / data.MoveDistance) : 1);
    }

    public override float GetPercent(float distance) => data.SpeedScaler * distance;

    private RD_TrapRootTile_DATA Capture() => new()
    {
        collidePos = collidePos,
        trans = Transform.GetTransData(),
        state1 = state1.GetActiveData(),
        state2 = state2.GetActiveData(),
    };

    private void Restore(RD_TrapRootTile_DATA saved)
    {
        collidePos = saved.collidePos;
        state1.SetActiveData(saved.state1);
        state2.SetActiveData(saved.state2);
        Transform.SetTransData(saved.trans);

        // A trap caught in its strike must finish it, and a sprung one must not fire again.
        commonState = collidePos == Untouched ? CommonState.None : CommonState.Active;
    }
}

/// <summary>What a revive keeps of a <see cref="TrapRootTile"/>.</summary>
public sealed class RD_TrapRootTile_DATA
{
    public float collidePos;
    public RD_ElementTransform_DATA? trans, state1, state2;
}
