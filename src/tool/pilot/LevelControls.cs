using VL2;

namespace Veloria.Tool;

/// <summary>
/// What a player does round a run: coming into a level, starting, pausing, reviving and playing again.
/// </summary>
internal static class LevelControls
{
    // The cheapest first.
    // The price in hearts rises with each revive of an attempt.
    private static bool CanPayForRevive =>
        PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.REBIRTH_ID)
            > InsideGameDataModule.Current.m_theBoardRebirthCount;

    // A player who keeps failing may be offered the timed package before the revive screen, and leaves it: through its
    // close button, which shows a little after it opens, and then the button that answers its question.
    private static readonly string[] LeaveOffer = ["CoolPlayGiftForm/closeButton", "CoolPlayGiftForm/leaveBtn"];

    extension(GameSession game)
    {
        /// <summary>Null outside a level.</summary>
        public GAMESTATE? RunState => GameController.Instance?.M_gameState;

        /// <summary>Takes a game that has just been launched straight into a level, locked or not.</summary>
        public void EnterLevel(int levelId)
        {
            game.StepUntil<PreloadProcedure>().FirstLevelId = levelId;
            game.StepUntil<SwitchSceneProcedure>();
            if (levelId != GameCommon.TUTORIAL_LEVEL)
                TutorialManager.Instance.SwitchStage(TutorialStageId.STAGE_NONE);
            game.StepUntil<LevelProcedure>();
        }

        /// <summary>From the start screen, at the level's start or a revive point, until the role runs.</summary>
        public void StartRun()
        {
            // The tutorial starts by itself after a revive.
            game.TapUntil(
                "the run to start",
                () => game.RunState == GAMESTATE.Runing,
                "TutorialGameStartForm/startGameBtn", "SceneTutorialForm/startBtn");
        }

        public void PauseFor(float seconds)
        {
            game.Tap("RuntimeForm/pauseBtn");
            game.RunFor(seconds);
            game.Tap("PauseForm/resumeBtn");
            game.StepUntil("the run to go on", () => game.RunState == GAMESTATE.Runing);
        }

        /// <summary>Waits out a pause that the level has made, such as the tutorial's demonstration.</summary>
        public void EndLevelsPause() =>
            game.TapUntil("the run to go on", () => game.RunState != GAMESTATE.Pause, "TutorialUI/resumeBtn");

        /// <summary>After a death, takes the revive that is offered, up to the start screen.</summary>
        public void Revive()
        {
            game.StepUntil("the end of the failed run", () => game.RunState is not (GAMESTATE.Runing or GAMESTATE.End));
            if (InsideGameDataModule.Current.CurrentOriginRebirth is null)
                throw new SessionException(
                    "No revive was offered: there is no revive point before the place of death.");
            game.TapUntil(
                "the revive",
                () => game.RunState is GAMESTATE.OriginRebirthReset or GAMESTATE.Runing,
                [
                    "OriginRebirthForm/freeBtn",
                    CanPayForRevive ? "OriginRebirthForm/heartBtn" : "OriginRebirthForm/adBtn",
                    .. LeaveOffer,
                ]);
        }

        /// <summary>After a run has ended, turns down any revive, takes the reward and plays again.</summary>
        public void Restart() => game.TapUntil(
            "the restart",
            () => game.RunState == GAMESTATE.Reset,
            [
                .. LeaveOffer, "OriginRebirthForm/closeBtn", "ResultForm/giftBack", "ResultForm/claimBtn",
                "GetGoodsForm/continueArea", "ResultForm/replayBtn",
            ]);
    }
}
