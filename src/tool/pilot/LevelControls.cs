using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>What a player does round a run: coming into a level, starting, pausing, reviving and playing again.</summary>
internal static class LevelControls
{
    // The cheapest first.
    private static readonly string[] ReviveButtons = ["freeBtn", "adBtn", "heartBtn"];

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
            game.RunFor(0.5f);
            if (game.RunState is GAMESTATE.Initialize or GAMESTATE.Reset or GAMESTATE.OriginRebirthReset)
                Fire<ClickGameStartButtonEventArgs>(game);
            game.StepUntil("the run to start", () => game.RunState == GAMESTATE.Runing);
        }

        public void PauseFor(float seconds)
        {
            GameController.Instance!.PauseGame(isShowPause: false);
            game.RunFor(seconds);
            Fire<GameResumeEventArgs>(game);
            game.StepUntil("the run to go on", () => game.RunState == GAMESTATE.Runing);
        }

        /// <summary>After a death, takes the revive that is offered, up to the start screen.</summary>
        public void Revive()
        {
            game.StepUntil("the end of the failed run", () => game.RunState is not (GAMESTATE.Runing or GAMESTATE.End));
            if (InsideGameDataModule.Current.CurrentOriginRebirth is null)
                throw new SessionException("No revive was offered: there is no revive point before the place of death.");
            if (game.RunState == GAMESTATE.Null)
            {
                game.AwaitScreen(UIFormId.OriginRebirthForm);
                game.Tap(ReviveButtons.Select(name => game.FindWidget($"OriginRebirthForm/{name}")).First(b => b is not null)!);
            }
            game.StepUntil("the revive", () => game.RunState == GAMESTATE.OriginRebirthReset);
        }

        /// <summary>After a run has ended, goes back to the level's start screen.</summary>
        public void Restart()
        {
            game.StepUntil("the end of the run", () => game.RunState == GAMESTATE.Null);
            InsideGameDataModule.Current.TheBoardFinished();
            Fire<GameResetEventArgs>(game);
            game.StepUntil("the restart", () => game.RunState == GAMESTATE.Reset);
        }
    }

    private static void Fire<T>(GameSession game) where T : EventArgs<T>, new() =>
        Mod.Event.Fire(game, Mod.Reference.Acquire<T>());
}
