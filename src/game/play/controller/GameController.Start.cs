/*
 * Leads from the start screens into a run by one of three paths. A fresh start passes the button
 * click to the level object, and a normal GameStart event then runs StartGame, whose two routines
 * play the start animation and go on to the cutscene; StartRunning sets the actors off later. A
 * forced start skips the opening and calls StartRunning at once. With a revive point waiting, the
 * click restores motion from the snapshot and goes straight to Runing. The attempt's start time,
 * set along the way, is what AddPlayTime subtracts.
 */
namespace VL2;

// From the start screens, through the opening, into the run.
public sealed partial class GameController
{
    // Whole seconds of real time at which the attempt began.
    private int _attemptStartTime;

    /// <summary>How a run was started, as the usage report numbers it.</summary>
    private enum StartReport { Fresh = 0, BuyOut = 1, Revive = 3, AdvertRevive = 4 }

    /// <summary>Begins an attempt with the start animation, which leads on to the role's walk-in.</summary>
    public void StartGame()
    {
        Run.TheBoardStart();
        // The two routines run side by side: one sets the actors posing at the end of this frame,
        // the other counts the animation's length and then begins the cutscene.
        StartRoutine(StartAnim());
        StartRoutine(ChangeToCutscene());
        m_background?.StartPlayAnim();
        m_fpsRegister?.BeginSample();
        _attemptStartTime = (int)Clock.RealTime;
        _freeRevives = FreeRevives.Of(Player);
    }

    public void CutScene()
    {
        m_cameraController.SwitchCameraState(CameraController.CameraState.CUTSCENE);
        m_ball.ChangeToCutscene();
        m_couple?.ChangeToCutScene();
        Pet?.SwitchPetState(PetState.Admission);
        m_ball.SetPet(Pet);
    }

    /// <summary>
    /// Leaves the state alone, so the caller has to switch to Runing afterwards, or OnAfterFrame
    /// will not move what was started.
    /// </summary>
    public void StartRunning()
    {
        var savePoint = Run.CurrentRebirthBoxData;
        Steering.Reset();
        m_ball.StartBall(savePoint);
        m_couple?.StartCouple();
        m_railway.StartRailway();
        m_cameraController.SwitchCameraState(CameraController.CameraState.NORMAL);
        // Without a save point the ordinary start is complete. The steps below put the tune, pet,
        // map and camera where the checkpoint had them, on top of that start.
        if (savePoint is null)
            return;

        Music.PlayGameMusicOnRestart(LevelId, savePoint.m_musicTime);
        Pet?.SwitchPetState(PetState.FastAdmission);
        m_map.StartRunningForRebirthData(savePoint);
        m_cameraController.StartRunningForRebirth(savePoint);
    }

    public IEnumerator StartRunningIE()
    {
        yield return null;
        StartRunning();
        SwitchState(GAMESTATE.Runing);
    }

    /// <summary>For the event of a clip that brings the role on by itself.</summary>
    public void AdmissionFinished()
    {
        SetActiveForRenderer(m_ball.SceneObject, true);
        Mod.Event.Fire(this, GameStartEventArgs.Make(GameStartEventArgs.GameStartType.Normal));
    }

    /// <param name="time">Seconds into the tune.</param>
    public void PlayBgMusic(float time) => Music.PlayGameMusic(LevelId, time);

    private void PlayBgMusic(object? sender, EventArgs e)
    {
        if (e is BgMusicPlayEventArgs play)
            PlayBgMusic(play.m_time);
    }

