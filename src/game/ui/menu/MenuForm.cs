/*
 * Handles the clicks on the three tabs and the back button, and decides which side screen may stay
 * open. A click on a side tab notes it in m_tempIndex, opens its screen and closes the other;
 * OnOpenFormSuccess then closes a screen that arrives after the player has moved on. The start tab
 * hides an open side screen, waits a moment and hands over to EducationDisplayDirector for the
 * level choice. SetState plays the slides and blocks the tabs while levels are chosen. OnClose
 * takes back what OnOpen has set up.
 */
namespace VL2;

public enum MenuFormState { Education = 0, SelectLevel = 1 }

/// <summary>The home scene's tab bar, which opens the home screen and the shop along with itself.</summary>
public sealed partial class MenuForm : GUIForm
{
    /// <summary>
    /// These are positions in tabButtonList. Position 1 is the start tab, which has no side screen
    /// of its own.
    /// </summary>
    private const int NoTab = -1, InstrumentsTab = 0, UpgradeTab = 2;

    // Lets a side screen get out of the way before the camera leaves.
    private const float SideScreenHeadStart = 0.15f;

    public TweenPlayer m_tweenAnimationTab = null!, m_tweenAnimationBack = null!;
    public Button MusicBtn = null!, PlayerUpgradeBtn = null!;

    private static readonly UIFormId[] tabFormList = [UIFormId.HomeForm, UIFormId.ShopForm];
    private static WorldLocal<MenuForm> s_form;

    [Serialized] private SceneObject m_musical = null!, m_start = null!, m_upgrade = null!;

    private SceneObject[] tabButtonList = [];

    // Kept for a tab bar that switches between its screens; this one always shows the home screen.
    private int currentIndex;

    // One flag for each tab button; nothing raises them yet.
    private readonly int[] openFlag = new int[3];
    /// <summary>
    /// With NoTab, neither side screen may stay when it finishes opening.
    /// </summary>
    private int m_tempIndex = NoTab;

    public static MenuForm? Form => s_form.Value;

    public UIFormId CurrentOpenFormId => tabFormList[currentIndex];

    public MenuFormState State { get; set; }

    /// <summary>The tab whose side screen was last asked for; any other side screen is closed as it opens.</summary>
    public int TempIndex
    {
        set => m_tempIndex = value;
    }

    // The tabs take a moment to slide away, and a side screen opened meanwhile would lie over the level choice.
    private bool HasLeftStage => State == MenuFormState.SelectLevel || HasWaitingCall(GoToLevelChoice);

    /// <summary>
    /// The state is stored first, so HasLeftStage refuses tab clicks from the moment the slides
    /// start. Both slides run in the same direction, which makes the bar and the back button swap
    /// places.
    /// </summary>
    public void SetState(MenuFormState state)
    {
        State = state;
        foreach (var slide in (ReadOnlySpan<TweenPlayer>)[m_tweenAnimationTab, m_tweenAnimationBack])
        {
            if (state == MenuFormState.SelectLevel)
                slide.PlayForward();
            else if (state == MenuFormState.Education)
                slide.PlayBackward();
        }
    }

    public void OnMusicalBtnClick() =>
        OpenSideScreen(InstrumentsTab, UIFormId.MusicalInstrumentForm, other: UIFormId.PlayerUpgradeForm);

    /// <summary>
    /// Also called by PlayerInfoInspector when the player's icon is clicked.
    /// </summary>
    public void OnUpgradeBtnClick() =>
        OpenSideScreen(UpgradeTab, UIFormId.PlayerUpgradeForm, other: UIFormId.MusicalInstrumentForm);

    /// <summary>
    /// Opens nothing: it just logs an object whose name matches no tab. The clicks are acted on by
    /// the handlers added in OnInit.
    /// </summary>
    public void OnTabItemClickHandler(SceneObject obj)
    {
        if (!tabButtonList.Any(tab => tab.Name == obj.Name))
            Log.Error($"index == -1 is occurce error click object name:{obj.Name}");
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        tabButtonList = [m_musical, m_start, m_upgrade];
        m_musical.AddClick(Temp0);
        m_start.AddClick(Temp1);
        m_upgrade.AddClick(Temp2);
        m_tweenAnimationBack.AddClick(Temp3);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitTweenParam();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Set before the tab screens are opened, so that they can already find the bar through
        // Form.
        s_form.Value = this;
        foreach (var tab in tabFormList)
            Mod.UI.OpenUIForm(tab);
        Player.PlayerRecordData.AddOpenMenuFormCount();
        InitTweenParam();
        CheckRedPoints();
        // Both subscriptions need their counterpart in OnClose, or a closed bar would go on
        // answering events.
        Mod.Event.Subscribe(TrigerTutorialStepEventArgs.EventId, OnTutorialTrigerHandler);
        Mod.Event.Subscribe(UIMod.OpenSuccessEventArgs.EventId, OnOpenFormSuccess);
        m_tempIndex = NoTab;
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        // Drops a waiting GoToLevelChoice, which could otherwise still move the camera after the
        // bar has closed.
        CancelCalls();
        foreach (var tab in tabFormList)
            Mod.UI.CloseUIForm(tab);
        currentIndex = 0;
        Array.Clear(openFlag);
        Mod.Event.Unsubscribe(TrigerTutorialStepEventArgs.EventId, OnTutorialTrigerHandler);
        Mod.Event.Unsubscribe(UIMod.OpenSuccessEventArgs.EventId, OnOpenFormSuccess);
        s_form.Value = null;
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        // A click on a button that is switched off goes to the tab around it, which hides the screen.
        MusicBtn.Interactable = MusicInstrumentForm.m_Instance is null;
        PlayerUpgradeBtn.Interactable = PlayerUpgradeForm.m_Instance is null;
        TickRedPoints();
    }

