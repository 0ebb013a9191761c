/*
 * Buys the first level's checkpoints, falls a little past one and replays from it, counting resets
 * to show that a double press replays once. With one power at the start, the replay first leads
 * through a purchase of power.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class CheckpointReplayTests : RunScreenTest
{
    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void A_bought_checkpoint_is_replayed_once_and_to_the_end_even_if_power_must_be_bought(int power)
    {
        Enter((Power, power), (Keys, 20));
        Player.SetLevelBuyOutRebirth(GameCommon.FIRST_LEVEL, 1);
        var pilot = RunScreens.Run(Game);
        // Going four percent beyond the checkpoint keeps the fall outside the two percent allowed
        // below.
        pilot.FollowTo(() => Run.BuyOutRebirthIndex > 0 && Run.ProgressPercentage > Run.BuyOutRebirthProgress + 4);
        int checkpoint = Run.BuyOutRebirthProgress;
        pilot.LeaveRoute();
        Game.Release();
        Game.TapUntil(
            "the ways out",
            () => Game.FindWidget("replayTwoBtn") is not null,
            "OriginRebirthForm/closeBtn", "ResultForm/claimBtn");
        // Counted from here, so that only the replay's own reset is seen.
        var replays = Count<GameOriginRebirthResetEventArgs>();

        DoubleTap("replayTwoBtn");
        if (power == 1)
        {
            Game.Tap("powerBtn");
            Game.Tap("CommonAlertForm/buyBtn");
            DismissReceipt();
        }
        Game.AwaitScreen(UIFormId.LevelStartForm);
        Assert.InRange(Run.ProgressPercentage, checkpoint - 2, checkpoint + 2);
        pilot = RunScreens.Run(Game);
        pilot.Finish();

        Assert.Equal((1, true), (replays(), pilot.HasWon));
    }
}
