/*
 * Steers a released award by commonState: OnPlaced sets None with the model hidden, the
 * companion's touch makes it Active, and the role's touch makes it End. UpdateElement moves and
 * turns the award node only while Active. The path exists twice: PathPoints is the layout, and
 * BezierPoints is the smoothed copy that OnRecordWriting derives and the mover follows. For a
 * revive, Capture stores the moment, Restore puts it back with animation and particles paused, and
 * Resume sets those going again.
 */
namespace VL2;

/// <summary>
/// A crown that stays hidden until the companion touches it; then it shows and travels along its path, and the role
/// collects it by touching it.
/// </summary>
public class FreeMoveCrownByCouple : BaseAward, IAwardComplete
{
    public const string AwardNode = "award";
    public const string EffectNode = "effect";
    public const string TriggerNode = "trigger";
    public const string NodeShowModelPath_SP = "award/showNode";
    public const string NodeHideModelPath_SP = "award/hideNode";

    public TriggerData data;

    public Transform? award, trigger;
    public SceneObject? model;
    public ClipPlayer? anim;
    public ParticleEmitter[] particle = [];

    /// <summary>
    /// Replaced at each placement, and null when the record has no smoothed points, so
    /// UpdateElement and OnRecycled allow for null.
    /// </summary>
    private BezierMover? bezierMover = new();
    private float moveSpeed;
    /// <summary>
    /// The award node's local position at placement. Recycling puts it back, so the next placement
    /// does not start from where the path left the node.
    /// </summary>
    private Vector3 cacheLocalPos;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    /// <summary>
    /// Looked up on first use and then kept, so the record hooks do not depend on OnPlaced having
    /// run.
    /// </summary>
    private Transform? Trigger => trigger ??= Transform.Find(TriggerNode);

    private Transform? Award => award ??= Transform.Find(AwardNode);

    public virtual DropType GetDropType() => DropType.CROWN;

    public int GetAwardSortID() => data.sortID;

    public void SetAwardSortID(int id) => data.sortID = id;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        if (Award is { } node)
            cacheLocalPos = node.LocalPosition;
        particle = Award?.Find(EffectNode)?.GetComponentsInChildren<ParticleEmitter>() ?? [];
        commonState = CommonState.None;
        // Without a railway the automatic speed is 0.
        moveSpeed = data.IfAutoSpeed ? Railway.theRailway?.SpeedForward ?? 0 : data.MoveSpeed;

        // A mover needs a point to stand on; without one the released award stays where it is.
        bezierMover = data.BezierPoints is [_, ..] points ? new BezierMover(points) : null;

