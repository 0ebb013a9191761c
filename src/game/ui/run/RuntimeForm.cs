/*
 * Keeps the display in step with the run through events subscribed in OnOpen and dropped in
 * OnClose. Progress events write the percentage and reveal the panels, gained drops rewrite the
 * diamond or crown count, and the pause form's opening and closing hide and show the pause button.
 * The maxima and the tutorial flag are read once per opening, so a new level's values appear only
 * after the form is opened again.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>The display over a run: its progress, what has been collected, and the pause button.</summary>
public sealed class RuntimeForm : GUIForm
{
    /// <summary>
    /// The alert rises to this local height over this many seconds.
    /// </summary>
    private const float AlertHeight = 100, AlertSeconds = 2.5f;

    // Made once, so that showing the progress allocates nothing.
    private static readonly string[] progressPecentTexts =
        [.. Enumerable.Range(0, PlayerLocalLevelData.FullProgress + 1).Select(percent => $"{percent}%")];

    [Serialized] private SceneObject pauseBtn = null!, m_content = null!, goodsContent = null!;
    [Serialized] private Text progressTxt = null!, diamondTxt = null!, crownTxt = null!, tryAlertTxt = null!;

    private readonly ScreenWiring _wiring = new();
    private int mMaxDiamondNum, mMaxCrownNum;
    private bool mIsCollectFinished, mIsTutorialLevel;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        pauseBtn.SetActive(Tools.IsCanOperateBackToMenu());
        // The two offsets add up to 50 - 45 = 5 units, applied only on screens that need adapting.
        LowerOnTallScreen(goodsContent, BelowNotch + AboveHomeBar);
        tryAlertTxt.Content = Localised.Text(TextId.TrialOver);
        HideAll();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _wiring.OnClick(pauseBtn, PauseBtnClickHandler);
        _wiring.On<ProgressEventArgs>(SetProgressText);
        _wiring.On<GainedDropEventArgs>(HandlerGainedDrop);
        _wiring.On<TryLevelEndEventArgs>(StarAlertTryEnd);
        _wiring.On<UIFormOpenEvent>(opened => ShowPauseButton(opened.UIFormId, false));
        _wiring.On<UIFormCloseEvent>(closed => ShowPauseButton(closed.UIFormId, true));
        // Taken when start is pressed and kept from then on, so finishing the collection in
        // mid-run does not hide the goods panel.
        _wiring.On<ClickGameStartButtonEventArgs>(() => mIsCollectFinished = Run.IsCollectFinished());
        // The maxima come before the two Show calls, which print them after the slash.
        mMaxDiamondNum = ResultPageDataModule.Current.MaxDiamondNum;
        mMaxCrownNum = ResultPageDataModule.Current.MaxCrownNum;
        ShowDiamonds();
        ShowCrowns();
        mIsTutorialLevel = LevelId == GameCommon.TUTORIAL_LEVEL;
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        // Clears the old texts and panels, so the next opening shows no percentage until its first
        // progress event.
        HideAll();
    }

    /// <summary>
    /// Pausing only hides the object; the subscriptions stay until OnClose.
    /// </summary>
    protected override void OnPause() => SceneObject.SetActive(false);

    protected override void OnResume() => SceneObject.SetActive(true);

    private void HideAll()
    {
        progressTxt.Content = diamondTxt.Content = crownTxt.Content = "";
        tryAlertTxt.SetShown(false);
        m_content.SetActive(false);
        goodsContent.SetActive(false);
    }

    private void ShowPauseButton(UIFormId changed, bool shown)
    {
        if (changed == UIFormId.PauseForm)
            pauseBtn.SetActive(shown);
    }

    /// <summary>
    /// On the tutorial level this returns before the panels are activated, so they stay hidden as
    /// HideAll left them.
    /// </summary>
    private void SetProgressText()
    {
        if (mIsTutorialLevel)
            return;
        // A percentage restored from a damaged save point can lie outside the texts.
        var percent = Math.Clamp(Run.ProgressPercentage, 0, progressPecentTexts.Length - 1);
        // The index is the percentage itself: 42 picks "42%", and a restored -5 is clamped to
        // "0%".
        progressTxt.Content = progressPecentTexts[percent];
        m_content.SetActive(true);
        goodsContent.SetActive(!mIsCollectFinished);
    }

    /// <summary>
    /// Drops of other types change neither count.
    /// </summary>
    private void HandlerGainedDrop(GainedDropEventArgs gained)
    {
        if (gained.m_dropData.m_type == DropType.CROWN)
            ShowCrowns();
        else if (gained.m_dropData.m_type == DropType.DIAMOND)
            ShowDiamonds();
    }

    private void ShowDiamonds() => diamondTxt.Content = $"{Run.CurrentDiamondCollectCount}/{mMaxDiamondNum}";

    private void ShowCrowns() => crownTxt.Content = $"{Run.CurrentCrownCollectCount}/{mMaxCrownNum}";

    /// <summary>
    /// Only asks for the pause, through an event; the form itself is opened by
    /// RunScreenOpener.Paused. In other states, or without a game controller, the press does
    /// nothing.
    /// </summary>
    private void PauseBtnClickHandler()
    {
        if (GameState is GAMESTATE.StartAnim or GAMESTATE.Cutscene or GAMESTATE.Runing
            or GAMESTATE.OriginRebirthReset or GAMESTATE.Load or GAMESTATE.Exit)
            Mod.Event.Fire(this, GamePauseEventArgs.Make(true));
    }

    private void StarAlertTryEnd()
    {
        tryAlertTxt.SetShown(true);
        tryAlertTxt.Transform.TweenLocalY(AlertHeight, AlertSeconds).OnComplete(() =>
        {
            tryAlertTxt.SetShown(false);
            // Back to the start of the rise, so that a later alert does not begin at the height
            // where this one ended.
            tryAlertTxt.Transform.LocalPosition = Vector3.Zero;
        });
    }
}
