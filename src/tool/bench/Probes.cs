using System.Diagnostics;
using VL2;

namespace Veloria.Tool;

/// <summary>The scripts that take the benchmark's figures. Each is meant to be the first thing its process does.</summary>
/// <param name="packageFolder">Where the level's entry is looked up, once the start has been timed.</param>
internal sealed class Probes(GameSession game, int levelId, string packageFolder)
{
    private const double Megabyte = 1 << 20;
    private const int DeathPercent = 50;
    private const int SettledVisit = 5, LastVisit = 50;
    private const float VisitSeconds = 3;
    private const float SettleSeconds = 0.5f;
    private const int AmplePower = 10;
    private const int WorstShown = 8;

    private LevelEntry? _level;

    // Reading the level index takes as long as a tenth of a start, and is no part of the game's.
    private LevelEntry Level => _level ??= PlayCommand.FindLevel(packageFolder, levelId);

    /// <summary>A whole run without a window, with nothing compiled or cached by an earlier one.</summary>
    public void FirstPlay()
    {
        GoHome();
        Choose();
        FrameMeter run = Run();
        Note(Figure.FullCollections, run.FullCollections);
        Note(Figure.StepP99, run.P99Ms);
        Note(Figure.StepMax, run.MaxMs);
        Note(Figure.BytesPerFrame, run.BytesPerFrame);
        ShowWorst("run", run);
    }

    public void Revive()
    {
        GoHome();
        Choose();
        game.StartRun();
        var pilot = new Autopilot(game, Level);
        pilot.FollowTo(() => InsideGameDataModule.Current.ProgressPercentage >= DeathPercent);
        pilot.LeaveRoute();

        // From the revive screen until the start screen has stood a while, the slowest frame is the one that restores.
        // The game does some of its work while the screens of the death stand still: those frames are listed too.
        FrameMeter death = game.Meter = new FrameMeter();
        game.AwaitScreen(UIFormId.OriginRebirthForm);
        FrameMeter revive = game.Meter = new FrameMeter();
        game.Revive();
        game.RunFor(SettleSeconds);
        Note(Figure.Revive, revive.MaxMs);
        ShowWorst("death", death);
        ShowWorst("revive", revive);
    }

    /// <summary>Waits are taken at the pace of play, as a player has them; the run is drawn as fast as it can be.</summary>
    /// <param name="launched">The timestamp at which this process was asked for.</param>
    public void Window(long launched)
    {
        GoHome();
        Note(Figure.Start, Stopwatch.GetElapsedTime(launched).TotalMilliseconds);

        game.OpenSeriesView();
        long chosen = Stopwatch.GetTimestamp();
        Choose();
        Note(Figure.LevelLoad, Stopwatch.GetElapsedTime(chosen).TotalMilliseconds);

        game.KeepsTime = false;
        int drawCalls = 0;
        Note(Figure.WindowP99, Run(() => drawCalls = Math.Max(drawCalls, game.DrawCalls)).P99Ms);
        Note(Figure.DrawCalls, drawCalls);
        Note(Figure.PeakMemory, Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
    }

    public void Leak()
    {
        GoHome();
        long settled = 0;
        for (int visit = 1; visit <= LastVisit; visit++)
        {
            Visit();
            if (visit == SettledVisit)
                settled = GC.GetTotalMemory(forceFullCollection: true);
        }

        Note(Figure.Leak, (GC.GetTotalMemory(forceFullCollection: true) - settled) / Megabyte);
    }

    public double MeanFrameMs()
    {
        GoHome();
        Choose();
        return Run().MeanMs;
    }

    public void Note(Figure figure, double value) => game.Result[figure.Key] = Math.Round(value, 2);

    private static void ShowWorst(string what, FrameMeter meter) => Console.Error.WriteLine(
        $"bench: worst frames of the {what}: {string.Join(", ", meter.Worst(WorstShown).Select(frame => $"#{frame.Frame} {frame.Ms:0.00} ms"))}");

    private void GoHome()
    {
        game.AtHome();
        AwaitWidget("MenuViewForm/start");
    }

    private void Choose()
    {
        HomeForm.EnterLevelById(levelId);
        AwaitWidget("TutorialGameStartForm/startGameBtn");
    }

    /// <summary>From the tap that starts the run to the win.</summary>
    private FrameMeter Run(Action? afterFrame = null)
    {
        FrameMeter meter = game.Meter = new FrameMeter();
        game.StartRun();
        new Autopilot(game, Level) { AfterFrame = afterFrame }.Finish();
        game.Meter = null;
        return meter;
    }

    private void Visit()
    {
        RunScreens.SetGoods(GameCommon.POWER_ID, AmplePower);
        Choose();
        game.StartRun();
        var pilot = new Autopilot(game, Level);
        float end = game.Frames + VisitSeconds / game.FrameSeconds;
        pilot.FollowTo(() => game.Frames >= end);
        pilot.LetGo();
        game.Tap("RuntimeForm/pauseBtn");
        game.Tap("PauseForm/levelBtn");
        game.StepUntil<MenuProcedure>();
        game.RunFor(VisitSeconds);
    }

    private void AwaitWidget(string path) => game.StepUntil(path, () => game.FindWidget(path) is not null);
}
