namespace VL2;

/// <summary>
/// A tile that shuttles between two points at a pace drawn as a curve, timed to stand at its target point as the
/// role passes it.
/// </summary>
public sealed class AutoSpeedHorizonMoveTile : BaseTile
{
    public const string NodeBeginPoint = "path/beginPoint";
    public const string NodeEndPoint = "path/endPoint";

    // Where a newly placed tile's ends go, either side of it.
    private const float DefaultHalfTravel = 2.5f;
    private const float MarkerSize = 0.3f;

    public struct TileData : IReadWriteBytes
    {
        /// <summary>How far the role runs while the tile goes from one end to the other and back.</summary>
        public float CycleDistance;

        /// <summary>World positions of the two ends and of the meeting point.</summary>
        public Vector3 BeginPos, EndPos, TargetPos;

        /// <summary>The point of the curve, 0 to 1, at which the tile meets the role.</summary>
        public float targetPercent;

        /// <summary>From the point of the cycle, 0 to 1, to the share of the way from one end to the other.</summary>
        public Curve? SpeedCurve;

        public bool IfRoot;

        // Unlike most records, the bytes are the JSON text.
        public void Transfer(ref RecordStream bytes) => bytes.RestAsJson(ref this);
    }

    public TileData data;
    public Transform? beginNode, endNode;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    private Vector3 TravelAt(float share) =>
        Vector3.Mix(data.BeginPos, data.EndPos, data.SpeedCurve?.Evaluate(share) ?? 0);

    public override void SetDefaultValue(object[]? objs)
    {
        if (objs is not { Length: > 0 })
            return;
        data.CycleDistance = (float)objs[0];
        if (objs.Length > 1)
            data.targetPercent = (float)objs[1];
        FindNodes();
        if (beginNode.Exists() && endNode.Exists())
        {
            beginNode.LocalPosition = Vector3.Left * DefaultHalfTravel;
            endNode.LocalPosition = Vector3.Right * DefaultHalfTravel;
        }
    }

    protected override void OnPlaced()
    {
        FindNodes();
        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        commonState = CommonState.None;
    }

    public override void UpdateElement()
    {
        var phase = (ParentZ(BaseRole.BallPosition) - ParentZ(data.TargetPos)) / data.CycleDistance
            + data.targetPercent * 0.5f;
        var share = phase - MathF.Floor(phase);
        Transform.Position = TravelAt(share <= 0.5f ? 2 * share : 2 * (1 - share));
    }

    protected override void OnRecordWriting()
    {
        FindNodes();
        data.BeginPos = beginNode?.Position ?? data.BeginPos;
        data.EndPos = endNode?.Position ?? data.EndPos;
        data.TargetPos = TravelAt(data.targetPercent);
    }

    protected override void OnRecordRead()
    {
        FindNodes();
        beginNode?.Position = data.BeginPos;
        endNode?.Position = data.EndPos;
    }

    public override void OnDrawGizmos()
    {
        FindNodes();
        if (!beginNode.Exists() || !endNode.Exists())
            return;
        DebugDraw.Box(beginNode.Position, new(MarkerSize));
        DebugDraw.Box(endNode.Position, new(MarkerSize));
        DrawWorldPath([beginNode.Position, endNode.Position], Color.Red);
        if (data.SpeedCurve is not null)
            DebugDraw.Sphere(TravelAt(data.targetPercent), MarkerSize);
    }

    private void FindNodes()
    {
        beginNode ??= Transform.Find(NodeBeginPoint);
        endNode ??= Transform.Find(NodeEndPoint);
    }

    private RD_AutoSpeedHorizonMoveTile_DATA Capture() => new() { CurrentPos = Transform.Position };

    private void Restore(RD_AutoSpeedHorizonMoveTile_DATA saved) => Transform.Position = saved.CurrentPos;
}

/// <summary>What a revive keeps of an <see cref="AutoSpeedHorizonMoveTile"/>.</summary>
public sealed class RD_AutoSpeedHorizonMoveTile_DATA
{
    public Vector3 CurrentPos;
}
