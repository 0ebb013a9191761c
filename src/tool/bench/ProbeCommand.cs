using System.CommandLine;

namespace Veloria.Tool;

/// <summary>The parts of the benchmark, each of which has a process to itself.</summary>
internal enum Probe { FirstPlay, Revive, Window, Length, Leak, World, List }

/// <summary>`probe`, which the benchmark runs: takes some of its figures and prints them as a line of JSON.</summary>
internal static class ProbeCommand
{
    public const string Name = "probe";

    private const int WindowHeight = 960;

    public static Command Create()
    {
        var (probe, id, launched) = (new Argument<Probe>("probe"), new Argument<int>("id"), new Argument<long>("launched"));
        var command = new Command(Name) { probe, id, launched };
        command.Hidden = true;
        command.SetAction(given => Run(given.GetValue(probe), given.GetValue(id), given.GetValue(launched)) ? 0 : 1);
        return command;
    }

    private static bool Run(Probe probe, int id, long launched) => probe switch
    {
        Probe.FirstPlay => Play(new(), id, probes => probes.FirstPlay()),
        Probe.Revive => Play(new(), id, probes => probes.Revive()),
        Probe.Window => Play(
            new() { ShowsWindow = true, UncappedHeight = WindowHeight }, id, probes => probes.Window(launched)),
        Probe.Length => CompareLengths(id),
        Probe.World => WorldProbe.Run(),
        Probe.List => ListProbe.Run(),
        _ => Play(new(), id, probes => probes.Leak()),
    };

    // The long level goes first and is played again afterwards, so that neither is timed while code is being optimised.
    private static bool CompareLengths(int id)
    {
        var lengthened = new SessionOptions { PackageFolder = BenchCommand.Lengthened(id).PackageFolder };
        double plain = 0;
        return Play(lengthened, id, probes => probes.MeanFrameMs())
            && Play(new(), id, probes => plain = probes.MeanFrameMs())
            && Play(lengthened, id, probes => probes.Note(Figure.LongLevelRatio, probes.MeanFrameMs() / plain));
    }

    private static bool Play(SessionOptions options, int id, Action<Probes> script)
    {
        using var game = new GameSession(options);
        return game.Play(
            _ => script(new Probes(game, id, options.PackageFolder)), Console.Out, Console.Error);
    }
}
