/*
 * Checks that an advert break shows its advert, pays its thanks and calls its end handler once,
 * and that the reward for a difficult level waits for a later call. Both tests open the plugin
 * screen on an emptied stage and compare the player's gold before and after.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class AdvertBreakTests : GameTest
{
    private const int Gold = 3, Thanks = 100;

    [Theory]
    [InlineData("""{"advertSeconds": 1}""")]
    [InlineData("""{"advertSeconds": 3}""")]
    [InlineData("""{"adverts": false}""")]
    [InlineData("""{"advertSeconds": 99999999999}""", "\"advertSeconds\" must be a number from 0 to 60")]
    public void A_break_counts_pays_and_ends_once_however_its_advert_answers(string settings, string refusal = "")
    {
        Start(new() { Settings = new(settings) }).EmptyStage();
        // With the clock's scale at zero, the break still has to end, pay and call its handler
        // within the five seconds run below.
        Clock.Scale = 0;
        var (gold, shown, ended) = (Player.GetPlayGoodsNum(Gold), 0, 0);
        Mod.Event.Subscribe(AdPlayEventArgs.EventId, (_, _) => shown++);
        for (var breaks = 1; breaks <= 2; breaks++)
        {
            Game.Open(UIFormId.ScreenPluginsForm, new PluginAdData { PluginId = 2, EndHandler = () => ended++ });
            Game.RunFor(5);
            // Another request after the break has ended must neither show an advert nor pay again.
            // After the second round the totals are two shows, two ends and 200 more gold.
            ADHelper.Instance.RequestInterstitial();
            Game.RunFor(5);
            Assert.Equal((breaks, breaks), (shown, ended));
            Assert.False(AdvertStandIn.Instacne.IsShowing);
            Assert.Equal(gold + breaks * Thanks, Player.GetPlayGoodsNum(Gold));
        }
        // A warning that is not expected fails the test in Dispose, so only the row with the
        // out-of-range number names its refusal.
        if (refusal != "")
            Expect(refusal);
    }

    [Fact]
    public void The_card_covers_the_screen_and_a_difficult_level_holds_the_thanks_back()
    {
        Start().EmptyStage();
        var gold = Player.GetPlayGoodsNum(Gold);
        Game.Open(UIFormId.ScreenPluginsForm, new PluginAdData { PluginId = PluginAdId.EnterDifficultLevel });
        Game.Tap("continueBtn");
        Game.RunFor(1);
        Assert.Null(Game.FindWidget("continueBtn"));
        Game.Tap("continueBtn");
        Game.RunFor(1);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.ScreenPluginsForm));
        Assert.Equal(gold, Player.GetPlayGoodsNum(Gold));

        // Closing the screen has paid nothing. The controller keeps the reward as a function with
        // its plugin id, and calling it adds the 100.
        Player.PluginAdController.DelayRewardFunc!(Player.PluginAdController.DelayRewardPluginId);
        Assert.Equal(gold + Thanks, Player.GetPlayGoodsNum(Gold));
    }
}
