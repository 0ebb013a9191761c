/*
 * Moves the child model along a Bezier path after a group signal, while the element's own
 * transform stays put. OnPlaced readies the path, mover and look and then subscribes; HearGroup
 * sets m_isPlaying, and UpdateElement steps the model until the mover reports the end.
 * TriggerEnter reports the gain and hides the model wherever it has got to. For a revive, Restore
 * poses the saved moment paused and Resume sets it going. A subclass changes the drop type and the
 * event listened to.
 */
namespace VL2;

/// <summary>
/// A diamond that waits at the start of its path until a send box of its group is touched, and then runs along the
/// path at a multiple of the rail's speed. A touch collects it wherever it is.
/// </summary>
public class PathToMoveByDiamondAwardListenTrigger : BaseTriggerBox, IAwardComplete
{
    public const string MoveObjectPath = "model";
    public const string EffectPath = "effect";

    public Data m_data = Data.DefaultValue;

    public ClipPlayer? m_showAnimation, m_hideAnimation;
    public ParticleEmitter? m_particle;
    public SceneObject? m_moveObj;

    private BezierMover? m_bezierMover;
    /// <summary>
    /// The group's signal sets m_isPlaying, which stays set at the end of the path; m_isFinished is
    /// what stops the steps there.
    /// </summary>
    private bool m_isPlaying, m_isFinished;
    private float m_deltaLocZ;
    private Vector3 m_beginPos, m_targetPos, m_moveLocDir = Vector3.Forward;

    public override LevelRecord Record => LevelRecord.OfBson(ref m_data);

    public override bool StaysPlaced => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public virtual DropType GetDropType() => DropType.DIAMOND;

    public int GetAwardSortID() => m_data.sortID;

    public void SetAwardSortID(int id) => m_data.sortID = id;

    protected override void OnPlaced()
    {
        // Parts already assigned or found are kept, so a repeated placement searches only for
        // those still null.
        m_moveObj ??= Transform.Find(MoveObjectPath)?.SceneObject;
        m_particle ??= Transform.Find(EffectPath)?.GetComponentInChildren<ParticleEmitter>();
        m_showAnimation ??= Transform.Find(BaseAward.NodeShowModelPath)?.GetComponentInChildren<ClipPlayer>();
        m_hideAnimation ??= Transform.Find(BaseAward.NodeHideModelPath)?.GetComponentInChildren<ClipPlayer>();

        // Must come before the path is read, since both the mover and the model's starting place
        // are taken from it.
        m_data.m_pathData.RefreshBezierPositions(SceneObject, needRefresh: false);
        var path = m_data.m_pathData.m_bezierPositions;

        // A mover needs a point to stand on; without one the award waits where it is.
        m_bezierMover = path is [_, ..] ? new BezierMover(path) : null;
        if (m_moveObj.Exists())
        {
            // A pickup hides the model and recycling leaves it hidden at its last place, so it is
            // shown here and put back on the first path point.
            m_moveObj.SetActive(true);
            if (path is [var start, ..])
                m_moveObj.Transform.Position = start;
        }

        (m_isPlaying, m_isFinished, m_moveLocDir) = (false, false, Vector3.Forward);
        // Both looks go off before one is chosen, or the look of an earlier placement could stay
        // on beside the new one.
        m_showAnimation.OrNull()?.SceneObject.SetActive(false);
        m_hideAnimation.OrNull()?.SceneObject.SetActive(false);
        var look = InsideGameDataModule.Current.IsShowForAwardByDropType(GetDropType(), m_data.sortID)
            ? m_showAnimation
            : m_hideAnimation;
        if (look.Exists())
        {
            look.SceneObject.SetActive(true);
            look.Play();
        }

        // Comes after the flags are cleared, because a start signalled before that would be
        // undone.
        SubscribeEvent();
    }

    public override void UpdateElement()
    {
        if (m_isPlaying && m_bezierMover is not null && !m_isFinished && m_moveObj.Exists())
        {
            // A rail speed of 10, a frame of 0.02 seconds and the default multiple of 2.5 give 0.5
            // units. The rail's speed is read at each step, so the award follows its changes;
            // without a railway the step is 0.
            m_deltaLocZ = (Railway.theRailway?.SpeedForward ?? 0) * Clock.Delta * m_data.m_speed;
            m_beginPos = m_moveObj.Transform.Position;
            // A true result ends the run from the next frame on; the target of this last step is
            // still applied below.
            m_isFinished = m_bezierMover.MoveForwardByDis(m_deltaLocZ, m_beginPos, out m_targetPos, out m_moveLocDir);
            m_moveObj.Transform.Position = m_targetPos;
        }

        base.UpdateElement();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is null)
            return;
        // Reported before the model is checked, so an award without a model still counts.
        OnGainAward(ball);
        if (!m_moveObj.Exists())
            return;
        m_moveObj.SetActive(false);
        // The model may be anywhere on the path, so the effect and the sound are moved to it
        // before they play.
        var at = m_moveObj.Transform.Position;
        if (m_particle.Exists())
        {
            m_particle.Transform.Position = at;
            m_particle.Play();
        }

