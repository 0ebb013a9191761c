/*
 * Handles the buttons that lead away from the result screen. ChooseWaysOut decides which are
 * shown, and OfferWaysOut slides their row in and then starts the home guide if its tutorial stage
 * is current. Home goes through an advert break when one is due. Both replay buttons meet in
 * Replay, which restarts the run or hands the choice to the out-of-power dialog.
 */
namespace VL2;

// The ways out: home, again from the start, or again from a bought checkpoint.
public sealed partial class ResultForm
{
    private const int LeaveFormPluginAdId = PluginAdId.LeaveResult;
    private const int ReportReplayButton = 1, ReportHomeButton = 2;
    private const float GuidedLeaveDelay = 0.1f;

    /// <summary>
    /// Counts the leaves since the last break. It is static, so the count carries over from one
    /// result screen to the next.
    /// </summary>
    private static WorldCount m_leaveFormTotalTime;

    [Serialized] private Transform m_levelRow = null!, m_levelStart = null!, m_levelEnd = null!;
    [Serialized] private SceneObject m_menuBackBtn = null!, m_replayBtn = null!, m_replayTwoBtn = null!;
    [Serialized] private Text m_checkpointTip = null!;

    private static bool ReplaysFromFirstCheckpoint =>
        Player.PlayerIsHadSpecialStarAbility(StarAbility.CheckpointReplay);

    private static bool IsGuidedHome =>
        TutorialManager.Instance.GetCurrentStageId() == TutorialStageId.STAGE_HOME_MENU;

    public void OnMenuBackBtnClick()
    {
        // A click that beat the guide to this button would leave its stage unfinished.
        if (IsGuidedHome || Mod.UI.IsOpenOrLoading(UIFormId.ScreenPluginsForm))
            return;
        // The count goes up before the test, so the third leave without a break passes 3. When
        // BreakIfDue returns true, going home is left to its callback, which also sets the count
        // back to 0.
        if (!Player.PluginAdController.BreakIfDue(LeaveFormPluginAdId, ++m_leaveFormTotalTime.Value, GoHomeAfterBreak))
            GoHome();
        Track("exit", $"{Result.Progress}");
    }

    public void OnReplayBtnClick()
    {
        // With the ability and a bought-out index of 1 or more, the plain replay starts at the
        // first checkpoint; with index 0 it starts from the beginning.
        var isFirst = Run.BuyOutRebirthIndex > 0 && ReplaysFromFirstCheckpoint;
        Replay(fromCheckpoint: isFirst, isFirst);
        Track("rerun", "");
    }

    public void OnReplayTwoBtnClick()
    {
        // Read before Replay ends the board, so the tracked value is the one at the click.
        var progress = Run.BuyOutRebirthProgress;
        // Until the checkpoint is bought for this level, the click only opens the purchase screen
        // and nothing is replayed or tracked.
        if (Player.GetPlayerLevelData(Result.LevelId).BuyOutRebirth < 1)
        {
            Mod.UI.OpenUIForm(UIFormId.BuyOutRebirthForm, progress);
            return;
        }
        Replay(fromCheckpoint: true, isFirst: false);
        Track("checkpoint", $"{progress}");
    }

    private static void ReportButton(int button) =>
        TelvoUtils.Report_veloria2_games_pageshow(page: 1, button, action: 2, Result.LevelId);

    private static void GoHomeAfterBreak()
    {
        m_leaveFormTotalTime.Value = 0;
        GoHome();
    }

    private static void GoHome()
    {
        Mod.UI.CloseUIForm(UIFormId.ResultForm);
        HomeForm.CurrentSeriesId = IsWon && Level is { NextLevelId: var next } && !Tools.CheckSeriesLock(next)
            ? next
            : Player.LastEndterLevelData.SeriesId;
        Mod.Event.Fire(null, GameExitEventArgs.Make());
        ReportButton(ReportHomeButton);
    }

    private static void Replay(bool fromCheckpoint, bool isFirst)
    {
        Run.TheBoardFinished();
        // Outside the free time, a replay needs something left in RemainBalls. Otherwise the
        // dialog takes over: it reads CurrentLevelId, so that is set first, and the two flags let
        // it resume the same kind of replay once power arrives.
        if (!Player.PlayerRecordData.IsInNoConsumePowerTime() && Result.RemainBalls <= 0)
        {
            TimeOutDialogForm.CurrentLevelId = Result.LevelId;
            Mod.UI.OpenUIForm(UIFormId.TimeOutDialogForm, new TimeOutDialogForm.ShowData
            {
                openFrom = TimeOutOpenFrom.ResultForm,
                isRebirth = fromCheckpoint,
                isFirst = isFirst,
            });
        }
        else if (fromCheckpoint)
            RunScreen.ReplayFromCheckpoint(isFirst, checkFreeBuff: true);
        else
            ReplayFromStart();
        ReportButton(ReportReplayButton);
    }

    private static void ReplayFromStart()
    {
        Mod.UI.CloseUIForm(UIFormId.ResultForm);
        RunScreen.ReplayFromStart();
        Player.CurrentEnterLevelType = LevelEnterType.RESULT;
    }

    private void ChooseWaysOut()
    {
        // With the ability, the plain replay already starts from the first checkpoint.
        var isSameAsReplay = ReplaysFromFirstCheckpoint && Run.BuyOutRebirthIndex < 2;
        // A zero point means that there is no checkpoint to return to. With the ability, index 1
        // hides this button and index 2 shows it, provided the run was not won.
        m_replayTwoBtn.SetActive(!isSameAsReplay && Run.BuyOutRebirthPoint != Vector3.Zero && !IsWon);
        m_checkpointTip.Content = $"({Run.BuyOutRebirthProgress}%)";
        m_replayBtn.SetActive(Result.LevelId != GameCommon.TUTORIAL_LEVEL);
    }

    private void OfferWaysOut() => SlideIn(m_levelRow, m_levelStart, m_levelEnd, GuideHome);

    private void GuideHome()
    {
        if (!IsGuidedHome)
            return;
        var tutorial = new CommonTutorialData();
        tutorial.AddStep(new CommonTutorialStepData
        {
            stepType = TutorialStepType.ONLY_FINGER,
            target = m_menuBackBtn.Transform,
            position = CommonTutorialStepData.PlaceOf(m_menuBackBtn.Transform),
            useViewportAdjustPos = true,
            showContent = true,
            needBlock = true,
            stepAction = () =>
            {
                // The stage has to end before the click is passed on, because OnMenuBackBtnClick
                // returns early while IsGuidedHome holds.
                TutorialManager.Instance.EndCurrentStage();
                CallAfter(GuidedLeaveDelay, OnMenuBackBtnClick);
            },
        });
        BuildinTutorialForm.Form.StartTutorial(tutorial);
    }
}
