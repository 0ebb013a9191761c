/*
 * Reacts to the run's state changes and, in between, keeps the fairy beside the role frame by
 * frame. OnSwitchState hides the fairy, starts its entrance or plays its closing animation, while
 * OnUpdateState moves it and sets off a random flourish about every five seconds. The two share
 * mIsWaitPlayStarRunAnim, which holds the flourishes back until the entrance has played, and
 * mCurrentRunTime, which counts towards the next one.
 */
namespace VL2;

/// <summary>The fairy: it trails the role, leaning into its turns, and cheers or mourns at the end of a run.</summary>
public sealed partial class FairyOther : BaseFairy
{
    public const string ANIMSHOW = "Show";
    public const string ANIMSUCCESS = "Success";
    public const string ANIMFAILURE = "Failure";
    public const string ANIMJUMP = "Jump";

    // Degrees for each unit by which the fairy lags sideways.
    private const float mRotationZSpeed = 50;
    private const float mRotationYSpeed = 30;
    /// <summary>
    /// Roll reaches this limit at a lag of 1.2 units (1.2 * 50 = 60); the yaw has no limit.
    /// </summary>
    private const float MaxLean = 60;

    /// <summary>Seconds between the flourishes of its flight.</summary>
    private const float mRangeRunTime = 5;

    private static readonly string[] ANIMRUNS = ["Run01", "Run02", "Run03"];

    /// <summary>Its place, in the role's space.</summary>
    private static readonly Vector3 mTargetPosition = new(-0.8f, 0.7f, -0.37f);

    private static readonly Vector3 mFollowSpeed = new(6, 6, 20);

    private StateAnimator? mAnimator;
    private float mCurrentRunTime;
    private bool mIsWaitPlayStarRunAnim;

    protected override void OnInst()
    {
        mAnimator = Transform.Find("model")?.GetComponent<StateAnimator>();
        FindSkillRig();
    }

    protected override void OnSwitchState()
    {
        Log.Info($"OnSwitchState---->{mState}");
        switch (mState)
        {
            case FairyState.Ready or FairyState.RebirthReady:
                // The waiting routine keeps running here, and finds the flag down when its delay
                // ends.
                mIsWaitPlayStarRunAnim = false;
                mAnimator?.SceneObject.SetActive(false);
                mSkillParentObj?.SetActive(false);
                break;
            case FairyState.StartRun:
                (mCurrentRunTime, mIsWaitPlayStarRunAnim) = (0, true);
                // An earlier wait left running would find the flag raised again and bring the
                // fairy in before the new delay is over.
                StopRoutines();
                StartRoutine(WaitStartRunAnim(GameController.Instance?.StartInfo.m_fairyStartRunDelay ?? 0));
                break;
            case FairyState.Failure:
                mAnimator?.Play(ANIMFAILURE, 0);
                break;
            case FairyState.Success:
                mAnimator?.Play(ANIMSUCCESS, 0);
                break;
            case FairyState.RebirthStartRun:
                OnStartRunAnim();
                break;
        }
    }

    protected override void OnUpdateState()
    {
        if (BaseRole.theBall is not { } role || mState is FairyState.Ready or FairyState.RebirthReady)
            return;
        Follow(role.Transform.ToWorldPoint(mTargetPosition));
        // The fairy has already moved by now, so waiting for the entrance or the end of a run
        // stops the flourishes but not the following.
        if (mAnimator is null || mIsWaitPlayStarRunAnim || mState is FairyState.Failure or FairyState.Success)
            return;
        mCurrentRunTime += Clock.Delta;
        if (mCurrentRunTime < mRangeRunTime)
            return;
        mAnimator.SetTrigger(RangeRunAnim());
        mCurrentRunTime = 0;
    }

    private static string RangeRunAnim() => ANIMRUNS[Rng.Range(0, ANIMRUNS.Length)];

    private void Follow(Vector3 target)
    {
        Transform.EaseTowards(target, mFollowSpeed);
        // Measured after the easing step, so this is the distance still to go: 0.5 units to the
        // right gives a yaw of 15 degrees and a roll of -25.
        var lag = target.X - Transform.Position.X;
        Transform.Angles = new(0, lag * mRotationYSpeed, Scalar.Clamp(-lag * mRotationZSpeed, -MaxLean, MaxLean));
    }

    private IEnumerator WaitStartRunAnim(float seconds)
    {
        yield return Wait.Seconds(seconds);

        // A restart during the wait has called the entrance off.
        if (mIsWaitPlayStarRunAnim)
            OnStartRunAnim();
        mIsWaitPlayStarRunAnim = false;
    }

    private void OnStartRunAnim()
    {
        mCurrentRunTime = 0;
        mAnimator?.SceneObject.SetActive(true);
        mAnimator?.Play(ANIMSHOW, 0);
    }
}