        // These looks sit under the award node, so they travel with it along the path.
        modelShowNode = Transform.Find(NodeShowModelPath_SP)?.SceneObject;
        modelHideNode = Transform.Find(NodeHideModelPath_SP)?.SceneObject;
        animShowNode = modelShowNode?.GetComponent<ClipPlayer>();
        animHideNode = modelHideNode?.GetComponent<ClipPlayer>();
        var shown = InsideGameDataModule.Current.IsShowForAwardByDropType(GetDropType(), data.sortID);
        anim = shown ? animShowNode : animHideNode;
        modelShowNode?.SetActive(shown);
        modelHideNode?.SetActive(!shown);
        // Keeps only the chosen look; the other is already inactive, so the companion's touch
        // brings up the right one by activating this object alone.
        model = shown ? modelShowNode : modelHideNode;
        model?.SetActive(false);
    }

    public override void OnCollideCouple(BaseCouple couple, BoxVolume collider)
    {
        // Releases only an award that still waits; otherwise a further touch would restart the
        // animation or bring back a collected award.
        if (commonState != CommonState.None)
            return;
        model?.SetActive(true);
        if (anim.Exists())
        {
            anim.Wrap = data.IfLoop ? WrapMode.Loop : WrapMode.ClampForever;
            PlayAnim(anim, true);
        }

        commonState = CommonState.Active;
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.Active || Award is not { } node)
            return;
        if (bezierMover is not null)
        {
            // The step is a distance: a moveSpeed of 6 and a frame of 0.02 seconds ask for 0.12
            // units. The path is in world space and the node's position is local, so the parent is
            // passed along with it.
            bezierMover.MoveForwardByZ(
                moveSpeed * Clock.Delta, node.Parent, node.LocalPosition, out var target, out var direction);
            node.LocalPosition = target;
            // Dropping Y keeps the award upright on slopes. A step straight up or down leaves a
            // zero vector, which has no heading, so the rotation is then left as it was.
            if (data.IfFollowDir && (direction with { Y = 0 }) is var level && level != Vector3.Zero)
                node.LocalRotation = Quaternion.Looking(level);
        }

        // When the heading has just been set above, the turns do not add up: a RotateSpeed of 3
        // leaves the award 3 degrees off that heading. Without it, ten frames turn the award by 30
        // degrees.
        node.Turn(Vector3.Up, data.RotateSpeed);
    }

    public override void OnCollideBall(BaseRole ball)
    {
        // The visible model is the test, so an award not yet released cannot be collected, and one
        // already taken is not reported twice.
        if (model is not { IsActive: true })
            return;
        this.ReportGain(ball, m_uuId);
        model.SetActive(false);
        PlayParticle(particle, true);
        PlaySoundEffect();
        commonState = CommonState.End;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        PlayParticle(particle, false);
        bezierMover?.ResetData(null);
        model?.SetActive(false);
        if (Award is { } node)
            node.LocalPosition = cacheLocalPos;
        // End rather than None, so that a companion's touch cannot release a recycled award;
        // OnPlaced sets None again.
        commonState = CommonState.End;
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        // The preview needs at least three points and fills with 20 instead of FillNum, so it can
        // look smoother or coarser than the stored path.
        if (data.PathPoints is { Length: > 2 } points)
            DrawWorldPath(Bezier.GetPathByPositions(GetWorldPointsByLocal(points, Transform), 20), Color.Red);
    }

    protected override void OnRecordRead()
    {
        if (Trigger is { } point)
            point.Position = data.TriggerPos;
    }

    protected override void OnRecordWriting()
    {
        // The scene is the source here: a trigger that was moved is saved where it now stands, and
        // OnRecordRead puts it back there.
        if (Trigger is { } point)
            data.TriggerPos = point.Position;
        // An edit of PathPoints or FillNum reaches the mover only after this has run and the award
        // is placed again. Without an award node the earlier smoothed path stays.
        if (Award is { } node)
            data.BezierPoints = Bezier.GetPathByPositions(GetWorldPointsByLocal(data.PathPoints ?? [], node), data.FillNum);
    }

    protected override void RestoreCollected(StoredRecord saved) => Vanish();

    protected override void ResumeCollected(StoredRecord saved) => Vanish();

    private void Vanish()
    {
        // Clearing also removes particles already in the air, so nothing of a collected award
        // stays in sight.
        foreach (var effect in particle)
            effect.Stop(clear: true);
        model?.SetActive(false);
    }

    private RD_FreeMoveCrownByCouple_DATA Capture() => new()
    {
        bezierMover = bezierMover.GetBezierData(),
        model = model is { IsActive: true } ? 1 : 0,
        award = award.GetTransData(),
        transform = Transform.GetTransData(),
        trigger = trigger.GetTransData(),
        anim = anim.GetAnimData(),
        particle = particle.GetParticlesData(),
        commonState = commonState,
    };

    /// <summary>
    /// Brings back place, path progress, look and state together, so that travel goes on from the
    /// saved point.
    /// </summary>
    private void Restore(RD_FreeMoveCrownByCouple_DATA saved)
    {
        Transform.SetTransData(saved.transform);
        bezierMover.SetBezierData(saved.bezierMover);
        model?.SetActive(saved.model == 1);
        award.SetTransData(saved.award);
        trigger.SetTransData(saved.trigger);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        particle.SetParticlesData(saved.particle, ProcessState.Pause);
        commonState = saved.commonState;
    }

    /// <summary>
    /// Place and state are left alone, since Restore has already set them.
    /// </summary>
    private void Resume(RD_FreeMoveCrownByCouple_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.UnPause);
        particle.SetParticlesData(saved.particle, ProcessState.UnPause);
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>The path as laid out, in the space of the award object.</summary>
        public Vector3[]? PathPoints;

        /// <summary>Points made for each laid-out point when the path is smoothed.</summary>
        public int FillNum;

        /// <summary>The smoothed path in the world, made whenever the record is written.</summary>
        public Vector3[]? BezierPoints;

        public Vector3 TriggerPos;

        public bool IfFollowDir;

        /// <summary>Travel at the rail's speed as it was at the placement, instead of <see cref="MoveSpeed"/>.</summary>
        public bool IfAutoSpeed;

        public bool IfLoop;

        /// <summary>Units a second.</summary>
        public float MoveSpeed;

        /// <summary>Degrees a frame about its own up axis.</summary>
        public float RotateSpeed;

        public int sortID;

        /// <summary>
        /// The order of the calls is the order of the record. The smoothed points are stored beside
        /// the layout, so placement can use them without smoothing again.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref PathPoints);
            bytes.Field(ref FillNum);
            bytes.Field(ref BezierPoints);
            bytes.Field(ref TriggerPos);
            bytes.Field(ref IfFollowDir);
            bytes.Field(ref IfAutoSpeed);
            bytes.Field(ref IfLoop);
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref RotateSpeed);
            bytes.Field(ref sortID);
        }
    }
}

/// <summary>What a revive keeps of an award that the companion released.</summary>
public sealed class RD_FreeMoveCrownByCouple_DATA
{
    public RD_BezierMove_Data? bezierMover;
    /// <summary>
    /// 1 when the chosen look was active at the capture, otherwise 0, also when there was no look.
    /// </summary>
    public int model;
    public RD_ElementTransform_DATA? award;
    public RD_ElementTransform_DATA? transform;
    public RD_ElementTransform_DATA? trigger;
    public RD_ElementAnim_DATA? anim;
    public RD_ElementParticle_DATA[]? particle;
    public BaseElement.CommonState commonState;
}
