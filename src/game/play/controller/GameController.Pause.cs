/*
 * Halts everything that runs during play and starts it again. Pause events, the back key and the
 * app going to the background all lead to PauseGame; ResumeGame undoes its steps and returns to
 * m_lastGameState. The guide line keeps either a running timer's id or the milliseconds held by a
 * pause, never both, because RunGuideLineTimer and StopGuideLineTimer clear the pair before
 * anything new is set.
 */
namespace VL2;

// Pausing, the back key, and the guide line's timer, which counts real time and so must be held by hand.
public sealed partial class GameController
{
    private List<UIFormId> currentShowView = [];
    private uint guideLineTimer;

    // Milliseconds; above 0 only while a pause holds the timer.
    private uint guideLineLeftTime;

    /// <summary>
    /// Does nothing under the start or the loading screen. Under the result screen it leaves the level.
    /// </summary>
    public void PauseGame(bool isShowPause)
    {
        currentShowView = Screens.LoadedScreens();
        if (currentShowView.Contains(UIFormId.ResultForm))
        {
            Mod.Event.Fire(this, GameExitEventArgs.Make());
            return;
        }

        if (currentShowView.Contains(UIFormId.LevelStartForm) || currentShowView.Contains(UIFormId.LoadingForm))
            return;

        if (isShowPause)
            Screens.Paused();
        Music.PauseGameMusic();
        Steering.PauseInput(true);
        Mod.Core.Speed = 0;
        m_fpsRegister?.Pause = true;
        PauseGuideLineTimer();

        // A second pause must not forget what the first one interrupted.
        if (m_gameState != GAMESTATE.Pause)
            SwitchState(GAMESTATE.Pause);
    }

    public void ResumeGame()
    {
        Mod.Core.Speed = 1;
        // Outside a pause the state stays as it is, though speed, music and input are still
        // restored.
        if (m_gameState == GAMESTATE.Pause)
            SwitchState(m_lastGameState);
        Music.ResumeGameMusic();
        Steering.PauseInput(false);
        m_fpsRegister?.Pause = false;
        ResumeGuideLineTimer();
    }

    public void StartGuideLineTimer()
    {
        int factor = Player.PlayerIsHadSpecialStarAbility(StarAbility.LongGuideLine) ? 2 : 1;
        // In milliseconds: a guideLineTime of 5 gives 5000, or 10000 with the ability.
        RunGuideLineTimer((uint)(GameCommon.guideLineTime * factor * TimeSpan.MillisecondsPerSecond));
    }

    public void PauseGuideLineTimer()
    {
        uint left = TimerHeap.GetLeftTimeById(guideLineTimer);
        // With nothing left to run, guideLineLeftTime is not touched, so a repeated pause keeps
        // the time that the first one held.
        if (left == 0)
            return;

        // Has to come before the assignment, as it sets guideLineLeftTime to 0.
        StopGuideLineTimer();
        guideLineLeftTime = left;
    }

    public void ResumeGuideLineTimer()
    {
        if (guideLineLeftTime != 0)
            RunGuideLineTimer(guideLineLeftTime);
    }

    public void StopGuideLineTimer()
    {
        if (guideLineTimer != 0)
            TimerHeap.DelTimer(guideLineTimer);
        (guideLineTimer, guideLineLeftTime) = (0, 0);
    }

    public void GuideLineTimeOut()
    {
        // The timer has fired, so its id is forgotten and no later stop tries to delete it.
        guideLineTimer = 0;
        Mod.Event.Fire(this, PathGuideHideEventArgs.Make());
        Run.GuideLine = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && m_gameState == GAMESTATE.Runing && !Mod.Core.IsPaused)
            PauseGame(isShowPause: true);
    }

    private void OnBackKey()
    {
        // The key is ignored while the opening plays, during a fairy's skill and in the new
        // player's guide level.
        if (m_gameState is GAMESTATE.StartAnim or GAMESTATE.Cutscene
            || m_fairyController.OrNull()?.IsSkillPlaying() == true
            || GameTools.Instacne.IsNewPlayerGuideLevel())
            return;

        // The first press in a run pauses it; a second, with the pause screen showing, asks
        // whether to quit. So does a press in a state not listed here, such as Initialize.
        bool canPause = m_gameState is GAMESTATE.Runing or GAMESTATE.Pause or GAMESTATE.End or GAMESTATE.RebirthReset;
        if (canPause && !Screens.ShowsPause)
            PauseGame(isShowPause: true);
        else
            Screens.QuitAsked();
    }

    private void OnGamePause(object? sender, EventArgs e)
    {
        if (e is GamePauseEventArgs pause)
            PauseGame(pause.IsShowPauseForm);
    }

    private void OnGameResume(object? sender, EventArgs e)
    {
        if (e is GameResumeEventArgs)
            ResumeGame();
    }

    private void RunGuideLineTimer(uint milliseconds)
    {
        StopGuideLineTimer();
        guideLineTimer = TimerHeap.AddTimer(milliseconds, interval: 0, GuideLineTimeOut);
    }
}
