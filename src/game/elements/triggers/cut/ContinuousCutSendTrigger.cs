/*
 * Runs a chained cut from the moment the role enters the box. Entry passes through State.Trigger,
 * where SetUpChain gives the flashes their flights, and on into State.Move, during which
 * UpdateElement plays them one after another until State.Finished. The targets come from
 * CutManager under the group number, so they must have registered before the role arrives.
 * Placement rebuilds the flashes and registers this trigger as the group's attacker; recycling
 * takes that registration away.
 */
namespace VL2;

/// <summary>
/// A chained cut: a flash leaps from the role to each attackable of its group in turn and strikes it on arrival.
/// </summary>
public sealed class ContinuousCutSendTrigger : BaseTriggerBox, IAttack
{
    /// <summary>The template holds this many flashes, so a chain strikes at most this many.</summary>
    private const int FlashCount = 9;

    private const string FlashPath = "Array/StopMotions";

    public enum State { None, Trigger, Move, Finished }

    public Data mData = Data.DefaultValue;

    /// <summary>
    /// Flash i serves the attackable at index i of the group's list. The slots are null until the
    /// first placement fills them, hence the null check in OnRecycled.
    /// </summary>
    private readonly StopMotionsScript[] mStopMotions = new StopMotionsScript[FlashCount];

    // Where the flashes' parts stand in the template, since each chain flies them off to its targets.
    private (Transform Part, Vector3 At)[]? _restingParts;
    private State mState;
    private int mIndex = -1;
    private List<IAttackable>? mAttackables;
    private bool mIsPlaying, mIsToNext;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    /// <summary>
    /// A revive keeps the transform alone; how far a chain had got is not saved.
    /// </summary>
    protected override Checkpoint Checkpoint => Checkpoint.Of(
        () => new RebirthData { trans = Transform.GetTransData() }, saved => Transform.SetTransData(saved.trans));

    public State CurrentState => mState;

    public Vector3 GetPosition() => Position;

    protected override void OnPlaced()
    {
        OnSwitchState(State.None);
        CutManager.SubAttacks(mData.groupID, this);
    }

    public override void TriggerEnter(BaseRole? ball) => OnSwitchState(State.Trigger);

    public override void UpdateElement()
    {
        if (mState == State.Move)
            OnMoveUpdate();
    }

    /// <summary>
    /// The flashes' parts stay where the chain left them until the next placement puts them back.
    /// </summary>
    protected override void OnRecycled()
    {
        CutManager.UnSubAttacks(mData.groupID);
        foreach (var flash in mStopMotions)
            flash?.OnRefresh();
    }

    /// <summary>
    /// Accepts 1 to 9 targets. Null, an empty list and a list of 10 are refused, since each target
    /// needs a flash of its own.
    /// </summary>
    private static bool IsChainable(List<IAttackable>? list) => list is { Count: > 0 and <= FlashCount };

    private void OnSwitchState(State state)
    {
        // Set before the switch because the Trigger case calls this method again. The inner call
        // leaves Move in the field, and an assignment after the switch would put Trigger back over
        // it.
        mState = state;
        switch (state)
        {
            case State.None:
                FindTileChindren();
                (mIsPlaying, mIsToNext) = (false, false);
                break;
            case State.Trigger:
                SetUpChain();
                OnSwitchState(State.Move);
                break;
        }
    }

    private void SetUpChain()
    {
        mAttackables = CutManager.GetAttackables(mData.groupID);
        // After a refusal the state still goes on to Move, where OnMoveUpdate makes the same test
        // and finishes the chain.
        if (!IsChainable(mAttackables))
        {
            Log.Error("ContinuousCutSendTrigger mStopMotions.length have errer");
            return;
        }

        // The first flight starts at the role's model, or at the trigger when there is none. Each
        // later flight starts where the one before it ended: with targets A, B and C they run role
        // to A, A to B and B to C.
        var from = BaseRole.theBall.OrNull()?.ballModelObj.OrNull()?.Transform.Position ?? Position;
        for (int i = 0; i < mAttackables!.Count; i++)
        {
            if (mAttackables[i] is not IContinuousAttackable target)
                continue;
            var to = target.GetPosition();
            mStopMotions[i].SetMoveData(from, to, mData.mTime, mData.easeType);
            mStopMotions[i].SetAlphaData(mData.mAlphaTime);
            mStopMotions[i].SetAttackable(target);
            from = to;
        }

        (mIsPlaying, mIsToNext, mIndex) = (true, true, -1);
    }

    private void OnMoveUpdate()
    {
        // Tested on each update, since the list is CutManager's own and can grow or shrink while
        // the chain runs.
        if (!IsChainable(mAttackables))
        {
            OnSwitchState(State.Finished);
            return;
        }

        if (!mIsPlaying)
            return;
        if (mIsToNext)
        {
            // The index starts at -1, so the first pass plays flash 0. With three targets the
            // fourth pass reaches 3 and ends the chain.
            if (++mIndex >= mAttackables!.Count)
            {
                (mIsPlaying, mIsToNext) = (false, false);
                OnSwitchState(State.Finished);
            }
            else
            {
                mStopMotions[mIndex].Play();
            }

            mIsToNext = false;
        }

        if (mIndex >= 0 && mIndex < mAttackables!.Count)
        {
            var flash = mStopMotions[mIndex];
            bool last = mIndex == mAttackables.Count - 1;
            // The next flash waits for this one to land, not for its mark to fade. The last flash
            // must finish fading too, because the updates stop once the chain is finished and its
            // mark would be left half gone.
            if (!flash.mIsPlaying && (!last || !flash.mIsPlayingAlpha))
                mIsToNext = true;
        }

        // Flashes that have already struck are updated as well, so that their marks go on fading
        // while the next one flies.
        foreach (var flash in mStopMotions)
            flash.OnUpdate();
    }

    /// <summary>Builds the flashes anew from the template's children.</summary>
    private void FindTileChindren()
    {
        // Captured on the first placement, before a chain has moved anything, and reused by later
        // ones.
        _restingParts ??= [.. Transform.GetComponentsInChildren<Transform>().Where(part => part != Transform).Select(part => (part, part.LocalPosition))];
        foreach (var (part, at) in _restingParts)
            part.LocalPosition = at;
        for (int i = 0; i < FlashCount; i++)
        {
            var target = Transform.Find(FlashPath + i)
                ?? throw new InvalidOperationException($"{Name} has no {FlashPath}{i}");
            mStopMotions[i] = new();
            mStopMotions[i].OnInitialized(target.SceneObject);
        }
    }

    public struct Data
    {
        public int groupID;

        /// <summary>Seconds that each flash takes to fly to its target.</summary>
        public float mTime;

        public EaseType easeType;

        /// <summary>Seconds over which the mark of each strike fades.</summary>
        public float mAlphaTime;

        public static Data DefaultValue => new()
        {
            groupID = 1,
            mTime = 0.3f,
            easeType = EaseType.OutBackQuartic,
            mAlphaTime = 1,
        };
    }

    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? trans;
    }
}
