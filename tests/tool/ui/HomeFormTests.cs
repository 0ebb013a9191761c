/*
 * Plays the home screen's carousel of series from the outside, by taps, drags and the tutorial's
 * own pointer, and follows it into levels, dialogs and the shop. The constructor starts the game,
 * then OpenSeries or Game.AtHome brings up the home screen, with an optional step that stages the
 * player's data first. Results are read from shared state such as HomeForm.CurrentSeriesId and
 * CurLevelId, from the current procedure, or from visible widgets found by the end of their path.
 * The download test at the end needs no home screen and works on an empty stage.
 */
using Foundation;
using Veloria.Tool;
using VL2;
using static VL2.TutorialStageId;

namespace Veloria.Tests.Tool;

public sealed class HomeFormTests : GameTest
{
    private const int FirstLight = 131100, LanternParade = 131101, FestivalNight = 131102;
    /// <summary>
    /// Ids don't follow the order of the pages: Dunes, 6, comes right after Isles, 2.
    /// </summary>
    private const int Isles = 2, Dunes = 6, Glacier = 3, ComingSoon = 7;

    /// <summary>
    /// A point on the current page's picture, where taps land and drags begin.
    /// </summary>
    private static readonly Vector2 Picture = new(360, 790);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one begins with a freshly started
    /// game.
    /// </summary>
    public HomeFormTests() => Start();

