/*
 * Checks the screen that offers to carry a run on from a checkpoint box for a heart, or for five
 * hearts bought with ten keys. Each test opens it through Open with a chosen purse, presses or
 * waits, then reads the goods, the texts and the events that were raised. The clock runs from the
 * moment the screen opens, so the half second that Open spends counts towards the seconds that the
 * tests wait.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class CheckpointReviveTests : RunScreenTest
{
    private const UIFormId Screen = UIFormId.RebirthForm;

    /// <summary>
    /// Goods are set after the screen is up, so it has to pick up the change by itself; the half
    /// second gives it the frames to do so. The hearts go in with the opening, while keys and free
    /// keys default to none.
    /// </summary>
    private RebirthForm Open(int hearts, int keys = 0, int freeKeys = 0)
    {
        var form = (RebirthForm)RunScreens.OpenCheckpointRevive(Start(), hearts);
        RunScreens.SetGoods(Keys, keys);
        RunScreens.SetGoods(FreeKeys, freeKeys);
        Game.RunFor(0.5f);
        return form;
    }

    [Fact]
    public void A_heart_carries_the_run_on_from_its_checkpoint_box()
    {
        Open(hearts: 1);
        Assert.Contains("Carry on from: 40%", Shown(Screen));
        // Subscribed before the press, since the counter sees only events raised after it.
        var resets = Count<GameRebirthResetEventArgs>();

        Game.Tap("heartRebirthButton");
        Game.RunFor(0.2f);

        Assert.Equal((1, 0, 1), (resets(), Owned(Hearts), Run.m_theBoardRebirthCount));
        Assert.True(Run.m_isOriginRebirth);
        Assert.Equal(40, Run.m_rebirthProgress);
        Assert.False(Mod.UI.UIFormIsOpen(Screen));
    }

    /// <summary>
    /// Half a second in Open and three here leave 6.5 of the ten seconds, which the clock shows
    /// rounded up as 7. The trade's tag is up only when no heart is held.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_clock_counts_the_seconds_and_a_press_short_of_hearts_shows_its_keys(int hearts, bool tagged)
    {
        var form = Open(hearts);
        Game.RunFor(3);

        Assert.Equal("7", Part("timeText").GetComponent<Text>()!.Content);
        Assert.Equal(tagged, Part("exchangeTag").IsActiveInHierarchy);
        // The trade names its keys and the hearts that they buy, and the button keeps its one price.
        Assert.Equal(["10", "5"], new[] { "keys", "hearts" }
            .Select(part => Part("exchangeTag").Transform.Find(part)!.GetComponent<Text>()!.Content));
        Assert.Equal("-1 heart", Part("heartRebirthText").GetComponent<Text>()!.Content);
        Assert.Contains($"{Owned(Hearts)}", Shown(form.GetComponentInChildren<UIPersonalAssetsList>()!));

        SceneObject Part(string name) => form.GetComponentsInChildren<Transform>(includeInactive: true)
            .First(node => node.Name == name).SceneObject;
    }

    // The trade's keys are red while the player holds fewer, and follow the keys that arrive while it is up. The
    // button's price says the same, with the plus of the shop where a press then leads.
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_trade_shows_its_keys_red_while_too_few_are_held(int keys, bool red)
    {
        var form = Open(hearts: 0, freeKeys: keys);
        var price = form.Transform.FindDeep("exchangeTag")!.Find("keys")!.SceneObject.GetComponent<Text>()!;
        var button = form.Transform.FindDeep("keyTag")!;
        var (buttonPrice, shop) = (button.Find("keys")!.SceneObject.GetComponent<Text>()!, button.Find("shop")!);
        Assert.Equal("10", buttonPrice.Content);
        Assert.Equal((red, red, red), (IsRed(price), IsRed(buttonPrice), shop.SceneObject.IsActiveInHierarchy));

        // The purse crosses the price of ten in the other direction: 9 becomes 10 and the red
        // goes, or 10 becomes 9 and it comes.
        RunScreens.SetGoods(FreeKeys, red ? 10 : 9);
        Game.RunFor(0.1f);
        Assert.Equal((!red, !red, !red), (IsRed(price), IsRed(buttonPrice), shop.SceneObject.IsActiveInHierarchy));

        static bool IsRed(Text text) => text.Color == GameCommon.COMMON_RED;
    }

    /// <summary>
    /// The price is ten keys, free ones first. With 3 free and 9 others, the free keys go to 0 and
    /// the remaining 7 leave 2. The five hearts bought are all still there, because the trade does
    /// not revive by itself.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0)]
    [InlineData(4, 6, 0, 0)]
    [InlineData(0, 12, 0, 2)]
    [InlineData(3, 9, 0, 2)]
    public void Hearts_for_keys_take_the_price_from_free_keys_then_keys(int free, int keys, int freeLeft, int keysLeft)
    {
        Open(hearts: 0, keys, free);
        Game.Tap("heartRebirthButton");
        Game.RunFor(0.5f);
        Game.Tap("CommonAlertForm/buyBtn");
        Game.RunFor(0.5f);

        Assert.Equal((freeLeft, keysLeft, 5), (Owned(FreeKeys), Owned(Keys), Owned(Hearts)));
        Assert.True(Mod.UI.UIFormIsOpen(Screen));
        // With the hearts in hand a press costs no keys: the key price leaves the button, and the heart it takes shows.
        var button = Mod.UI.GetUIForm(Screen)!.Transform.FindDeep("heartRebirthButton")!;
        Assert.False(button.Find("keyTag")!.SceneObject.IsActiveInHierarchy);
        Assert.True(button.Find("face")!.SceneObject.IsActiveInHierarchy);
    }

    /// <summary>
    /// Free keys and keys count together, and 4 + 5 is one short of ten. Nothing is taken in part:
    /// both purses stay as they were.
    /// </summary>
    [Fact]
    public void Too_few_keys_buy_nothing_and_lead_to_the_shop()
    {
        Open(hearts: 0, keys: 5, freeKeys: 4);
        Game.Tap("heartRebirthButton");
        Game.RunFor(0.5f);
        Game.Tap("CommonAlertForm/buyBtn");
        Game.RunFor(0.5f);

        Assert.Equal((4, 5, 0), (Owned(FreeKeys), Owned(Keys), Owned(Hearts)));
        Assert.True(Mod.UI.UIFormIsOpen(UIFormId.MoneyShopForm));
    }

    [Fact]
    public void The_count_down_halts_while_covered_and_gives_up_once_past_ten_seconds()
    {
        var form = Open(hearts: 1);
        var ends = Count<GameOverEventArgs>();
        Game.Open(UIFormId.GameSettingForm);
        // Read once the settings are on top, so that time spent opening them is not held against
        // the clock.
        float covered = form.TimeLeft;
        Game.RunFor(12);
        Assert.Equal(covered, form.TimeLeft);
        Mod.UI.CloseUIForm(UIFormId.GameSettingForm);

        // With the half second from Open, 8 seconds make 8.5, short of ten; 2 more make 10.5, and
        // the run ends once.
        Game.RunFor(8);
        Assert.Equal(0, ends());
        Game.RunFor(2);

        Assert.Equal(1, ends());
        Assert.False(Mod.UI.UIFormIsOpen(Screen));
    }
}
