using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>Every level that ships asks the player to steer from its first seconds.</summary>
public sealed class HandsOffTests : GameTest
{
    // Half the frames of play: a hands-off run only has to meet its first hazard.
    private const int SweepFps = 30;

    // The finished levels all end a run with no steering by 9 %; a level that runs itself far past that asks nothing of
    // the player through its opening.
    private const int LatestEnd = 15;

    [Fact]
    public void A_run_with_no_steering_ends_early_on_every_level()
    {
        List<string> faults = [];
        foreach (var level in LevelIndex.Read(BakedPackage()))
        {
            var game = Start(new() { FrameRate = SweepFps });
            try
            {
                new PlayPlan { Handicap = new(Idle: true) }.Play(game, level);
            }
            catch (SessionException)
            {
                // A run that ends is what the test wants; where it ended is in the result.
            }

            var progress = (int)game.Result["progress"]!;
            if (progress > LatestEnd)
                faults.Add($"{level.Id} {level.Name}: a run with no steering reaches {progress} %.");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
