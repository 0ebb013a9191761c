/*
 * Runs a figure through Hide, Show, Delay, BeCut, Knock, Death and End, with OnSwitchState doing
 * the entry work of a state and UpdateElement choosing the next one. A CutEventArg of the same
 * group starts the delay; after it the model, not the root, is moved along a Bezier curve in step
 * with the run's speed, and the end of the curve starts the dissolve. The base class supplies
 * animator, sensor and dissolve, so its OnPlaced must come first. A revive has to bring back the
 * model's place and the mover's progress together, first paused by Restore, then running by
 * Resume.
 */
namespace VL2;

/// <summary>An assassin that the sword cut of its group knocks away along a curve, after which it dissolves.</summary>
public sealed class CutListenForAssassinEnemy : BaseAssassinEnemy
{
    private const string KNOCKANIMNAME = "knock";

    public enum State { Hide, Show, Delay, BeCut, Knock, Death, End }

    public Data mData = Data.DefaultValue;

    private State mState;
    private BezierMover? m_bezierMover;
    /// <summary>
    /// Set by the mover's last step along the curve; while true, Knock moves nothing.
    /// </summary>
    private bool mIsFinished;
    private float mDeltaLocZ;
    private Vector3 mBeginPos, mTargetPos, mMoveLocDir = Vector3.Forward;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public State CurrentState => mState;

    protected override int GroupId => mData.groupID;

    protected override float ShowDistance => mData.showDistance;

    protected override float DissolveSeconds => mData.dissolveTime;

    /// <summary>
    /// False from Delay on, so a figure that has been cut no longer kills, even while it still
    /// waits for the strike.
    /// </summary>
    protected override bool IsStanding => mState == State.Show;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        // Built anew at each placement from the points in the record, so the mover carries no
        // progress over from an earlier use.
        m_bezierMover = new(mData.pathData.m_bezierPositions);
        if (mMoveObj.Exists())
        {
            mMoveObj.SceneObject.SetActive(true);
            // The model starts on the curve's first point, which keeps it from jumping when the
            // knock begins; with no points it stays where it is.
            if (mData.pathData.m_bezierPositions is [var first, ..])
                mMoveObj.Position = first;
        }

