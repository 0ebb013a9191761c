/*
 * Ends a run in one of three ways. A win closes the run, sets the progress to full, stores it, and
 * leaves a routine to wait out the end animation before the result screen. A final failure stores
 * what was reached and goes on without that wait. Leaving switches the state to Exit and clears
 * away what the run held. SaveProgress has to run before ReportRun, because it may cap the gains
 * that the report reads.
 */
namespace VL2;

// Winning, giving up and leaving, and what of a run reaches the player's data.
public sealed partial class GameController
{
    private bool m_isFirstLevelStagePlugin;

    public void GameWin()
    {
        // OnGameOver makes the same call, so the number grows with failures that end a run as well
        // as with wins.
        Player.AddPlayerFinishLevelNum(1);
        StartRoutine(SuccessAnimEnd());
    }

    /// <summary>Asks for the way home. The scene switch then calls <see cref="OnExitGame"/>.</summary>
    public void ExitGame()
    {
        // With the state at Exit, IsDriving is false, so the frame methods leave the actors alone
        // from here on.
        SwitchState(GAMESTATE.Exit);

        // A screen that a failure was about to open must not appear over the loading screen.
        StopRoutines();
        StopGuideLineTimer();
        GameElementCollector.ResetAllElement();
        Screens.LevelLeaving();
        Player.RecordPower();
        Mod.Core.Speed = 1;

        // SaveProgress skips the player's record while this is set, so it must not outlast the
        // visit to the level.
        Run.TryLevel = false;
        Run.LevelLeave();
        Player.DeleteTempGoods();
        EndTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL_BUFF);
        Screens.LevelLeft();
    }

    public void GameEndCloseWindows() => Screens.RunEnded();

    /// <summary>Stores the run's results, after noting the earlier bests for the result screen.</summary>
    public void SaveProgress()
    {
        int progress = Run.ProgressPercentage;
        ProgressManager.Instance.SetProgressFor(LevelId, progress, Run.GainedDiamonds, Run.GainedCrowns);
        if (Run.TryLevel)
            return;

        var record = Player.GetPlayerLevelData(LevelId);
        int levelDiamonds = GetGameDataModule.GetLevelSetMaxDiamonds(LevelId);
        int levelCrowns = GetGameDataModule.GetLevelSetMaxCrowns(LevelId);
        // The earlier bests are read before the new ones are stored; read afterwards, they would
        // already include this run.
        Run.PreMaxProgress = Player.GetLevelMaxProgress(LevelId);
        Run.PreCrowns = Math.Min(record.MaxCrownNum, levelCrowns);
        Run.PreDiamonds = Math.Min(record.MaxDiamondNum, levelDiamonds);
        Run.PreStarLevel = record.MaxStarLevel;
        // Caps the gain at what the level holds and writes it back to the run: 12 collected where
        // the level has 10 become 10 in the totals, the comparison and the report.
        int diamonds = Run.GainedDiamonds = Math.Min(Run.GainedDiamonds, levelDiamonds);
        int crowns = Run.GainedCrowns = Math.Min(Run.GainedCrowns, levelCrowns);

        bool isFinished = progress >= PlayerLocalLevelData.FullProgress;
        record.PlayLevelCount++;
        record.FinishLevelCount += isFinished ? 1 : 0;
        record.TotalDiamondsCount += diamonds;
        record.TotalCrownsCount += crowns;
        Player.SetLevelMaxProgressData(
            LevelId, progress, diamonds, crowns, [.. Run.CrownCollects], [.. Run.DiamondCollects]);

        // A best is announced only when beaten: with 60 stored, a run of 60 stays silent and one
        // of 61 fires.
        AnnounceIf(progress > Run.PreMaxProgress, LevelPropertyType.LEVEL_PROGRESS);
        AnnounceIf(true, LevelPropertyType.PLAY_LEVEL_COUNT);
        AnnounceIf(isFinished, LevelPropertyType.FINISH_LEVEL_COUNT);
        AnnounceIf(diamonds > Run.PreDiamonds, LevelPropertyType.LEVEL_DIAMOND_COUNT);
        AnnounceIf(crowns > Run.PreCrowns, LevelPropertyType.LEVEL_CROWN_COUNT);
    }

    public void SaveLveleTaget() { }

    private static void OpenResultScreen() => Screens.ResultsReady();

    private static void ReportRun() => TelvoUtils.Report_veloria2_games_levelnum(
        LevelId, Run.ProgressPercentage, Run.GainedDiamonds, Run.GainedCrowns,
        Player.BufferIsEnable(GameCommon.EVERY_DAY_GIVE_POWER),
        Player.BufferIsEnable(GameCommon.START_FREE_SHIELD),
        Player.BufferIsEnable(GameCommon.ORIGIN_REBIRTH_FREE),
        (int)ResultPageDataModule.Current.FinishedType,
        Player.GetPlayerLevelData(LevelId).isShowGiftBox ? 1 : 0);

    private void AnnounceIf(bool hasChanged, LevelPropertyType property)
    {
        if (hasChanged)
            Mod.Event.FireNow(this, LevelPropertyChangeEventArgs.Make(LevelId, property));
    }

    private void OnGameSuccess(object? sender, EventArgs e)
    {
        if (e is not GameSucessEventArgs)
            return;

        EndRun();
        // SaveProgress counts a finish by comparing this value with FullProgress, so it has to be
        // set first.
        Run.ProgressPercentage = PlayerLocalLevelData.FullProgress;
        SaveProgress();
        m_isFirstLevelStagePlugin = false;
        GameWin();
        SwitchState(GAMESTATE.Null);
        AddPlayTime();
        ReportRun();
    }

    private void OnGameOver(object? sender, EventArgs e)
    {
        if (e is not GameOverEventArgs)
            return;

        AddPlayTime();
        SaveProgress();
        Player.AddPlayerFinishLevelNum(1);
        OpenResultAfterAdvert();
    }

    private void OnGameExit(object? sender, EventArgs e)
    {
        if (e is GameExitEventArgs)
            ExitGame();
    }

    // What a win and a failure have in common.
    private void EndRun()
    {
        m_randAnimController.OnGameFinish();
        m_baseLevel?.OnGameEnd();
        GameEndCloseWindows();
        m_fpsRegister?.EndSample();
        StopGuideLineTimer();
    }

    /// <summary>
    /// Both times are cut to whole seconds before subtracting: a start at 100.9 and an end at 130.1
    /// give 130 - 100 = 30.
    /// </summary>
    private void AddPlayTime() => Player.AddPlayerInLevelTotalTime((int)Clock.RealTime - _attemptStartTime);

    private void OpenResultAfterAdvert()
    {
        if (!DealEnterformPluginAd())
            OpenResultScreen();
    }

    private IEnumerator SuccessAnimEnd()
    {
        yield return Wait.Seconds(m_currentWorldStartInfo.m_EndAnimTime);
        GameEndCloseWindows();
        Music.StopGameMusic();
        // The tutorial level goes home without a result screen or advert, unless m_isCanRecord is
        // set; OnGameExit turns the event into ExitGame.
        if (IsTutorialLevel && !RecordOriginRebirthManager.m_isCanRecord)
            Mod.Event.Fire(this, GameExitEventArgs.Make());
        else if (!(m_isFirstLevelStagePlugin ? DealFirstLevelTutorialPluginAd() : DealEnterformPluginAd()))
            OpenResultScreen();
    }
}
