/*
 * Checks how both shops work with the home screen they open from: what they cover, and whether the
 * counters at home and in the shop agree with the player's goods. Amounts are changed by adverts,
 * purchases and the welcome-back award, and the figures are read after the flights have had time
 * to land.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ShopsAtHomeTests : PurchaseTest
{
    [Fact]
    public void The_shop_covers_the_menu_only_while_it_shows()
    {
        Start().AtHome();
        Game.Tap("shopEntry");
        Game.RunFor(0.3f);
        // The menu's start button must be out of reach under the shop. The taps on settings and
        // the series view below then prove that the menu is usable again.
        Assert.Null(Game.FindWidget("MenuViewForm/start"));
        Game.Tap("ShopForm/closeBtn");
        Game.Tap("settingsEntry");
        Game.Tap("GameSettingForm/closeBtn");
        Game.OpenSeriesView();
    }

    [Fact]
    public void Keys_for_an_advert_fly_to_the_counter_which_then_follows_again()
    {
        var home = Start().AtHome();
        Game.Tap("keyCounter");
        Game.Tap("item0/adBtn");
        TakeReceipt();
        // The second purchase tests the counter after the advert's keys have flown to it: a
        // counter still held by the flight would miss these 60.
        Game.Tap("item1/buyBtn", seconds: 4);
        TakeReceipt();
        Game.Tap("MoneyShopForm/closeBtn");
        Game.RunFor(1);

        // 5 keys from the advert and 60 from the purchase.
        Assert.Equal(65, Owned(Keys));
        Assert.Contains("65", Shown(Part(home.GetComponentInChildren<PlayerInfoInspector>()!, "keyCounter").Transform));
    }

    [Fact]
    public void Gold_of_a_tripled_welcome_back_shows_in_the_shop_as_at_home()
    {
        Start().AtHome();
        RewardScreens.ComeBack(TimeSpan.FromHours(3));
        // Exactly the price of one tripling, so the double click cannot be paid for twice.
        Own(Keys, GameCommon.offlineProductCostDiamound);
        Game.Open(UIFormId.OfflineAwardForm);
        DoubleClick("tripleBtn");
        Game.StepUntil("the award to be taken", () => !IsOpen(UIFormId.OfflineAwardForm));
        Game.RunFor(3);

        Game.Tap("shopEntry");
        Game.RunFor(0.3f);
        var bar = Mod.UI.GetUIForm(UIFormId.ShopForm)!.GetComponentInChildren<UIPersonalAssetsList>()!;
        Assert.Contains(GoodsText.Amount(Owned(Gold)), Shown(bar));
    }

    [Fact]
    public void A_welcome_back_that_leaves_part_of_a_coin_shows_one_figure_at_home_and_in_the_shop()
    {
        var home = Start().AtHome();
        RewardScreens.ComeBack(TimeSpan.FromMinutes(20));
        // The gold then ends in three quarters of a coin, where cutting and rounding part, and stays below the
        // thousands that would show alike.
        Player.ChangePlayerGoodsNum(
            Gold, 1.75 - Player.OffLineProductGoldNum % 1 - Owned(Gold), AssertChangeType.AD);
        Game.Open(UIFormId.OfflineAwardForm);
        Game.Tap("collectBtn");
        Game.StepUntil("the award to be taken", () => !IsOpen(UIFormId.OfflineAwardForm));
        Game.RunFor(3);
        // With an award of 350.4, for example, the player is first set to 1.75 - 0.4 = 1.35 gold,
        // and collecting brings 351.75.
        Assert.Equal(0.75, Owned(Gold) % 1, precision: 6);
        Assert.InRange(Owned(Gold), 100, 10_000);
        // A started coin counts as a whole one, so 351.75 is shown as 352.
        var figure = $"{Math.Ceiling(Owned(Gold))}";
        Assert.Equal(figure, Shown(Part(home, "goldCounter").Transform.Require("count")).Single());

        Game.Tap("shopEntry");
        Game.RunFor(0.3f);
        var bar = Mod.UI.GetUIForm(UIFormId.ShopForm)!.GetComponentInChildren<UIPersonalAssetsList>()!;
        // The shop's bar is a separate counter from the one at home, so both have to round in the
        // same way.
        Assert.Equal(figure, Shown(bar.Transform.Require("goldCounter/count")).Single());
    }
}
