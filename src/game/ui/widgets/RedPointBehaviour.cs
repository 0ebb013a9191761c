namespace VL2;

/// <summary>A dot that shows while a check, which its screen supplies, finds something to attend to.</summary>
public sealed class RedPointBehaviour : Component
{
    public delegate bool IsNeedHandler();

    public SceneObject? mTarget;
    public Text? mText;

    /// <summary>Seconds between two checks.</summary>
    public float mDuration = 1;

    public bool mTimeScale = true;
    [NonSerialized] public IsNeedHandler? mIsNeedHandler;

    private float mTime;

    public bool mCurrentState { get; private set; }

    public void OnRefresh()
    {
        mCurrentState = mIsNeedHandler?.Invoke() ?? false;
        mTarget.OrNull()?.SetActive(mCurrentState);
    }

    public void SetRedPointTxt(string? info) => mText?.Content = info;

    protected override void OnStart() => OnRefresh();

    protected override void OnFrame()
    {
        if (!mTarget.Exists() || mIsNeedHandler is null)
            return;
        mTime += mTimeScale ? Clock.Delta : Clock.UnscaledDelta;
        if (mTime < mDuration)
            return;
        OnRefresh();
        mTime = 0;
    }
}
