/*
 * Restarts its own clock from zero whenever the component is enabled and adds the unscaled frame
 * time to it on every frame. ShowAt derives both the window's scale and the resume button's
 * visibility from that one time. A click on the button resumes the run, announces the event and
 * hides the object.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>The window that demonstrates steering over the paused run. It counts real time.</summary>
public sealed class TutorialVideoController : Component
{
    private const string WindowPath = "UI/FIRST/TutorialUI/window";

    [Serialized] private SceneObject? mResumeButton, mWindow;
    [Serialized] private Camera? mOffscreenCamera;
    [Serialized] private RenderTexture? mRenderTexture;
    [Serialized] private float mShowWindowDuration = 0.25f;

    // Seconds for which the demonstration plays before the player may go on.
    [Serialized] private float mDuration = 4;
    [Serialized] private Vector3 mFrom = Vector3.Zero, mTo = Vector3.One;

    private float mCurrentTime;

    public void OnClickBesumeButton(SceneObject button)
    {
        Mod.Event.FireNow(this, GameResumeEventArgs.Make());
        Mod.Event.Fire(this, OpenTutorialVideoEventArgs.Make());
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        mWindow ??= Transform.Find(WindowPath)?.SceneObject;
        mResumeButton ??= Transform.Find($"{WindowPath}/resumeBtn")?.SceneObject;
        // Assigned, not added, so enabling the window again does not stack a second handler.
        if (mResumeButton is not null)
            EventTriggerListener.Get(mResumeButton).onClick = OnClickBesumeButton;
        mOffscreenCamera?.TargetTexture = mRenderTexture;
        ShowAt(0);
    }

    protected override void OnFrame() => ShowAt(mCurrentTime + Clock.UnscaledDelta);

    /// <summary>
    /// Pairs with OnEnable: the camera draws into the texture only while the window is enabled.
    /// </summary>
    protected override void OnDisable() => mOffscreenCamera?.TargetTexture = null;

    protected override void OnDestroy() => mRenderTexture?.Destroy();

    private void ShowAt(float time)
    {
        mCurrentTime = time;
        mWindow?.Transform.LocalScale = Vector3.Mix(mFrom, mTo, time / mShowWindowDuration);
        // With the default durations the button appears at 0.25 + 4 = 4.25 seconds.
        mResumeButton?.SetActive(time >= mShowWindowDuration + mDuration);
    }
}
