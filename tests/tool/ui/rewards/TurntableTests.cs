/*
 * Spins the prize wheel for keys and for adverts, and checks the charge, the payout and the place
 * where it stops. `LoadWheel` comes first in the tests because it leaves a single row with weight,
 * which turns the random draw into a known prize. The gain counters are read before the first
 * spin, so the totals at the end cover all spins of a test.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class TurntableTests : RewardTest
{
    private const UIFormId Form = UIFormId.LuckyTurntableForm;
    private const int Hearts = GameCommon.REBIRTH_ID, HeartsRow = 2;

    private static int Price => GameCommon.luckyTurnTableSpentGemsNum;

    [Theory]
    [InlineData(HeartsRow, Hearts, 2)]
    [InlineData(8, GameCommon.REBIRTH_FREE_ITEM, 1)]
    public void A_spin_for_keys_stops_on_its_prize_and_is_charged_and_paid_once(int row, int goodsId, int amount)
    {
        LoadWheel(row);
        // Pays for two spins and leaves the third one key short: 3P - 1, then 2P - 1, then P - 1,
        // where P is the price.
        HoldKeys(3 * Price - 1);
        Game.Open(Form);
        var prize = Gain(goodsId);

        for (var spins = 1; spins <= 2; spins++)
        {
            DoubleClick("withGemBtn");
            // The wheel must not be closable while it turns.
            Assert.False(Shows("closeBtn"));
            Game.StepUntil("the prize", () => prize() >= spins * amount);
            // Rows count from 1 and sectors from 0, so row 8 is drawn in `sector7`.
            var icon = Part($"sector{row - 1}")!.Find("icon")!.Rectangle.ScreenRect.Center;
            var hub = Part("hub")!.ScreenRect.Center;
            Assert.Equal(hub.X, icon.X, 1f);
            // Equal X alone would also accept the sector on the opposite side of the hub.
            Assert.True(icon.Y > hub.Y);
            DismissGoods();
            Assert.Equal((spins * amount, (3 - spins) * Price - 1), (prize(), Owned(Keys)));
        }

        Game.Tap("withGemBtn");
        Assert.True(IsOpen(UIFormId.MoneyShopForm));
        Assert.Equal(Price - 1, Owned(Keys));
    }

    [Fact]
    public void Adverts_pay_for_three_spins_a_day()
    {
        StartBeforeMidnight(60);
        LoadWheel(HeartsRow);
        var (hearts, keys) = (Gain(Hearts), Gain(Keys));
        var form = Game.Open(Form);
        for (var left = 2; left >= 0; left--)
        {
            WatchAdvert("withAdBtn");
            DismissGoods();
            Assert.Contains($"Free spins today: {left}/3", Shown(form));
        }

        // With no free spin left, the button must not even start an advert.
        DoubleClick("withAdBtn");
        Assert.False(AdvertStandIn.Instacne.IsShowing);
        Assert.Equal((6, 0), (hearts(), keys()));

        // The form stays open over midnight, so its text has to refresh without being opened
        // again. One more spin then makes 8 hearts and leaves 2 of 3.
        PassMidnight();
        Assert.Contains("Free spins today: 3/3", Shown(form));
        WatchAdvert("withAdBtn");
        DismissGoods();
        Assert.Equal((8, 2), (hearts(), Player.LuckTurnLocalData.FreeCount));
    }

    [Fact]
    public void A_wheel_without_prizes_charges_nothing_and_can_be_left()
    {
        // No id from 1 to 8 equals 0, so every weight is 0 and the draw finds nothing.
        LoadWheel(row: 0);
        HoldKeys(Price);
        Game.Open(Form);
        Game.Tap("withGemBtn");
        WatchAdvert("withAdBtn");
        Game.Tap("closeBtn");

        Expect("random award failed");
        // Neither the keys nor a free spin may be used up, although the advert was watched to its
        // end.
        Assert.Equal((Price, 3), (Owned(Keys), Player.LuckTurnLocalData.FreeCount));
        Assert.False(IsOpen(Form));
    }

    [Fact]
    public void Quitting_during_a_spin_keeps_its_prize()
    {
        Func<double> hearts = null!;
        QuitAfter(() =>
        {
            LoadWheel(HeartsRow);
            HoldKeys(Price);
            hearts = Gain(Hearts);
            Game.Open(Form);
            Game.Tap("withGemBtn");
        });
        // Nothing waits for the wheel to stop before quitting, so the prize must be paid without
        // the animation's end.
        Assert.Equal((2, 0), (hearts(), Owned(Keys)));
    }

    [Fact]
    public void The_help_button_lists_the_chances()
    {
        LoadWheel(row: 8);
        Game.Open(Form);
        Game.Tap("helpBtn");
        var chances = Shown(Game.AwaitScreen(UIFormId.LuckyTurntableInfoForm)).Where(text => text.EndsWith('%'));
        // Row 8 holds the whole weight, 1 of 1, so the seven rows before it show zero.
        Assert.Equal([.. Enumerable.Repeat("00.00%", 7), "100.00%"], chances);

        Game.Tap("LuckyTurntableInfoForm/closeBtn");
        Assert.Equal((true, false), (IsOpen(Form), IsOpen(UIFormId.LuckyTurntableInfoForm)));
    }

    /// <summary>
    /// Gives one row weight 1 and the others 0, which makes the draw certain; row 0 leaves the
    /// wheel without a prize.
    /// </summary>
    private static void LoadWheel(int row)
    {
        for (var id = 1; id <= 8; id++)
            SetCell<LuckyTurntable_table>(id, nameof(LuckyTurntable_table.WeightNess), id == row ? 1 : 0);
    }
}
