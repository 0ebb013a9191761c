/*
 * Copies the serialized settings into the engine when the module is created, and afterwards drives
 * the frame loop. Each setting has a field and a property whose setter writes both the field and
 * the engine, so the two stay equal when changes go through the property. OnCreate also installs
 * the JSON and zip handlers that the rest of the framework uses. OnFrame then calls Mod.Tick,
 * which passes the frame's times to the other modules.
 */
namespace Foundation;

/// <summary>The module that applies the engine-wide settings and ticks all the others in every frame.</summary>
public sealed class CoreMod : ModBase
{
    private const float NormalSpeed = 1;

    [Serialized] private bool _editorMode = true;
    [Serialized] private SystemLanguage _editorLanguage = SystemLanguage.Unknown;
    [Serialized] private int _frameRate = 60;
    [Serialized] private float _speed = NormalSpeed;
    [Serialized] private bool _runInBackground = true;
    [Serialized] private bool _neverSleep;
    [Serialized] private bool _enableLog = true;
    [Serialized] private LogLevel _logLevel = LogLevel.Info;
    /// <summary>
    /// Written only by Pause. It begins at normal speed, so a game whose serialized speed is 0
    /// resumes at 1.
    /// </summary>
    private float _speedBeforePause = NormalSpeed;

    /// <summary>Whether the modules take their editor-time paths.</summary>
    public bool EditorMode => App.IsEditor && _editorMode;

    public SystemLanguage EditorLanguage
    {
        get
        {
            if (!App.IsEditor)
                Log.Error("EditorLanguage is only use in editor.");
            return _editorLanguage;
        }
    }

    public int FrameRate { get => _frameRate; set => App.State.TargetFrameRate = _frameRate = value; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public float Speed { get => _speed; set => Clock.Scale = _speed = MathF.Max(value, 0); }

    public bool RunInBackground
    {
        get => _runInBackground;
        set => App.State.RunInBackground = _runInBackground = value;
    }

    public bool NeverSleep { get => _neverSleep; set => App.State.NeverSleep = _neverSleep = value; }

    public bool EnableLog { get => _enableLog; set => Log.Enabled = _enableLog = value; }

    public LogLevel LogLevel { get => _logLevel; set => Log.Level = _logLevel = value; }

    /// <summary>
    /// Follows from the speed alone, so setting Speed to 0 or below also counts as a pause.
    /// </summary>
    public bool IsPaused => _speed <= 0;

    public bool IsNormalGameSpeed => _speed == NormalSpeed;

    public void Pause()
    {
        // The right side is read before anything is assigned: at speed 2 this stores 2 and then
        // sets 0. The test keeps a second Pause from storing 0, which would leave Resume without
        // effect.
        if (!IsPaused)
            (_speedBeforePause, Speed) = (_speed, 0);
    }

    public void Resume()
    {
        if (IsPaused)
            Speed = _speedBeforePause;
    }

    public void ResetToNormalSpeed()
    {
        if (!IsNormalGameSpeed)
            Speed = NormalSpeed;
    }

    protected override void OnCreate()
    {
        Mod.Core = this;
        ConvertUtility.ScreenDpi = Screen.Dpi;
        Json.Handler = EngineJsonHandler.Default;
        Zip.Handler = GzipHandler.Default;
        if (App.IsEditor && _editorLanguage == SystemLanguage.Unknown)
            _editorLanguage = Device.Language;
        // Outside development builds Info is raised to Warning, while Warning and Error stay as
        // set. This must come before ApplySettings, which passes the level on to the log.
        if (!App.IsDevelopmentBuild && _logLevel <= LogLevel.Info)
            _logLevel = LogLevel.Warning;
        ApplySettings();
        App.State.MultiTouch = false;
        App.State.LowMemory += OnLowMemory;
    }

    /// <summary>
    /// The core slot is not in Mod's tick order, so this does not call back into itself, and OnTick
    /// below has nothing to do.
    /// </summary>
    protected override void OnFrame() => Mod.Tick(Clock.Delta, Clock.UnscaledDelta);

    /// <summary>
    /// Pairs with the subscription in OnCreate; without it the engine's event would keep a
    /// reference to the destroyed module.
    /// </summary>
    protected override void OnDestroy() => App.State.LowMemory -= OnLowMemory;

    internal override void OnTick(float elapseSeconds, float realElapseSeconds) { }

    private void ApplySettings()
    {
        // These look like self-assignments, but each setter passes the stored value on to the
        // engine, the clock or the log.
        FrameRate = _frameRate;
        Speed = _speed;
        RunInBackground = _runInBackground;
        NeverSleep = _neverSleep;
        EnableLog = _enableLog;
        LogLevel = _logLevel;
    }

    private void OnLowMemory() => Log.Warning("Low memory have been reported ...");
}
