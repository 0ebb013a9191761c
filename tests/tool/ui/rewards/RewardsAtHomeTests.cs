/*
 * Checks awards from the running home screen, so that a payout is tested together with the
 * counter, hint and pop-ups around it. Each test brings the game home, takes an award by tapping
 * as a player would, then compares the goods gained or the forms left open.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The awards as a player meets them, with the home screen's entries, counters and pop-up queue.</summary>
public sealed class RewardsAtHomeTests : RewardTest
{
    [Fact]
    public void A_returning_player_is_greeted_with_the_offline_award_and_its_gold_lands_on_the_counter()
    {
        Start().AtHome(() => RewardScreens.ComeBack(TimeSpan.FromMinutes(20)));
        // The count starts before the tap, so `gold()` later yields only what the tripled award
        // added.
        var gold = Gain(Gold);
        HoldKeys(GameCommon.offlineProductCostDiamound);
        Game.Tap("tripleBtn");
        Game.RunFor(5);

        Assert.Equal(3 * Player.OffLineProductGoldNum, gold(), 0.01);
        Assert.Contains(GoodsText.Amount(Owned(Gold)), Shown(HomeForm.Form!));
    }

    [Fact]
    public void The_drifting_gift_pays_for_an_advert_and_goes()
    {
        Start().AtHome();
        Game.Tap("moveRoot");
        var offer = Player.PlayerGiftPackageData.VideoAwardTable!;
        var gain = Gain(offer.GoodsId);
        WatchAdvert("aDsButton");
        DismissGoods();
        // Waits out the longest flight, so that a late extra payment would show in the gain.
        Game.RunFor(FlyingAward.LongestFlightSeconds + 1);

        Assert.Equal(offer.Count, gain());
        Assert.False(Shows("moveRoot"));
    }

    [Fact]
    public void Leaving_the_login_awards_brings_an_advert_break_only_when_nothing_was_claimed()
    {
        Start().AtHome();
        GameCommon.screenPluginAdCDTime = 1;
        // Without protection and with a cool-down of 1, a break is already allowed on the first
        // visit, so only the claim can explain its absence there.
        Player.PluginAdController.SetProtectTime(0);
        Player.PluginAdController.GoingCd();
        Game.StepUntil("a break to be allowed", Player.PluginAdController.IsScreenAdRead);
        Game.Tap("loginAwardItem");
        Game.Tap("getBtn");
        DismissGoods();
        Assert.False(IsOpen(UIFormId.ScreenPluginsForm));

        Game.Tap("loginAwardItem");
        Game.Tap("SequenceLoginAwardForm/closeBtn");
        Assert.True(IsOpen(UIFormId.ScreenPluginsForm));
    }
}
