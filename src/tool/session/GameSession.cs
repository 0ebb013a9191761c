using System.Threading;
using Foundation;
using Veloria.Desktop;
using VL2;

namespace Veloria.Tool;

/// <summary>One run of the real, baked game, stepped and played by a script. A process has one at a time.</summary>
internal sealed partial class GameSession : IDisposable
{
    private const float DefaultPatienceSeconds = 30;

    private readonly SessionOptions _options;
    private readonly DirectoryInfo? _scratchFolder;
    private readonly GameWindow? _window;
    private readonly List<LogEntry> _complaints = [];
    private readonly List<string> _shots = [];
    private int _launchFrame, _launches;

    /// <summary>Loads the launch scene. The game starts with the first step.</summary>
    /// <exception cref="StartupException">There is no baked content, or the data folder cannot be used.</exception>
    public GameSession(SessionOptions? options = null)
    {
        _options = options ?? new SessionOptions();
        if (_options.ShowsWindow || _options.ShotsFolder is not null)
            _window = OpenWindow(_options);
        _scratchFolder = _options.DataFolder is null ? Directory.CreateTempSubdirectory("veloria-") : null;
        try
        {
            World = StartWorld(_options.StartTime);
        }
        catch (StartupException)
        {
            Dispose();
            throw;
        }
    }

    public World World { get; private set; }

    public float FrameSeconds => 1f / _options.FrameRate;

    public int Frames { get; private set; }

    /// <summary>Every warning and error that the game has logged.</summary>
    public IReadOnlyList<LogEntry> Complaints => _complaints;

    public int Errors => _complaints.Count(entry => entry.IsError);

    public int Warnings => _complaints.Count - Errors;

    /// <summary>Where the flow stands; null during the first frame.</summary>
    public BaseProcedure? Procedure => Frames > _launchFrame ? Mod.Procedure.Current as BaseProcedure : null;

    /// <summary>The game has asked to quit, or its window has been closed.</summary>
    public bool IsOver => World.App.QuitRequested || _window?.IsClosing == true;

    /// <summary>While it is set, it is told of every frame.</summary>
    public FrameMeter? Meter { get; set; }

    /// <summary>Off to show the window's frames as fast as they come.</summary>
    public bool KeepsTime { get; set; } = true;

    /// <summary>Those of the frame that the window showed last.</summary>
    public int DrawCalls => _window!.DrawList.DrawCalls;

    public void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++, Frames++)
        {
            // A server answers in real time, and the game's time-outs must not run ahead of it.
            if (World.IsAwaitingWeb && !_options.ShowsWindow)
                Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds));
            Meter?.BeginFrame();
            if (!_options.ShowsWindow)
                World.Step(FrameSeconds);
            else if (KeepsTime)
                _window!.StepInTime(World, FrameSeconds);
            else
                _window!.Step(World, FrameSeconds);
            Meter?.EndFrame();
        }
    }

    /// <summary>Plays one frame that takes far too long.</summary>
    public void Stall(float seconds)
    {
        World.Step(seconds);
        Frames++;
    }

    public void RunFor(float seconds) => Step(FramesIn(seconds));

    /// <param name="goal">What is waited for, to complete "Waited in vain for ...".</param>
    /// <param name="done">Asked before each frame.</param>
    /// <param name="seconds">How long to wait, in seconds of play.</param>
    /// <exception cref="SessionException">Time ran out, or the game quit or stopped at its alert.</exception>
    public void StepUntil(string goal, Func<bool> done, float seconds = DefaultPatienceSeconds)
    {
        for (int left = FramesIn(seconds); !done(); left--)
        {
            var obstacle = Procedure?.Missing is { } missing ? $"the game could not load {missing}"
                : IsOver ? "the game has quit"
                : left <= 0 ? $"{seconds} s have passed"
                : null;
            if (obstacle is not null)
                throw new SessionException($"Waited in vain for {goal}: {obstacle}.");
            Step();
        }
    }

    public T StepUntil<T>(float seconds = DefaultPatienceSeconds) where T : BaseProcedure
    {
        StepUntil(typeof(T).Name, () => Procedure is T, seconds);
        return (T)Procedure!;
    }

    /// <summary>Saves a numbered picture of this frame, if the session has a folder for them.</summary>
    public void Screenshot(string name)
    {
        if (_options.ShotsFolder is not { } folder)
            return;
        _shots.Add(Path.Combine(folder, $"{_shots.Count + 1:D3}-{name}.png"));
        SavePicture(_shots[^1]);
    }

    /// <summary>Saves this frame to a file. The session must have a window or a folder for pictures.</summary>
    public void SavePicture(string file) => _window!.Capture().Save(file);

    /// <summary>Quits, and after a while starts the game again on the same data folder.</summary>
    public void Relaunch(TimeSpan away)
    {
        var back = new DateTimeOffset(Clock.UtcNow + away).ToOffset(_options.StartTime.Offset);
        World.Dispose();
        _launchFrame = Frames;
        World = StartWorld(back);
    }

    /// <summary>Quits the game as closing its window would, so that the data folder can be played again.</summary>
    public void Dispose()
    {
        World?.Dispose();
        _window?.Dispose();
        if (_scratchFolder is { } folder && Directory.Exists(folder.FullName))
            folder.Delete(recursive: true);
    }

    private static GameWindow OpenWindow(SessionOptions options) => new(new WindowOptions
    {
        Height = options.ShowsWindow ? options.UncappedHeight : Screen.Height,
        TakesInput = false,
        PlaysSound = options.ShowsWindow,
        WaitsForDisplay = options is { ShowsWindow: true, UncappedHeight: null },
    });

    private World StartWorld(DateTimeOffset startTime)
    {
        // These outlive a world, and an earlier session in this process may have used them.
        Mod.Reset();
        TimerHeap.Reset();
        var world = new World(new WorldOptions
        {
            Seed = _options.Seed + _launches++,
            StartTime = startTime,
            DataFolder = _options.DataFolder ?? _scratchFolder!.FullName,
            PackageFolder = _options.PackageFolder,
            Settings = _options.Settings,
            Device = new DeviceFacts { FreeDiskBytes = _options.FreeDiskBytes },
            IsDevelopmentBuild = _options.DevelopmentMode,
        });
        world.Log.Received += Note;
        if (Scenes.LoadLaunch())
            return world;
        world.Dispose();
        throw new StartupException($"There is no baked content in {_options.PackageFolder}.");
    }

    private void Note(LogEntry entry)
    {
        if (entry.Kind > LogKind.Info)
            _complaints.Add(entry);
    }

    private int FramesIn(float seconds) => (int)MathF.Round(seconds * _options.FrameRate);
}
