/*
 * Loads a picture, slides a panel in with it, and slides the panel out when the close button is
 * clicked. OnOpen starts the load if it is given TutorialGoalsData; OnPictureLoaded shows the
 * picture and starts the slide. The end of the slide sets m_TweenInFinished, without which
 * OnClickClose does nothing. OnClose stops what is pending and then runs the caller's callback.
 */
namespace VL2;

/// <summary>Announces goals on a panel that slides in, and slides out once the player dismisses it.</summary>
public sealed class TutorialGoalsForm : GUIForm
{
    private const int PictureNumber = 1;
    private const float OutHeight = -1280, OutSeconds = 0.5f, OutDelaySeconds = 0.05f, CloseDelaySeconds = 0.4f;

    [Serialized] private SceneObject m_closeBtn = null!;
    [Serialized] private SceneObject? m_BeforeAdEffect, m_Effect;
    [Serialized] private Image m_BeforeImage = null!;
    [Serialized] private Text? m_BeforeText;
    [Serialized] private TweenPlayer? m_tweenAnimationIn;

    private readonly ScreenWiring _wiring = new();
    private readonly LoadedAssets loadedAsserts = new();
    private TutorialGoalsData? m_goalData;
    private bool m_TweenInFinished, m_isRelease;

    public bool TweenInFinished => m_TweenInFinished;

    public Text? Caption => m_BeforeText;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        SceneObject.SetActive(true);
        m_BeforeImage.SetShown(false);
        m_isRelease = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SceneObject.SetActive(true);
        if (userData is not TutorialGoalsData data)
        {
            // Without goal data there is no callback to run, so the old data is dropped and the
            // screen closes before anything is wired or loaded.
            m_goalData = null;
            CloseForm(playOutAnimaion: false);
            return;
        }
        m_goalData = data;
        _wiring.OnClick(m_closeBtn, OnClickClose);
        // Reset at each opening, so clicks are ignored until this opening's slide has ended.
        m_TweenInFinished = false;
        loadedAsserts.LoadSprite(AssetUtility.GetUISpriteAsset($"pluginAd_{PictureNumber}"), OnPictureLoaded);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        StopRoutines();
        CancelCalls();
        m_tweenAnimationIn?.Pause();
        // The callback is taken out and the field cleared before the call, so a callback that
        // opens this screen again does not have its new data wiped afterwards.
        var ended = m_goalData?.EndCallBack;
        m_goalData = null;
        ended?.Invoke();
    }

    protected override void OnUnload()
    {
        loadedAsserts.Release();
        m_isRelease = true;
    }

    /// <summary>Closes the screen, after the panel's way out when <paramref name="playOutAnimaion"/> is set.</summary>
    public void CloseForm(bool playOutAnimaion)
    {
        if (playOutAnimaion)
            CallAfter(CloseDelaySeconds, () => Mod.UI.CloseUIForm(UIFormId.TutorialGoalsForm));
        else
            Mod.UI.CloseUIForm(UIFormId.TutorialGoalsForm);
    }

    private void OnPictureLoaded(Sprite picture)
    {
        // A load can end after the screen was unloaded, when the picture must no longer be
        // touched.
        if (m_isRelease)
            return;
        m_BeforeImage.Sprite = picture;
        m_BeforeImage.SetShown(true);
        if (m_tweenAnimationIn is not { } slideIn)
            return;
        // Set before the slide starts, so that its end cannot be missed.
        slideIn.Tween.OnComplete(() =>
        {
            m_TweenInFinished = true;
            m_Effect?.SetActive(true);
        });
        slideIn.Restart();
        slideIn.PlayForward();
    }

    private void OnClickClose()
    {
        if (!m_TweenInFinished)
            return;
        if (m_BeforeAdEffect is not { } panel)
            return;
        // Only the height changes: the panel keeps its X and Z and leaves downwards. The screen
        // closes after the delay and the slide, 0.05 + 0.5 = 0.55 seconds.
        var at = panel.Transform.LocalPosition;
        panel.Transform.TweenLocalPosition(at with { Y = OutHeight }, OutSeconds)
            .WithDelay(OutDelaySeconds)
            .OnComplete(() => Mod.UI.CloseUIForm(UIFormId.TutorialGoalsForm));
    }
}

/// <summary>What the goals screen is opened with.</summary>
public sealed class TutorialGoalsData
{
    /// <summary>Runs when the screen closes.</summary>
    public Action? EndCallBack;
}
