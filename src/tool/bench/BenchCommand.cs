/*
 * Bakes the game, runs each chosen probe in a process of its own and prints the figures as a
 * table, then as one line of JSON. Run prepares the content and picks the level; Take starts a
 * probe, reads its JSON report and copies the figures into the shared result, which PrintTable
 * then sets against the targets. Progress and failures go to the error stream, which keeps them
 * out of the printed result.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Veloria.Tool;

/// <summary>`bench`: measures the densest level. A missed target is marked; only a figure not taken is a failure.</summary>
internal static class BenchCommand
{
    private const int LongLevelLaps = 10;

    // Beside the figures in the printed line: the machine's load while each was taken.
    private const string LoadKey = "load";

    public static Command Create()
    {
        var level = new Option<int?>("--level") { Description = "Measure this level in place of the densest." };
        var only = new Option<Probe[]>("--only") { Description = "Take only the figures of these parts." };
        only.AllowMultipleArgumentsPerToken = true;
        var command = new Command("bench", "Measure speed and memory. Run it on an idle machine.") { level, only };
        // An absent or empty `--only` means all probes. The exit code is 1 when a bake or a probe
        // fails, not when a target is missed.
        command.SetAction(given => Run(
            given.GetValue(level), given.GetValue(only) is [_, ..] some ? some : Enum.GetValues<Probe>()) ? 0 : 1);
        return command;
    }

    public static BakeScope Lengthened(int levelId) => new() { RecordOnly = [], Laps = (levelId, LongLevelLaps) };

    private static bool Run(int? levelId, Probe[] probes)
    {
        if (!BakeCommand.Run())
            return false;
        int id = levelId ?? LevelIndex.Read(Repository.Package).MaxBy(level => level.ElementsPerSecond)!.Id;
        // The lengthened level needs a second bake, which is made only if the Length probe is
        // wanted.
        if (probes.Contains(Probe.Length) && !BakeCommand.Run(scope: Lengthened(id)))
            return false;

        var result = new JsonObject { ["level"] = id, [LoadKey] = new JsonObject() };
        // The array makes all probes run now, one after another; a failed one does not stop the
        // rest.
        Probe[] failed = [.. probes.Where(probe => !Take(probe, id, result))];
        if (failed.Length > 0)
            result["failure"] = $"These parts failed: {string.Join(", ", failed)}.";
        PrintTable(result);
        Console.WriteLine(result.ToJsonString());
        return failed.Length == 0;
    }

    private static bool Take(Probe probe, int levelId, JsonObject result)
    {
        Console.Error.WriteLine($"bench: {probe}");
        using var display = probe == Probe.Window ? VirtualDisplay.StartIfNeeded() : null;
        // The timestamp is taken before the child exists, so it can count its own start-up.
        var start = new ProcessStartInfo("dotnet", [
            typeof(BenchCommand).Assembly.Location, ProbeCommand.Name, $"{probe}", $"{levelId}", $"{Stopwatch.GetTimestamp()}",
        ]);
        start.RedirectStandardOutput = true;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (display is not null)
            start.Environment[VirtualDisplay.Variable] = display.Name;

        var load = new LoadMeter();
        using var process = Process.Start(start)!;
        // Reading to the end before waiting keeps the child from blocking on a full pipe. The last
        // line that starts with `{` is the report; without one, an empty object stands in.
        string? line = process.StandardOutput.ReadToEnd().Split('\n').LastOrDefault(text => text.StartsWith('{'));
        process.WaitForExit();
        load.Dispose();
        JsonNode report = JsonNode.Parse(line ?? "{}")!;
        // Figures are kept even if the probe then exits with an error.
        foreach (Figure figure in Figure.All.Where(figure => report[figure.Key] is not null))
        {
            result[figure.Key] = (double)report[figure.Key]!;
            result[LoadKey]![figure.Key] = load.Mean;
        }

        if (report["failure"] is { } failure)
            Console.Error.WriteLine($"bench: {failure}");
        return process.ExitCode == 0;
    }

    private static void PrintTable(JsonObject result)
    {
        Console.WriteLine($"{$"Level {result["level"]}",-16}{"measured",10}{"target",8}  {"",-8}{"load",6}");
        foreach (Figure figure in Figure.All)
        {
            if ((double?)result[figure.Key] is not { } value)
                continue;
            // A value equal to its target passes: 8 against 8 is ok.
            string verdict = value <= figure.Target ? "ok" : "MISSED";
            double? load = (double?)result[LoadKey]![figure.Key];
            Console.WriteLine(
                $"{figure.Key,-16}{value,10:0.##}{figure.Target,8}  {verdict,-8}{load,6:0.0}  {figure.Meaning}");
        }
    }
}
