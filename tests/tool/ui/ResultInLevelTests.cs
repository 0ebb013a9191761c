/*
 * Plays the first level with an autopilot and follows the result screen to the ways out of it. The
 * constructor enters the level, notes the gold and starts the run, so a test begins in mid-run and
 * only decides how it ends. Payment is judged by the difference from the noted gold.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The result screen at the end of real runs of the first level.</summary>
public sealed class ResultInLevelTests : GameTest
{
    /// <summary>
    /// The save folder outlives a restart within a test, which is how the quitting test finds its
    /// gold again.
    /// </summary>
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();
    private readonly Autopilot _pilot;
    private readonly double _goldBefore;

    public ResultInLevelTests()
    {
        Start(new() { DataFolder = _data.FullName }).EnterLevel(GameCommon.FIRST_LEVEL);
        _goldBefore = Gold;
        _pilot = new Autopilot(Game, PlayCommand.FindLevel(BakedPackage(), GameCommon.FIRST_LEVEL));
        Game.StartRun();
    }

    private static double Gold => PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.GOLD_ID);

    /// <summary>
    /// A percentage in whole numbers, so the division drops fractions: with an addition of 5, 4 *
    /// 105 / 100 pays 4, and 800 * 105 / 100 pays 840.
    /// </summary>
    private static int Baton => 100 + PlayerDataModule.Instance.GetBatonProductAdd();

    [Fact]
    public void A_win_leads_through_the_gift_and_its_advert_to_the_home_screen()
    {
        _pilot.Finish();
        Game.AwaitScreen(UIFormId.ResultForm);
        Game.OpenGift().AwaitClaim().Tap("adClaimBtn");
        Game.AwaitWaysOut();
        Game.Tap("menuBackBtn");
        Game.StepUntil<MenuProcedure>();
        Assert.Equal(_goldBefore + 3 * (800 * Baton / 100), Gold);
    }

    [Fact]
    public void A_failed_run_is_paid_and_can_be_played_again()
    {
        FailEarly();
        Game.AwaitClaim().Tap("claimBtn");
        Game.AwaitWaysOut();
        Game.Tap("replayBtn");
        Game.AwaitScreen(UIFormId.LevelStartForm);
        Assert.Equal((GAMESTATE.Reset, _goldBefore + 4 * Baton / 100), (Game.RunState, Gold));
    }

    [Fact]
    public void Quitting_by_the_back_key_keeps_the_reward_and_pays_it_once()
    {
        FailEarly();
        var gold = _goldBefore + 4 * Baton / 100;
        Game.AwaitClaim().Tap("claimBtn");
        // Going back straight after the claim, without waiting for the ways out, leaves the
        // payment to the quitting path.
        Game.PressBack();
        Game.Tap("YesBtn");
        Start(new() { DataFolder = _data.FullName }).EmptyStage();
        Assert.Equal(gold, Gold);
    }

    public override void Dispose()
    {
        // The base class finishes first, while the folder still exists.
        base.Dispose();
        _data.Delete(recursive: true);
    }

    // Before the first revive point, so that no revive is offered.
    private void FailEarly()
    {
        _pilot.LeaveRoute();
        Game.AwaitScreen(UIFormId.ResultForm);
    }
}
