namespace VL2;

/// <summary>
/// A whale that swims its own curve once per run, with its clip looping, starting as the role comes within a set
/// distance. It is scenery: the role neither touches nor rides it.
/// </summary>
public sealed class WhaleAutoMoveTrigger : BaseTriggerBox
{
    private const string WhalePath = "model/whaleObject";
    private const string ClipName = "anim01";

    public TileData data;

    public Vector3 whaleBeginLocalPos;
    public float moveSpeed;
    public Transform? whaleObject;
    public Vector3[] whaleBezierPoints = [];
    public ClipPlayer? anim;

    private GridPathStep step;
    private Func<int, Vector3>? sampleInGrid;

    public int currentIndex => step.currentIndex;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override Checkpoint Checkpoint =>
        Checkpoint.Of(static () => new RD_WhaleAutoMoveTrigger_DATA(), static _ => { });

    protected override void OnPlaced()
    {
        step = default;
        moveSpeed = data.ifAutoSpeed ? data.MoveSpeed : Railway.theRailway?.SpeedForward ?? 0;
        if (whaleObject is null && Transform.Find(WhalePath) is { } whale)
            (whaleObject, whaleBeginLocalPos) = (whale, whale.LocalPosition);
        anim ??= GetComponentInChildren<ClipPlayer>();
        whaleBezierPoints = data.PathPoints is { Length: >= 2 } points
            ? Bezier.GetPathByPositions(points, data.LerpNum)
            : data.PathPoints ?? [];
        sampleInGrid ??= i => InGrid(Transform.ToWorldPoint(whaleBezierPoints[i]));
        commonState = CommonState.None;
    }

    public override void UpdateElement()
    {
        switch (commonState)
        {
            case CommonState.None when RoleDistance + data.BeginDistance >= 0:
                commonState = CommonState.Active;
                PlayAnim();
                break;
            case CommonState.Active when !MoveForward():
                StopAnim();
                commonState = CommonState.End;
                break;
        }
    }

    protected override void OnRecycled()
    {
        StopAnim();
        step = default;
        whaleObject?.LocalPosition = whaleBeginLocalPos;
        commonState = CommonState.None;
    }

    public void PlayAnim()
    {
        if (!anim.Exists())
            return;
        anim.Wrap = WrapMode.Loop;
        anim[ClipName]?.NormalizedTime = 0;
        anim.Play();
    }

    /// <summary>Leaves the whale in the first frame of its clip.</summary>
    public void StopAnim()
    {
        if (!anim.Exists())
            return;
        anim.Play();
        anim[ClipName]?.NormalizedTime = 0;
        anim.Sample();
        anim.Stop();
    }

    /// <summary>One step along the path; false once it is finished.</summary>
    public bool MoveForward()
    {
        if (whaleObject is null || sampleInGrid is null)
            return false;
        var here = InGrid(whaleObject.Position);
        if (!step.MoveForward(here, moveSpeed * Clock.Delta, whaleBezierPoints.Length, sampleInGrid, out var moved))
            return false;
        whaleObject.Position = groupTransform?.ToWorldPoint(moved) ?? moved;
        return true;
    }

    private Vector3 InGrid(Vector3 world) => groupTransform?.ToLocalPoint(world) ?? world;

    public struct TileData : IReadWriteBytes
    {
        /// <summary>The whale sets off when the role is at most this far short of the element, in grid z.</summary>
        public float BeginDistance;

        /// <summary>Curve samples for each path point.</summary>
        public int LerpNum;

        /// <summary>Swims at <see cref="MoveSpeed"/>; otherwise at the rail's speed as the whale is placed.</summary>
        public bool ifAutoSpeed;

        /// <summary>In grid z units a second.</summary>
        public float MoveSpeed;

        /// <summary>In the element's own space.</summary>
        public Vector3[] PathPoints;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref LerpNum);
            bytes.Field(ref ifAutoSpeed);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref PathPoints);
        }
    }
}

/// <summary>The whale keeps nothing over a revive; the map places it afresh.</summary>
public sealed class RD_WhaleAutoMoveTrigger_DATA;
