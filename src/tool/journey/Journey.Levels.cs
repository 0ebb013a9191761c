/*
 * Plays the two levels by handing the steering to an `Autopilot` and tapping through the screens
 * around each run. `StartLevel` makes the pilot for its level, and the later steps share it: the
 * first level is failed halfway, revived, and won with the same pilot. `RunTo` moves a run on and
 * takes the pictures.
 */
using VL2;
using static VL2.TutorialStageId;

namespace Veloria.Tool;

// The two runs: the tutorial level, and the first level with a fall in it.
internal sealed partial class Journey
{
    private const int FullProgress = 100, FallPercent = 50;
    private const int PercentBetweenPictures = 20;

    /// <summary>
    /// Set by `StartLevel`, which has to come before `Fail`, `Win` and `RunTo`.
    /// </summary>
    private Autopilot _pilot = null!;

    private static int Progress => InsideGameDataModule.Current.ProgressPercentage;

    private void PlayTutorialLevel()
    {
        // The menu is accepted too, so that a data folder already played in gets the complaint
        // below instead of a wait for a level.
        game.StepUntil("the first scene", () => game.Procedure is LevelProcedure or MenuProcedure);
        Check(Stage == STAGE_TUTORIAL_LEVEL, "The journey is a new player's: give it an empty data folder.");
        StartLevel(GameCommon.TUTORIAL_LEVEL, "SceneTutorialForm/startBtn");
        Win();
    }

    private void ComeHome()
    {
        game.TapUntil(
            "the way home",
            () => game.Procedure is not LevelProcedure,
            "ResultForm/giftBack", "ResultForm/claimBtn", "GetGoodsForm/continueArea", "ResultForm/menuBackBtn");
        Look("loading", seconds: 0.1f);
        game.StepUntil<MenuProcedure>();
        Look("home");
    }

    private void EnterFirstLevel()
    {
        FollowGuideUntil("the first level", () => game.Procedure is not MenuProcedure);
        // The guide's goal is only that the menu has been left, which may be before the level is
        // entered.
        game.StepUntil<LevelProcedure>();
        StartLevel(GameCommon.FIRST_LEVEL, "TutorialGameStartForm/startGameBtn");
    }

    private void StartLevel(int levelId, string startButton)
    {
        Check(GameDataModule.Instance.CurLevelId == levelId, $"The game has not led to level {levelId}.");
        _pilot = new Autopilot(game, PlayCommand.FindLevel(App.PackageFolder, levelId));
        LookAndTap("start", startButton);
        game.StepUntil("the run to start", () => game.RunState == GAMESTATE.Runing);
    }

    private void Fail()
    {
        RunTo(FallPercent);
        game.Result["death"] = $"{_pilot.LeaveRoute()}";
        Look("fall", seconds: 0.15f);
    }

    private void Revive()
    {
        game.AwaitScreen(UIFormId.OriginRebirthForm);
        Look("revive");
        game.Revive();
        Look("revived");
        game.StartRun();
    }

    private void Win()
    {
        RunTo(FullProgress);
        _pilot.Finish();
        Look("won");
    }

    /// <summary>
    /// Goes in strides of at most 20 percent, with a picture after each: from 0 to 50 the targets
    /// are 20, 40 and 50 if each is met exactly. The next is counted from the progress actually
    /// reached, so 21 leads to 41. A win ends the loop at whatever progress is shown.
    /// </summary>
    private void RunTo(int percent)
    {
        while (Progress < percent && !_pilot.HasWon)
        {
            int next = Math.Min(Progress + PercentBetweenPictures, percent);
            _pilot.FollowTo(() => Progress >= next);
            game.Screenshot($"run-{next}");
        }
    }

    private void TakeResult()
    {
        LookAndTap("result", "ResultForm/giftBack");
        LookAndTap("reward", "ResultForm/claimBtn");
        game.TapUntil("the guide", () => IsGuiding, "GetGoodsForm/continueArea");
        FollowGuideUntil("the way home", () => game.Procedure is not LevelProcedure);
        game.StepUntil<MenuProcedure>();
        Check(Player.GetLevelMaxProgress(GameCommon.FIRST_LEVEL) == FullProgress, "The win has not been recorded.");
    }
}
