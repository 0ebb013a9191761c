using System.Collections.Concurrent;

namespace Veloria.Engine;

/// <summary>
/// All of the engine's state, and the frame that moves it on. The same options, input and steps give the same run.
/// </summary>
/// <remarks>
/// A process has one world at a time; the static facades (<see cref="Clock"/> and so on) speak for it.
/// </remarks>
public sealed partial class World : IDisposable
{
    /// <summary>Any longer and the role could cross a whole tile between two frames.</summary>
    public const float LongestStep = 1f / 30f;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly Queue<EngineObject> _doomed = new();

    /// <exception cref="StartupException">The data folder or its settings cannot be used.</exception>
    public World(WorldOptions? options = null)
    {
        if (CurrentOrNull is not null)
            throw new InvalidOperationException("Dispose of the current world before making another.");
        Options = options ?? new WorldOptions();
        Time = new FrameTime(Options);
        Random = new Random(Options.Seed);
        CurrentOrNull = this;
        OpenServices();
    }

    public static World Current => CurrentOrNull ?? throw new InvalidOperationException("There is no world.");

    public static World? CurrentOrNull { get; private set; }

    public WorldOptions Options { get; }

    public FrameTime Time { get; }

    public InputState Input { get; } = new();

    public LogHub Log { get; } = new();

    public AppState App { get; } = new();

    public Rendering Rendering { get; } = new();

    public WidgetSystem Widgets { get; } = new();

    internal Random Random { get; }

    internal SceneSet Scenes { get; } = new();

    internal AssetStore Assets { get; } = new();

    internal HookScheduler Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal CallScheduler Calls { get; } = new();

    internal ContactSpace Contacts { get; } = new();

    internal AnimationPass Animation { get; } = new();

    internal AnimationPass Effects { get; } = new();

    internal Roster<Trail> Trails { get; } = new();

    /// <summary>Runs one frame. Time beyond <see cref="LongestStep"/> passes on the real clock only.</summary>
    /// <param name="draw">Called when the frame is ready to be shown.</param>
    public void Step(float seconds, Action? draw = null)
    {
        Time.BeginFrame(seconds);
        Input.BeginFrame();
        Log.Deliver();
        RunPosted();
        foreach (var call in WebCalls)
            call.FinishIfEnded();

        // Before any hook, so that a sound started in this frame and the run that it goes with both begin at 0.
        Audio.Step(Time.UnscaledDelta);

        Hooks.RunStarts();
        while (Time.TryBeginPhysicsStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Contacts.Step();
        }

        Hooks.RunStarts();
        Widgets.RoutePointer();

        Hooks.Run(Hook.Frame);
        Routines.Resume();
        Calls.Run();
        Tweens.Step(Time.Delta, Time.UnscaledDelta);

        Hooks.RunStarts();
        Animation.Run();

        Hooks.Run(Hook.AfterFrame);
        Effects.Run();
        foreach (var trail in Trails)
            trail.Extend();

        Widgets.LayOut();

        Hooks.Run(Hook.BeforeRender);
        draw?.Invoke();
        Hooks.Run(Hook.AfterRender);
        Routines.ResumeAtEndOfFrame();
        DestroyDoomed();
        Preferences.EndFrame();
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Tells the game that the window has lost, or regained, the player's attention.</summary>
    public void SetPaused(bool paused)
    {
        if (App.IsPaused == paused)
            return;
        App.IsPaused = paused;
        Hooks.Run(Hook.ApplicationPause);
    }

    /// <summary>Quits. Objects are not torn down one by one: the process or the next world takes their place.</summary>
    public void Dispose()
    {
        if (CurrentOrNull != this)
            return;
        Hooks.Run(Hook.ApplicationQuit);
        CloseServices();
        CurrentOrNull = null;
    }

    internal void DestroyAtFrameEnd(EngineObject target) => _doomed.Enqueue(target);

    private void RunPosted()
    {
        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
            EngineLog.Guard(action);
    }

    private void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var target))
            target.DestroyNow();
    }
}
