using System.Runtime.InteropServices;
using System.Threading;
using Raylib_cs;

namespace Veloria.Desktop;

/// <summary>
/// The one window of the process: shows the current world and feeds it input. Use it from one thread.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private readonly WindowOptions _options;
    private readonly FramePainter _painter;
    private readonly FramePacer _pacer = new();
    private readonly PosixSignalRegistration[] _signals;
    private readonly Action _draw;
    private Speakers? _speakers;
    private RenderTarget? _picture, _window;
    private long _lastTick;
    private volatile bool _isClosing;

    // A notice that stands still is drawn often enough to follow the pointer and answer a signal at once.
    private static readonly TimeSpan s_refusalFrame = TimeSpan.FromSeconds(1 / 30.0);

    /// <summary>
    /// Opens the window. Without a display or OpenGL 3.3 this ends the process, with one line on why.
    /// </summary>
    public GameWindow(WindowOptions? options = null)
    {
        _options = options ?? new WindowOptions();
        _signals = [CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGHUP)];
        NativeWindow.Open(_options);
        _painter = new FramePainter(_options.SmoothEdges);
        _draw = Draw;
    }

    /// <summary>The window has been closed or the process told to stop; whoever drives it should finish.</summary>
    public bool IsClosing => _isClosing;

    /// <summary>The frame drawn last.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The facts of this machine, with those that only a window can tell.</summary>
    public DeviceFacts DescribeDevice()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var facts = DeviceFacts.OfThisMachine();
        facts.GraphicsName = Gl.DeviceName;
        facts.ClipboardWriter = Raylib.SetClipboardText;
        facts.Display = new Resolution(
            Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), Raylib.GetMonitorRefreshRate(monitor));
        return facts;
    }

    /// <summary>Plays in real time, with sound, until the window is closed or the game quits.</summary>
    /// <param name="beforeStep">Runs ahead of every step, drawn or not: the place for scripted input.</param>
    public void Run(World world, Action? beforeStep = null)
    {
        _lastTick = _options.Clock.GetTimestamp();
        while (!IsClosing && !world.App.QuitRequested)
        {
            var (steps, step) = WaitForSteps(world, MathF.Min(1f / world.App.TargetFrameRate, World.LongestStep));
            Poll(world);
            for (; steps > 0 && !world.App.QuitRequested; steps--)
            {
                beforeStep?.Invoke();
                world.Step(step, steps == 1 && !Raylib.IsWindowMinimized() ? _draw : null);
            }

            Hear(world);
        }

        // Saving the world can take a moment, which the last frame's sounds had better not fill.
        _speakers?.Dispose();
        _speakers = null;
    }

    /// <summary>Runs and shows one silent frame at once, for a script that keeps its own time.</summary>
    public void Step(World world, float seconds)
    {
        Poll(world);
        world.Step(seconds, _draw);
    }

    /// <summary>Like <see cref="Step"/>, but no sooner than that long after the last such frame, and heard.</summary>
    public void StepInTime(World world, float seconds)
    {
        var early = TimeSpan.FromSeconds(seconds) - _options.Clock.GetElapsedTime(_lastTick);
        if (early > TimeSpan.Zero && !RunsAhead(world))
            Thread.Sleep(early);
        _lastTick = _options.Clock.GetTimestamp();
        Step(world, seconds);
        Hear(world);
    }

    /// <summary>
    /// Shows why the game cannot start, and waits until the player quits, the window is closed or the process is told
    /// to stop.
    /// </summary>
    public void ShowRefusal(string reason)
    {
        var notice = new RefusalNotice(reason);
        while (!IsClosing)
        {
            notice.Draw();
            Raylib.SwapScreenBuffer();
            Thread.Sleep(s_refusalFrame);
            var clicks = X11Clicks.Peek();
            Raylib.PollInputEvents();
            if (Raylib.WindowShouldClose() || notice.Heed(clicks))
                _isClosing = true;
        }
    }

    // The device is opened on the first frame, when there is a world to tell its latency.
    private void Hear(World world)
    {
        if (!_options.PlaysSound)
            return;
        _speakers ??= new Speakers();
        _speakers.Follow(world);
    }

    /// <summary>Shows the current world as it stands, without moving it on.</summary>
    public void Draw() => Draw(keep: false);

    /// <summary>Draws the current world as it stands and returns the picture.</summary>
    public Screenshot Capture() => Draw(keep: true)!;

    /// <param name="keep">
    /// Reads the picture back before it is shown. It is then kept whole apart from the window, whose pixels may not all
    /// be there to read while parts of it are off the display.
    /// </param>
    private unsafe Screenshot? Draw(bool keep)
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var box = Letterbox.Within(width, height);
        DrawList.Build();
        bool fills = (box.Width, box.Height) == (width, height);
        var window = fills && !keep ? RenderTarget.FitWindow(ref _window, width, height) : null;
        _picture = _painter.Paint(DrawList, box.Width, box.Height, window);
        if (!_picture.IsWindow)
        {
            if (!fills)
            {
                Gl.BindFramebuffer(Gl.Framebuffer, 0);
                RenderTarget.Clear(Engine.Color.Black, depth: false);
            }

            _picture.CopyToWindow(box.X, box.Y);
        }

        var shot = keep ? new Screenshot(_picture) : null;
        Raylib.SwapScreenBuffer();
        return shot;
    }

    public void Dispose()
    {
        if (!Raylib.IsWindowReady())
            return;
        _isClosing = true;
        _speakers?.Dispose();
        Raylib.CloseWindow();
        foreach (var signal in _signals)
            signal.Dispose();
    }

    // A second signal is left to end the process, in case the game has hung.
    private PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !_isClosing;
        _isClosing = true;
    });

    // A server's time-outs run on the real clock, which a world that runs ahead would overtake.
    private static bool RunsAhead(World world) => world.App.IsLoading && !world.IsAwaitingWeb;

    /// <returns>How many steps are due now, and how long each is.</returns>
    private (int Steps, float Seconds) WaitForSteps(World world, float step)
    {
        while (true)
        {
            long now = _options.Clock.GetTimestamp();
            double elapsed = _options.Clock.GetElapsedTime(_lastTick, now).TotalSeconds;
            _lastTick = now;
            if (RunsAhead(world))
            {
                var (length, skipped) = FramePacer.RunAhead(elapsed);
                world.Time.Skip(skipped);
                return (1, length);
            }

            var (steps, dropped) = _pacer.Advance(elapsed, step);
            world.Time.Skip(dropped);
            if (steps > 0)
                return (steps, step);
            Thread.Sleep(Math.Max(1, (int)(_pacer.SecondsUntilDue(step) * 1000)));
        }
    }

    private void Poll(World world)
    {
        if (_options.TakesInput)
            WindowInput.Poll(world);
        else
            Raylib.PollInputEvents();
        if (Raylib.WindowShouldClose())
            _isClosing = true;
    }
}
