/*
 * Drives the goods screen, the counter bar and the asset prompt boxes by taps and game time, then
 * compares the drawn texts with what the player owns. OpenCounters prepares the tests that need
 * the bar, and it also opens the award form on which gold flights run, so it has to come before a
 * flight is expected. Balances live in the shared Player state, so a test takes its starting value
 * before it causes a change. Prompt tests compare screen rectangles, and a press elsewhere closes
 * one prompt before the next is opened.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class GoodsTests : ScreenTest
{
    private const int DailyPowerTeam = 50002;
    private const int MixedTeam = 5001;

    /// <summary>
    /// Read anew at each use, so a value kept from before a grant has to be copied into a local
    /// first.
    /// </summary>
    private static double Gold => Player.GetPlayGoodsNum(GameCommon.GOLD_ID);

    [Fact]
    public void A_team_of_one_goods_shows_as_that_goods_and_is_dismissed_once_by_its_late_button()
    {
        var dismissals = 0;
        var form = Game.Open(UIFormId.GetGoodsForm, new GetGoodsData
        {
            GoodsTeam = true,
            GoodsTeamId = DailyPowerTeam,
            GoodsTeamNum = 3,
            NeedCloseButton = true,
            CloseButtonDelayTime = 1500,
            CallBackFunc = () => dismissals++,
        });
        Assert.Contains("X3", Shown(form));
        // One second falls short of the delay of 1500, so the button is still missing and a press
        // elsewhere must not dismiss the form.
        Game.RunFor(1);
        Game.Tap(new Vector2(20, 20));
        Assert.Null(Game.FindWidget("closeButton"));
        Assert.Equal(0, dismissals);

        // No time is run after the check for the missing button, so this tap by name has to wait
        // out the rest of the delay.
        Game.Tap("closeButton");
        Assert.Equal((1, false), (dismissals, Mod.UI.UIFormIsOpen(UIFormId.GetGoodsForm)));
    }

    /// <summary>
    /// Gold flies when the award form is open and has room. Four bursts already running, no award
    /// form, or a goods other than gold leave nothing to fly, and the end is then reported at the
    /// tap itself.
    /// </summary>
    [Theory]
    [InlineData(GameCommon.GOLD_ID, true, 0, true)]
    [InlineData(GameCommon.GOLD_ID, true, 4, false)]
    [InlineData(GameCommon.GOLD_ID, false, 0, false)]
    [InlineData(GameCommon.POWER_ID, true, 0, false)]
    public void The_end_of_a_flight_is_reported_once_even_if_none_can_start(
        int goodsId, bool hasFlyScreen, int busyBursts, bool flies)
    {
        if (hasFlyScreen)
            OpenCounters();
        var ends = 0;
        var form = (GetGoodsForm)Game.Open(UIFormId.GetGoodsForm, new GetGoodsData
        {
            GoodsId = goodsId,
            GoodsNum = 10,
            NeedMoveEffect = true,
            moveEffectFinishedCallback = () => ends++,
        });
        // These bursts use up the flights before the form asks for its own. The one case with
        // bursts also opens the award form, so Form is set here.
        for (var i = 0; i < busyBursts; i++)
            GetAwardForm.Form!.StartMove(form.m_awardIcon.Rectangle, GameCommon.GOLD_ID, 1, null, 0);
        Game.Tap("continueArea");
        // A started flight has reported nothing yet, while one that can't start has already
        // reported. Three seconds later both must stand at exactly one, so a late second report
        // would fail.
        Assert.Equal(flies ? 0 : 1, ends);
        Game.RunFor(3);
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData("normalBtn", 1)]
    [InlineData("adButton", 2)]
    public void After_a_level_up_reward_the_counter_shows_the_gold_that_is_owned(string button, int multi)
    {
        var bar = OpenCounters();
        var team = Tables.Ints(Tables.Row<PlayerLevel_table>(1)!.RewardId)[0];
        // Both values are taken before the form opens, because the callbacks change the balance
        // that Gold reads.
        var (before, reward) = (Gold, GameTools.Instacne.DealGoodsTeamById(team, 1)[GameCommon.GOLD_ID]);
        Game.Open(UIFormId.GetGoodsForm, new GetGoodsData
        {
            GoodsTeam = true,
            GoodsTeamId = team,
            GoodsTeamNum = 1,
            Upgrade = true,
            NormalButtonCallback = () => Grant(1),
            ADButtonCallback = done =>
            {
                // The advert's callback grants first and then calls done, so the form goes on with
                // the new balance in place.
                Grant(2);
                done();
            },
        });
        Game.Tap(button);
        Game.RunFor(3);
        // The callbacks alone grant here. With 100 gold and a reward of 50, the advert button must
        // end at 200; a grant by the form itself would overshoot.
        Assert.Equal(before + multi * reward, Gold);
        Assert.Equal($"{Gold}", Shown(bar.Transform.Require("goldCounter/count")).Single());

        void Grant(int times) =>
            Player.ChangePlayerGoodsNum(GameCommon.GOLD_ID, times * reward, AssertChangeType.PLAYER_UPGRADE);
    }

    [Fact]
    public void The_bar_follows_keys_and_counts_down_to_the_next_power_until_that_is_full()
    {
        var power = Player.GetPlayGoodsNum(GameCommon.POWER_ID);
        // The change is signed, so subtracting what is owned brings power to zero and the
        // countdown has something to wait for.
        Player.ChangePlayerGoodsNum(GameCommon.POWER_ID, -power, AssertChangeType.LEVEL_CONSUME);
        var bar = OpenCounters();
        // Changed after the bar has opened, so the counter must follow a running change and not
        // just its opening value.
        Player.ChangePlayerGoodsNum(GameCommon.FREE_KEY_ID, 7, AssertChangeType.LEVEL_CONSUME);
        Game.RunFor(1);
        Assert.Contains($"{Player.GetAllKeyNum()}", Shown(bar.Transform.Require("keyCounter")));
        Assert.Contains(Shown(bar), text => text.Contains(':'));

        // From zero this makes 20, at which the countdown text must turn empty while the count
        // stays.
        Player.ChangePlayerGoodsNum(GameCommon.POWER_ID, 20, AssertChangeType.LEVEL_CONSUME);
        Game.RunFor(2);
        Assert.Equal(["20", ""], Shown(bar.Transform.Require("powerCounter")));
    }

    [Fact]
    public void A_prompt_opens_towards_the_centre_and_the_next_press_closes_it()
    {
        var counter = OpenCounters().Transform.Require("keyCounter");
        AssetPromptBoxForm.Explain(counter, GameCommon.KEY_ID);
        var form = Game.AwaitScreen(UIFormId.AssetPromptBoxForm);
        var node = form.GetComponentInChildren<AssetPromptBoxUINode>()!;
        Assert.Equal("leftDownNode", node.Name);
        // The box stands off the explained icon by its point and a gap, across from the icon's middle.
        var (box, target) = (node.Transform.Require("box").Rectangle.ScreenRect, counter.Rectangle.ScreenRect);
        // One of the differences is negative, so the larger is the real distance on whichever side
        // the box lies. A target from 10 to 50 and a box from 80 to 200 give 30 and -190, hence
        // 30.
        float gap = MathF.Max(box.Y - target.Max.Y, target.Y - box.Max.Y);
        Assert.InRange(gap, 20, 40);
        Assert.InRange(target.Center.X, box.X, box.Max.X);
        Game.Tap(new Vector2(100, 100));
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.AssetPromptBoxForm));
    }

    // A team's row lies above the screen's middle, so each card's prompt opens below it, over the room the team's
    // name and description leave it.
    [Fact]
    public void A_team_card_prompt_covers_no_button_or_words()
    {
        var form = Game.Open(
            UIFormId.GetGoodsForm, new GetGoodsData { GoodsTeam = true, GoodsTeamId = MixedTeam, GoodsTeamNum = 1 });
        Game.RunFor(1);
        // Inactive cards are left out, since they can't be tapped; the count below keeps the loop
        // from passing on an empty list.
        var cards = form.GetComponentsInChildren<RewardItemController>()
            .Where(card => card.SceneObject.IsActiveInHierarchy).ToList();
        Assert.Equal(3, cards.Count);
        foreach (var card in cards)
        {
            Game.Tap(card.SceneObject);
            var shown = Game.AwaitScreen(UIFormId.AssetPromptBoxForm).GetComponentInChildren<AssetPromptBoxUINode>()!;
            Assert.EndsWith("DownNode", shown.Name);
            Assert.Empty(CoveredBy(form, shown.Transform.Require("box").Rectangle.ScreenRect));
            Game.Tap(new Vector2(20, 20));
            Assert.False(Mod.UI.UIFormIsOpen(UIFormId.AssetPromptBoxForm));
        }
    }

    /// <summary>
    /// The bar is shown as a bare item, so its OnInit and OnOpen are called by hand, in that order.
    /// The award form opened last supplies the static Form that the flights need.
    /// </summary>
    private UIPersonalAssetsList OpenCounters()
    {
        var bar = Game.ShowItem("AssetBarSheet").GetComponentInChildren<UIPersonalAssetsList>()!;
        bar.OnInit();
        bar.OnOpen(UIPersonalAssetsList.ParentType.Shop);
        Game.Open(UIFormId.GetAwardForm);
        return bar;
    }
}
