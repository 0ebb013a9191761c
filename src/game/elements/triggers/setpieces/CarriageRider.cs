namespace VL2;

/// <summary>
/// A carriage that waits at the start of its own curve and, once the role has run a set distance past it, drives
/// along it at a steady pace, knocking the barrels it meets into their own runs.
/// </summary>
public sealed class CarriageRider : BaseTriggerBox
{
    public TriggerData data;

    public float moveSpeed;

    private BezierMover bezierMover = new();

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
        moveSpeed = CurveRun.Pace(data.IfAutoSpeed, data.SpeedScaler);
        bezierMover = new(data.BezierPoints);
    }

    protected override void OnRecycled()
    {
        bezierMover.ResetData(null);
        commonState = CommonState.End;
    }

    public override void UpdateElement()
    {
        switch (commonState)
        {
            case CommonState.None when RoleDistance > data.BeginDistance:
                commonState = CommonState.Active;
                break;
            case CommonState.Active
                when CurveRun.Step(bezierMover, data.BezierPoints, Transform, groupTransform, moveSpeed, data.IfFollowDir):
                commonState = CommonState.End;
                break;
        }
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        CurveRun.Draw(Transform, data.PathPoints);
    }

    protected override void OnContactEnter(BoxVolume other)
    {
        if (commonState == CommonState.Active)
            other.SceneObject.GetGameComponent<FreeMoveBarrelEnemy>()?.OnCollideWithCarriage();
    }

    protected override void OnRecordWriting() => data.BezierPoints = CurveRun.Bake(Transform, data.PathPoints, data.FillNum);

    private RD_CarriageRider_DATA Capture() => new()
    {
        bezierMoverData = bezierMover.GetBezierData(),
        transformData = Transform.GetTransData(),
        commonState = (int)commonState,
    };

    private void Restore(RD_CarriageRider_DATA saved)
    {
        Transform.SetTransData(saved.transformData);
        commonState = (CommonState)saved.commonState;
        bezierMover.SetBezierData(saved.bezierMoverData);
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>How far past the carriage, in grid z, the role must be before it sets off.</summary>
        public float BeginDistance;

        /// <summary>The curve's control points, in the carriage's space.</summary>
        public Vector3[] PathPoints;

        /// <summary>Samples for each curve segment.</summary>
        public int FillNum;

        /// <summary>The sampled curve in world space, which the carriage drives through.</summary>
        public Vector3[] BezierPoints;

        /// <summary>The carriage turns to face where it goes, kept level.</summary>
        public bool IfFollowDir;

        /// <summary>Drives at <see cref="SpeedScaler"/>; otherwise at the rail's speed as it is placed.</summary>
        public bool IfAutoSpeed;

        public float SpeedScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref PathPoints);
            bytes.Field(ref FillNum);
            bytes.Field(ref BezierPoints);
            bytes.Field(ref IfFollowDir);
            bytes.Field(ref IfAutoSpeed);
            bytes.Field(ref SpeedScaler);
        }
    }
}

/// <summary>What a revive keeps of a carriage: where it is on its curve and whether it is driving.</summary>
public sealed class RD_CarriageRider_DATA
{
    public RD_BezierMove_Data? bezierMoverData;
    public RD_ElementTransform_DATA? transformData;
    public int commonState;
}
