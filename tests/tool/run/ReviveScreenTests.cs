/*
 * Checks the screen that follows a fall, where a revive is paid with hearts, keys, an advert or a
 * booster before a count-down of about five seconds ends the run. Tests set the purse with Enter,
 * fall with Fail, make a choice and wait for the reset state through AwaitRevive. Counters on the
 * game's events show that a choice takes effect once however fast it is pressed. Waits of six
 * seconds outlast the count-down, and so prove that it was halted or had already been settled.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ReviveScreenTests : RunScreenTest
{
    private const UIFormId Screen = UIFormId.OriginRebirthForm;

    /// <summary>
    /// The five revives cost 1 + 2 + 3 + 4 + 4 = 14 of the 20 hearts. Power goes from 9 to 8 over
    /// all the falls, because a revive carries on the same attempt. By the sixth fall the advert is
    /// no longer offered.
    /// </summary>
    [Fact]
    public void Each_revive_costs_a_heart_more_up_to_four_and_the_attempt_one_power()
    {
        Enter((Hearts, 20), (Power, 9));
        foreach (int cost in (int[])[1, 2, 3, 4, 4])
        {
            int before = Owned(Hearts);
            Fail();
            Assert.Contains($"X{cost}", Shown(Screen));
            DoubleTap("heartBtn");
            AwaitRevive();
            Assert.Equal(before - cost, Owned(Hearts));
        }
        Fail();

        Assert.Equal(8, Owned(Power));
        Assert.Null(Game.FindWidget("OriginRebirthForm/adBtn"));
    }

    /// <summary>
    /// Paying must shut out the other ways at once, before the revive itself has happened. Of 3
    /// hearts one is spent, the run does not end and no advert opens.
    /// </summary>
    [Theory]
    [InlineData("OriginRebirthForm/closeBtn")]
    [InlineData("OriginRebirthForm/adBtn")]
    public void Once_hearts_are_paid_the_other_choices_do_nothing(string other)
    {
        Enter((Hearts, 3));
        Fail();
        var (ends, revives) = (Count<GameOverEventArgs>(), Count<GameOriginRebirthResetEventArgs>());
        // The place is looked up before the hearts are paid, so that the second tap lands there
        // whatever the screen shows by then.
        var place = PlaceOf(other);
        Game.Tap("heartBtn");
        Game.Tap(place);
        Assert.False(AdvertStandIn.Instacne.IsShowing);
        Game.RunFor(6);

        Assert.Equal((0, 1, 2), (ends(), revives(), Owned(Hearts)));
    }

    /// <summary>
    /// The first revive uses up the one heart. The second costs two, none is left, and at three
    /// keys a heart that makes 6. Free keys go first: with 7 free and 5 others, 1 free key is left
    /// and the 5 are untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 4)]
    [InlineData(4, 2, 0, 0)]
    [InlineData(7, 5, 1, 5)]
    public void Missing_hearts_are_paid_in_free_keys_and_then_keys(int free, int keys, int freeLeft, int keysLeft)
    {
        Enter((FreeKeys, free), (Keys, keys), (Hearts, 1));
        Fail();
        Game.Tap("heartBtn");
        AwaitRevive();
        Fail();
        Assert.Contains("6", Shown(Screen));
        Game.Tap("heartBtn");
        // Longer than the count-down, which has to stand still while the exchange is open.
        Game.RunFor(6);
        Assert.Contains("6", Shown(UIFormId.CommonAlertForm));

        DoubleTap("CommonAlertForm/buyBtn");
        AwaitRevive();

        Assert.Equal((freeLeft, keysLeft, 0), (Owned(FreeKeys), Owned(Keys), Owned(Hearts)));
        Assert.Equal(2, Run.m_theBoardRebirthCount);
    }

    /// <summary>
    /// One heart costs 3 keys and only 2 are held, so the press on buy leads to the shop and takes
    /// nothing. Closing the shop also leaves no exchange behind.
    /// </summary>
    [Fact]
    public void Too_few_keys_lead_to_the_shop_and_back_to_a_fresh_count_down()
    {
        Enter((Keys, 2));
        Fail();
        // The trade's keys are red while the player holds fewer, and the button says so with the plus of the shop.
        var form = Mod.UI.GetUIForm(Screen)!.Transform;
        var price = form.FindDeep("shortfall")!.Find("keys")!.SceneObject;
        Assert.Equal(GameCommon.COMMON_RED, price.GetComponent<Text>()!.Color);
        var button = form.FindDeep("keyTag")!;
        var keys = button.Find("keys")!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(("3", GameCommon.COMMON_RED), (keys.Content, keys.Color));
        Assert.True(button.Find("shop")!.SceneObject.IsActiveInHierarchy);
        Game.Tap("heartBtn");
        Game.Tap("CommonAlertForm/buyBtn");
        Game.RunFor(6);
        Game.Tap("MoneyShopForm/closeBtn");
        Game.RunFor(0.8f);

        Assert.Equal(2, Owned(Keys));
        Assert.False(IsOpen(UIFormId.CommonAlertForm));
        // The clock shows its full 5 again, although more than that has passed since the fall, and
        // from here it runs out as usual.
        Assert.Contains("5", Shown(Screen));
        Game.StepUntil("the count-down's end", () => !IsOpen(Screen), seconds: 5);
    }

    /// <summary>
    /// Run for the first revive, and for the second after a heart has paid the first, since the
    /// price differs between them. The run must not end behind the shop in either case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_no_hearts_and_no_keys_the_exchange_opens_the_money_shop_and_the_run_waits(int heartsToSpend)
    {
        Enter((Hearts, heartsToSpend));
        Fail();
        if (heartsToSpend > 0)
        {
            Game.Tap("heartBtn");
            AwaitRevive();
            Fail();
        }
        var ends = Count<GameOverEventArgs>();
        Game.RunFor(1);
        Game.Tap("heartBtn");
        Game.RunFor(1);
        Game.Tap("CommonAlertForm/buyBtn");
        Game.RunFor(6);

        Assert.True(IsOpen(UIFormId.MoneyShopForm));
        Assert.Equal(0, ends());
    }

    /// <summary>
    /// The exchange stays open under the shop and the receipt, so the same press can be made again
    /// once keys are there. It then takes 3 keys for the one heart.
    /// </summary>
    [Fact]
    public void Keys_bought_in_the_shop_lead_back_to_the_exchange_which_still_waits()
    {
        Enter();
        Fail();
        Game.Tap("heartBtn");
        Game.Tap("CommonAlertForm/buyBtn");
        Game.Tap("MoneyShopForm/buyBtn");
        int keys = Owned(Keys);
        DismissReceipt();
        Game.RunFor(6);
        // Under the exchange, the button's price follows the keys bought: no longer red, and no way to the shop.
        var price = Mod.UI.GetUIForm(Screen)!.Transform.FindDeep("keyTag")!;
        Assert.NotEqual(GameCommon.COMMON_RED, price.Find("keys")!.SceneObject.GetComponent<Text>()!.Color);
        Assert.False(price.Find("shop")!.SceneObject.IsActiveInHierarchy);
        Game.Tap("CommonAlertForm/buyBtn");
        AwaitRevive();

        Assert.Equal(keys - 3, Owned(Keys));
    }

    [Fact]
    public void An_advert_revives_once_for_no_hearts_and_the_level_can_still_be_won()
    {
        Enter((Hearts, 3));
        Fail();
        var revives = Count<GameOriginRebirthResetEventArgs>();
        // Late in the count-down, but with time left for the advert to be chosen.
        Game.RunFor(3.5f);
        DoubleTap("OriginRebirthForm/adBtn");
        WatchAdvert();
        AwaitRevive();
        Assert.Equal((1, 3, true), (revives(), Owned(Hearts), Run.m_isAdRebirth));

        var pilot = RunScreens.Run(Game);
        pilot.Finish();

        Assert.True(pilot.HasWon);
    }

    /// <summary>
    /// The booster is chosen on the start screen, before the run that Fail brings down. It pays for
    /// one revive only: the hearts stay at 3, and the next fall offers no free button.
    /// </summary>
    [Fact]
    public void The_revive_booster_makes_the_first_revive_free()
    {
        Enter((GameCommon.REBIRTH_FREE_ITEM, 1), (Hearts, 3));
        Game.Tap("rebirthSlot/numRoot");
        Fail();
        Game.Tap("freeBtn");
        AwaitRevive();
        Fail();

        Assert.Equal(3, Owned(Hearts));
        Assert.Null(Game.FindWidget("OriginRebirthForm/freeBtn"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Giving_up_or_waiting_ends_the_run_once(bool givesUp)
    {
        Enter((Hearts, 3));
        Fail();
        var ends = Count<GameOverEventArgs>();
        if (givesUp)
            DoubleTap("OriginRebirthForm/closeBtn");
        // Giving up has to show the result within a second; waiting gets just over the five
        // seconds of the clock.
        Game.StepUntil("the result", () => IsOpen(UIFormId.ResultForm), seconds: givesUp ? 1 : 5.1f);
        // Leaves time for a second end to show up, as when the clock ran on after the player gave
        // up.
        Game.RunFor(6);

        Assert.Equal((1, 3), (ends(), Owned(Hearts)));
        Assert.Equal(1, Player.GetPlayerLevelData(GameCommon.FIRST_LEVEL).PlayLevelCount);
    }

    /// <summary>
    /// Eight seconds under the question would end the run if the clock went on. The 4 seconds after
    /// it is dismissed are short of five, so the screen is still up.
    /// </summary>
    [Fact]
    public void The_question_whether_to_quit_halts_the_count_down()
    {
        Enter();
        Fail();
        Game.PressBack();
        Game.RunFor(8);
        Game.Tap("CancelBtn");
        Game.RunFor(4);

        Assert.True(IsOpen(Screen));
    }

    // A revive paid in keys that the player lacks wears the grey of what cannot be had, and a press still leads to the
    // trade and from there to the shop. Keys that arrive while it is up bring back the gold.
    [Theory]
    [InlineData("heartBtn")]
    [InlineData("heartRebirthButton")]
    [InlineData("useBtn")]
    public void A_revive_that_neither_hearts_nor_keys_can_pay_is_grey_until_keys_arrive(string button)
    {
        // Each button belongs to another screen, and each is reached in its own way with nothing
        // to pay with.
        var form = button switch
        {
            "heartBtn" => Failed(),
            "heartRebirthButton" => RunScreens.OpenCheckpointRevive(Start(), hearts: 0),
            _ => BuyOut(),
        };
        var face = form.Transform.FindDeep(button)!.SceneObject.GetComponent<Image>()!;
        Game.RunFor(0.5f);
        Assert.Equal(Shading.Grey, face.Material.Shading);
        Game.Tap(button);
        Game.RunFor(0.5f);
        Assert.True(IsOpen(UIFormId.CommonAlertForm));

        // Ten free keys meet the dearest of the three prices: 3 for a heart on the first fall, 10
        // for the checkpoint's hearts and 10 for an hourglass.
        RunScreens.SetGoods(FreeKeys, 10);
        Game.RunFor(0.1f);

        Assert.NotEqual(Shading.Grey, face.Material.Shading);

        GUIForm Failed()
        {
            Enter();
            return RunScreens.Fail(Game);
        }

        GUIForm BuyOut()
        {
            Enter();
            Game.Tap("LevelStartForm/openBtn");
            return Game.AwaitScreen(UIFormId.BuyOutRebirthForm);
        }
    }

    /// <summary>
    /// Returns as soon as the run enters its reset state, and fails the test if that takes more
    /// than a second.
    /// </summary>
    private void AwaitRevive() => Game.StepUntil("the revive", () => Game.RunState == GAMESTATE.OriginRebirthReset, 1);
}
