namespace VL2;

/// <summary>
/// A lift: once an <see cref="ElevatorTrigger"/> behind it calls it, it rises or sinks as the role runs on past the
/// trigger, and the role rides it up or down.
/// </summary>
public sealed class ElevatorTile : BaseTile
{
    private const float HalfExtent = 1.6f;

    public TileData data;

    /// <summary>Where the role was, in the world, when the trigger called; zero while the lift waits.</summary>
    public Vector3 collidePos;

    public Vector3 targetUpPos, targetDownPos;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override float TileWidth => HalfExtent;

    public override float TileHeight => HalfExtent;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(TileData.MoveUpDistance), nameof(TileData.MoveDownDistance), nameof(TileData.SpeedScaler),
        nameof(TileData.Index));

    protected override void OnPlaced()
    {
        (collidePos, commonState) = (Vector3.Zero, CommonState.None);
        targetUpPos = StartLocalPos + new Vector3(0, data.MoveUpDistance, 0);
        targetDownPos = StartLocalPos - new Vector3(0, data.MoveDownDistance, 0);
    }

    // The lift comes back within its grid, wherever the grid has gone.
    protected override void ReturnToStart() => Transform.LocalPosition = StartLocalPos;

    protected override void OnRecycled() => (collidePos, commonState) = (Vector3.Zero, CommonState.None);

    public override void UpdateElement()
    {
        if (commonState != CommonState.Active)
            return;
        var percent = GetPercent(RoleGridZ - GridZ(collidePos));
        PlayByPercent(percent);
        if (percent >= 1)
            commonState = CommonState.End;
    }

    public override float GetPercent(float distance) => Math.Clamp(data.SpeedScaler * distance, -1, 1);

    public override void PlayByPercent(float percent)
    {
        if (percent >= 0)
            Transform.LocalPosition = Vector3.Mix(StartLocalPos, data.IfMoveUp ? targetUpPos : targetDownPos, percent);
    }

    protected override void OnEnable() => ListenWhileRunning<ElevatorMoveEventArgs>(OnElevatorMoveEvt);

    public void OnElevatorMoveEvt(ElevatorMoveEventArgs call)
    {
        if (commonState != CommonState.None)
            return;
        if (call.ValidIndex == ElevatorMoveEventArgs.InValidId)
        {
            float rows = point.m_y - call.TriggerPoint.m_y;
            if (call.GridTrans != groupTransform || rows < 0 || rows > call.ValidDistance)
                return;
        }

        (commonState, data.IfMoveUp, collidePos) = (CommonState.Active, call.IfUp, call.BeginPos);
    }

    private RD_ElevatorTile_DATA Capture() => new()
    {
        IfMoveUp = data.IfMoveUp,
        collidePos = collidePos,
        commonState = commonState,
        trans = Transform.GetTransData(),
    };

    private void Restore(RD_ElevatorTile_DATA saved)
    {
        (commonState, data.IfMoveUp, collidePos) = (saved.commonState, saved.IfMoveUp, saved.collidePos);
        Transform.SetTransData(saved.trans);
    }

    public struct TileData : IReadWriteBytes
    {
        public float MoveUpDistance, MoveDownDistance;

        /// <summary>How much of the way the lift goes for each unit that the role runs past the trigger.</summary>
        public float SpeedScaler;

        public bool IfMoveUp;

        /// <summary>Kept for authors; the lift answers its trigger by its row.</summary>
        public int Index;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveUpDistance);
            bytes.Field(ref MoveDownDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref IfMoveUp);
            bytes.Field(ref Index);
        }
    }
}

/// <summary>What a revive keeps of an <see cref="ElevatorTile"/>.</summary>
public sealed class RD_ElevatorTile_DATA
{
    public bool IfMoveUp;
    public Vector3 collidePos;
    public BaseElement.CommonState commonState;
    public RD_ElementTransform_DATA? trans;
}
