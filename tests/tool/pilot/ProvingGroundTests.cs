using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// Plays a level built to hold a family of elements, with revive points in the midst of whatever moves. Each ground
/// is a class of its own below; `./tool play ID --extra tests/tool/pilot/content` shows one.
/// </summary>
public abstract class ProvingGround : GameTest
{
    private static readonly string Content = Path.Combine(Repository.Root, "tests", "tool", "pilot", "content");

    /// <summary>Every level of the grounds' level table.</summary>
    internal static readonly int[] Grounds =
    [
        .. File.ReadLines(Path.Combine(Content, "tables", "Levels_levelTable.proving.csv")).Skip(1)
            .Where(line => line.Length > 0).Select(line => int.Parse(line.Split(',')[0])),
    ];

    private static readonly BakeScope Scope = new() { ExtraContent = Content, RecordOnly = Grounds };

    private static readonly Lazy<string> Package = new(() =>
    {
        var problems = new Baker(Repository.Content, Scope.PackageFolder) { Scope = Scope }.Run().Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        return Scope.PackageFolder;
    });

    private LevelEntry? _level;

    protected abstract int LevelId { get; }

    private LevelEntry Level => _level ??= PlayCommand.FindLevel(Package.Value, LevelId);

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
    public void Running_on_from_any_revive_point_is_the_same_as_running_through(float wait)
    {
        var pilot = Enter();
        PlayerDataModule.Instance.GetPlayerBufferDataByBufferID(GameCommon.GuideLine)!
            .AddBufferTime((int)TimeSpan.MillisecondsPerHour);
        var trace = RunThrough(pilot);
        Game.Restart();
        Game.StartRun();
        var points = LevelResources.theResource!.OriginRebirth!.m_originRebirthDatas;
        Assert.True(points.Count >= 10);

        // From the last to the first, so that each restore must undo a stretch that has been played.
        List<string> differences = [];
        foreach (var point in points.OrderByDescending(point => point.m_rowKey.m_row))
        {
            pilot.LetGo();
            GameController.Instance!.GameEndCloseWindows();
            Game.RunFor(0.1f);
            InsideGameDataModule.Current.SetCurrentOriginRebirth(
                new() { m_rowKey = point.m_rowKey, m_rowValue = point.m_rowValues[0] }, RebirthType.OriginRebirth);
            Mod.Event.FireNow(this, GameOriginRebirthResetEventArgs.Make(checkFreeBuff: false));
            Game.RunFor(wait);
            Game.StartRun();
            int row = point.m_rowKey.m_row, lastRow = (int)Level.Route.Points[^1].Z - 1;
            differences.AddRange(
                Compare(pilot, trace, Math.Min(row + 32, lastRow)).Select(text => $"from {row}: {text}"));
        }

        AssertSame(differences);
    }

    private static void AssertSame(List<string> differences) =>
        Assert.True(
            differences.Count == 0, $"{differences.Count} differences:\n{string.Join('\n', differences.Take(40))}");

    /// <summary>The first difference of each thing.</summary>
    private static List<string> Compare(Autopilot pilot, RunTrace trace, int untilRow)
    {
        List<string> differences = [];
        pilot.AfterFrame = () => differences.AddRange(trace.Differences());
        pilot.FollowUntil(() => BaseRole.BallPosition.Z >= untilRow);
        string[] death = pilot.Death is null ? [] : [$"{pilot.Death}"];
        return [.. differences.DistinctBy(text => text.Split(" at ")[0]), .. death];
    }

    private RunTrace RunThrough(Autopilot pilot)
    {
        var trace = new RunTrace();
        pilot.AfterFrame = trace.NoteFrame;
        Game.StartRun();
        pilot.Finish();
        pilot.AfterFrame = null;
        return trace;
    }

    private GameSession Launch(int fps = 60)
    {
        _ = Level;
        return Start(new() { PackageFolder = Package.Value, FrameRate = fps });
    }

    private protected Autopilot Enter()
    {
        Launch().EnterLevel(LevelId);
        Game.RunFor(1);
        return new(Game, Level);
    }
}

/// <summary>The ground of the tiles, obstacles, awards and triggers that run straight ahead.</summary>
public sealed class ProvingGroundTests : ProvingGround
{
    protected override int LevelId => 900;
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
