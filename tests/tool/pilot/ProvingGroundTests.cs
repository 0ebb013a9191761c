using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// Plays a level that holds every kind of element. `./tool play 900 --extra tests/tool/pilot/content` shows it.
/// </summary>
public sealed class ProvingGroundTests : GameTest
{
    private const int LevelId = 900;

    private static readonly BakeScope Scope = new()
    {
        ExtraContent = Path.Combine(Repository.Root, "tests", "tool", "pilot", "content"),
        RecordOnly = [LevelId],
    };

    private static readonly Lazy<LevelEntry> Baked = new(() =>
    {
        var problems = new Baker(Repository.Content, Scope.PackageFolder) { Scope = Scope }.Run().Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        return PlayCommand.FindLevel(Scope.PackageFolder, LevelId);
    });

    private static LevelEntry Level => Baked.Value;

    [Fact]
    public void It_places_every_element_class_that_has_a_brush()
    {
        Enter();
        var placed = GameController.m_map.tileMapScripTable!.Placements.Select(at => at.Record.ElementClass);
        var catalogued = Enum.GetValues<TileObjectType>()
            .SelectMany(kind => BrushsManager.GetBrushDatasByType(kind)!.Values).Select(brush => brush.m_typeClass);

        var missing = catalogued.Where(typeof(BaseElement).IsAssignableFrom).Except(placed);
        Assert.Equal("", string.Join(' ', missing.Select(type => type!.Name)));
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
        return Start(new() { PackageFolder = Scope.PackageFolder, FrameRate = fps });
    }

    private Autopilot Enter()
    {
        Launch().EnterLevel(LevelId);
        Game.RunFor(1);
        return new(Game, Level);
    }
}
