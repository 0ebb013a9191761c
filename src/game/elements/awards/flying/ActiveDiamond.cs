namespace VL2;

/// <summary>
/// A diamond that lies hidden until the role reaches its trigger point, then shows itself and flies along a curve at
/// a multiple of the rail's speed. Only a touch of its own contact volume collects it.
/// </summary>
public class ActiveDiamond : BaseTriggerBox, IAwardComplete, IBrushTrigger, IRebirth
{
    public const string NodeShowModelPath = BaseAward.NodeShowModelPath;
    public const string NodeHideModelPath = BaseAward.NodeHideModelPath;

    private const string ModelName = "model";
    private const string GetTriggerPath = "model/getTrigger";
    private const string EffectName = "effect";
    private const string TriggerPointName = "triggerPoint";
    private const string ClipName = "anim01";
    private static readonly Vector3 TriggerPointMark = new(1, 0.1f, 0.1f);

    public SceneObject? modelShowNode, modelHideNode;
    public ClipPlayer? animShowNode, animHideNode, anim;
    public Data data;
    public BoxVolume? getCollider;
    public Transform? modle;
    public ParticleEmitter? particle;

    private Transform? triggerPoint, cacheParent;
    private bool startMove, isFinished;
    private BezierMover? bezierMover;
    private Vector3[] paths = [];

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public bool IsRecordRebirth => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    private Transform? TriggerPoint => triggerPoint ??= Transform.Find(TriggerPointName);

    public virtual DropType GetDropType() => DropType.DIAMOND;

    public int GetAwardSortID() => data.sortID;

    public void SetAwardSortID(int id) => data.sortID = id;

    protected override void OnPlaced()
    {
        // A pooled diamond may stand in another grid this time.
        cacheParent = Transform.Parent;
        modle = Transform.Find(ModelName);
        modle?.SceneObject.SetActive(false);
        getCollider = Transform.Find(GetTriggerPath)?.GetComponent<BoxVolume>();
        particle = Transform.Find(EffectName)?.GetComponentInChildren<ParticleEmitter>();
        (startMove, isFinished) = (false, false);
        BuildPath();

        modelShowNode = Transform.Find(NodeShowModelPath)?.SceneObject;
        modelHideNode = Transform.Find(NodeHideModelPath)?.SceneObject;
        animShowNode = modelShowNode?.GetComponent<ClipPlayer>();
        animHideNode = modelHideNode?.GetComponent<ClipPlayer>();
        var shown = InsideGameDataModule.Current.IsShowForAwardByDropType(DropType.DIAMOND, data.sortID);
        anim = shown ? animShowNode : animHideNode;
        modelShowNode?.SetActive(shown);
        modelHideNode?.SetActive(!shown);
        if (!anim.Exists())
            return;
        anim.Wrap = WrapMode.Loop;
        anim[ClipName]?.NormalizedTime = 0;
        anim.Play();
    }

    public override void UpdateElement()
    {
        float distance = ParentZ(BaseRole.BallPosition) - ParentZ(Transform.Position);
        bool startsNow = !startMove && distance >= data.beginDistance;
        if (startsNow)
            startMove = true;
        if (!startMove || isFinished)
            return;
        if (startsNow)
            modle?.SceneObject.SetActive(true);
        if (bezierMover is null || !modle.Exists())
            return;

        float step = (Railway.theRailway?.SpeedForward ?? 0) * Clock.Delta * data.speed;
        isFinished = bezierMover.MoveForwardByDis(step, modle.Position, out var target, out _);
        modle.Position = target;
    }

    public void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        if (ball is null || collider != getCollider)
            return;
        this.ReportGain(ball, m_uuId);
        particle.OrNull()?.Play();
        PlaySoundEffect();
        modle?.SceneObject.SetActive(false);
    }

    protected override void OnRecycled()
    {
        (startMove, isFinished) = (false, false);
        BuildPath();
    }

    public object? GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale) => null;

    public void ResetBySavePointData(object? obj) => BuildPath();

    public void StartRunningForRebirthData(object? obj) { }

    public override void OnDrawGizmos()
    {
        if (TriggerPoint is not { } point)
            return;
        DebugDraw.Line(Transform.Position, point.Position, Color.Yellow);
        DebugDraw.Color = Color.Green;
        DebugDraw.WireBox(point.Position, TriggerPointMark);
        DebugDraw.Color = Color.White;
    }

    protected override void OnRecordRead()
    {
        if (TriggerPoint is { } point)
            point.Position = data.beginPos;
    }

    protected override void OnRecordWriting()
    {
        if (TriggerPoint is not { } point)
            return;
        data.beginPos = point.Position;
        data.beginDistance = TrackMarker.DistanceOf(this, point);
    }

    protected override void RestoreCollected(StoredRecord saved) => modle?.SceneObject.SetActive(false);

    protected override void ResumeCollected(StoredRecord saved) => modle?.SceneObject.SetActive(false);

    // Without control points the path that was there stays, and so does the model's visibility.
    private void BuildPath()
    {
        if (data.positions is null)
            return;
        paths = data.positions is []
            ? []
            : ThreeBezier.GetPathByPositions(GetWorldPointsByLocal(data.positions, Transform), data.smooth);

        // A mover needs a point to stand on; with none the diamond shows where it is and goes nowhere.
        bezierMover = paths is [_, ..] ? new BezierMover(paths) : null;
        modle?.SceneObject.SetActive(false);
    }

    private RD_ActiveDiamond_DATA Capture() => new()
    {
        modle = modle.GetTransData(),
        triggerPoint = triggerPoint.GetTransData(),
        cacheParent = cacheParent.GetTransData(),
        startMove = startMove ? 1 : 0,
        isFinished = isFinished ? 1 : 0,
        particle = particle.GetParticleData(),
        m_bezierMover = bezierMover.GetBezierData(),
    };

    private void Restore(RD_ActiveDiamond_DATA saved)
    {
        modle.SetTransData(saved.modle);
        triggerPoint.SetTransData(saved.triggerPoint);
        cacheParent.SetTransData(saved.cacheParent);
        (startMove, isFinished) = (saved.startMove == 1, saved.isFinished == 1);
        bezierMover.SetBezierData(saved.m_bezierMover);
        particle.OrNull()?.Stop(clear: true);
    }

    public struct Data : IReadWriteBytes
    {
        /// <summary>3k + 1 control points of k cubic segments, in the diamond's space.</summary>
        public Vector3[]? positions;

        /// <summary>Samples in each segment.</summary>
        public int smooth;

        /// <summary>A multiple of the rail's speed.</summary>
        public float speed;

        /// <summary>The role's distance past the diamond, in its parent's space, at which the flight starts.</summary>
        public float beginDistance;

        /// <summary>Where the trigger point stands, in the world.</summary>
        public Vector3 beginPos;

        public int sortID;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref positions);
            bytes.Field(ref smooth);
            bytes.Field(ref speed);
            bytes.Field(ref beginDistance);
            bytes.Field(ref beginPos);
            bytes.Field(ref sortID);
        }
    }
}

/// <summary>What a revive keeps of an active diamond: where its parts stood, and how far it had flown.</summary>
public sealed class RD_ActiveDiamond_DATA
{
    public RD_ElementTransform_DATA? modle;
    public RD_ElementTransform_DATA? triggerPoint;
    public RD_ElementTransform_DATA? cacheParent;
    public int startMove;
    public int isFinished;
    public RD_ElementParticle_DATA? particle;
    public RD_BezierMove_Data? m_bezierMover;
}
