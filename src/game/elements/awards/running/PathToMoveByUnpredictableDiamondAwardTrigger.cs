/*
 * Moves an award model along a sampled path, one stretch for each touch by the role, and hands out
 * the award at the end. OnPlaced cuts the path into hops, and LateInitialize puts the model and
 * the award's contact volume at their stops. From then on TriggerEnter sorts touches by volume:
 * SendOn starts a hop or arms the award, UpdateElement carries the model along frame by frame, and
 * Collect pays out. These steps share m_currentPointIndex and m_isTriggerNext. Save points and
 * revive checkpoints keep that state but not the hops themselves, so OnPlaced must have run before
 * either is restored.
 */
namespace VL2;

/// <summary>
/// A diamond that flees the role in hops: each time the role reaches it, it runs along its path to the next stop and
/// waits there. At the last stop the role's touch arms the award itself, and the next touch collects it.
/// </summary>
public class PathToMoveByUnpredictableDiamondAwardTrigger
    : BaseTriggerBox, IBrushTrigger, IRebirth, IAwardComplete
{
    public const string ModelPath = "model";
    public const string NextColliderPath = "model/nextCollider";
    public const string EffectPath = "effect";

    // A path this long is not worth storing; the one stored before stays.
    private const int TooManySamples = 500;

    public ElementData m_data;

    public SceneObject? m_modelObject, m_effectObject;
    /// <summary>
    /// The first is the award's own volume, switched off until SendOn arms it; the second travels
    /// with the model and sends it on.
    /// </summary>
    public BoxVolume? m_awardCollider, m_nextCollider;
    public ClipPlayer? m_awardShowAnimation, m_awardHideAnimation;
    public ParticleEmitter[] m_particles = [];

    /// <summary>
    /// The hop to run next, which equals the number of hops finished. With three stops there are
    /// two hops, so it goes 0, 1, 2, and 2 means the last stop.
    /// </summary>
    private int m_currentPointIndex;
    /// <summary>
    /// Samples in world space, since they are assigned straight to world positions.
    /// </summary>
    private Vector3[] m_paths = [];
    private readonly List<Vector3[]> m_positions = [];
    private BezierMover? m_bezierMover;
    private float m_deltaLocZ;
    private Vector3 m_beginPos, m_targetPos, m_moveLocDir = Vector3.Forward;
    /// <summary>
    /// m_isTriggerNext is true from a touch until its hop ends. At the last stop no hop ends it, so
    /// it stays true while the award is armed, until Collect clears it.
    /// </summary>
    private bool m_isFinish, m_isTriggerNext;

    public override LevelRecord Record => LevelRecord.Of(ref m_data);

    /// <summary>
    /// Only the model runs along the path, while RoleDistance is measured from this element's own
    /// transform. Without this, the element could be recycled once the role is 20 past that
    /// transform, though the model may still be ahead.
    /// </summary>
    public override bool StaysPlaced => true;

    public bool IsRecordRebirth => true;

    /// <summary>
    /// Replaces the base class's checkpoint instead of adding to it, so commonState and the
    /// element's own transform are not kept.
    /// </summary>
    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    private int SegmentCount => m_positions.Count;

    /// <summary>
    /// False once all hops are done, and also at a hop that OnPlaced left empty; SendOn then arms
    /// the award instead of moving it.
    /// </summary>
    private bool CanRunSegment => m_currentPointIndex < SegmentCount && m_positions[m_currentPointIndex].Length > 0;

    public virtual DropType GetDropType() => DropType.DIAMOND;

    public int GetAwardSortID() => m_data.sortID;

    public void SetAwardSortID(int id) => m_data.sortID = id;

    protected override void OnPlaced()
    {
        m_currentPointIndex = 0;
        m_modelObject = Transform.Find(ModelPath)?.SceneObject;
        m_awardCollider = Transform.Find(ColliderName)?.GetComponent<BoxVolume>();
        m_nextCollider = Transform.Find(NextColliderPath)?.GetComponent<BoxVolume>();
        m_awardShowAnimation = Transform.Find(BaseAward.NodeShowModelPath)?.GetComponentInChildren<ClipPlayer>();
        m_awardHideAnimation = Transform.Find(BaseAward.NodeHideModelPath)?.GetComponentInChildren<ClipPlayer>();
        m_effectObject = Transform.Find(EffectPath)?.SceneObject;
        m_particles = m_effectObject?.Transform.GetComponentsInChildren<ParticleEmitter>() ?? [];

        // Stored samples win; a null or empty array falls back to sampling the control points from
        // the current transform, which is why this waits until the element is placed.
        m_paths = m_data.m_pathData.m_bezierPositions is [_, ..] baked ? baked : SampleFromHere();
        m_bezierMover = new BezierMover();
        m_isTriggerNext = false;
        m_positions.Clear();
        // With no stops, or just one, there are no hops, and the first touch arms the award.
        var stops = m_data.m_pointDatas ?? [];
        for (var i = 0; i + 1 < stops.Length; i++)
        {
            var (from, to) = (OnPath(stops[i].m_index), OnPath(stops[i + 1].m_index));
            // Both ends are included, so neighbouring hops share a stop: indices 0, 40 and 90 give
            // samples 0 to 40 and 40 to 90, which is 41 and 51 points. A backward hop still adds
            // an empty entry, so that list positions keep matching hop numbers.
            m_positions.Add(m_paths.Length == 0 || to < from ? [] : m_paths[from..(to + 1)]);
        }

        if (m_data.m_animationPlayAutomatically)
            PlayAnimation();
        StopParticle();
        m_awardShowAnimation.OrNull()?.SceneObject.SetActive(false);
        m_awardHideAnimation.OrNull()?.SceneObject.SetActive(false);
        // Both looks are switched off first, so at most one shows. The drop type comes from the
        // virtual method, so a crown asks about crowns with the same code.
        var look = InsideGameDataModule.Current.IsShowForAwardByDropType(GetDropType(), m_data.sortID)
            ? m_awardShowAnimation
            : m_awardHideAnimation;
        look.OrNull()?.SceneObject.SetActive(true);
    }

    public override void LateInitialize()
    {
        base.LateInitialize();
        PlaceAtStops();
    }

    public void TriggerEnter(BaseRole ball, BoxVolume collider)
    {
        if (ball is null)
            return;
        if (collider == m_nextCollider)
            SendOn();
        else if (collider == m_awardCollider)
            Collect(ball);
    }

    public override void UpdateElement()
    {
        base.UpdateElement();
        if (!m_isTriggerNext || m_bezierMover is null || m_currentPointIndex >= SegmentCount || !m_modelObject.Exists())
            return;

        // The step scales with the rail: at speed 10, a frame of 0.02 s and m_speed 1.5 it is 0.3
        // units. With no railway it is 0 and the model stands still.
        m_deltaLocZ = (Railway.theRailway?.SpeedForward ?? 0) * Clock.Delta * m_data.m_speed;
        m_beginPos = m_modelObject.Transform.Position;
        m_isFinish = m_bezierMover.MoveForwardByDis(m_deltaLocZ, m_beginPos, out m_targetPos, out m_moveLocDir);
        m_modelObject.Transform.Position = m_targetPos;
        if (m_nextCollider.Exists())
            m_nextCollider.Transform.Position = m_targetPos;
        // A zero vector gives no direction to face, so the model then keeps its last rotation.
        if (m_data.m_isLookAt && m_moveLocDir != Vector3.Zero)
            m_modelObject.Transform.Forward = m_moveLocDir;
        if (!m_isFinish)
            return;
        // Advancing the index and clearing the flag together lets the next touch start the
        // following hop.
        m_currentPointIndex++;
        m_isTriggerNext = false;
    }

    protected override void OnRecycled()
    {
        // Collect or Vanish may have hidden the model, and a pooled instance has to show it again
        // in its next life.
        m_modelObject.OrNull()?.SetActive(true);
        m_currentPointIndex = 0;
        PlaceAtStops();
        m_isTriggerNext = false;
        // SendOn and Restore create a new mover if they find none.
        m_bezierMover = null;
        StopAnimation();
        StopParticle();
    }

    public virtual void OnGainAward(BaseRole ball) => this.ReportGain(ball, m_uuId);

    public void PlayAnimation() => EachShownLook(look => look.Play());

    public void StopAnimation() => EachShownLook(look => look.Stop());

    public void PlayParticle()
    {
        foreach (var particle in m_particles)
            particle.Play();
    }

    // Live particles fade rather than vanish.
    public void StopParticle()
    {
        foreach (var particle in m_particles)
            particle.Stop();
    }

    /// <summary>
    /// The arguments are not used: what moves is the model, so its own pose is saved.
    /// </summary>
    public object? GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale) => new RebirthData
    {
        m_currentPointIndex = m_currentPointIndex,
        m_isTriggerNext = m_isTriggerNext,
        m_position = m_modelObject?.Transform.Position ?? default,
        m_rotation = m_modelObject?.Transform.Rotation ?? Quaternion.Identity,
        m_awardEnable = m_awardCollider.Exists() && m_awardCollider.SceneObject.IsActive,
    };

    public void ResetBySavePointData(object? obj)
    {
        if (obj is not RebirthData saved)
            return;
        // The index goes first, because CanRunSegment and the choice of hop below both read it.
        m_currentPointIndex = saved.m_currentPointIndex;
        if (m_modelObject.Exists())
            (m_modelObject.Transform.Position, m_modelObject.Transform.Rotation) = (saved.m_position, saved.m_rotation);
        m_awardCollider.OrNull()?.SceneObject.SetActive(saved.m_awardEnable);
        if (CanRunSegment)
            m_bezierMover?.ResetData(m_positions[m_currentPointIndex]);
    }

    public void StartRunningForRebirthData(object? obj) { }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        ThreeBezier.DrawGizmos(SceneObject, m_data.m_pathData.m_positions, m_data.m_pathData.m_smooth);
    }

    protected override void OnRecordWriting()
    {
        if (m_data.m_pathData.m_smooth < 1)
            Log.Error("PathToMoveByUnpredictableDiamondAwardTrigger.m_pathData.smooth <=0");
        // Runs before either form of the record is written. 499 samples are stored, while 500
        // leave the field as it was.
        var samples = SampleFromHere();
        if (samples.Length < TooManySamples)
            m_data.m_pathData.m_bezierPositions = samples;
    }

    protected override void RestoreCollected(StoredRecord saved) => Vanish();

    protected override void ResumeCollected(StoredRecord saved) => Vanish();

    private Vector3[] SampleFromHere() => m_data.m_pathData.m_positions is [_, ..] controls
        ? ThreeBezier.GetPathByPositions(GetWorldPointsByLocal(controls, Transform), m_data.m_pathData.m_smooth)
        : [];

    // An author's stop off the end of the path stands at the nearest end; hops that run backwards are left out.
    private int OnPath(int index) => Math.Clamp(index, 0, Math.Max(0, m_paths.Length - 1));

    /// <summary>
    /// The stop must be a valid index into m_pointDatas unless the path is empty, so callers check
    /// that there are stops first.
    /// </summary>
    private Vector3 StopPoint(int stop) =>
        m_paths.Length == 0 ? Transform.Position : m_paths[OnPath((m_data.m_pointDatas ?? [])[stop].m_index)];

    // The award waits at its first stop; its own collider, unarmed, at the last.
    private void PlaceAtStops()
    {
        var stops = m_data.m_pointDatas ?? [];
        if (m_awardCollider.Exists())
        {
            // Switched off so that the role cannot collect at the last stop before SendOn has
            // armed it.
            m_awardCollider.SceneObject.SetActive(false);
            if (stops.Length > 0)
                m_awardCollider.Transform.Position = StopPoint(stops.Length - 1);
        }

        m_nextCollider.OrNull()?.SceneObject.SetActive(true);
        if (m_modelObject.Exists() && stops.Length > 0)
            m_modelObject.Transform.Position = StopPoint(0);
    }

    private void SendOn()
    {
        // Ignores touches while a hop is running, which would otherwise restart it, and further
        // touches once the award is armed.
        if (m_isTriggerNext)
            return;
        m_isTriggerNext = true;
        if (!CanRunSegment)
        {
            m_awardCollider.OrNull()?.SceneObject.SetActive(true);
            return;
        }

        var segment = m_positions[m_currentPointIndex];
        // UpdateElement measures each step from where the model stands, so the hop has to begin on
        // its own first sample.
        if (m_modelObject.Exists())
            m_modelObject.Transform.Position = segment[0];
        (m_bezierMover ??= new BezierMover()).ResetData(segment);
    }

    private void Collect(BaseRole ball)
    {
        m_isTriggerNext = false;
        OnGainAward(ball);
        if (!m_modelObject.Exists())
            return;
        m_modelObject.SetActive(false);
        var at = m_modelObject.Transform.Position;
        // The effect is not a child of the model, so it stays visible when the model is hidden,
        // but it has to be brought to where the award was taken.
        m_effectObject.OrNull()?.Transform.Position = at;
        audioSource.OrNull()?.Transform.Position = at;
        PlayParticle();
        PlaySoundEffect();
    }

    private void Vanish()
    {
        // Keeps UpdateElement from moving the hidden model. Unlike Collect, this reports no gain,
        // plays no sound and clears live particles at once, since the award was taken earlier in
        // the run.
        m_isTriggerNext = false;
        m_modelObject.OrNull()?.SetActive(false);
        foreach (var particle in m_particles)
            particle.Stop(clear: true);
    }

    private void EachShownLook(Action<ClipPlayer> act)
    {
        foreach (var look in (ReadOnlySpan<ClipPlayer?>)[m_awardShowAnimation, m_awardHideAnimation])
        {
            // Passes over the look that OnPlaced switched off, as well as a missing one.
            if (!look.Exists() || !look.SceneObject.IsActive)
                continue;
            look.Wrap = (WrapMode)m_data.m_animationWrapMode;
            act(look);
        }
    }

    private RD_PathToMoveByUnpredictableDiamondAwardTrigger_DATA Capture() => new()
    {
        m_modelObject = m_modelObject.GetTransData(),
        m_awardColliderObject = m_awardCollider.Exists() ? m_awardCollider.Transform.GetTransData() : null,
        m_nextColliderObject = m_nextCollider.Exists() ? m_nextCollider.Transform.GetTransData() : null,
        m_awardShowAnimation = m_awardShowAnimation.GetAnimData(""),
        m_awardHideAnimation = m_awardHideAnimation.GetAnimData(""),
        m_effectObject = m_effectObject.GetTransData(),
        m_particles = m_particles.GetParticlesData(),
        m_currentPointIndex = m_currentPointIndex,
        m_isTriggerNext = m_isTriggerNext ? 1 : 0,
        m_bezierMover = m_bezierMover.GetBezierData(),
    };

    private void Restore(RD_PathToMoveByUnpredictableDiamondAwardTrigger_DATA saved)
    {
        m_modelObject.SetTransData(saved.m_modelObject);
        m_effectObject.SetTransData(saved.m_effectObject);
        m_currentPointIndex = saved.m_currentPointIndex;
        if (m_awardCollider.Exists())
            m_awardCollider.Transform.SetTransData(saved.m_awardColliderObject);
        if (m_nextCollider.Exists())
            m_nextCollider.Transform.SetTransData(saved.m_nextColliderObject);
        // Both clips are held paused here until Resume releases them when the run starts again.
        m_awardShowAnimation.SetAnimData(saved.m_awardShowAnimation, ProcessState.Pause);
        m_awardHideAnimation.SetAnimData(saved.m_awardHideAnimation, ProcessState.Pause);
        foreach (var particle in m_particles)
            particle.Stop(clear: true);
        m_isTriggerNext = saved.m_isTriggerNext == 1;
        // Needs the restored index and the hops built by OnPlaced. The mover is given its hop
        // first and the saved state after it; in the other order the reset would come last.
        if (CanRunSegment)
            (m_bezierMover ??= new BezierMover()).ResetData(m_positions[m_currentPointIndex]);
        m_bezierMover.SetBezierData(saved.m_bezierMover);
    }

    private void Resume(RD_PathToMoveByUnpredictableDiamondAwardTrigger_DATA saved)
    {
        m_awardShowAnimation.SetAnimData(saved.m_awardShowAnimation, ProcessState.UnPause);
        m_awardHideAnimation.SetAnimData(saved.m_awardHideAnimation, ProcessState.UnPause);
    }

    public struct ElementData : IReadWriteBytes
    {
        /// <summary>Its effect and stopping flags mean nothing here.</summary>
        public PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData m_pathData;

        /// <summary>Ascending indices into the sampled path: stop i and i + 1 bound hop i.</summary>
        public PointData[] m_pointDatas;

        /// <summary>A multiple of the rail's speed.</summary>
        public float m_speed;

        public bool m_isLookAt;
        public bool m_animationPlayAutomatically;

        /// <summary>The engine's wrap code: 0 default, 1 once, 2 loop, 4 ping-pong, 8 clamp forever.</summary>
        public int m_animationWrapMode;

        public int sortID;

        /// <summary>
        /// The order of these calls is the order of the fields in the stored record, so moving,
        /// adding or removing one changes how existing levels are read.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref m_pathData);
            bytes.Field(ref m_pointDatas);
            bytes.Field(ref m_speed);
            bytes.Field(ref m_isLookAt);
            bytes.Field(ref m_animationPlayAutomatically);
            bytes.Field(ref m_animationWrapMode);
            bytes.Field(ref sortID);
        }
    }

    public struct PointData : IReadWriteBytes
    {
        /// <summary>
        /// Counts samples along the path, not control points. OnPath clamps it, so 150 on a path of
        /// 120 samples means 119.
        /// </summary>
        public int m_index;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref m_index);
    }

    /// <summary>What a save point keeps, in memory only.</summary>
    public sealed class RebirthData
    {
        public int m_currentPointIndex;
        public bool m_isTriggerNext;
        public Vector3 m_position;
        public Quaternion m_rotation;
        /// <summary>
        /// Whether the award's volume was active, meaning that the last stop had been touched and
        /// the next touch would collect.
        /// </summary>
        public bool m_awardEnable;
    }
}

/// <summary>Where a fleeing award stood, and how far into its hop it was.</summary>
public sealed class RD_PathToMoveByUnpredictableDiamondAwardTrigger_DATA
{
    public RD_ElementTransform_DATA? m_modelObject;
    public RD_ElementTransform_DATA? m_awardColliderObject;
    public RD_ElementTransform_DATA? m_nextColliderObject;
    public RD_ElementAnim_DATA? m_awardShowAnimation;
    public RD_ElementAnim_DATA? m_awardHideAnimation;
    public RD_ElementTransform_DATA? m_effectObject;
    public RD_ElementParticle_DATA[]? m_particles;
    public int m_currentPointIndex;
    /// <summary>
    /// 1 while m_isTriggerNext is set, otherwise 0; Restore takes any value but 1 as false.
    /// </summary>
    public int m_isTriggerNext;
    public RD_BezierMove_Data? m_bezierMover;
}
