namespace VL2;

/// <summary>A barrel that lies hidden until a running carriage knocks it, then rolls along its path.</summary>
public sealed class FreeMoveBarrelEnemy : BaseEnemy
{
    public const string ModelNode = "model";

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Kept for level authors; the carriage starts the roll.</summary>
        public float BeginDistance;

        /// <summary>Control points, in the barrel's space.</summary>
        public Vector3[] PathPoints;

        /// <summary>Samples for each control point.</summary>
        public int FillNum;

        /// <summary>The smoothed path in the world, made when the level is written.</summary>
        public Vector3[] BezierPoints;

        /// <summary>The barrel faces along its way, level.</summary>
        public bool IfFollowDir;

        /// <summary>True: rolls at <see cref="SpeedScaler"/>; false: at the railway's speed when placed.</summary>
        public bool IfAutoSpeed;

        /// <summary>Units a second.</summary>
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

    public TriggerData data;
    public float moveSpeed;

    private BezierMover bezierMover = new();
    private ClipPlayer? anim;
    private SceneObject? model;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override void OnPlaced()
    {
        base.OnPlaced();
        commonState = CommonState.None;
        moveSpeed = CurveRun.Pace(data.IfAutoSpeed, data.SpeedScaler);
        bezierMover = new(data.BezierPoints);
        anim = GetComponentInChildren<ClipPlayer>();
        model = Transform.Find(ModelNode)?.SceneObject;
        model?.SetActive(false);
    }

    /// <summary>Shows the barrel and sets it rolling, once.</summary>
    public void OnCollideWithCarriage()
    {
        if (commonState != CommonState.None)
            return;
        model?.SetActive(true);
        PlayAnim(anim, true);
        commonState = CommonState.Active;
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.Active)
            return;
        if (!CurveRun.Step(bezierMover, data.BezierPoints, Transform, Transform.Parent, moveSpeed, data.IfFollowDir))
            return;
        anim.OrNull()?.Stop();
        commonState = CommonState.End;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        bezierMover.SetIndex(0);
        bezierMover.SetDistance(0);
        PlayAnim(anim, false);
        model?.SetActive(false);
        commonState = CommonState.End;
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        CurveRun.Draw(Transform, data.PathPoints);
    }

    protected override void OnRecordWriting() => data.BezierPoints = CurveRun.Bake(Transform, data.PathPoints, data.FillNum);

    private RD_FreeMoveBarrelEnemy_DATA Capture() => new()
    {
        bezierMoverData = bezierMover.GetBezierData(),
        animData = anim.GetAnimData(),
        commonState = (int)commonState,
        modelData = model.GetTransData(),
    };

    // The body keeps its place on the barrel: only whether it shows is taken back.
    private void Restore(RD_FreeMoveBarrelEnemy_DATA saved)
    {
        bezierMover.SetBezierData(saved.bezierMoverData);
        anim.SetAnimData(saved.animData, ProcessState.Pause);
        commonState = (CommonState)saved.commonState;
        if (saved.modelData is { } body)
            model?.SetActive(body.ifActive);
    }

    private void Resume(RD_FreeMoveBarrelEnemy_DATA saved)
    {
        anim.SetAnimData(saved.animData, ProcessState.UnPause);
    }
}

/// <summary>What a revive keeps of a <see cref="FreeMoveBarrelEnemy"/>.</summary>
public sealed class RD_FreeMoveBarrelEnemy_DATA
{
    public RD_BezierMove_Data? bezierMoverData;
    public RD_ElementAnim_DATA? animData;
    public int commonState;
    public RD_ElementTransform_DATA? modelData;
}
