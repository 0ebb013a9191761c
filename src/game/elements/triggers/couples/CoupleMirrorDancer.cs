/*
 * Drives a dancer through the states held in CurrentState, on which UpdateElement acts at each
 * update. The dancer waits in None until the role comes within BeginDistance, and then takes the
 * role's position mirrored across the road. OnDanceTogether switches between mirroring and being
 * held, picks the clip for the figure and, for some figures, has the role take or release the
 * dancer. The two End figures lead through a Leave state to StopElement, which freezes the
 * animator. OnRecycled sets the state back to None for another run.
 */
namespace VL2;

/// <summary>
/// A partner who waits on the track, then dances beside the role as its mirror image across the middle of the road,
/// or held by the role, as the dance figures of the track say.
/// </summary>
public sealed class CoupleMirrorDancer : BaseTriggerBox, IDanceCombine
{
    /// <summary>Twice the grid x of the mirror plane.</summary>
    private const float MirrorSum = 21;

    // The clips were made for a run of this many units a second.
    private const float ClipRunSpeed = 6;

    public TriggerData data;
    public DancerState CurrentState;
    public StateAnimator? coupleAnimator;

    /// <summary>
    /// The numbers go into the checkpoint and out through GetDancingState, so they must keep their
    /// meaning. The Begin and Leave states last for a single update, while Mirroring and Combined
    /// hold until a figure or a reset changes them.
    /// </summary>
    public enum DancerState
    {
        None = 0, BeginMirror = 1, Mirroring = 2, LeaveMirror = 3, BeginCombine = 4, Combined = 5, LeaveCombine = 6,
        End = 7,
    }

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public bool IfHaveTreasureChest => false;

    public BaseRole? theRole => BaseRole.theBall;

    public Transform DancerTrans => Transform;

    /// <summary>
    /// The two forms share Capture and Resume; they differ only in whether the animator's data go
    /// in before or after the model is shown or hidden.
    /// </summary>
    protected override Checkpoint Checkpoint => Checkpoint.ByForm(
        Checkpoint.Of(Capture, saved => Restore(saved, animatorFirst: false), Resume),
        Checkpoint.Of(Capture, saved => Restore(saved, animatorFirst: true), Resume));

    /// <summary>
    /// Scales the clips so that the steps fit the rail's speed: at 9 units a second they play at
    /// 1.5. Without a rail the factor is 1.
    /// </summary>
    private static float ClipSpeed => (Railway.theRailway?.SpeedForward ?? ClipRunSpeed) / ClipRunSpeed;

    /// <summary>
    /// Found through the animator, so without one there is no model to show or hide.
    /// </summary>
    private SceneObject? Model => coupleAnimator?.SceneObject;

    protected override void OnPlaced()
    {
        coupleAnimator = GetComponentInChildren<StateAnimator>(includeInactive: true);
        Model?.SetActive(false);
        // A speed of 0 also tells UpdateNone that the waiting pose needs no setting up.
        coupleAnimator?.Speed = 0;
        ChangeStateTo(DancerState.None);
    }

    public void ChangeStateTo(DancerState state) => CurrentState = state;

    // Held by the role, at the end, and in a restored state outside the list, the dancer stays as it stands.
    public override void UpdateElement()
    {
        switch (CurrentState)
        {
            case DancerState.None:
                UpdateNone();
                break;
            case DancerState.BeginMirror:
                UpdateBeginMirror();
                break;
            case DancerState.Mirroring:
                UpdateMirroring();
                break;
            case DancerState.LeaveMirror or DancerState.LeaveCombine:
                StopElement();
                break;
            case DancerState.BeginCombine:
                UpdateBeginCombine();
                break;
        }
    }

    protected override void OnRecycled()
    {
        theRole?.SeparateDancer(this, ifClearRef: true);
        // A speed other than 0 makes the next waiting update in UpdateNone set the MirrorMix pose
        // and freeze it.
        coupleAnimator?.Speed = ClipSpeed;
        ChangeStateTo(DancerState.None);
    }

