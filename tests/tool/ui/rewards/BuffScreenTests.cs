/*
 * Sells, lists and lends the three buffs, and checks the amounts the player holds afterwards.
 * Purchases are pressed twice to show that the second press adds nothing. Daily power may bring up
 * the goods form, which would cover the next tap, so DismissFirstDailyPower clears it when it is
 * there.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class BuffScreenTests : RewardTest
{
    /// <summary>
    /// The order matters: the position here is the bit in heldBits and the step at which the first
    /// test buys the buff.
    /// </summary>
    private static readonly int[] Buffs =
        [GameCommon.START_FREE_SHIELD, GameCommon.EVERY_DAY_GIVE_POWER, GameCommon.ORIGIN_REBIRTH_FREE];

    /// <summary>
    /// Three bits, one per buff; 7 is left out because then no buff would be missing. With 5,
    /// binary 101, only the middle one is.
    /// </summary>
    public static TheoryData<int> SomeBuffsMissing => [.. Enumerable.Range(0, 7)];

    [Fact]
    public void Each_row_sells_its_own_buff_once()
    {
        var form = Game.Open(UIFormId.BufferShowForm);
        foreach (var (index, buff) in Buffs.Index())
        {
            Game.RunFor(0.6f);
            var row = form.GetComponentsInChildren<BufferShowItemController>().Single(it => buff.Equals(it.GetData()));
            // The point is taken once, so the second tap lands on the same spot even if the button
            // has gone.
            var button = row.GetComponentsInChildren<Button>().Single().Transform.Rectangle.ScreenRect.Center;
            Game.Tap(button);
            Game.Tap(button);
            Assert.Equal(Buffs.Select((_, at) => at <= index ? 1.0 : 0), Buffs.Select(Owned));
            DismissFirstDailyPower();
        }

        Game.Step(2);
        Assert.False(Shows("gift") || Shows("buyBtn"));
        Game.Tap("closeBtn");
        Assert.False(IsOpen(UIFormId.BufferShowForm));
    }

    [Fact]
    public void The_buffs_on_an_assets_bar_lead_to_the_list()
    {
        RewardScreens.Give(GameCommon.START_FREE_SHIELD, 1);
        Game.Open(UIFormId.ExchangeStoreForm);
        Game.Tap("bufferContainer");
        Assert.Single(Shown(Game.AwaitScreen(UIFormId.BufferShowForm)), "Active");
    }

    [Theory]
    [MemberData(nameof(SomeBuffsMissing))]
    public void The_package_holds_just_the_missing_buffs(int heldBits)
    {
        foreach (var buff in Buffs.Where((_, bit) => (heldBits >> bit & 1) == 1))
            RewardScreens.Give(buff, 1);
        DismissFirstDailyPower();
        Game.Open(UIFormId.BufferShowForm);
        DoubleClick("gift/buyBtn");
        Assert.Equal([1, 1, 1], Buffs.Select(Owned));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Missing_buffs_are_lent_once_for_free_or_for_an_advert(bool isFree)
    {
        RewardScreens.Give(GameCommon.START_FREE_SHIELD, 1);
        // Uses up the free turns, so that the form has to ask for an advert.
        while (!isFree && Player.PlayerCommonData.CanGetFreeGoodsNoAd())
            Player.PlayerCommonData.CountFreeGoodsTimes();
        var (shields, revives) = (Gain(GameCommon.SHIELD_ITEM), Gain(GameCommon.REBIRTH_FREE_ITEM));
        Assert.True(FreeBuffForm.CanShow());
        Game.Open(UIFormId.FreeBuffForm);
        Assert.Equal((false, true, false), (Shows("shieldIcon"), Shows("plus0"), Shows("plus1")));
        // In the free case the revive has already come with the opening, and confirming must not
        // add another; otherwise it comes with the advert.
        Assert.Equal(isFree ? 1 : 0, revives());

        if (isFree)
            DoubleClick("confirmButton");
        else
            WatchAdvert("aDsButton");

        Assert.Equal((0, 1), (shields(), revives()));
        Assert.False(IsOpen(UIFormId.FreeBuffForm));
    }

    private void DismissFirstDailyPower()
    {
        if (IsOpen(UIFormId.GetGoodsForm))
            DismissGoods();
    }
}
