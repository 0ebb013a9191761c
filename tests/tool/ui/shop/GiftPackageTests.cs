/*
 * Buys gifts through their own forms and through the money shop's panel, and checks that limits,
 * free claims and callbacks hold when the player clicks twice or comes back. The gift's table row
 * decides the goods, while the player's advert count decides whether it is sold or given away.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class GiftPackageTests : PurchaseTest
{
    // 60 keys, 5 hearts and 2000 gold at half price, once; free after five adverts.
    private const int StarterGift = 4100;
    private const int PowerBlessing = 13;

    [Theory]
    [InlineData(UIFormId.GiftPackageBuyForm, "1.98")]
    [InlineData(UIFormId.GiftPackageRecommandForm, "200%MORE")]
    public void A_gift_is_granted_once_and_then_refused(UIFormId screen, string saving)
    {
        // Hearts are compared with the count from before, while keys are expected to be exactly
        // 60, so the test relies on a player who starts without keys.
        var hearts = Owned(Hearts);
        var offer = Shown(Game.Open(screen, StarterGift));
        // Both forms sell the same gift but word the saving differently: $0.99 is half of 1.98, or
        // twice the value for the money.
        Assert.All(["$0.99", saving, "0/1", "X60"], text => Assert.Contains(text, offer));
        DoubleClick("buyBtn");
        Assert.False(IsOpen(screen));
        // A receipt that has opened must be dismissed first, or it would lie over the second
        // visit.
        if (IsOpen(UIFormId.GetGoodsForm))
            TakeReceipt();

        Game.Open(screen, StarterGift);
        Game.Tap("buyBtn");
        Assert.Contains("Buy items reach the max count!", Shown(Game.AwaitScreen(UIFormId.CommonAlertForm)));
        Assert.Equal((60, hearts + 5), (Owned(Keys), Owned(Hearts)));
    }

    [Fact]
    public void A_panel_keeps_to_the_limit_too()
    {
        Game.Open(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Power);
        Game.Tap("giftPackageController/buyBtn");
        TakeReceipt();
        Game.Tap("giftPackageController/buyBtn");
        // This tap needs the alert to be there, so it also proves that the second purchase was
        // stopped.
        Game.Tap("CommonAlertForm/okBtn");

        Assert.Equal(1, Owned(PowerBlessing));
    }

    [Fact]
    public void Enough_adverts_make_a_gift_free_and_the_receipt_shows_its_goods()
    {
        Player.PlayerGiftPackageData.totalAdCount = 5;

        // The product's own id must not be taken for its team's.
        var gift = Tables.Row<Shops_shopTable>(StarterGift)!;
        // Points the gift at goods team 5001, whose 80 keys differ from the usual 60; a lookup by
        // product id 4100 would therefore show in both the receipt and the balance.
        typeof(Shops_shopTable).GetProperty(nameof(gift.GoodsTeamid))!.SetValue(gift, 5001);
        Game.Open(UIFormId.GiftPackageRecommandForm, StarterGift);
        Game.RunFor(0.5f);
        Assert.Null(Game.FindWidget("buyBtn"));
        Game.Tap("freeBtn");

        Assert.Contains("X80", TakeReceipt());
        Assert.Equal(80, Owned(Keys));
        Assert.Equal(5001, Player.PlayerGiftPackageData.GetNextGiftId());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_helping_hand_goes_on_once_whether_it_is_bought_or_left(bool buys)
    {
        // Counts the calls, because a double click could let the game go on twice.
        var callbacks = 0;
        Game.Open(UIFormId.CoolPlayGiftForm, new CoolPlayData
        {
            ShopId = GameCommon.COOLPLAY_PACKAGE,
            Type = CoolPlayData.OpenType.BUY,
            CallBack = () => callbacks++,
        });
        // The close button is missing at first, and the tap below has to wait until it appears.
        Assert.Null(Game.FindWidget("closeButton"));
        if (!buys)
            Game.Tap("closeButton");
        DoubleClick(buys ? "buyBtn" : "leaveBtn");

        Assert.Equal(1, callbacks);
        // `LeftTime` is divided by 60,000 to turn milliseconds into minutes; rounding absorbs the
        // moments since the purchase, so 1,799,000 still gives 30.
        Assert.Equal(buys ? 30 : 0, Math.Round(Player.CoolPlayPagageData.LeftTime / 60_000.0));
        Assert.Equal(buys, Player.PluginAdController.IsInRemoveAdBufferStage());
    }
}
