using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;

namespace Veloria.Tests.Tool;

/// <summary>
/// Runs static methods of the tests in processes of their own, a few at a time, so that whole games that each need a
/// process can go on side by side. The first call queues every run that a test will ask for; each waits for its own.
/// </summary>
internal sealed class SideBySide(Func<string[], ProcessStartInfo> command, IReadOnlyList<string[]> runs)
{
    // Each whole game keeps a core busy and holds about 0.8 GB.
    private static readonly int AtOnce = Math.Clamp(Environment.ProcessorCount / 3, 1, 6);

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    private readonly ConcurrentDictionary<string, Lazy<Task<string>>> _results = new();
    private readonly SemaphoreSlim _slots = new(AtOnce);
    private readonly ConcurrentBag<Process> _running = [];

    private int _isQueued;

    /// <summary>Called first in a run: a parent that goes, and so closes the run's input, takes the run with it.</summary>
    public static void EndWithParent() => new Thread(() =>
    {
        Console.In.ReadToEnd();
        Environment.Exit(1);
    })
    { IsBackground = true }.Start();

    /// <summary>What the run printed, after queuing the others; with its errors if it ended badly.</summary>
    public string Output(string[] arguments)
    {
        var own = Queue(arguments);
        if (Interlocked.Exchange(ref _isQueued, 1) == 0)
        {
            AppDomain.CurrentDomain.ProcessExit += (_, _) => KillAll();
            foreach (var other in runs)
                Queue(other);
        }

        return own.Wait(Patience) ? own.Result : $"{string.Join(' ', arguments)} took over {Patience}";
    }

    private Task<string> Queue(string[] arguments) =>
        _results.GetOrAdd(string.Join(' ', arguments), _ => new(() => Run(arguments))).Value;

    private async Task<string> Run(string[] arguments)
    {
        await _slots.WaitAsync();
        try
        {
            var start = command(arguments);
            (start.RedirectStandardInput, start.RedirectStandardOutput, start.RedirectStandardError) = (true, true, true);
            using var process = Process.Start(start)!;
            _running.Add(process);
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return process.ExitCode == 0
                ? await output
                : $"{await output}\nended with {process.ExitCode}:\n{await errors}";
        }
        finally
        {
            _slots.Release();
        }
    }

    // Runs that a filtered test run never asked for must not outlive it.
    private void KillAll()
    {
        foreach (var process in _running)
        {
            try
            {
                if (!process.HasExited)
                    process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It has gone already.
            }
        }
    }
}
