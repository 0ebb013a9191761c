using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// Plays a level built to hold a family of elements, with revive points in the midst of whatever moves. Each ground
/// is a class of its own below; `./tool play ID --extra tests/tool/pilot/content` shows one.
/// </summary>
public abstract class ProvingGround : PlayedLevel
{
    private static readonly string Content = Path.Combine(Repository.Root, "tests", "tool", "pilot", "content");

    /// <summary>Every level of the grounds' level table.</summary>
    internal static readonly int[] Grounds = IdsOf(Path.Combine(Content, "tables", "Levels_levelTable.proving.csv"));

    private static readonly BakeScope Scope = new() { ExtraContent = Content, RecordOnly = Grounds };

    // Processes side by side share the package, and one at a time brings it up to date.
    private static readonly Lazy<string> Package = new(() =>
    {
        var problems = BakeCommand.Bake(scope: Scope).Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        return Scope.PackageFolder;
    });

    private protected override string PackageFolder => Package.Value;

    /// <summary>The element classes that this ground places.</summary>
    internal List<Type?> PlacedClasses()
    {
        Enter();
        return [.. GameController.m_map.tileMapScripTable!.Placements.Select(at => at.Record.ElementClass)];
    }

    [Theory]
    [InlineData(60, null, 0)]
    [InlineData(30, null, 0)]
    [InlineData(60, 25, 10)]
    [InlineData(30, 50, 0)]
    [InlineData(60, 90, 0)]
    public void The_autopilot_wins_with_every_award_and_in_time_with_the_tune(int fps, int? failAt, int pauses)
    {
        var game = Launch(fps);

        new PlayPlan { FailAtPercent = failAt, Pauses = pauses }.Play(game, Level);

        string[] fields = ["won", "progress", "diamonds", "crowns", "revives"];
        Assert.Equal(
            $"true 100 10 3 {(failAt is null ? 0 : 1)}", string.Join(' ', fields.Select(name => game.Result[name])));
        Assert.InRange((int)game.Result["musicDriftMs"]!, -50, 50);
    }

    [Fact]
    public void An_obstacle_the_edge_and_a_missed_landing_each_end_the_run()
    {
        var pilot = Enter();
        var idler = new Autopilot(Game, Level, new(Idle: true));
        Game.StartRun();
        Assert.False(idler.FollowUntil(() => false));
        Assert.Equal(DeathCause.Obstacle, idler.Death?.Cause);

        Game.Restart();
        Game.StartRun();
        Assert.Equal(DeathCause.Edge, pilot.LeaveRoute().Cause);

        Game.Restart();
        Game.StartRun();
        pilot.FollowTo(() => BaseRole.theBall!.CurrentState == BaseRole.BallState.JumpUp);
        Assert.Equal(DeathCause.Gap, pilot.LeaveRoute().Cause);
        Game.StepUntil("the failure to be shown", () => Game.RunState == GAMESTATE.Null);
    }

    [Fact]
    public void After_a_restart_the_level_is_as_it_was()
    {
        var pilot = Enter();
        var trace = RunThrough(pilot);

        Game.Restart();
        Game.StartRun();

        AssertSame(Compare(pilot, trace, untilRow: int.MaxValue));
        Assert.Equal((10, 3), (InsideGameDataModule.Current.GainedDiamonds, InsideGameDataModule.Current.GainedCrowns));
    }

    /// <param name="wait">Seconds on the start screen after each revive, in which nothing may move on.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(0.55f)]
    public void Running_on_from_any_revive_point_is_the_same_as_running_through(float wait) =>
        AssertSame(ReviveDifferences(wait, fewestPoints: 10));
}

/// <summary>The ground of the tiles, obstacles, awards and triggers that run straight ahead.</summary>
public sealed class ProvingGroundTests : ProvingGround
{
    protected override int LevelId => 900;

    [Fact]
    public void With_the_music_switched_off_a_revived_run_keeps_its_pace_and_reports_no_drift()
    {
        // A player's data in which the settings screen has switched the music off, and nothing else.
        using var silent = new TempFolder();
        File.WriteAllText(
            silent["prefs.json"], $$"""{ "ints": { "{{SettingKey.MusicMuted}}": 0 }, "floats": {}, "texts": {} }""");

        int FramesOfPlay(bool musicOn)
        {
            var game = Launch(dataFolder: musicOn ? null : silent.Path);
            new PlayPlan { FailAtPercent = 50 }.Play(game, Level);
            Assert.Equal(musicOn, MenuMusicController.Instance.IsMusicOn);
            string[] fields = ["won", "progress", "diamonds", "crowns", "revives"];
            Assert.Equal("true 100 10 3 1", string.Join(' ', fields.Select(name => game.Result[name])));
            Assert.Equal(musicOn, game.Result.ContainsKey("musicDriftMs"));
            return game.Frames;
        }

        // No tune plays, so the run keeps to the world's clock: through the revive too, frame for frame.
        try
        {
            Assert.Equal(FramesOfPlay(musicOn: true), FramesOfPlay(musicOn: false));
        }
        finally
        {
            // The game writes to its data folder until it stops.
            Stop();
        }
    }
}

/// <summary>Between them, the grounds place every element class that has a brush.</summary>
public sealed class ProvingGroundCatalogueTests
{
    [Fact]
    public void The_grounds_place_every_element_class_that_has_a_brush()
    {
        HashSet<Type?> placed = [];
        foreach (var id in ProvingGround.Grounds)
        {
            using var ground = new AnyGround(id);
            placed.UnionWith(ground.PlacedClasses());
        }

        var missing = Enum.GetValues<TileObjectType>()
            .SelectMany(kind => BrushsManager.GetBrushDatasByType(kind)!.Values).Select(brush => brush.m_typeClass)
            .Where(typeof(BaseElement).IsAssignableFrom).Distinct().Where(type => !placed.Contains(type));
        Assert.Equal("", string.Join(' ', missing.Select(type => type!.Name)));
    }

    private sealed class AnyGround(int id) : ProvingGround
    {
        protected override int LevelId => id;
    }
}