        if (audioSource.Exists())
        {
            audioSource.Transform.Position = at;
            PlaySoundEffect();
        }
    }

    public virtual void OnGainAward(BaseRole ball) => this.ReportGain(ball, m_uuId);

    // The move object keeps its place and look until the next placement.
    protected override void OnRecycled()
    {
        m_showAnimation.OrNull()?.Stop();
        m_hideAnimation.OrNull()?.Stop();
        (m_isPlaying, m_isFinished) = (false, false);
    }

    /// <summary>Listens, for this placement, to the send boxes of the award's kind.</summary>
    public virtual void SubscribeEvent() =>
        Listen<PathToMoveByDiamondAwardEventArgs>(signal => HearGroup(signal.m_groupID));

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        ThreeBezier.DrawGizmos(SceneObject, m_data.m_pathData.m_positions, m_data.m_pathData.m_smooth);
    }

    /// <summary>Starts the run when the signal is for this award's group.</summary>
    protected void HearGroup(int groupID)
    {
        // Setting the flag again changes nothing, so repeated signals neither restart nor speed up
        // a run, and m_isFinished still holds an award that has arrived.
        if (groupID == m_data.m_groupID)
            m_isPlaying = true;
    }

    // Always from the placement at hand, so a moved award carries its path with it.
    protected override void OnRecordWriting() => m_data.m_pathData.RefreshBezierPositions(SceneObject, needRefresh: true);

    protected override void RestoreCollected(StoredRecord saved) => Vanish();

    protected override void ResumeCollected(StoredRecord saved) => Vanish();

    /// <summary>
    /// Hides the model and clears its particles without reporting a gain or playing a sound.
    /// </summary>
    private void Vanish()
    {
        m_moveObj.OrNull()?.SetActive(false);
        m_particle.OrNull()?.Stop(clear: true);
    }

    /// <summary>
    /// The mover's data and both flags are kept along with the model's place, because a run caught
    /// halfway needs them all to go on from the same point.
    /// </summary>
    private RebirthData Capture() => new()
    {
        m_trans = Transform.GetTransData(),
        m_moveObject = m_moveObj.Exists() ? m_moveObj.GetTransData() : null,
        m_awardShowAnimation = m_showAnimation.GetAnimData(""),
        m_awardHideAnimation = m_hideAnimation.GetAnimData(""),
        m_particle = m_particle.GetParticleData(),
        m_bezierMover = m_bezierMover.GetBezierData(),
        m_isPlaying = m_isPlaying,
        m_isFinished = m_isFinished,
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.m_trans);
        // Matches Capture, which stores null for the model's place when there is no model.
        if (m_moveObj.Exists())
            m_moveObj.SetTransData(saved.m_moveObject);
        m_bezierMover.SetBezierData(saved.m_bezierMover);
        (m_isPlaying, m_isFinished) = (saved.m_isPlaying, saved.m_isFinished);
        Pose(saved, ProcessState.Pause);
    }

    private void Resume(RebirthData saved) => Pose(saved, ProcessState.UnPause);

    /// <summary>
    /// Shared by Restore and Resume, so both apply the same saved moment and differ only in whether
    /// it is held or running.
    /// </summary>
    private void Pose(RebirthData saved, ProcessState process)
    {
        m_showAnimation.SetAnimData(saved.m_awardShowAnimation, process);
        m_hideAnimation.SetAnimData(saved.m_awardHideAnimation, process);
        m_particle.SetParticleData(saved.m_particle, process);
    }

    public struct Data
    {
        public PathToMoveData m_pathData = PathToMoveData.DefaultValue;

        /// <summary>A multiple of the rail's speed.</summary>
        public float m_speed = 2.5f;

        /// <summary>The group whose signal starts the run.</summary>
        public int m_groupID = 1;

        public int sortID = -1;

        /// <summary>
        /// Field initializers in a struct need a declared constructor, and they run only through
        /// new Data(). A plain default would have a speed of 0, and the award would not advance, so
        /// start from DefaultValue.
        /// </summary>
        public Data()
        {
        }

        public static Data DefaultValue => new();
    }

    /// <summary>Where a running award was, and whether it had started or arrived.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? m_trans;
        public RD_ElementTransform_DATA? m_moveObject;
        public RD_ElementAnim_DATA? m_awardShowAnimation;
        public RD_ElementAnim_DATA? m_awardHideAnimation;
        public RD_ElementParticle_DATA? m_particle;
        public RD_BezierMove_Data? m_bezierMover;
        public bool m_isPlaying;
        public bool m_isFinished;
    }
}