    /// <summary>
    /// Turns a clip and an index into an animator state. When no state comes out, or it has no name
    /// in CoupleAnimNames, the running clip goes on and an error is logged.
    /// </summary>
    public void CouplePlayAnim(CoupleThiefAnim anim, int index)
    {
        var value = (int)anim;
        // The arms are tried from the top. The clips named first play as they are, whatever the
        // index; the ranges after them are refused; for the rest the index is added, so
        // MirrorDance with index 2 gives the state two numbers above MirrorDance.
        var played = anim switch
        {
            CoupleThiefAnim.Ready or CoupleThiefAnim.ReadyGo or CoupleThiefAnim.GoRun or CoupleThiefAnim.Skidding
                or CoupleThiefAnim.Run or CoupleThiefAnim.Jump or CoupleThiefAnim.BeginJump
                or CoupleThiefAnim.SuperJump or CoupleThiefAnim.JumpBetween or CoupleThiefAnim.Land
                or CoupleThiefAnim.Dizziness or CoupleThiefAnim.MirrorMix or CoupleThiefAnim.Success
                or CoupleThiefAnim.MoveBegin => value,
            >= CoupleThiefAnim.Flutter_1 and <= CoupleThiefAnim.Jump03 or < CoupleThiefAnim.Ready
                or > CoupleThiefAnim.MoveBegin => (int?)null,
            _ => value + index,
        };
        if (played is { } state && CoupleAnimNames.TryGet(state, out var name))
            coupleAnimator?.Play(name);
        else
            Log.Error("Donot play anim state:" + anim);
    }

    /// <summary>The role's place mirrored across the road's middle, at its own height and depth.</summary>
    public Vector3 GetMirrorPosition(Transform role)
    {
        var local = groupTransform?.ToLocalPoint(role.Position) ?? role.Position;
        // The plane lies at x 10.5 in the group's own space, so a role at 8 puts the dancer at 13,
        // and one at 10.5 shares its place. Without a group the same sum is applied to world
        // coordinates.
        var mirrored = local with { X = MirrorSum - local.X };
        return groupTransform?.ToWorldPoint(mirrored) ?? mirrored;
    }

    public void StopElement()
    {
        // After an End figure the role has been told this once already, one update earlier, so
        // SeparateDancer has to bear a repeated call.
        theRole?.SeparateDancer(this, ifClearRef: true);
        coupleAnimator?.Speed = 0;
        ChangeStateTo(DancerState.End);
    }

    /// <summary>
    /// Zero is counted from the parent the dancer has at this moment, and the method sets none
    /// itself, so the dancer must hang on its new parent before the call.
    /// </summary>
    public void OnCombineDancer(Transform parent) =>
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Goes back under the group, not under the parent passed in.
    /// </summary>
    public void OnSeperateDancer(Transform parent) => Transform.SetParent(groupTransform);

    public void OnDanceTogether(int danceType)
    {
        switch ((CoupleDanceType)danceType)
        {
            // The distance from the first member of the range is the clip's index, so MirrorMix_3
            // plays the clip that lies as far above MirrorDance. This relies on both enums
            // numbering their figures in the same order.
            case >= CoupleDanceType.MirrorMix and <= CoupleDanceType.MirrorMix_3:
                theRole?.SeparateDancer(this, ifClearRef: false);
                CouplePlayAnim(CoupleThiefAnim.MirrorDance, danceType - (int)CoupleDanceType.MirrorMix);
                ChangeStateTo(DancerState.Mirroring);
                break;
            case >= CoupleDanceType.CombineDance and <= CoupleDanceType.CombineDance_3:
                theRole?.CombineDancer(this, ifTogether: true);
                CouplePlayAnim(CoupleThiefAnim.CombineDance, danceType - (int)CoupleDanceType.CombineDance);
                ChangeStateTo(DancerState.Combined);
                break;
            case CoupleDanceType.EndMirrorMix:
                // A wrong state is only logged; the dancer is still released and leaves.
                if (CurrentState != DancerState.Mirroring)
                    Log.Error(CurrentState + " can not trigger EndMirrorMix");
                theRole?.SeparateDancer(this, ifClearRef: true);
                ChangeStateTo(DancerState.LeaveMirror);
                break;
            case CoupleDanceType.EndCombineDance:
                if (CurrentState != DancerState.Combined)
                    Log.Error(CurrentState + " can not trigger EndCombined");
                theRole?.SeparateDancer(this, ifClearRef: true);
                ChangeStateTo(DancerState.LeaveCombine);
                break;
            // These figures have clips of their own, hence the index 0. They change only clip and
            // state and do not call on the role.
            case CoupleDanceType.MirrorMix_4 or CoupleDanceType.MirrorMix_5:
                CouplePlayAnim(danceType == (int)CoupleDanceType.MirrorMix_4
                    ? CoupleThiefAnim.MirrorDance_4 : CoupleThiefAnim.MirrorDance_5, 0);
                ChangeStateTo(DancerState.Mirroring);
                break;
            case CoupleDanceType.CombineDance_4 or CoupleDanceType.CombineDance_5:
                CouplePlayAnim(danceType == (int)CoupleDanceType.CombineDance_4
                    ? CoupleThiefAnim.CombineDance_4 : CoupleThiefAnim.CombineDance_5, 0);
                ChangeStateTo(DancerState.Combined);
                break;
        }
    }

