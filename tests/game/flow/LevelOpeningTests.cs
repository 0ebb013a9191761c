/*
 * Checks when a level's music and run begin after the start button is pressed, with and without an
 * opening cut scene. The constructor launches the modules before it adds listeners, which note the
 * clock time of each event.
 */
namespace Veloria.Tests.Game;

public sealed class LevelOpeningTests : ModuleTest
{
    private readonly List<float> _musicAt;
    private readonly List<float> _startsAt;

    public LevelOpeningTests()
    {
        Add<DataTableMod>();
        Launch();
        _musicAt = Listen((BgMusicPlayEventArgs _) => Clock.Time);
        _startsAt = Listen((GameStartEventArgs _) => Clock.Time);
    }

    [Fact]
    public void A_plain_level_shows_the_start_screen_and_starts_tune_and_run_on_the_button()
    {
        var shown = Listen((ShowGameStartEventArgs e) => (e.CheckFreeBuff, e.ShowRebirth));
        var level = BaseLevelFactory.CreateBaseLevel(4);
        level.OnInitialize();
        Assert.Equal([(false, true)], shown);

        level.OnClickGameStateButton();
        // The tune is announced within the click, but the start of the run is queued until the
        // next frame.
        Assert.Equal((1, 0), (_musicAt.Count, _startsAt.Count));
        Step();
        Assert.Single(_startsAt);
    }

    [Fact]
    public void A_cut_scene_delays_the_tune_once_and_the_run_every_time()
    {
        var template = SceneObject.CreateTemplate("Opening").AddComponent<TimelinePlayer>();
        template.Timeline = new() { Tracks = [new() { Name = "Camera", Start = 3 }] };
        var level = new Level4 { m_levelData = new() { m_timeLineData = { m_playableDirector = [template] } } };
        level.OnInitialize();

        level.OnClickGameStateButton();
        RunFor(4);
        level.OnGameReset();
        level.OnClickGameStateButton();
        RunFor(4);

        // The camera track starts at 3, so the first run starts then and the tune at 2. The second
        // click comes at about 4: the tune plays at once, but the run waits again, 4 + 3 = 7.
        Assert.Equal([2, 4], _musicAt.Select(time => MathF.Round(time, 0)));
        Assert.Equal([3, 7], _startsAt.Select(time => MathF.Round(time, 0)));
    }
}
