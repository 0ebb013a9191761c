/*
 * Steps a figure through Hide, Show, BeCut, Death and End: OnSwitchState performs what a state
 * does on entry, and UpdateElement decides when to leave it. The role's approach turns Hide into
 * Show, a call to OnBeCut brings BeCut, and a finished dissolve turns Death into End, which
 * UpdateElement does not leave. The animator, the distance sensor and the dissolve belong to the
 * base class, so its OnPlaced has to run before the first state is entered. On a revive, Restore
 * puts the saved state back with animator and effect paused, and Resume sets them going.
 */
namespace VL2;

/// <summary>An assassin that a chained cut strikes where it stands when the flash reaches it, and that dissolves there.</summary>
public sealed class ContinuousCutListenForAssassinEnemy : BaseAssassinEnemy, IContinuousAttackable
{
    public enum State { Hide, Show, BeCut, Death, End }

    public Data mData;

    private State mState;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public State CurrentState => mState;

    protected override int GroupId => mData.groupID;

    protected override float ShowDistance => mData.showDistance;

    protected override float DissolveSeconds => mData.dissolveTime;

    /// <summary>
    /// Touch is passed on in Show alone, so the figure stops being deadly as soon as OnBeCut is
    /// called, before it starts to dissolve.
    /// </summary>
    protected override bool IsStanding => mState == State.Show;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        mMoveObj.OrNull()?.SceneObject.SetActive(true);
        OnSwitchState(State.Hide);
    }

    public void OnBeCut() => OnSwitchState(State.BeCut);

    public override void UpdateElement()
    {
        base.UpdateElement();
        switch (mState)
        {
            // The guard does work of its own: it measures the distance and runs the sensor, which
            // therefore happens only while the figure is hidden.
            case State.Hide when RoleHasCome():
                OnSwitchState(State.Show);
                break;
            // BeCut lasts until the next update, so the cut effect and sound start ahead of the
            // death animation.
            case State.BeCut:
                OnSwitchState(State.Death);
                break;
            case State.Death when Dissolve():
                OnSwitchState(State.End);
                break;
        }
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
                PlaySoundEffect();
                break;
            case State.Death:
                PlayState(DEATHANIMNAME);
                // OnPlaced does not clear this time; without the reset, a reused figure would
                // count on from its last dissolve and end at once.
                mDissolveTime = 0;
                break;
        }
    }

    private RebirthData Capture() => new()
    {
        state = mState,
        isSensoreStay = mDistancSensore?.IsTriggerStay ?? false,
        trans = Transform.GetTransData(),
        animator = mAnimator.GetAnimData(),
        becutEffect = mBecutEffect.GetParticleData(),
        time = mTime,
        dissolveTime = mDissolveTime,
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.trans);
        (mTime, mDissolveTime) = (saved.time, saved.dissolveTime);
        // Entering Hide, Show or Death starts that state's animation from its beginning, so this
        // has to come before RestoreShared, which lays the saved animator and effect over it.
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

        /// <summary>
        /// Seconds from Death to End. With 1, a quarter of a second shows a progress of 0.25; with
        /// 0, the first update in Death completes the dissolve without dividing.
        /// </summary>
        public float dissolveTime;

        public static Data DefaultValue => new() { groupID = 1, showDistance = -30, dissolveTime = 1 };
    }

    public sealed class RebirthData
    {
        public State state;
        public bool isSensoreStay;
        public RD_ElementTransform_DATA? trans;
        public RD_ElementAnimator_DATA? animator;
        public RD_ElementParticle_DATA? becutEffect;
        public float time;
        public float dissolveTime;
    }
}