    public int GetDancingState() => (int)CurrentState;

    private void UpdateNone()
    {
        var ahead = GridZ(BaseRole.BallPosition) - GridZ(Transform.Position);
        // The difference is negative while the role is still behind the dancer. With the dancer at
        // grid z 40 and BeginDistance 5, a role at 35 gives 0 and waits, and one at 36 gives 1 and
        // starts the dance.
        if (ahead + data.BeginDistance > 0)
        {
            Model?.SetActive(true);
            coupleAnimator?.Speed = ClipSpeed;
            CouplePlayAnim(CoupleThiefAnim.MoveBegin, 0);
            ChangeStateTo(DancerState.BeginMirror);
            theRole?.CombineDancer(this, ifTogether: false);
        }
        else if (coupleAnimator is { Speed: not 0 })
        {
            // Runs once after a reset, because the speed of 0 set here keeps the branch from being
            // taken again.
            CouplePlayAnim(CoupleThiefAnim.MirrorMix, 0);
            coupleAnimator.Speed = 0;
        }
    }

    private void UpdateBeginMirror()
    {
        // Takes the mirrored place in this same update, so the dancer does not stand in its
        // waiting place for one more.
        UpdateMirroring();
        ChangeStateTo(DancerState.Mirroring);
    }

    private void UpdateMirroring()
    {
        // Worked out anew from the role at each update, so no error builds up; without a role the
        // dancer stays where it is.
        if (theRole is { } role)
            Transform.Position = GetMirrorPosition(role.Transform);
    }

    private void UpdateBeginCombine()
    {
        theRole?.CombineDancer(this, ifTogether: true);
        // Here the clip's index comes from the placement, whereas OnDanceTogether takes it from
        // the figure.
        CouplePlayAnim(CoupleThiefAnim.CombineDance, data.AnimIndex);
        ChangeStateTo(DancerState.Combined);
    }

    private RD_CoupleMirrorDancer_DATA Capture() => new()
    {
        transformData = Transform.GetTransData(),
        CurrentState = (int)CurrentState,
        coupleAnimatorData = coupleAnimator.GetAnimData(),
        haveParent = theRole is { } role && Transform.Parent == role.Transform,
        ifActive = Model?.IsActive == true,
    };

    /// <summary>
    /// Leaves the animator paused at the saved point until Resume passes the same data to let it
    /// run.
    /// </summary>
    private void Restore(RD_CoupleMirrorDancer_DATA saved, bool animatorFirst)
    {
        Transform.SetTransData(saved.transformData);
        ChangeStateTo((DancerState)saved.CurrentState);
        if (animatorFirst)
            coupleAnimator.SetAnimData(saved.coupleAnimatorData, ProcessState.Pause);
        Model?.SetActive(saved.ifActive);
        if (!animatorFirst)
            coupleAnimator.SetAnimData(saved.coupleAnimatorData, ProcessState.Pause);
    }

    private void Resume(RD_CoupleMirrorDancer_DATA saved)
    {
        coupleAnimator.SetAnimData(saved.coupleAnimatorData, ProcessState.UnPause);
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>
        /// How far ahead of the dancer, in grid z, the role sets off the dance; a negative value
        /// delays it until the role is past.
        /// </summary>
        public float BeginDistance;

        /// <summary>Kept with the placement; nothing reads it.</summary>
        public float CombineDeltaX;

        public int AnimIndex;

        /// <summary>
        /// All three fields must pass in this order, since leaving out CombineDeltaX would make
        /// AnimIndex read the wrong bytes.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref CombineDeltaX);
            bytes.Field(ref AnimIndex);
        }
    }
}

/// <summary>What a revive keeps of a <see cref="CoupleMirrorDancer"/>.</summary>
public sealed class RD_CoupleMirrorDancer_DATA
{
    public RD_ElementTransform_DATA? transformData;
    public int CurrentState;
    public RD_ElementAnimator_DATA? coupleAnimatorData;
    public bool haveParent;
    public bool ifActive;
}