    [Fact]
    public void Arrows_and_drags_turn_one_page_at_a_time_up_to_either_end()
    {
        OpenSeries();
        // Isles is the first page, so there is no way left, and the drag to the right below must
        // stay on it.
        Assert.False(IsShown("leftArrow"));
        Swipe(200);
        Assert.Equal(Isles, HomeForm.CurrentSeriesId);

        // 45 pixels are too few to turn the page. The next drag is long and slow, and must still
        // turn just one.
        Swipe(-45);
        Assert.Equal(Isles, HomeForm.CurrentSeriesId);
        Swipe(-300, seconds: 2);
        Assert.Equal(Dunes, HomeForm.CurrentSeriesId);

        Game.TurnToNextSeries(5);
        Swipe(-200);
        // The last page has no level to enter, so a tap on its picture must leave the carousel
        // where it is.
        Game.Tap(Picture);
        Game.RunFor(2);
        Assert.Equal(ComingSoon, HomeForm.CurrentSeriesId);
        Assert.False(IsShown("rightArrow"));
        // The neighbours' dioramas must be inactive or gone, so that just the current page's
        // volume is found.
        Assert.Equal(["Series_7"], Scenes.FindAll<BoxVolume>()
            .Where(box => box.SceneObject.IsActiveInHierarchy && box.Name.StartsWith("Series_"))
            .Select(box => box.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_and_the_play_button_enter_the_first_unfinished_level(bool byPicture)
    {
        // With First Light recorded at 100 percent, Lantern Parade becomes the first unfinished
        // level, which both ways in must choose.
        OpenSeries(() => HomeStaging.RecordRun(FirstLight, 100));
        if (byPicture)
            Game.Tap(Picture);
        else
            Game.Tap("startButton");

        var next = Game.StepUntil<SwitchSceneProcedure>();
        Assert.Equal(GameTools.Instacne.GetSceneIdByLevelId(LanternParade), next.TargetSceneId);
        Assert.Equal((Isles, LanternParade), (Player.LastEndterLevelData.SeriesId, GameDataModule.Instance.CurLevelId));
    }

    [Fact]
    public void The_home_screen_works_again_after_a_level()
    {
        OpenSeries();
        Game.Tap("startButton");
        // Setting the flag ends the level without playing it and sends the game back towards the
        // menu.
        Game.StepUntil<LevelProcedure>().IsChangeToSwitchScene = true;
        Game.StepUntil<MenuProcedure>();
        Game.OpenSeriesView();
        Game.TurnToNextSeries();
        Assert.Equal("Amber Dunes", TextOf($"{Dunes}/title"));
    }

    [Fact]
    public void A_locked_level_names_its_terms_and_cannot_be_entered()
    {
        OpenSeries();
        Game.Tap($"{FestivalNight}");
        // The picture enters an open level, so it is the tap that could slip past the lock; two
        // seconds give a wrong entry time to show.
        Game.Tap(Picture);
        Game.RunFor(2);

        Assert.IsType<MenuProcedure>(Game.Procedure);
        Assert.False(IsShown("startButton"));
        Assert.Equal("Finish Lantern Parade", TextOf("lockText"));
    }

    [Fact]
    public void Without_power_the_time_out_dialog_opens_and_power_bought_there_leads_into_the_level()
    {
        OpenSeries(() => RunScreens.SetGoods(GameCommon.POWER_ID, 0));
        Game.Tap("startButton");
        Game.AwaitScreen(UIFormId.TimeOutDialogForm);
        // The dialog must hold the player in the menu, so time is run before the procedure is
        // checked.
        Game.RunFor(2);
        Assert.IsType<MenuProcedure>(Game.Procedure);

        // Keys arrive only now, so the shortage of power is met first and the purchase can then be
        // paid.
        RunScreens.SetGoods(GameCommon.KEY_ID, 20);
        Game.Tap("TimeOutDialogForm/powerBtn");
        Game.Tap("CommonAlertForm/buyBtn");
        Game.Tap("GetGoodsForm/continueArea");
        // The start button isn't tapped again: the purchase itself has to carry on to the level
        // that was asked for.
        Game.AwaitScreen(UIFormId.LevelStartForm);
        Assert.Equal(GameCommon.FIRST_LEVEL, GameDataModule.Instance.CurLevelId);
    }

    /// <summary>
    /// Back online after 2 seconds, the level is entered; after 7 the wait has been given up, and
    /// the returning network must not enter it late.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(7, false)]
    public void A_level_waits_a_while_for_the_network(float offlineSeconds, bool isEntered)
    {
        OpenSeries();
        // Cut off after the home screen is open, so that the start button alone meets the missing
        // network.
        Device.Facts.Reachability = Reachability.None;
        Game.Tap("startButton");
        Game.AwaitScreen(UIFormId.NetworkVerifyForm);
        Game.RunFor(offlineSeconds);
        Device.Facts.Reachability = Reachability.LocalNetwork;
        Game.RunFor(1.1f);

        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.NetworkVerifyForm));
        // Staying in the menu has no procedure to wait for, so that case runs on for a while
        // before the check.
        if (isEntered)
            Game.StepUntil<SwitchSceneProcedure>();
        else
            Game.RunFor(2);
        Assert.Equal(isEntered, Game.Procedure is not MenuProcedure);
    }

    [Fact]
    public void A_series_costs_the_keys_that_it_shows_once_and_too_few_lead_to_the_shop()
    {
        // Enough for two series and 10 keys over, so that a double charge would go through and be
        // seen in the balance.
        OpenSeries(() => RunScreens.SetGoods(GameCommon.KEY_ID, 2 * GameCommon.SERIES_UNLOCK_COST + 10));
        Game.TurnToNextSeries();
        Assert.Equal($"x{5 * GameCommon.SERIES_UNLOCK_COST}", TextOf("unlockAllButton/face/price"));

        // The point is fixed before the first tap, because the button may be gone by the second,
        // which must land on the same spot and cost nothing.
        var button = PointerEvents.ReachablePoint(Game.FindWidget("unlockThisButton")!)!.Value;
        Game.Tap(button);
        Game.Tap(button);
        // One payment leaves one cost and 10 keys; a second would have left 10.
        Assert.Equal(GameCommon.SERIES_UNLOCK_COST + 10, Player.GetKeyNum());
        Assert.False(GameTools.Instacne.CheckSeriesLock(Dunes));
        Assert.Equal(2, HomeForm.Form!.GetComponentsInChildren<LevelItem>().Length);

        Game.TurnToNextSeries();
        // The keys left don't cover all the remaining series, so the shop opens, Glacier stays
        // locked and the balance is untouched.
        Game.Tap("unlockAllButton");
        Game.AwaitScreen(UIFormId.MoneyShopForm);
        Assert.True(GameTools.Instacne.CheckSeriesLock(Glacier));
        Assert.Equal(GameCommon.SERIES_UNLOCK_COST + 10, Player.GetKeyNum());
    }

    [Theory]
    [InlineData(Glacier, Glacier)]
    [InlineData(99, Isles)]
    public void The_screen_opens_on_the_series_asked_for_if_the_carousel_has_it(int asked, int shown)
    {
        // Set before the home screen opens, which then reads it. 99 is no page of the carousel, so
        // the screen falls back to Isles.
        OpenSeries(() => HomeForm.CurrentSeriesId = asked);
        Assert.Equal(shown, HomeForm.Form!.GetComponentsInChildren<LevelSeriesController>().Single().GetSeriesId());
    }

    [Fact]
    public void A_page_whose_diorama_fails_to_load_runs_without_it()
    {
        OpenSeries();
        var page = HomeForm.Form!.GetComponentInChildren<LevelSeriesController>()!;
        // Lets go of the page's present diorama before the page is given another row.
        page.Release();
        // A row left at its defaults has the id 0, which makes the item name Series_0, and no such
        // item can be loaded.
        var unknown = new LevelSeries_table();
        page.SetData(unknown, HomeForm.Form, 1);
        Game.Step(5);

        Expect("Can not load item 'Series_0'");
        // The failed load must count as finished, or whatever waits for the page would wait on.
        Assert.True(HomeForm.Form.isLoadComplete());
    }

    [Fact]
    public void A_new_cup_is_handed_over_once()
    {
        OpenSeries(() => HomeStaging.RecordRun(FirstLight, 100, diamonds: 10, crowns: 3));
        Game.Tap($"{FirstLight}");
        // The overlay names the level whose cup it hands over.
        var name = Scenes.FindAll<HomeGetCupRoot>().Single().Transform.FindDeep("banner")!.GetComponentInChildren<Text>()!;
        Assert.Equal(Localised.Text(Tables.Row<Levels_levelTable>(FirstLight)!.Title_id), name.Content);
        Game.Tap("takeBtn");
        Game.RunFor(1);
        // The cup must be missing on another level, which proves that the one found afterwards
        // belongs to First Light.
        Game.Tap($"{LanternParade}");
        Assert.False(IsShown("topCup1"));

        Game.Tap($"{FirstLight}");
        Assert.True(IsShown("topCup1"));
        Assert.False(IsShown("takeBtn"));
        Assert.True(MenuForm.Form!.m_tweenAnimationBack.SceneObject.IsActive);
    }

    [Fact]
    public void The_first_visit_is_guided_into_the_first_level()
    {
        Game.AtHome(stage: STAGE_HOME_MENU);
        // Three guided steps lead from the menu into the level, with no tap chosen by the test.
        for (var step = 0; step < 3; step++)
            FollowGuide();

        Game.StepUntil<SwitchSceneProcedure>();
        Assert.Equal(FirstLight, GameDataModule.Instance.CurLevelId);
    }

    [Fact]
    public void The_guidance_leads_from_the_first_instrument_to_the_next_series()
    {
        Game.AtHome(stage: STAGE_INSTRUMENT_CALL);
        // The number of steps isn't fixed, so the loop follows the stage; the limit of 20 turns a
        // stuck guide into a failure that names its stage.
        for (var taps = 0; TutorialManager.Instance.GetCurrentStageId() != STAGE_NEXT_LEVEL; taps++)
        {
            Assert.True(taps < 20, $"Stuck in stage {TutorialManager.Instance.GetCurrentStageId()}.");
            FollowGuide();
        }

        Assert.Equal(2, Player.GetPlayerLevel());
        Assert.False(HomeForm.Form!.upgradeBtn.IsActive);
        Game.RunFor(4);
        Game.OpenSeriesView();
        FollowGuide();
        Assert.True(IsShown("nextLevelTutorialRoot"));
        // Turning the page is what the last stage asks for, so it ends the guidance.
        Game.TurnToNextSeries();
        Assert.Equal(STAGE_NONE, TutorialManager.Instance.GetCurrentStageId());
    }

    [Fact]
    public void The_taps_on_the_first_instrument_are_guided_in_words_until_the_notes_pay_for_the_level_up()
    {
        Game.AtHome(stage: STAGE_INSTRUMENT_CALL);
        FollowGuide();
        List<string> said = [];
        for (var taps = 0; ; taps++)
        {
            Assert.True(taps < 20, "The guided taps never end.");
            // Half a second is the most that may pass between two guided steps, so a gap in the
            // guidance fails here.
            Game.StepUntil("a guided step", () => BuildinTutorialForm.Form.SceneObject.IsActive, seconds: 0.5f);
            Game.Step();
            // Missing words become an empty string, which is recorded and then fails the check
            // after the loop.
            var words = Showing("tutorialTxt")?.GetComponent<Text>()?.Content ?? "";
            // Stops before tapping the level-up, so the notes are still unspent when the last line
            // asks whether they suffice.
            if (words == Localised.Text(TextId.GuideLevelUp))
                break;
            said.Add(words);
            Game.Tap("tutorialFiger");
        }

        Assert.DoesNotContain("", said);
        Assert.True(Player.IsPlayerUpLevelNeedGoodsEnough());
    }

    [Fact]
    public void A_download_shows_the_furthest_report_of_each_bundle_and_closes_when_all_are_in()
    {
        Game.EmptyStage().Open(UIFormId.LevelUpdateForm, new LevelUpdateData(3, true, 2, 1000));
        // The second report of a is lower than its first and must not pull the bar back: 500 for a
        // and 100 for b make 600 of 1000, or 0.6. Taking the latest would give 0.4, adding them
        // all 0.9.
        foreach (var (bundle, length) in new[] { ("a", 500), ("a", 300), ("b", 100) })
            Mod.Event.FireNow(this, BundleUpdateChangedEventArgs.Make(bundle, "", "", length, 500));
        Game.Step();
        Assert.Equal(0.6f, Showing("bar/fill")!.GetComponent<Image>()!.FillAmount, 3);

        Mod.Event.Fire(this, BunldeUpdateAllCompleteEventArgs.Make());
        Game.Step(2);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.LevelUpdateForm));
    }

    private void OpenSeries(Action? prepare = null)
    {
        Game.AtHome(prepare);
        Game.OpenSeriesView();
    }

    /// <summary>
    /// A positive distance drags right, towards the previous page, and a negative one towards the
    /// next. The second afterwards lets the page come to rest before it is read.
    /// </summary>
    private void Swipe(float pixels, float seconds = 0.25f)
    {
        Game.Drag(Picture, Picture + new Vector2(pixels, 0), seconds);
        Game.RunFor(1);
    }

    /// <summary>
    /// Does what the guide asks: taps its pointer where one is shown, and otherwise the picture.
    /// The wait of a second lets the step settle, since the form can be active before its pointer
    /// is in place.
    /// </summary>
    private void FollowGuide()
    {
        Game.StepUntil("a guided step", () => BuildinTutorialForm.Form.SceneObject.IsActive);
        Game.RunFor(1);
        if (IsShown("tutorialFiger"))
            Game.Tap("tutorialFiger");
        else
            Game.Tap(Picture);
    }

    /// <summary>
    /// The slash in front makes the first name match whole, so takeBtn doesn't find a longer name
    /// ending the same way. Inactive widgets don't count, the first of several matches wins, and
    /// none gives null.
    /// </summary>
    private static AnchoredRect? Showing(string pathEnd) => Scenes.FindAll<AnchoredRect>()
        .FirstOrDefault(widget => widget.SceneObject.IsActiveInHierarchy && widget.Path.EndsWith($"/{pathEnd}"));

    private static bool IsShown(string widget) => Showing(widget) is not null;

    /// <summary>
    /// Throws if the widget isn't showing, so a missing text fails the test instead of reading as
    /// empty.
    /// </summary>
    private static string TextOf(string widget) => Showing(widget)!.GetComponent<Text>()!.Content;
}
