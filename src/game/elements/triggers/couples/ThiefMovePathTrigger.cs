namespace VL2;

/// <summary>
/// Hands the thief its next stretch of path: when the thief runs through the box, or when the rail passes the path's
/// first point, whichever comes first.
/// </summary>
public sealed class ThiefMovePathTrigger : BaseTriggerBox
{
    public TriggerData data;

    /// <summary>The world position of the path's first point.</summary>
    public Vector3 beginWorldPos;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(
        () => new RD_ThiefMovePathTrigger_DATA { commonState = (int)commonState },
        saved => commonState = (CommonState)saved.commonState);

    protected override void OnPlaced()
    {
        beginWorldPos = data.PathPoints is [var first, ..] ? Transform.ToWorldPoint(first) : Position;
        commonState = CommonState.None;
    }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider) => HandOver(couple);

    public override void UpdateElement()
    {
        if (commonState == CommonState.None && Railway.theRailway is { } rail
            && rail.Transform.Position.Z >= beginWorldPos.Z && BaseCouple.theCouple is { } couple)
            HandOver(couple);
    }

    protected override void OnRecycled()
    {
        // Inert until it is placed again.
        commonState = CommonState.End;
    }

    /// <summary>A fresh segment each time, since the thief keeps what it is given.</summary>
    public CouplePathMoveData GetCouplePathMoveData() => new(
        data.BezierPoints, data.BezierSlowPoints, data.SpeedQuickCurve, data.SpeedSlowCurve, data.IfFollowDir,
        data.BelongType, m_uuId);

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        foreach (var points in (ReadOnlySpan<Vector3[]?>)[data.PathPoints, data.PathSlowPoints])
        {
            if (points is { Length: > 2 })
                DrawWorldPath(Sampled(points), Color.Red);
        }
    }

    protected override void OnRecordWriting()
    {
        data.BezierPoints = Sampled(data.PathPoints ?? []);
        if (data.PathSlowPoints is null)
            (data.PathSlowPoints, data.BezierSlowPoints) = ([], []);
        else if (data.PathSlowPoints.Length > 0)
            data.BezierSlowPoints = Sampled(data.PathSlowPoints);
        data.BezierSlowPoints ??= [];
    }

    private void HandOver(BaseCouple couple)
    {
        if (commonState != CommonState.None)
            return;
        couple.SetPathMoveData(GetCouplePathMoveData());
        commonState = CommonState.Active;
    }

    // A single point is a path that stands still; the curve needs two.
    private Vector3[] Sampled(Vector3[] local)
    {
        var world = GetWorldPointsByLocal(local, Transform);
        return world.Length < 2 ? world : Bezier.GetPathByPositions(world, data.FillNum);
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The quick path's control points, in the trigger's space; the first is where it begins.</summary>
        public Vector3[] PathPoints;

        /// <summary>The slow path's control points, in the trigger's space; may be empty.</summary>
        public Vector3[] PathSlowPoints;

        /// <summary>Curve samples for each control point.</summary>
        public int FillNum;

        /// <summary>Both paths sampled in world space as the record is written.</summary>
        public Vector3[] BezierPoints, BezierSlowPoints;

        /// <summary>The thief turns to face along its path.</summary>
        public bool IfFollowDir;

        public TreasureBelongType BelongType;

        /// <summary>From the rail's progress through the path to the thief's: with the chest, and without it.</summary>
        public Curve? SpeedQuickCurve, SpeedSlowCurve;

        // The curves have no byte form of their own, so the block is the record's text.
        public void Transfer(ref RecordStream bytes) => bytes.RestAsJson(ref this);
    }
}

/// <summary>What a revive keeps of a thief path box: whether it has handed its path over.</summary>
public sealed class RD_ThiefMovePathTrigger_DATA
{
    public int commonState;
}
