/*
 * Turns guide events into a tip, a mask, an arrow and praise, and reports presses and releases to
 * the screen given to Init. Init comes before Open, which subscribes to the events; Reset ends the
 * subscription. OnGuide sends each index to Show, to OpenLesson or to the screen's EndHand.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Shows the tips that guide boxes call for, and tells its screen when the pointer is held.</summary>
public sealed class TipStartController : Component, IPressHandler
{
    private const string ArrowClip = "anim_XS_Arrow";
    private const string LessonName = "Tutorial";
    private const float MaskSeconds = 0.3f, PraiseSeconds = 0.5f;
    private const float PraiseScale = 1.6f, HiddenPraiseScale = 0.1f;

    [Serialized] private Text m_tipContent = null!;
    [Serialized] private Image m_upMask = null!, m_Cool = null!;
    [Serialized] private SceneObject m_Arrow = null!;
    [Serialized] private ClipPlayer m_arrowAnimation = null!;
    [Serialized] private float m_MaskFade = 1;

    private readonly ScreenWiring _wiring = new();
    private ITutorialHandOperate? m_tutorialManager;
    private SceneObject? m_tutorialUI;

    /// <summary>The sign by which the arrow, drawn to the left, is scaled.</summary>
    private enum Arrow { None = 0, Left = 1, Right = -1 }

    /// <summary>
    /// Set before the screen is told, so it is up to date inside OnHanderDown and OnHandUp.
    /// TutorialGameStartManager reads it in each tick of a run instead of using those calls.
    /// </summary>
    public bool PressDown { get; private set; }

    public void Init(ITutorialHandOperate tutorialManager)
    {
        m_tutorialManager = tutorialManager;
        m_Arrow.SetActive(false);
        // The search includes inactive objects because the lesson may be hidden until OpenLesson
        // shows it. If none bears the name, the field is null and OpenLesson does nothing.
        m_tutorialUI = Scenes.FindAll<TutorialVideoController>(includeInactive: true)
            .FirstOrDefault(lesson => lesson.Name == LessonName)?.SceneObject;
    }

    public void Open() => _wiring.On<GuideUiEventArgs>(OnGuide);

    public void Reset() => _wiring.Clear();

    public void OnPress(PointerEvent pointer)
    {
        PressDown = true;
        m_tutorialManager?.OnHanderDown();
    }

    public void OnRelease(PointerEvent pointer)
    {
        PressDown = false;
        m_tutorialManager?.OnHandUp();
    }

    private void OnGuide(GuideUiEventArgs guide)
    {
        switch (guide.GuideUiIndex)
        {
            case GameCommon.TUTORIAL_LEFT_SLIDE:
                Show(Arrow.Left, Localised.Text(TextId.SteerLeft));
                break;
            case GameCommon.TUTORIAL_RIGHT_SLIDE:
                Show(Arrow.Right, Localised.Text(TextId.SteerRight));
                break;
            case GameCommon.TUTORIAL_LEFT_JUMP:
                Show(Arrow.Left, Localised.Text(TextId.JumpLeft));
                break;
            case GameCommon.TUTORIAL_RIGHT_JUMP:
                Show(Arrow.Right, Localised.Text(TextId.JumpRight));
                break;
            case GameCommon.TUTORIAL_OPERATE_SUCCESS:
                // Praise clears the tip and the arrow but keeps the mask, which a later
                // TUTORIAL_HIDE_TIP fades out.
                Show(Arrow.None, praise: true);
                break;
            case GameCommon.TUTORIAL_HIDE_TIP:
                Show(Arrow.None);
                break;
            case GameCommon.TUTORIAL_SHOW_VIDEO:
                // The tip is cleared first, so that none is left showing beside the lesson.
                Show(Arrow.None);
                OpenLesson();
                break;
            case GameCommon.TUTORIAL_END:
                m_tutorialManager?.EndHand();
                break;
        }
    }

    /// <summary>
    /// Each call sets every part, so a new tip replaces the last one whatever it showed. Praise
    /// fades the mask to m_MaskFade in 0.3 seconds and grows m_Cool to 1.6 in 0.5; a call with
    /// neither arrow nor praise fades both out and shrinks m_Cool to 0.1.
    /// </summary>
    private void Show(Arrow arrow, string tip = "", bool praise = false)
    {
        m_tipContent.Content = tip;
        m_upMask.TweenAlpha(praise || arrow != Arrow.None ? m_MaskFade : 0, MaskSeconds);
        m_Cool.TweenAlpha(praise ? 1 : 0, PraiseSeconds);
        m_Cool.Transform.TweenScale(new Vector3(praise ? PraiseScale : HiddenPraiseScale), PraiseSeconds);
        m_Arrow.SetActive(arrow != Arrow.None);
        if (arrow == Arrow.None)
            return;
        // Left is 1 and keeps the arrow as drawn; Right is -1 and mirrors it along X. None is 0
        // and would flatten it, hence the return above.
        m_Arrow.Transform.LocalScale = new((int)arrow, 1, 1);
        // Stopped before it is played, since a new tip may come while the last one's arrow still
        // moves.
        m_arrowAnimation.Stop();
        m_arrowAnimation.Play(ArrowClip);
    }

    private void OpenLesson()
    {
        // Only the window's button ends this pause.
        if (RecordOriginRebirthManager.m_isCanRecord || !m_tutorialUI.Exists())
            return;
        m_tutorialUI.SetActive(true);
        // A run that is already paused needs no second pause event, just its pause screen out of
        // the way of the lesson.
        if (GameState == GAMESTATE.Pause)
            Mod.UI.CloseUIForm(UIFormId.PauseForm);
        else
            Mod.Event.Fire(this, GamePauseEventArgs.Make(false));
    }
}
