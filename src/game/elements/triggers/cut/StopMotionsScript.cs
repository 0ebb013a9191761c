/*
 * Flies a streak, strikes and fades the mark, one step for each OnUpdate. OnInitialized must come
 * first, then the setters for the flight, the fade and the target, then Play. While mIsPlaying
 * holds the streak flies; on arrival the target is struck and mIsPlayingAlpha takes over until the
 * mark has gone. ContinuousCutSendTrigger reads these two flags to decide when the chain moves on.
 */
namespace VL2;

/// <summary>One flash of a chained cut: a streak that flies to its target, strikes it and leaves a fading mark.</summary>
public sealed class StopMotionsScript
{
    private const string AlphaName = "_Alpha";

    private SceneObject? mTarget;
    private Transform? mModel;
    private Renderer[] mRenderers = [];
    private Trail? mTrail;
    private ParticleEmitter? mEffect;
    private Vector3 mFrom, mTo;
    private float mTime, mAlphaTime, mCurTime, mCurAlphaTime;
    private EaseType mEaseType;
    private IContinuousAttackable? mAttackable;

    public bool mIsPlaying { get; private set; }

    public bool mIsShowModel { get; private set; }

    public bool mIsPlayingAlpha { get; private set; }

    public void OnInitialized(SceneObject target)
    {
        mTarget = target;
        mModel = target.Transform.Find("model");
        mRenderers = mModel?.GetComponentsInChildren<Renderer>() ?? [];
        // The trail is the one part that must exist, since Play and Fly use it unchecked; the
        // model and the effect may be missing.
        mTrail = target.Transform.Find("trail")?.GetComponent<Trail>()
            ?? throw new InvalidOperationException($"{target.Name} has no trail to fly with");
        mEffect = target.Transform.Find("effect")?.GetComponentInChildren<ParticleEmitter>();
        SetModelAlpha(0);
        mEffect.OrNull()?.Stop(clear: true);
        mTrail.Clear();
    }

    public void SetMoveData(Vector3 from, Vector3 to, float time, EaseType easeType) =>
        (mFrom, mTo, mTime, mEaseType) = (from, to, time, easeType);

    public void SetAlphaData(float time) => mAlphaTime = time;

    public void SetAttackable(IContinuousAttackable? attackable) => mAttackable = attackable;

    public void Play()
    {
        // The mark waits at the target unseen, so that raising its alpha is enough to show it.
        if (mModel.Exists())
            mModel.Position = mTo;
        SetModelAlpha(0);
        mTrail!.Clear();
        mTrail.Enabled = true;
        mTrail.Transform.Position = mFrom;
        if (mEffect.Exists())
        {
            mEffect.Play();
            mEffect.Transform.Position = mFrom;
        }

        (mCurTime, mCurAlphaTime) = (0, 0);
        (mIsPlaying, mIsShowModel, mIsPlayingAlpha) = (true, false, false);
    }

    public void OnUpdate()
    {
        if (mIsPlaying)
            Fly();
        else if (mIsPlayingAlpha)
            Fade();
    }

    /// <summary>
    /// Ends a flight or a fade without a strike. The model, trail and effect are not touched here.
    /// </summary>
    public void OnRefresh()
    {
        (mCurTime, mCurAlphaTime) = (0, 0);
        (mIsPlaying, mIsShowModel, mIsPlayingAlpha) = (false, false, false);
    }

    public void SetModelAlpha(float alpha)
    {
        foreach (var renderer in mRenderers)
            MaterialTool.SetMaterialFloat(renderer, AlphaName, alpha);
    }

    private void Fly()
    {
        mCurTime += Clock.Delta;
        // Tests where the previous update left the streak, so the mark can show before the strike.
        // When a flight is too quick to pass this test, Fade brings the mark up.
        if (mTrail!.Transform.Position.Near(mTo) && !mIsShowModel)
        {
            SetModelAlpha(1);
            mIsShowModel = true;
        }

        // At 0.15 seconds of 0.3, t is 0.5. The cap stops a long last step from running past the
        // end, and a time of zero arrives at once instead of dividing by zero.
        float t = mTime > 0 ? MathF.Min(mCurTime / mTime, 1) : 1;
        var at = Easing.EasingVector3(t, mFrom, mTo, 1, mEaseType);
        mTrail.Transform.Position = at;
        if (mEffect.Exists())
            mEffect.Transform.Position = at;
        if (mCurTime < mTime)
            return;
        // The flag falls right after this call, so one Play strikes once.
        mAttackable?.OnBeCut();
        (mIsPlaying, mIsPlayingAlpha) = (false, true);
    }

    private void Fade()
    {
        mCurAlphaTime += Clock.Delta;
        float a = mAlphaTime > 0 ? mCurAlphaTime / mAlphaTime : 1;
        // A quarter of a second into a fade of one second the alpha is 0.75. A fade time of zero
        // clears the mark on the first step.
        SetModelAlpha(a >= 1 ? 0 : 1 - a);
        if (a < 1)
            return;
        mEffect.OrNull()?.Stop(clear: true);
        mIsPlayingAlpha = false;
    }
}
