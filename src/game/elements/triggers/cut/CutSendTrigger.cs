/*
 * Stages the cut when the role enters the box, then tells the group. TriggerEnter turns the role's
 * model, puts the sword at its right hand, starts the glow at its centre and fires a CutEventArg;
 * UpdateElement then keeps the glow on the role for mAnimTime seconds. The sword, the glow and the
 * target are each optional, and the event goes out without them. Placement registers the trigger
 * with CutManager and records the resting places that recycling restores.
 */
namespace VL2;

/// <summary>
/// Makes the role swing its sword as it passes: the role may turn to face its target first, a gathering glow
/// follows it, and every listener of the group hears the cut at once.
/// </summary>
public sealed class CutSendTrigger : BaseTriggerBox, IAttack
{
    private const string GatheringName = "Gasathering";

    // How long the glow follows the role when the sword has no clip to time it, in seconds.
    private const float DefaultFollowTime = 3;

    public Data mData = Data.DefaultValue;

    private ClipPlayer? mSwordAnim;
    private ParticleEmitter? mGasatheringEffect;
    private bool mIsPlayGasatheringEffect;
    private float mAnimTime = DefaultFollowTime;
    private float mCurrentTime;

    // The sword and the glow are moved to the role at each cut, and go back to their places in the template.
    private (Vector3 At, Quaternion Turn)? _swordRest, _glowRest;

    public override LevelRecord Record => LevelRecord.OfBson(ref mData);

    /// <summary>
    /// Restore puts the saved sword and glow back paused, and Resume applies the same saved data
    /// again to let them run.
    /// </summary>
    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public Vector3 GetPosition() => Position;

    protected override void OnPlaced()
    {
        mSwordAnim = GetComponentInChildren<ClipPlayer>();
        mGasatheringEffect = Transform.Find(GatheringName)?.GetComponent<ParticleEmitter>();
        // Taken on the first placement that finds the part, before a cut has moved it. Later
        // placements keep that value.
        _swordRest ??= RestOf(mSwordAnim);
        _glowRest ??= RestOf(mGasatheringEffect);
        if (mSwordAnim.Exists())
        {
            HoldAt(mSwordAnim, 0);
            // The glow follows the role for as long as the sword swings. Without a default clip
            // mAnimTime keeps the value it had, which is 3 seconds to begin with.
            if (mSwordAnim.DefaultClip is { } clip)
                mAnimTime = clip.Length;
        }

        mGasatheringEffect.OrNull()?.Stop(clear: true);
        (mIsPlayGasatheringEffect, mCurrentTime) = (false, 0);
        CutManager.SubAttacks(mData.groupID, this);
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        var model = ball.OrNull()?.ballModelObj.OrNull()?.Transform;
        if (model is not null)
        {
            var turn = Quaternion.Identity;
            // The target is picked by its distance from the trigger, but the direction runs from
            // the role's model. One ahead along z wins over a nearer one behind: with targets 5
            // behind and 8 ahead, the role faces the one 8 ahead.
            if (mData.lookFirst && CutManager.GetAttackableByDistanceZ(mData.groupID, Position) is { } target)
                turn = Quaternion.Looking(target.GetPosition() - model.Position, Vector3.Up);
            // Assigned even when there is no target, which clears an earlier turn of the model.
            model.LocalRotation = turn;
        }

        if (ball.OrNull()?.BodyPart?.RoleRightHand is { } hand && hand.Exists() && mSwordAnim.Exists())
        {
            mSwordAnim.Transform.Position = hand.Position;
            // Read after the turn above, so that the sword points the way the role now faces.
            mSwordAnim.Transform.Rotation = model?.Rotation ?? Quaternion.Identity;
            mSwordAnim.Play();
        }

        if (Centre(ball) is { } centre && mGasatheringEffect.Exists())
        {
            mGasatheringEffect.Transform.Position = centre.Position;
            mGasatheringEffect.Play();
            mIsPlayGasatheringEffect = true;
        }

        var cut = CutEventArg.Make(new() { groupID = mData.groupID });
        // Sent whether or not the sword and the glow could be shown, since
        // CutListenForCrownFragment starts its delay from this event.
        Mod.Event.FireNow(this, cut);
    }

