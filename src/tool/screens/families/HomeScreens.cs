/*
 * Poses the home screen, its series pages and the screens met on the way to a level. ShowSeries is
 * the common route: go home with some progress recorded, open the series view, then turn to a
 * page. Poses that need other progress call AtHome themselves with their own setup.
 */
using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>The home screen, each page of its carousel, and the screens on the road into a level.</summary>
internal sealed class HomeScreens : IScreenFamily
{
    /// <summary>
    /// The ids double as the names of the level cards, which is why they are turned into text for
    /// Tap.
    /// </summary>
    private const int FirstLight = 131100, LanternParade = 131101, FestivalNight = 131102;

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("home", game => game.AtHome(PlayABit)),
        new("home-series", game => ShowSeries(game)),
        new("home-locked-level", game =>
        {
            // PlayABit records no run for this level.
            ShowSeries(game);
            game.Tap($"{FestivalNight}");
        }),
        new("home-cup-tip", game =>
        {
            // The card is tapped first, then the cup.
            ShowSeries(game);
            game.Tap($"{FirstLight}");
            game.Tap("topCup0");
        }),
        new("home-cup", game =>
        {
            // Records a full run with three crowns, where PlayABit would give this level two.
            game.AtHome(() => HomeStaging.RecordRun(FirstLight, 100, diamonds: 10, crowns: 3));
            game.OpenSeriesView();
            game.Tap($"{FirstLight}");
        }),
        new("home-dunes", game =>
        {
            game.AtHome(() => GameTools.Instacne.UnlockSeries(6));
            game.OpenSeriesView();
            game.TurnToNextSeries();
        }),
        new("home-glacier", game => ShowSeries(game, page: 2)),
        new("home-foundry", game => ShowSeries(game, page: 3)),
        new("home-copper", game => ShowSeries(game, page: 4)),
        new("home-meadows", game => ShowSeries(game, page: 5)),
        new("home-coming-soon", game => ShowSeries(game, page: 6)),
        new("home-next-series", game =>
        {
            game.AtHome(stage: TutorialStageId.STAGE_NEXT_LEVEL);
            game.OpenSeriesView();
            game.Tap(Screen.Size / 2);
        }),
        new("network-check", game => game.EmptyStage().Open(UIFormId.NetworkVerifyForm)),
        new("level-update", game =>
        {
            game.EmptyStage();
            var scene = GameTools.Instacne.GetSceneIdByLevelId(LanternParade);
            // The total of 5,400,000 appears here and in the event below, so change both together.
            game.Open(UIFormId.LevelUpdateForm, new LevelUpdateData(scene, true, 2, 5_400_000));
            // Fired after the form is open, so that it is there to hear the event; 2,100,000 of
            // 5,400,000 is about 39 percent.
            Mod.Event.Fire(this, BundleUpdateChangedEventArgs.Make("level", "", "", 2_100_000, 5_400_000));
        }),
    ];

    /// <summary>
    /// Leaves one level finished and the next at 47 percent, so the page shows both states.
    /// </summary>
    private static void PlayABit()
    {
        HomeStaging.RecordRun(FirstLight, 100, diamonds: 8, crowns: 2);
        HomeStaging.RecordRun(LanternParade, 47, diamonds: 3, crowns: 1);
    }

    private static void ShowSeries(GameSession game, int page = 0)
    {
        game.AtHome(PlayABit);
        game.OpenSeriesView();
        game.TurnToNextSeries(page);
    }
}
