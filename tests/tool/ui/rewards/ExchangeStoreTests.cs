/*
 * Buys products of the exchange store with keys or adverts and checks price, yield and the saved
 * record. Gain closures taken before a purchase measure what it brought. Gold may be credited only
 * once its flight ends, so that test looks at the balance both before and after the flight, while
 * notes are checked straight after the tap.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ExchangeStoreTests : RewardTest
{
    private const UIFormId Form = UIFormId.ExchangeStoreForm;
    private const int HourPrice = 20;

    private static ExchangeStoreDataModule Store => ExchangeStoreDataModule.Instance;

    [Theory]
    [InlineData("flies")]
    [InlineData("has no screen to fly on")]
    [InlineData("loses its screen in flight")]
    public void Gold_is_charged_and_credited_once(string gold)
    {
        // Keys for two purchases, so a double click that charged twice would leave nothing instead
        // of one price.
        HoldKeys(2 * HourPrice);
        var gain = Gain(Gold);
        if (gold != "has no screen to fly on")
            Game.Open(UIFormId.GetAwardForm);
        Game.Open(Form);
        DoubleClick("product2/buyBtn");
        Game.RunFor(0.5f);
        if (IsOpen(UIFormId.GetGoodsForm))
            DismissGoods();
        // Without a screen to fly on the gold is there at once; in the other cases it must still
        // be on its way.
        Assert.Equal(gold == "has no screen to fly on", gain() > 0);
        if (gold == "loses its screen in flight")
            Mod.UI.CloseUIForm(UIFormId.GetAwardForm);
        Game.RunFor(FlyingAward.LongestFlightSeconds + 1);

        Assert.Equal(3600 * Player.GetOffLineProductionGoldByTime(1000), gain(), 0.01);
        Assert.Equal(HourPrice, Owned(Keys));
        if (gold != "loses its screen in flight")
            Assert.Contains(GoodsText.Amount(Owned(Gold)), Shown(Part("goldCounter")!));
        Game.Tap("ExchangeStoreForm/closeBtn");
        Assert.False(IsOpen(Form));
    }

    [Fact]
    public void Notes_come_at_once_for_the_last_keys_and_then_the_shop_opens()
    {
        HoldKeys(HourPrice);
        var notes = Gain(Notes);
        Game.Open(Form);
        Game.Tap("product5/buyBtn");
        var hour = 3600 * Player.GetCurrentProductReputaionSpeed();
        Assert.True(hour > 0);
        // One percent of leeway around an hour's yield.
        Assert.Equal(hour, notes(), hour / 100);
        DismissGoods();
        Game.Tap("product5/buyBtn");

        Assert.True(IsOpen(UIFormId.MoneyShopForm));
        Assert.Equal(hour, notes(), hour / 100);
        Assert.Equal(0, Owned(Keys));
    }

    [Fact]
    public void An_advert_product_rests_across_a_restart_and_is_then_offered_again()
    {
        // Assigned inside the script, because the starting balance has to be read in the first
        // session; the closure then reads the restarted game's balance.
        Func<double> gold = null!;
        QuitAfter(() =>
        {
            gold = Gain(Gold);
            Game.Open(Form);
            WatchAdvert("product1/adBtn");
        });
        var amount = 600 * Player.GetOffLineProductionGoldByTime(1000);
        Assert.Equal(amount, gold(), 0.01);
        // The second session starts five seconds later, so a rest of ten minutes must show nine
        // minutes and fifty-odd seconds.
        Assert.Contains(Shown(Game.Open(Form)), text => text.StartsWith("00:09:5"));

        // Shortens the rest to 12, so that it runs out within the wait.
        SetCell<ExchangeStore_table>(1, nameof(ExchangeStore_table.Ad_cd), 12);
        Game.StepUntil("the rest to end", () => !Store.IsOnCDTime(0));
        WatchAdvert("product1/adBtn");
        DismissGoods();
        Assert.Equal(2 * amount, gold(), 0.01);
        Assert.Equal(2, Store.mSaveData.mProductDatas[0].mAdCount);
    }

    [Theory]
    [InlineData("{\"mProductDatas\":[{\"mID\":1,\"mBuyC")]
    [InlineData("{}")]
    [InlineData("""{"mProductDatas":[{"mID":1,"mBuyCount":4,"mAdCount":4,"mTime":5}]}""")]
    public void A_record_that_does_not_fit_starts_afresh(string stored)
    {
        EncodeConfig.setConfig(PlayerLocalDatakey.EXCHANGESTOREDATA, stored);
        Store.Read();
        ForgiveComplaints();
        Store.BuySuccess(0, ExchangeStoreDataModule.BuyType.Normal);

        // A count of 1, not 5, shows that the stored 4 was dropped, and product 2 shows that the
        // list is complete again.
        Assert.StartsWith(
            """{"mProductDatas":[{"mID":1,"mBuyCount":1,"mAdCount":0,"mTime":0},{"mID":2,""", Store.GetJsonData());
    }
}