    public override void UpdateElement()
    {
        if (!mIsPlayGasatheringEffect)
            return;
        mCurrentTime += Clock.Delta;
        // Ends the following, not the emitter, which OnRecycled stops. With a clip of 1.2 seconds
        // and updates of 0.5, the time runs 0.5, 1.0, 1.5, and the third update is the last to
        // move the glow.
        if (mCurrentTime >= mAnimTime)
            mIsPlayGasatheringEffect = false;
        if (Centre(BaseRole.theBall) is { } centre && mGasatheringEffect.Exists())
            mGasatheringEffect.Transform.Position = centre.Position;
    }

    protected override void OnRecycled()
    {
        CutManager.UnSubAttacks(mData.groupID);
        (mIsPlayGasatheringEffect, mCurrentTime) = (false, 0);
        if (mSwordAnim.Exists())
            HoldAt(mSwordAnim, 0);
        mGasatheringEffect.OrNull()?.Stop(clear: true);
        PutBack(mSwordAnim, _swordRest);
        PutBack(mGasatheringEffect, _glowRest);
    }

    /// <summary>
    /// Places are kept relative to the parent, so they still hold when the trigger is placed
    /// somewhere else.
    /// </summary>
    private static (Vector3, Quaternion)? RestOf(Component? part) =>
        part.Exists() ? (part.Transform.LocalPosition, part.Transform.LocalRotation) : null;

    /// <summary>
    /// A null rest, recorded for a missing part, fails the pattern and nothing is moved.
    /// </summary>
    private static void PutBack(Component? part, (Vector3 At, Quaternion Turn)? rest)
    {
        if (part.Exists() && rest is var (at, turn))
            (part.Transform.LocalPosition, part.Transform.LocalRotation) = (at, turn);
    }

    /// <summary>
    /// Gives null when the role, its body part or the centre is missing, so that callers have a
    /// single test to make before they move the glow.
    /// </summary>
    private static Transform? Centre(BaseRole? ball) =>
        ball.Exists() && ball.BodyPart?.RoleCenter is { } centre && centre.Exists() ? centre : null;

    /// <summary>
    /// The sword and the glow are saved with transforms of their own, because a cut moves them away
    /// to the role. A missing part's transform is saved as null.
    /// </summary>
    private RebirthData Capture() => new()
    {
        trans = Transform.GetTransData(),
        anim = mSwordAnim.GetAnimData(),
        animTrans = mSwordAnim.Exists() ? mSwordAnim.Transform.GetTransData() : null,
        gasathEffect = mGasatheringEffect.GetParticleData(),
        gasathTrans = mGasatheringEffect.Exists() ? mGasatheringEffect.Transform.GetTransData() : null,
        curTime = mCurrentTime,
        IsPlayGasath = mIsPlayGasatheringEffect,
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.trans);
        if (mSwordAnim.Exists())
        {
            mSwordAnim.Transform.SetTransData(saved.animTrans);
            // A sword saved at rest must not keep the pose of a later swing.
            if (saved.anim is not { ifPlaying: true })
                HoldAt(mSwordAnim, 0);
            mSwordAnim.SetAnimData(saved.anim, ProcessState.Pause);
        }

        if (mGasatheringEffect.Exists())
        {
            mGasatheringEffect.Transform.SetTransData(saved.gasathTrans);
            mGasatheringEffect.SetParticleData(saved.gasathEffect, ProcessState.Pause);
        }

        (mIsPlayGasatheringEffect, mCurrentTime) = (saved.IsPlayGasath, saved.curTime);
    }

    private void Resume(RebirthData saved)
    {
        mSwordAnim.SetAnimData(saved.anim, ProcessState.UnPause);
        mGasatheringEffect.SetParticleData(saved.gasathEffect, ProcessState.UnPause);
    }

    public struct Data
    {
        public int groupID;

        /// <summary>Turns the role toward an attackable of the group before the cut.</summary>
        public bool lookFirst;

        public static Data DefaultValue => new() { groupID = 1 };
    }

    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? trans;
        public RD_ElementAnim_DATA? anim;
        public RD_ElementTransform_DATA? animTrans;
        public RD_ElementParticle_DATA? gasathEffect;
        public RD_ElementTransform_DATA? gasathTrans;
        public float curTime;
        public bool IsPlayGasath;
    }
}
