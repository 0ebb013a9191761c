/*
 * Checks the award for twenty minutes away, which the constructor sets up before each test along
 * with the gold balance to measure from. The award can be taken plain, doubled for an advert or
 * tripled for keys.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class OfflineAwardTests : RewardTest
{
    private readonly Func<double> _gold;

    public OfflineAwardTests()
    {
        RewardScreens.ComeBack(TimeSpan.FromMinutes(20));
        _gold = Gain(Gold);
    }

    private static int Price => GameCommon.offlineProductCostDiamound;

    [Theory]
    [InlineData("collectBtn", 1)]
    [InlineData("doubleBtn", 2)]
    [InlineData("tripleBtn", 3)]
    public void The_award_is_taken_once_whatever_is_pressed_after(string button, int factor)
    {
        HoldKeys(3 * Price);
        Assert.Contains("00:20:00", Shown(Game.Open(UIFormId.OfflineAwardForm)));
        Game.RunFor(0.6f);
        // The points are collected while the buttons still stand, so the later taps hit the same
        // places after the form has closed.
        var buttons = ((string[])["tripleBtn", "doubleBtn", "collectBtn"])
            .Select(button => Game.AwaitPoint(button)).ToList();

        if (factor == 2)
            WatchAdvert(button);
        else
            DoubleClick(button);
        buttons.ForEach(Game.Tap);
        Game.RunFor(1.2f);

        Assert.True(Player.OffLineProductGoldNum > 0);
        Assert.Equal(factor * Player.OffLineProductGoldNum, _gold(), 0.01);
        // Only tripling costs keys: one price of the three held.
        Assert.Equal((factor == 3 ? 2 : 3) * Price, Owned(Keys));
        Assert.False(IsOpen(UIFormId.OfflineAwardForm) || AdvertStandIn.Instacne.IsShowing);
        Assert.Equal(0, Player.OffLineTime);
    }

    [Fact]
    public void One_key_short_opens_the_shop_and_a_free_key_makes_the_price_payable()
    {
        HoldKeys(Price - 1);
        Game.Open(UIFormId.OfflineAwardForm);
        var price = Part("price")!.GetComponent<Text>()!;
        Assert.Equal(Color.Red, price.Color);

        Game.Tap("tripleBtn");
        Assert.True(IsOpen(UIFormId.MoneyShopForm) && IsOpen(UIFormId.OfflineAwardForm));
        Assert.Equal((0, Price - 1), (_gold(), Owned(Keys)));

        // The free key counts towards the total, which lifts it from one short to the exact price.
        RewardScreens.Give(GameCommon.FREE_KEY_ID, 1);
        Game.Step(2);
        Assert.NotEqual(Color.Red, price.Color);
    }
}
