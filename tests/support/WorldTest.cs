using System.Diagnostics;
using System.Threading;

namespace Veloria.Tests;

/// <summary>A test in a fresh headless world. An error that is logged and not expected fails it.</summary>
public abstract class WorldTest : IDisposable
{
    protected const float FrameSeconds = 1f / 60f;

    private readonly List<LogEntry> _log = [];

    protected WorldTest(WorldOptions? options = null)
    {
        // A test whose constructor threw was never disposed of.
        World.CurrentOrNull?.Dispose();
        World = Open(options);
    }

    protected World World { get; private set; }

    protected IReadOnlyList<LogEntry> Logged => _log;

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(!_log.Any(entry => entry.IsError), string.Join('\n', _log.Where(entry => entry.IsError)));
    }

    /// <summary>Quits the world and starts another, by default with the same options.</summary>
    protected void Restart(WorldOptions? options = null)
    {
        World.Dispose();
        World = Open(options ?? World.Options);
    }

    protected void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++)
            World.Step(FrameSeconds);
    }

    protected void RunFor(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    protected void StepUntil(Func<bool> done, int maxFrames = 3600)
    {
        for (int frame = 0; !done(); frame++)
        {
            Assert.True(frame < maxFrames, $"Still waiting after {maxFrames} frames.\n{string.Join('\n', _log)}");
            Step();
        }
    }

    /// <summary>
    /// Waits for another thread or a real peer. Frames run but no game time passes, so that no timer of the game
    /// can run out on a busy machine.
    /// </summary>
    protected void WaitUntil(Func<bool> done)
    {
        for (var waited = Stopwatch.StartNew(); !done(); World.Step(0))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), $"Still waiting.\n{string.Join('\n', _log)}");
            Thread.Sleep(1);
        }
    }

    /// <summary>Asserts that a text was logged, and takes the entries that hold it out of the log.</summary>
    protected void ExpectLogged(string text, LogKind? kind = null) => Assert.True(
        _log.RemoveAll(entry => entry.Message.Contains(text) && (kind ?? entry.Kind) == entry.Kind) > 0,
        $"\"{text}\" was not logged. The log:\n{string.Join('\n', _log)}");

    protected void ClearLog() => _log.Clear();

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but got {actual}.");

    private World Open(WorldOptions? options)
    {
        var world = new World(options);
        world.Log.Received += _log.Add;
        return world;
    }
}
