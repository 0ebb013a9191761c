/*
 * Plays the instrument tab and its neighbouring screens as a player would, and compares levels,
 * gold, keys and speed-up time with fixed numbers. Each test sets up the stage through Visit,
 * since a session must run before Player can be changed, then opens a screen and taps its buttons
 * by name. The expected prices follow the cost list of the baton, which starts at level 1.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class InstrumentScreenTests : StageTest
{
    // The baton's first levels cost 30, 74, 125, 182, 243, 308, 376, 448, 522 and 599.
    [Theory]
    [InlineData(0, 30, 1, 30)]
    [InlineData(1, 3000, 10, 2907)]
    [InlineData(2, 230, 3, 229)]
    [InlineData(2, 229, 2, 104)]
    public void The_price_shown_is_the_price_paid(int stepPresses, int gold, int levels, int price)
    {
        // No press of lvlBtn buys one level and one press buys ten, whose costs add up to 2907.
        // Two presses buy as many as keep the total below the gold: 230 pays 30 + 74 + 125 = 229
        // for three levels, while exactly 229 stops at two levels for 104.
        Visit(level: 9, gold: gold);
        OpenTab("musicBtn", UIFormId.MusicalInstrumentForm);
        for (var press = 0; press < stepPresses; press++)
            Game.Tap("lvlBtn");
        Assert.Equal($"{price}", TextOf("batonRow", "coin"));

        Game.Tap("batonRow/btn");

        Assert.Equal((1 + levels, gold - price), (Player.GetBaton()!.Level, Gold));
    }

    [Fact]
    public void Rapid_presses_stop_at_the_level_limit()
    {
        Visit(gold: 1000);
        OpenTab("musicBtn", UIFormId.MusicalInstrumentForm);

        for (var press = 0; press < 5; press++)
            Game.Tap("batonRow/btn");

        Game.AwaitScreen(UIFormId.BroadCastForm);
        // Only two of the five presses are paid for: 1000 - 30 - 74 = 896. The others meet the
        // limit at level 3, and the notice tells the player.
        Assert.Equal((3, 896), (Player.GetBaton()!.Level, Gold));
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void The_tab_has_a_dot_when_a_level_can_be_paid_for(int gold, bool expected)
    {
        // The boundary of 12 lies below the baton's first cost of 30, so the dot cannot depend on
        // the baton alone.
        Visit(gold: gold);

        Assert.Equal(expected, MenuForm.Form!.Transform.Find("tabLane/tabs/musical/dot")!.SceneObject.IsActive);
    }

    [Fact]
    public void An_advert_raises_the_lowest_instrument_for_nothing()
    {
        Visit(level: 3);
        Player.ForceUpInstrumentLevel(PlayerLocalInstrumentData.BatonId, 1);
        Player.SetMusicInstrumentAdTime(Clock.Now.AddHours(-1));
        OpenTab("musicBtn", UIFormId.MusicalInstrumentForm);

        Game.Tap("list/adBtn");
        Game.Tap("okBtn");
        Game.RunFor(5);

        Assert.Equal([2, 2, 1], Player.GetAllUnLockInstuments().Select(instrument => instrument.Level));
    }

    [Theory]
    [InlineData(0, 180, 5)]
    [InlineData(1700, 1800, 5)]
    [InlineData(1900, 1900, 0)]
    public void Keys_buy_speed_up_time_as_far_as_the_ceiling(int secondsBefore, int secondsAfter, int keysSpent)
    {
        Visit();
        Give(GameCommon.KEY_ID, 50);
        var keys = Player.GetAllKeyNum();
        Game.Tap("speedUpEntry");
        Game.AwaitScreen(UIFormId.InstrumentSpeedUpForm);
        Game.RunFor(0.5f);
        // A purchase adds 180 seconds for 5 keys and is cut at 1800, so 1700 becomes 1800 and not
        // 1880. At 1900 the time is already past the ceiling: nothing is added and no key is
        // taken.
        Player.AddProductSpeedUpTime(secondsBefore);

        Game.Tap("dialog/buyBtn");
        Game.Tap("InstrumentSpeedUpForm/closeBtn");

        // The time left runs down while the taps are handled, hence the two seconds of tolerance.
        Assert.InRange(Player.ProductSpeedUpLeftTime(), secondsAfter - 2, secondsAfter);
        Assert.Equal(keys - keysSpent, Player.GetAllKeyNum());
    }

    [Fact]
    public void The_gift_of_levels_is_given_for_its_advert()
    {
        Visit();
        Game.Open(UIFormId.InstrumentUnlockForm, new InstrumentUnlockForm.Data { ids = [Piano] });
        Game.RunFor(1.5f);

        Game.Tap("InstrumentUnlockForm/adBtn");
        Game.StepUntil("the screen to close", () => !IsOpen(UIFormId.InstrumentUnlockForm));

        Assert.Equal(3, Player.GetInstrumentDataById(Piano)!.Level);
    }
}
