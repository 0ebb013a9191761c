/*
 * Checks how a locked level is opened with keys, and what the enter screen, its cards and the cup
 * overlay show for a player's results. ShowFestivalNight stages a player for whom that level is
 * still locked and goes to it by either of two roads, the enter screen or the lock screen. A
 * purchase then takes two taps, the price button and the confirmation in an alert. The key balance
 * and LockState are read live from the player's data, so they can be compared before and after a
 * purchase, and again after a restart.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class LevelUnlockTests : GameTest
{
    private const int FirstLight = 131100, LanternParade = 131101, FestivalNight = 131102;
    /// <summary>
    /// The level's price in keys, from which the tests derive a balance that covers it and one that
    /// falls a single key short.
    /// </summary>
    private const int Price = 30;

    /// <summary>
    /// Reads 1 while the level is locked and -10000 once keys have paid for it.
    /// </summary>
    private static int LockState => Player.GetPlayerLevelData(FestivalNight).LockState;

    // The enter screen, from the series page's list button, and the lock screen, from the locked level's terms.
    [Theory]
    [InlineData("levelsButton")]
    [InlineData("lockTap")]
    public void Keys_bought_by_pointer_open_the_level_enter_it_and_stay_paid_after_a_restart(string road)
    {
        // 42 keys less the price of 30 leave the 12 checked below.
        ShowFestivalNight(keys: Price + 12, road);
        Game.Tap("keyUnLockBtn");
        Game.Tap("unLockBtn");

        // Checked before any further frame is run, so the payment must be complete at the
        // confirming tap and not wait for the level to load.
        Assert.Equal(12, Player.GetAllKeyNum());
        Assert.Equal(-10000, LockState);
        var next = Game.StepUntil<SwitchSceneProcedure>();
        Assert.Equal(GameTools.Instacne.GetSceneIdByLevelId(FestivalNight), next.TargetSceneId);

        // Keys and lock state must both come back from the save: a lost unlock would cost the
        // player 30 keys for nothing.
        Game.Relaunch(TimeSpan.FromMinutes(5));
        Game.StepUntil<MenuProcedure>();
        Assert.Equal((-10000, 12d), (LockState, Player.GetAllKeyNum()));
    }

    [Theory]
    [InlineData("levelsButton")]
    [InlineData("lockTap")]
    public void Too_few_keys_open_the_money_shop_and_take_nothing(string road)
    {
        // 29 keys, one short, so that a comparison wrong by one at the price would show.
        ShowFestivalNight(keys: Price - 1, road);
        Game.Tap("keyUnLockBtn");
        Game.Tap("unLockBtn");
        Game.AwaitScreen(UIFormId.MoneyShopForm);

        Assert.Equal((Price - 1d, 1), (Player.GetAllKeyNum(), LockState));
        // The confirmation stays open along with the shop, so the player can return to it with new
        // keys.
        Assert.True(IsOpen(UIFormId.CommonAlertForm));
    }

    [Fact]
    public void The_enter_screen_shows_the_price_of_the_selected_level_and_plays_an_open_one()
    {
        ShowFestivalNight(keys: 0, "levelsButton");
        var screen = (LevelEnterForm)Mod.UI.GetUIForm(UIFormId.LevelEnterForm)!;
        Assert.Equal((FestivalNight, $"{Price}"), (screen.currentLevel!.GetLevelId(), TextOf(screen.Transform.FindDeep("keyUnLockBtn")!, "price")));
        // Price and play button exclude each other: a locked level can't be played from here.
        Assert.False(screen.m_PlayBtn.IsActiveInHierarchy);
        // Under the locked level, what opens it by itself; and a dot for each of the series' cards, the chosen one lit.
        var rule = screen.Transform.FindDeep("lockRuleText")!;
        Assert.Equal((true, "Finish Lantern Parade"), (rule.SceneObject.IsActiveInHierarchy, rule.GetComponent<Text>()!.Content));
        Assert.Equal("- - lit", LitDots());

        // The open level to the left, brought to the middle by a drag and chosen by a tap.
        Game.Drag(new(160, 710), new(520, 710));
        // Lets the dragged cards come to rest, so the tap near the screen's middle meets the card
        // meant.
        Game.RunFor(1);
        Game.Tap(Screen.Size / 2 + new Vector2(0, 70));
        Assert.True(screen.m_PlayBtn.IsActiveInHierarchy);
        Assert.Equal("lit - -", LitDots());
        Game.Tap(screen.m_PlayBtn);
        // The chosen card must replace the level that the screen was opened on, or the locked one
        // would be entered.
        Assert.NotEqual(FestivalNight, GameDataModule.Instance.CurLevelId);
        Game.StepUntil<SwitchSceneProcedure>();

        // Writes the dots as words in child order, leaving out inactive ones, so three cards with
        // the last chosen read "- - lit".
        string LitDots()
        {
            var dots = screen.Transform.FindDeep("pageDots")!;
            return string.Join(' ', Enumerable.Range(0, dots.ChildCount).Select(dots.GetChild)
                .Where(dot => dot.SceneObject.IsActiveInHierarchy)
                .Select(dot => dot.Find("lit")!.SceneObject.IsActiveInHierarchy ? "lit" : "-"));
        }
    }

    // Diamonds collected beyond the level's count are capped; progress counts from 100.
    [Theory]
    [InlineData(100, 12, true, "10/10", "100%", "crown_up_p crown_up_p crown_up_p")]
    [InlineData(100, 12, false, "10/10", "100%", "crown_up crown_up crown_up")]
    [InlineData(99, 9, false, "9/10", "99%", "crown_up - -")]
    public void A_card_names_its_level_shows_its_results_and_lights_a_star_for_each_one_complete(
        int progress, int diamonds, bool perfect, string diamondText, string progressText, string stars)
    {
        Start().AtHome(() =>
        {
            // Crowns are full in all three cases. With 99 percent and 9 of 10 diamonds they alone
            // are complete, so one star is lit.
            HomeStaging.RecordRun(FirstLight, progress, diamonds, crowns: 3);
            Player.GetPlayerLevelData(FirstLight).IsPerfect = perfect ? 1 : 0;
        });
        Game.Open(UIFormId.LevelEnterForm, new LevelMetaTableData { SeriesId = 2, LevelId = FirstLight });
        var card = Mod.UI.GetUIForm(UIFormId.LevelEnterForm)!.Transform.FindDeep($"{FirstLight}")!;

        Assert.Equal("First Light", card.FindDeep("levelTitleText")!.SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal(diamondText, card.FindDeep("diamondText")!.SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal(progressText, card.FindDeep("progressText")!.SceneObject.GetComponent<Text>()!.Content);
        Assert.Equal(stars, string.Join(' ', Enumerable.Range(1, 3).Select(star => Lit(card.FindDeep($"star{star}")!))));

        // The name of the lit part tells the plain star from the perfect one. SingleOrDefault
        // throws if both are active at once, and a star with neither reads as a dash.
        static string Lit(Transform star) =>
            star.Children.ToArray().SingleOrDefault(part => part.SceneObject.IsActive && part.Name.StartsWith("crown_up"))
                ?.Name ?? "-";
    }

    // A cup won is handed over with its cry as the heading and the rest as the line under it, clear of the level
    // cards, and Collect bears the cup shown.
    [Theory]
    [InlineData(false, "All-Star Cup!", "Every diamond and crown is yours.")]
    [InlineData(true, "Perfect Cup!", "Every diamond and crown in a single run.")]
    public void A_cup_won_is_handed_over_under_its_heading_with_its_own_picture_on_collect(
        bool perfect, string heading, string line)
    {
        Start().AtHome(() =>
        {
            // A finished level with all its diamonds and crowns earns a cup; the perfect flag set
            // next decides which of the two.
            HomeStaging.RecordRun(FirstLight, 100, diamonds: 10, crowns: 3);
            Player.GetPlayerLevelData(FirstLight).IsPerfect = perfect ? 1 : 0;
        });
        Game.OpenSeriesView();
        Game.Tap($"{FirstLight}");
        Game.RunFor(1);

        var cup = Scenes.FindAll<HomeGetCupRoot>().Single(root => root.SceneObject.IsActiveInHierarchy);
        Assert.Equal((heading, line), (cup.heading.Content, cup.tips.Content));
        var shown = perfect ? cup.iconPerfect : cup.iconAllStar;
        Assert.True(shown.SceneObject.IsActiveInHierarchy);
        // Compares the sprite object itself, so a lookalike picture on the button would not pass.
        Assert.Same(shown.Sprite, cup.takeIcon.Sprite);
        var words = new[] { cup.heading, cup.tips }.Select(text => text.Transform.Rectangle.ScreenRect);
        foreach (var level in new[] { FirstLight, LanternParade, FestivalNight })
        {
            var card = Scenes.FindAll<AnchoredRect>()
                .Single(rect => rect.SceneObject.Name == $"{level}" && rect.SceneObject.IsActiveInHierarchy).ScreenRect;
            // Two rectangles overlap when, on both axes, each begins before the other ends. Spans
            // of 10 to 50 and 50 to 90 merely touch, since 50 < 50 is false, and so pass.
            Assert.DoesNotContain(words, rect => rect.X < card.Max.X && card.X < rect.Max.X
                && rect.Y < card.Max.Y && card.Y < rect.Max.Y);
        }
    }

    /// <summary>
    /// First Light is finished but Lantern Parade is not, which keeps Festival Night locked. Free
    /// keys are set to zero because GetAllKeyNum counts them too, and keys must be the whole
    /// balance. The road is the name of the widget to tap, and it also decides which screen to wait
    /// for.
    /// </summary>
    private void ShowFestivalNight(int keys, string road)
    {
        Start().AtHome(() =>
        {
            HomeStaging.RecordRun(FirstLight, 100, diamonds: 8, crowns: 3);
            HomeStaging.Own(GameCommon.KEY_ID, keys);
            HomeStaging.Own(GameCommon.FREE_KEY_ID, 0);
        });
        Game.OpenSeriesView();
        Game.Tap($"{FestivalNight}");
        Game.Tap(road);
        Game.AwaitScreen(road == "lockTap" ? UIFormId.LevelLockForm : UIFormId.LevelEnterForm);
    }

    /// <summary>
    /// A button can hold several texts, some of them empty, so the first with content is taken; if
    /// none has any, First throws.
    /// </summary>
    private static string TextOf(Component screen, string button) =>
        screen.Transform.FindDeep(button)!.SceneObject.GetComponentsInChildren<Text>()
            .Select(text => text.Content).First(content => content.Length > 0);
}
