/*
 * Asks for one pause on the tutorial level and checks that the session reports failure with a
 * reason, without the run having started.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>What `play` refuses, before the run, that it could only wait for in vain.</summary>
public sealed class PlayPlanTests : GameTest
{
    [Fact]
    public void Pauses_on_a_level_whose_run_shows_no_pause_button_are_refused_before_it_starts()
    {
        using var output = new StringWriter();
        var game = Start();
        var tutorial = PlayCommand.FindLevel(BakedPackage(), GameCommon.TUTORIAL_LEVEL);

        Assert.False(game.Play(played => new PlayPlan { Pauses = 1 }.Play(played, tutorial), output, TextWriter.Null));

        // Only the beginning is compared, so fields after the failure text may change freely.
        Assert.StartsWith(
            """{"level":10000,"won":false,"revives":0,"failure":"Level 10000 cannot be paused here: its run shows """
                + """no pause button. Play it without --pauses.",""",
            output.ToString());
        Assert.NotEqual(GAMESTATE.Runing, game.RunState);
    }
}