        mIsFinished = false;
        OnSwitchState(State.Hide);
        Listen<CutEventArg>(OnListen);
    }

    public override void UpdateElement()
    {
        base.UpdateElement();
        switch (mState)
        {
            case State.Hide when RoleHasCome():
                OnSwitchState(State.Show);
                break;
            // The base class's OnPlaced sets mTime to 0 and only this state adds to it. With a
            // delay of 0.5 and updates of 0.125 s, the fourth update enters BeCut, the fifth
            // enters Knock and the sixth makes the first move.
            case State.Delay:
                mTime += Clock.Delta;
                if (mTime >= mData.delay)
                    OnSwitchState(State.BeCut);
                break;
            case State.BeCut:
                OnSwitchState(State.Knock);
                break;
            case State.Knock:
                Knock();
                break;
            case State.Death when Dissolve():
                OnSwitchState(State.End);
                break;
        }
    }

    protected override void OnRecycled()
    {
        mIsFinished = false;
        base.OnRecycled();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        // Cubic pieces share their end points, so n pieces need 3n + 1 points: 4 or 7 are drawn,
        // while 5 or 6 are passed over.
        if (mData.pathData.m_positions is { Length: >= 4 } points && (points.Length - 1) % 3 == 0)
            DrawLocalPath(points, Transform, Color.Red);
    }

    /// <summary>
    /// OnPlaced takes m_bezierPositions as it finds them, so the curve data is refreshed here, as
    /// the record is written.
    /// </summary>
    protected override void OnRecordWriting() => mData.pathData.RefreshBezierPositions(SceneObject, true);

    private void OnListen(CutEventArg cut)
    {
        // The event reaches listeners of other groups too, so the group is compared before
        // anything changes.
        if (cut.mData.groupID == mData.groupID)
            OnSwitchState(State.Delay);
    }

    private void OnSwitchState(State state)
    {
        mState = state;
        switch (state)
        {
            case State.Hide:
                PlayState(HIDEANIMNAME);
                break;
            case State.Show:
                PlayState(SHOWANIMNAME);
                break;
            case State.BeCut:
                PlayCutEffect();
                break;
            case State.Knock:
                PlayState(KNOCKANIMNAME);
                break;
            case State.Death:
                PlayState(DEATHANIMNAME);
                // Neither OnPlaced nor OnRecycled clears this time, so a reused figure would
                // otherwise add to its last dissolve and vanish at once.
                mDissolveTime = 0;
                break;
        }
    }

    /// <summary>
    /// Moves the model one step along the curve, starting from its present position. At a run speed
    /// of 10, an update of 0.02 s and a multiple of 1, the step is 0.2 units; without a railway the
    /// step is 0 and the body hangs still.
    /// </summary>
    private void Knock()
    {
        if (m_bezierMover is null || mIsFinished)
            return;
        mDeltaLocZ = (Railway.theRailway?.SpeedForward ?? 0) * Clock.Delta * mData.speed;
        mBeginPos = mMoveObj!.Position;
        mIsFinished = m_bezierMover.MoveForwardByDis(mDeltaLocZ, mBeginPos, out mTargetPos, out mMoveLocDir);
        mMoveObj.Position = mTargetPos;
        // Checked after the position is written, so the body reaches the curve's last point before
        // it dissolves.
        if (mIsFinished)
            OnSwitchState(State.Death);
    }

    private RebirthData Capture() => new()
    {
        state = mState,
        isSensoreStay = mDistancSensore?.IsTriggerStay ?? false,
        trans = Transform.GetTransData(),
        moveObj = mMoveObj.GetTransData(),
        animator = mAnimator.GetAnimData(),
        becutEffect = mBecutEffect.GetParticleData(),
        time = mTime,
        dissolveTime = mDissolveTime,
        bezier = m_bezierMover.GetBezierData(),
        isFinished = mIsFinished,
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.trans);
        (mTime, mDissolveTime, mState) = (saved.time, saved.dissolveTime, saved.state);
        // The knock moves the model apart from the root, so it has a record of its own, applied
        // once the root is back in place.
        if (mMoveObj.Exists())
            mMoveObj.SetTransData(saved.moveObj);
        // The mover's progress must match the model's restored position, or the next step of the
        // knock would go on from another part of the curve.
        m_bezierMover.SetBezierData(saved.bezier);
        mIsFinished = saved.isFinished;
        // Starts the state's animation or effect afresh; RestoreShared then replaces that with the
        // saved moment, so it has to stay last.
        OnSwitchState(saved.state);
        // A figure that had dissolved must not stand again: the dissolve itself is not saved.
        if (saved.state == State.End)
            SetDissolveProgress(1);
        RestoreShared(saved.isSensoreStay, saved.animator, saved.becutEffect);
    }

    private void Resume(RebirthData saved) => ResumeShared(saved.animator, saved.becutEffect);

    public struct Data
    {
        public int groupID;

        /// <summary>The role's distance past the figure at which it rises; negative while the role is before it.</summary>
        public float showDistance;

        /// <summary>Seconds from the cut to the strike.</summary>
        public float delay;

        public float dissolveTime;

        /// <summary>The curve that the struck body flies along, drawn in the figure's space.</summary>
        public PathToMoveData pathData;

        /// <summary>The knock's speed as a multiple of the run's.</summary>
        public float speed;

        public static Data DefaultValue => new()
        {
            groupID = 1,
            showDistance = -30,
            delay = 0.5f,
            dissolveTime = 1,
            pathData = PathToMoveData.DefaultValue,
            speed = 1,
        };
    }

    /// <summary>
    /// Restore reads all of it, while Resume needs just the animator and the effect.
    /// </summary>
    public sealed class RebirthData
    {
        public State state;
        public bool isSensoreStay;
        public RD_ElementTransform_DATA? trans;
        public RD_ElementTransform_DATA? moveObj;
        public RD_ElementAnimator_DATA? animator;
        public RD_ElementParticle_DATA? becutEffect;
        public float time;
        public float dissolveTime;
        public RD_BezierMove_Data? bezier;
        public bool isFinished;
    }
}
