/*
 * Walks the tutorial as a new player, as one with progress and as a bare stage fed with steps. The
 * first two go through StartGame and the TutorialManager singleton, and a repeated StartGame shows
 * what survives in saved data. The last needs no game start, as it drives a stage's step queue
 * directly.
 */
using static VL2.TutorialStageId;

namespace Veloria.Tests.Game;

public sealed class TutorialStageTests : PlayerDataTest
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_goes_through_every_stage_once(bool restartsAfterEach)
    {
        StartGame();
        Assert.Equal((false, false), (Tutorial.IsGoingTutorial(), Tutorial.IsTutorialCustPower()));
        Assert.True(Tutorial.IsTutorialStageFinish(STAGE_FIRST_LEVEL));
        // The order of play is not numeric: 6 comes last. Ending one stage must make the next
        // current, with or without a restart between.
        foreach (var stage in (int[])[1, 7, 8, 9, 10, 6])
        {
            Assert.Equal(stage, Tutorial.GetCurrentStageId());
            Assert.Equal(stage == STAGE_NEXT_LEVEL, Tutorial.IsForceTutorialEnd());
            Tutorial.EndCurrentStage();
            if (restartsAfterEach)
                StartGame();
        }
        Assert.Equal((STAGE_NONE, true), (Tutorial.GetCurrentStageId(), Tutorial.IsTutorialCustPower()));
    }

    [Fact]
    public void A_player_who_has_progress_skips_the_tutorial_level_even_with_a_damaged_record()
    {
        StartGame();
        Player.SetLevelMaxProgressData(GameCommon.FIRST_LEVEL, 1, 0, 0);
        // Unparsable text replaces the tutorial record while the level progress stays good, so the
        // next start must log the damage and still go on to the home menu stage.
        EncodeConfig.setConfig(PlayerLocalDatakey.PLAYERTUTORIALGLOABLEDATA, "{broken");
        StartGame();
        ExpectLogged("damaged");
        Assert.Equal(STAGE_HOME_MENU, Tutorial.GetCurrentStageId());
    }

    [Fact]
    public void A_stage_runs_its_steps_one_at_a_time()
    {
        var done = new List<BaseTutorialStep>();
        BaseTutorialStep first = new NotedStep(done), second = new NotedStep(done);
        var stage = new HomeMenuStage();
        Array.ForEach([new TutorialStatusStep(true), first, second], stage.AddStep);
        stage.Start();
        // The status step finishes by itself, so the first noted step has already run. NotedStep
        // never calls Next, so the second waits until the test does so for the first.
        Assert.Equal([first], done);
        first.Next();
        second.Next();
        Assert.Equal([first, second], done);
    }

    private sealed class NotedStep(List<BaseTutorialStep> done) : BaseTutorialStep
    {
        public override void Do() => done.Add(this);
    }
}