    /// <summary>
    /// Leaves a missing screen alone, and also one whose IfOpenForm is not true.
    /// </summary>
    private static void HideIfSettled(SideScreen? screen)
    {
        if (screen is { IfOpenForm: true })
            screen.HideForm();
    }

    /// <summary>
    /// HasLeftStage looks for this very method among the waiting calls. Pass it to CallAfter
    /// directly, since a lambda around it would be a different delegate and the wait would go
    /// unnoticed.
    /// </summary>
    private static void GoToLevelChoice() => EducationDisplayDirector.Instance?.OnSelectLevel();

    private static void Temp0(SceneObject tab) => HideIfSettled(MusicInstrumentForm.m_Instance);

    /// <summary>
    /// Leaves for the level choice, at once or after SideScreenHeadStart if a side screen has to go
    /// first. During that wait HasLeftStage is true, so a second click does nothing.
    /// </summary>
    private void Temp1(SceneObject tab)
    {
        if (HasLeftStage)
            return;
        // Cleared first, so that a side screen still loading is closed by OnOpenFormSuccess when
        // it arrives.
        m_tempIndex = NoTab;
        if (((SideScreen?)MusicInstrumentForm.m_Instance ?? PlayerUpgradeForm.m_Instance) is { } sideScreen)
        {
            sideScreen.HideForm();
            CallAfter(SideScreenHeadStart, GoToLevelChoice);
        }
        else
        {
            GoToLevelChoice();
        }
    }

    private static void Temp2(SceneObject tab)
    {
        HideIfSettled(MusicInstrumentForm.m_Instance);
        HideIfSettled(PlayerUpgradeForm.m_Instance);
    }

    /// <summary>
    /// The back button is ignored in these two tutorial stages, so the player cannot walk out of
    /// the guided steps.
    /// </summary>
    private void Temp3(SceneObject back)
    {
        var isGuided = TutorialManager.Instance.GetCurrentStageId()
            is TutorialStageId.STAGE_HOME_MENU or TutorialStageId.STAGE_NEXT_LEVEL;
        if (!isGuided)
            EducationDisplayDirector.Instance?.OnSelectLevelBack();
    }

    private void OpenSideScreen(int tab, UIFormId screen, UIFormId other)
    {
        if (HasLeftStage)
            return;
        // Must be set before the screen is opened, because OnOpenFormSuccess compares against it
        // and would close the screen under the old value.
        m_tempIndex = tab;
        Mod.UI.OpenUIForm(screen, hidden: true);
        Mod.UI.CloseUIForm(other);
    }

    /// <summary>
    /// Closes a side screen that is no longer wanted. If the instruments tab is clicked and then
    /// the start tab while the screen loads, m_tempIndex is -1 on its arrival, not 0, and the
    /// screen is closed. Other forms pass through untouched.
    /// </summary>
    private void OnOpenFormSuccess(object? sender, EventArgs e)
    {
        var opened = (e as UIMod.OpenSuccessEventArgs)?.UIForm.Logic;
        if (opened is MusicInstrumentForm && m_tempIndex != InstrumentsTab)
            Mod.UI.CloseUIForm(UIFormId.MusicalInstrumentForm);
        else if (opened is PlayerUpgradeForm && m_tempIndex != UpgradeTab)
            Mod.UI.CloseUIForm(UIFormId.PlayerUpgradeForm);
    }

    /// <summary>Makes the tab bar and the back button trade heights when their slides play.</summary>
    private void InitTweenParam()
    {
        m_tweenAnimationTab.To = new(0, m_tweenAnimationBack.Transform.LocalPosition.Y, 0);
        m_tweenAnimationBack.To = new(0, m_tweenAnimationTab.Transform.LocalPosition.Y, 0);
        m_tweenAnimationTab.Rebuild();
        m_tweenAnimationBack.Rebuild();
    }

    private void OnTutorialTrigerHandler(object? sender, EventArgs e)
    {
        // Both the step and the current stage must match; the event alone does not start the
        // guide.
        if (e is not TrigerTutorialStepEventArgs { StageStepId: TutorialStepId.STAGE_HOME_MENU_STEP_1 }
            || TutorialManager.Instance.GetCurrentStageId() != TutorialStageId.STAGE_HOME_MENU)
            return;
        var guide = new CommonTutorialData();
        guide.AddStep(new()
        {
            stepType = TutorialStepType.CONTENT_AND_FINGER,
            tutorialContent = Mod.Localization.GetInfoById(TextId.PointAtStartTab),
            target = m_start.Transform,
            position = CommonTutorialStepData.PlaceOf(m_start.Transform),
            showContent = true,
            needBlock = true,
            stepAction = OnGuidedStart,
        });
        BuildinTutorialForm.Form.StartTutorial(guide);
    }

    /// <summary>
    /// Does what a click on the start tab does, by calling the same handler, and then fires the
    /// event for the tutorial's next step.
    /// </summary>
    private void OnGuidedStart()
    {
        TutorialManager.Instance.ShowUIGroup(0);
        Temp1(m_start);
        Mod.Event.Fire(
            this,
            TrigerTutorialStepEventArgs.Make(TutorialStepId.STAGE_HOME_MENU_STEP_2));
    }
}