    private void ShowGameStartView(object? sender, EventArgs e)
    {
        if (e is not ShowGameStartEventArgs show)
            return;

        Screens.ShowStart(IsTutorialLevel, show.ShowRebirth);
        // The gift belongs to one stage of the first level's tutorial; GiveTutorialBuffs ends that
        // stage, so showing the start screens again does not repeat it.
        if (LevelId == GameCommon.FIRST_LEVEL && Screens.InTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL_BUFF))
            GiveTutorialBuffs();
        GiveDelayedAdReward();
    }

    private void GiveTutorialBuffs()
    {
        Player.GetFreeGoodsForTutorial();
        Run.m_theBoardRebirthCount = 0;
        // The start is requested from the callback, so it waits until the screens side calls back.
        Screens.GoodsTeamReceived(GameCommon.TUTORIAL_BUFF_GOODSTEAMID, 1,
            () => Mod.Event.Fire(this, ToClickGameStartEventArgs.Make()));
        Screens.TutorialStageDone();
    }

    private void OnClickGameStartButton(object? sender, EventArgs e)
    {
        // The level object is made late in Initialize, so a click that comes sooner is ignored.
        if (e is not ClickGameStartButtonEventArgs || m_baseLevel is null)
            return;

        Mod.Event.FireNow(this, InstantPropsEventArgs.Make());
        if (Run.CurrentOriginRebirth is { } revivePoint)
        {
            StartFrom(revivePoint);
        }
        else
        {
            m_baseLevel.OnClickGameStateButton();
            ReportStart(StartReport.Fresh, progress: 0);
        }

        Screens.RunBegins();
    }

    private void StartFrom(SingleOriginRebirthForRowData revivePoint)
    {
        Screens.BoostersGone();
        if (RecordOriginRebirthManager.m_isBson)
            StartRunByOriginRebirthBsonData(revivePoint);
        else
            StartRunByOriginRebirthData(revivePoint);
        SwitchState(GAMESTATE.Runing);

        // This kind of revive continues the same attempt and keeps its start time: begun at 100,
        // revived at 140 and over at 170, it counts 70 seconds.
        if (Run.CurrentRebirthType == RebirthType.OriginRebirth)
        {
            ReportStart(Run.m_isAdRebirth ? StartReport.AdvertRevive : StartReport.Revive, Run.ProgressPercentage);
            return;
        }

        // A replay from a checkpoint is a new attempt, although it has no opening.
        _attemptStartTime = (int)Clock.RealTime;
        ReportStart(StartReport.BuyOut, Run.ProgressPercentage);
    }

    /// <summary>
    /// The enum's number itself goes into the report, so the members' values must not be changed.
    /// </summary>
    private static void ReportStart(StartReport how, int progress) =>
        TelvoUtils.Report_veloria2_games_Runningtime(LevelId, (int)how, progress);

    private void OnGameStart(object? sender, EventArgs e)
    {
        if (e is not GameStartEventArgs start)
            return;

        // Only ForceRun skips the opening; any other start type takes the full path through
        // StartGame.
        if (start.StartType == GameStartEventArgs.GameStartType.ForceRun)
        {
            Screens.ShowRunning();
            StartRunning();
            SwitchState(GAMESTATE.Runing);
        }
        else
        {
            StartGame();
        }

        EndTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL);
    }

    private IEnumerator StartAnim()
    {
        // Waiting for the end of the frame lets the rest of StartGame finish before the actors
        // change to their poses.
        yield return Wait.EndOfFrame;
        SwitchState(GAMESTATE.StartAnim);
        m_cameraController.PlayStartAnim();
        m_ball.ChangeToStartAnim();
        m_couple?.ChangeToStartAnim();
        m_map.InitElement();
        Pet?.SwitchPetState(PetState.Pose);
    }

    private IEnumerator ChangeToCutscene()
    {
        float length = m_currentWorldStartInfo.m_StartAnimTime;
        // The test lets a length of 0 through once, so at least one frame passes before the
        // cutscene.
        for (float elapsed = 0; elapsed <= length;)
        {
            elapsed += Clock.Delta;
            // The share can pass 1 on the last step: with a length of 2 and frames of 0.5 it runs
            // 0.25, 0.5, 0.75, 1 and then 1.25, because 2 still meets the loop's test. A length of
            // 0 reports 1 instead of dividing by it.
            Mod.Event.Fire(this, GameCutScenePercentEventArgs.Make(length > 0 ? elapsed / length : 1));
            yield return null;
        }

        CutScene();
        Mod.Event.Fire(this, GameCutSceneEventArgs.Make());
        SwitchState(GAMESTATE.Cutscene);
    }
}
