/*
 * Waits hidden for a CutEventArg of its own group, counts down a delay, then shows a model that
 * the role can pick up. The usual path is Hide, Delay, Show, Trigger, and End is reached from any
 * of them once the role is far enough away. OnSwitchState does the visible work of entering a
 * state, while UpdateElement drives the timer and the distance check. OnListen and Restore write
 * the state directly, without that work. A subclass changes the award by overriding the two drop
 * types.
 */
namespace VL2;

/// <summary>A crown fragment hidden in the scenery until the sword cut of its group lays it bare.</summary>
public class CutListenForCrownFragment : BaseTriggerBox, IAwardFragement
{
    private const string ANIMNAME = "anim01";

    public enum State { Hide, Delay, Show, Trigger, End }

    public Data mData = Data.DefaultValue;

    private Transform? mModel;
    private ParticleEmitter? mEffect;
    private ClipPlayer? mShowAnim, mHideAnim, mAnim;
    private State mState;
    private float mTime, mDistanse;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    public virtual DropType GetDropType() => DropType.CROWNFRAGMENT;

    public virtual DropType GetCompleteDropType() => DropType.CROWN;

    public int GetAwardSortID() => mData.sortID;

    public void SetAwardSortID(int id) => mData.sortID = id;

    public int GetNeedFragementCount() => mData.needCount;

    public void SetNeedFragementCount(int count) => mData.needCount = count;

    public int GetCompleteSortID() => mData.completeSortID;

    public void SetCompleteSortID(int sortID) => mData.completeSortID = sortID;

    protected override void OnPlaced()
    {
        mEffect = GetComponentInChildren<ParticleEmitter>();
        mModel = Transform.Find("model");
        OnSwitchState(State.Hide);
        mShowAnim ??= Transform.Find("model/showNode")?.GetComponent<ClipPlayer>();
        mHideAnim ??= Transform.Find("model/hideNode")?.GetComponent<ClipPlayer>();
        // Both nodes are switched off before one is chosen, so that a placement after the award's
        // status has changed does not leave the earlier choice showing too.
        mShowAnim.OrNull()?.SceneObject.SetActive(false);
        mHideAnim.OrNull()?.SceneObject.SetActive(false);
        // The look depends on the whole award, not on this fragment. The drop type comes from a
        // virtual method, so a diamond fragment asks about the diamond.
        bool stillToWin = InsideGameDataModule.Current.IsShowForAwardByDropType(
            GetCompleteDropType(), mData.completeSortID);
        mAnim = stillToWin ? mShowAnim : mHideAnim;
        mAnim.OrNull()?.SceneObject.SetActive(true);
        // Cleared so that a fragment placed again waits its full delay.
        mTime = 0;
        Listen<CutEventArg>(OnListen);
    }

    public override void UpdateElement()
    {
        if (mState == State.End)
            return;
        if (mState == State.Delay)
        {
            // With a delay of 0.5 and updates of 0.2 seconds, the total runs 0.2, 0.4, 0.6, and
            // the third update shows the fragment.
            mTime += Clock.Delta;
            if (mTime >= mData.delay)
                OnSwitchState(State.Show);
        }

        mDistanse = RoleDistance;
        // Checked in each state but End, and after the delay, so a fragment that falls due on the
        // very update when the role is too far away still ends.
        if (mDistanse >= mData.resetDistance)
            OnSwitchState(State.End);
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        // An active model is the sign that the fragment can be taken. State.Trigger hides it, so
        // entering the box again reports no second gain; a missing model fails the test as well.
        if (!ball.Exists() || mModel?.SceneObject.IsActive != true)
            return;
        this.ReportGain(ball, m_uuId);
        OnSwitchState(State.Trigger);
    }

    // Its model stands again, still, and its pickup effect is over.
    protected override void OnRecycled()
    {
        mModel.OrNull()?.SceneObject.SetActive(true);
        PlayAnim(mAnim, false);
        mEffect.OrNull()?.Stop(clear: true);
    }

    /// <summary>
    /// Hides the model and clears the effect, with no gain reported and no pickup sound.
    /// </summary>
    protected override void RestoreCollected(StoredRecord saved) => OnSwitchState(State.Hide);

    private void OnListen(CutEventArg cut)
    {
        // The countdown itself runs in UpdateElement, from the time that OnPlaced or Restore has
        // set.
        if (cut.mData.groupID == mData.groupID)
            mState = State.Delay;
    }

    private void OnSwitchState(State state)
    {
        switch (state)
        {
            case State.Hide:
                mModel.OrNull()?.SceneObject.SetActive(false);
                mEffect.OrNull()?.Stop(clear: true);
                break;
            case State.Delay:
                mModel.OrNull()?.SceneObject.SetActive(false);
                break;
            case State.Show:
                mModel.OrNull()?.SceneObject.SetActive(true);
                if (mAnim.Exists())
                    PlayAnim(mAnim, ANIMNAME, true);
                break;
            case State.Trigger:
                mModel.OrNull()?.SceneObject.SetActive(false);
                mEffect.OrNull()?.Play();
                PlaySoundEffect();
                break;
            // Left behind, the fragment hears no more cuts and stands back at its start, as a recycle leaves it.
            case State.End:
                StopListening();
                Settle();
                break;
        }

        mState = state;
    }

    private RebirthData Capture() => new()
    {
        trans = Transform.GetTransData(),
        model = mModel.Exists() ? mModel.GetTransData() : null,
        state = mState,
        Time = mTime,
    };

    /// <summary>
    /// Writes the fields rather than switching state, so that a revive does not replay the pickup
    /// effect or sound. A fragment saved 0.3 seconds into a delay of 0.5 has 0.2 seconds left to
    /// wait.
    /// </summary>
    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.trans);
        if (mModel.Exists())
            mModel.SetTransData(saved.model);
        (mState, mTime) = (saved.state, saved.Time);
    }

    public struct Data
    {
        public int groupID;

        /// <summary>The role's distance past the fragment at which it gives up.</summary>
        public float resetDistance;

        /// <summary>Seconds from the cut to the fragment's appearance.</summary>
        public float delay;

        public int sortID, needCount;

        /// <summary>The slot of the whole award that the fragment belongs to.</summary>
        public int completeSortID;

        public static Data DefaultValue => new() { groupID = 1, resetDistance = 20, delay = 0.5f };
    }

    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? trans;
        public RD_ElementTransform_DATA? model;
        public State state;
        public float Time;
    }
}
