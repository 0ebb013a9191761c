using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The timed package that a player who keeps failing is offered on the way from a death.</summary>
public sealed class FailureOfferTests : PlayedLevel
{
    protected override int LevelId => GameCommon.FIRST_LEVEL;

    private protected override string PackageFolder => BakedPackage();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_autopilot_leaves_the_offer_that_stands_before_the_revive_screen(bool revives)
    {
        var pilot = Enter();
        TutorialManager.Instance.SetTutorialStageFlag(TutorialStageId.STAGE_TAPTAP);

        // Two failures a moment ago, so that the next is the third within the minute.
        Assert.False(Player.CoolPlayPagageData.IsCanReommand(1) || Player.CoolPlayPagageData.IsCanReommand(1));
        Game.StartRun();
        pilot.FollowTo(() => InsideGameDataModule.Current.ProgressPercentage >= 40);
        pilot.LeaveRoute();
        Game.StepUntil("the offer", () => IsOpen(UIFormId.CoolPlayGiftForm));

        if (revives)
        {
            Game.Revive();
            Game.StartRun();
            pilot.Finish();
            Assert.True(pilot.HasWon);
        }
        else
        {
            Game.Restart();
        }

        Assert.False(IsOpen(UIFormId.CoolPlayGiftForm));
    }
}
