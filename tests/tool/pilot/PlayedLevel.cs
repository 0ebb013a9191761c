using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>A level of some baked package, played by the autopilot and traced, straight through and from its revives.</summary>
public abstract class PlayedLevel : GameTest
{
    private LevelEntry? _level;

    protected abstract int LevelId { get; }

    /// <summary>The baked package that holds the level and its revive points.</summary>
    private protected abstract string PackageFolder { get; }

    private protected LevelEntry Level => _level ??= PlayCommand.FindLevel(PackageFolder, LevelId);

    /// <summary>The ids of a level table, in its order.</summary>
    internal static int[] IdsOf(string levelTable) =>
    [
        .. File.ReadLines(levelTable).Where(line => line.Length > 0 && !line.StartsWith('#')).Skip(1)
            .Select(line => int.Parse(line.Split(',')[0])),
    ];

    /// <summary>
    /// Revives at each revive point, from the last to the first so that each restore must undo a stretch that has been
    /// played, and tells where the run from there parts from a run straight through.
    /// </summary>
    /// <param name="wait">Seconds on the start screen after each revive, in which nothing may move on.</param>
    private protected List<string> ReviveDifferences(float wait, int fewestPoints)
    {
        var trace = RunThrough(EnterWithGuideLine());

        // A new game rather than a replay, which the tutorial does not offer: it ends on the home screen.
        var pilot = EnterWithGuideLine();
        Game.StartRun();
        var points = LevelResources.theResource!.OriginRebirth!.m_originRebirthDatas;
        Assert.True(points.Count >= fewestPoints, $"Only {points.Count} revive points.");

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

            // The tutorial shows no start button after a revive, but starts as if it had been pressed.
            if (LevelId == GameCommon.TUTORIAL_LEVEL)
                Mod.Event.Fire(this, ClickGameStartButtonEventArgs.Make());
            Game.StartRun();
            int row = point.m_rowKey.m_row, lastRow = (int)Level.Route.Points[^1].Z - 1;
            differences.AddRange(
                Compare(pilot, trace, Math.Min(row + 32, lastRow)).Select(text => $"from {row}: {text}"));
        }

        return differences;
    }

    private Autopilot EnterWithGuideLine()
    {
        var pilot = Enter();
        PlayerDataModule.Instance.GetPlayerBufferDataByBufferID(GameCommon.GuideLine)!
            .AddBufferTime((int)TimeSpan.MillisecondsPerHour);
        return pilot;
    }

    private protected static void AssertSame(List<string> differences) =>
        Assert.True(
            differences.Count == 0, $"{differences.Count} differences:\n{string.Join('\n', differences.Take(40))}");

    /// <summary>The first difference of each thing.</summary>
    private protected static List<string> Compare(Autopilot pilot, RunTrace trace, int untilRow)
    {
        List<string> differences = [];
        pilot.AfterFrame = () => differences.AddRange(trace.Differences());
        pilot.FollowUntil(() => BaseRole.BallPosition.Z >= untilRow);
        string[] death = pilot.Death is null ? [] : [$"{pilot.Death}"];
        return [.. differences.DistinctBy(text => text.Split(" at ")[0]), .. death];
    }

    private protected RunTrace RunThrough(Autopilot pilot)
    {
        var trace = new RunTrace();
        pilot.AfterFrame = trace.NoteFrame;
        Game.StartRun();
        pilot.Finish();
        pilot.AfterFrame = null;
        return trace;
    }

    private protected GameSession Launch(int fps = 60, string? dataFolder = null)
    {
        _ = Level;
        return Start(new() { PackageFolder = PackageFolder, FrameRate = fps, DataFolder = dataFolder });
    }

    private protected Autopilot Enter()
    {
        Launch().EnterLevel(LevelId);
        Game.RunFor(1);
        return new(Game, Level);
    }
}
