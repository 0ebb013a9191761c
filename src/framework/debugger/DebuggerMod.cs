namespace Foundation;

/// <summary>
/// The in-game debugger: a small frame-rate icon over the game that opens a window of pages (console, information,
/// profiler, settings, operations). It shows only when its mode says so: by default in development builds.
/// </summary>
public sealed partial class DebuggerMod : ModBase
{
    public static readonly Rect DefaultIconRect = new(10, 10, 60, 60);
    public static readonly Rect DefaultWindowRect = new(10, 10, 640, 480);

    private const string SkinPath = "Builtin/Debugger/Skin";
    private const string Caption = "<b>DEBUGGER</b>";
    private const int WindowId = 0;
    private const float DragStripHeight = 25;

    // The rate's key sets the icon's width: wider than the bold caption by about 7 units a side, so that the caption
    // keeps clear of the frame.
    private const float IconButtonWidth = 112, IconButtonHeight = 40;

    // Every page draws at least this wide, so that the window keeps one width from page to page: the console's row of
    // filters needs it with two-digit counts, and at the GUI's scale it still ends left of the run's pause button.
    public const float MinWindowWidth = 720;

    // Above every screen and the start-up dialogs.
    private const int SortingOrder = 32000;

    // Screen pixels to a unit of the window: small enough that the window where it starts leaves the run's pause button
    // in the top right corner clear, and that a pool of some fifty objects, a line each, fits the screen's height.
    // Thirteen sixteenths keep the text readable, and convert between pixels and units without rounding.
    public const float GuiScale = 0.8125f;

    // The icon's text comes from here, so the GUI pass formats no number.
    private static readonly string[] _fpsText = [.. Enumerable.Range(0, 100).Select(rate => rate.ToString("00"))];

    [Serialized] private DebuggerActiveWindowType _activeWindowType = DebuggerActiveWindowType.Auto;
    [Serialized] private ConsoleInfo _consoleInfo = new();

    private readonly FpsCounter _fpsCounter = new(0.5f);
    private readonly ConsoleWindow _consoleWindow = new();

    // Each page beside the place that the page tree gives it.
    private readonly (string Path, IDebuggerWindow Window)[] _otherWindows =
    [
        ("Information/System", new SystemInformationWindow()),
        ("Information/Environment", new EnvironmentInformationWindow()),
        ("Information/Screen", new ScreenInformationWindow()),
        ("Information/Graphics", new GraphicsInformationWindow()),
        ("Information/Input/Summary", new InputSummaryInformationWindow()),
        ("Information/Input/Touch", new InputTouchInformationWindow()),
        ("Information/Input/Acceleration", new InputAccelerationInformationWindow()),
        ("Information/Input/Gyroscope", new InputGyroscopeInformationWindow()),
        ("Information/Input/Compass", new InputCompassInformationWindow()),
        ("Information/Other/Scene", new SceneInformationWindow()),
        ("Information/Other/Path", new PathInformationWindow()),
        ("Information/Other/Time", new TimeInformationWindow()),
        ("Information/Other/Quality", new QualityInformationWindow()),
        ("Profiler/Summary", new ProfilerInformationWindow()),
        ("Profiler/Memory/All", new RuntimeMemoryInformationWindow<EngineObject>()),
        ("Profiler/Memory/Texture", new RuntimeMemoryInformationWindow<Texture>()),
        ("Profiler/Memory/Mesh", new RuntimeMemoryInformationWindow<Mesh>()),
        ("Profiler/Memory/Material", new RuntimeMemoryInformationWindow<Material>()),
        ("Profiler/Memory/AnimationClip", new RuntimeMemoryInformationWindow<Clip>()),
        ("Profiler/Memory/AudioClip", new RuntimeMemoryInformationWindow<Sound>()),
        ("Profiler/Memory/Font", new RuntimeMemoryInformationWindow<Font>()),
        ("Profiler/Memory/" + nameof(SceneObject), new RuntimeMemoryInformationWindow<SceneObject>()),
        ("Profiler/Memory/Component", new RuntimeMemoryInformationWindow<Component>()),
        ("Profiler/Object Pool", new ObjectPoolInformationWindow()),
        ("Other/Settings", new SettingsWindow()),
        ("Other/Operations", new OperationsWindow()),
    ];

    private readonly DebuggerWindowGroup _windowRoot = new();
    private readonly Rect _dragRect = new(0, 0, float.MaxValue, DragStripHeight);
    private bool _activeWindow;
    private bool _showWindow;
    private Rect _iconRect = DefaultIconRect;
    private Rect _windowRect = DefaultWindowRect;
    private bool _lastEnableInput;
    private bool _guiPass;
    private ImmediateGui? _gui;

    public Rect IconRect
    {
        get => _iconRect;
        set => _iconRect = value;
    }

    public Rect WindowRect
    {
        get => _windowRect;
        set => _windowRect = value;
    }

    /// <summary>Whether the debugger draws anything. Setting it leaves the GUI pass as it is.</summary>
    public bool ActiveWindow
    {
        get => _activeWindow;
        set => _activeWindow = value;
    }

    /// <summary>The debugger window is open, rather than the icon.</summary>
    public bool ShowWindow => _showWindow;

    public IDebuggerWindowGroup WindowRoot => _windowRoot;

    public DebuggerActiveWindowType ActiveWindowType
    {
        get => _activeWindowType;
        set
        {
            _activeWindowType = value;
            DecideActivity();
        }
    }

    public FpsCounter FpsCounter => _fpsCounter;

    public ConsoleWindow Console => _consoleWindow;

    public void RegisterWindow(string path, IDebuggerWindow? window, params object[] args)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Warning("Path is invalid.");
            return;
        }

        if (window is null)
        {
            Log.Error("Debugger window is invalid.");
            return;
        }

        _windowRoot.RegisterWindow(path, window);
        window.OnInit(args);
    }

    public IDebuggerWindow? GetWindow(string path) => _windowRoot.GetWindow(path);

    public bool SelectWindow(string path) => _windowRoot.SelectWindow(path);

    protected override void OnCreate() => Mod.Debugger = this;

    internal override void OnInit()
    {
        RegisterWindow("Console", _consoleWindow);
        foreach (var (path, window) in _otherWindows)
            RegisterWindow(path, window);

        _consoleWindow.MaxLine = _consoleInfo.MaxLine;
        _consoleWindow.DateTimeFormat = _consoleInfo.DateTimeFormat;
        _consoleWindow.InfoColor = _consoleInfo.InfoColor;
        _consoleWindow.WarningColor = _consoleInfo.WarningColor;
        _consoleWindow.ErrorColor = _consoleInfo.ErrorColor;
        _consoleWindow.ExceptionColor = _consoleInfo.ExceptionColor;
        DecideActivity();
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("DebuggerMod.OnTick");
        _fpsCounter.Tick(elapseSeconds, realElapseSeconds);
        if (_activeWindow && _showWindow)
        {
            Profiler.BeginSample("DebuggerMod.DebuggerWindowGroup.OnTick");
            _windowRoot.OnTick(elapseSeconds, realElapseSeconds);
            Profiler.EndSample();
        }

        Profiler.EndSample();
    }

    internal override void OnExit()
    {
        _activeWindow = false;
        _windowRoot.OnExit();
        SwitchGuiPass(false);
    }

    // A restart reloads the launch scene without ending the modules: the pages of this one must stop listening.
    protected override void OnDestroy() => _windowRoot.OnExit();

    protected override void OnAfterFrame()
    {
        if (_guiPass)
            DrawGui();
    }

    /// <summary>One pass of the debugger's GUI; the frame runs one a frame, and a test may run more.</summary>
    public void DrawGui()
    {
        if (!_activeWindow || UIInputModule.UIInput is null || Gui() is not { } gui)
            return;
        gui.Shown = true;
        gui.Begin();
        try
        {
            // A page that resized or reset a rectangle during the pass wins over the place that the pass began with.
            (Rect icon, Rect window) = (_iconRect, _windowRect);
            if (_showWindow)
            {
                var drawn = _windowRect with { Width = MathF.Max(_windowRect.Width, MinWindowWidth) };
                var moved = gui.Window(WindowId, drawn, _ => DrawDebuggerWindow(), Caption);
                // The rectangle keeps its own width where only the least width of a page made the window wider.
                if (_windowRect == window)
                    _windowRect = moved.Width > drawn.Width ? moved : moved with { Width = window.Width };
            }
            else
            {
                var moved = gui.Window(WindowId, _iconRect, _ => DrawDebuggerWindowIcon(), Caption);
                if (_iconRect == icon)
                    _iconRect = moved;
            }
        }
        finally
        {
            gui.End();
        }
    }

    private void DecideActivity()
    {
        _activeWindow = _activeWindowType switch
        {
            DebuggerActiveWindowType.Auto => App.IsDevelopmentBuild,
            DebuggerActiveWindowType.Open => true,
            _ => false,
        };
        SwitchGuiPass(_activeWindow);
    }

    private void SwitchGuiPass(bool on)
    {
        _guiPass = on;
        if (_gui is not null)
            _gui.Shown = on;
    }

    private ImmediateGui? Gui()
    {
        if (_gui is null && BuiltIn.Load<SceneObject>(SkinPath) is { } skin)
            _gui = new ImmediateGui(skin, Transform, SortingOrder) { Scale = GuiScale };
        return _gui;
    }

    private void DrawDebuggerWindowIcon()
    {
        Veloria.Engine.Gui.DragWindow(_dragRect);
        Veloria.Engine.Gui.Space(5);
        var color = Veloria.Engine.Gui.ContentColor;
        Veloria.Engine.Gui.ContentColor = IconColor();
        bool pressed = Veloria.Engine.Gui.Button(FpsText(_fpsCounter.CurrentFps), IconButtonWidth, IconButtonHeight);
        Veloria.Engine.Gui.ContentColor = color;
        if (!pressed)
            return;

        _showWindow = true;
        if (UIInputModule.UIInput is { } input)
        {
            _lastEnableInput = input.EnableInput;
            input.EnableInput = false;
        }
    }

    /// <summary>The colour of the gravest level among the console's lines.</summary>
    internal ByteColor IconColor()
    {
        _consoleWindow.RefreshCount();
        var level = _consoleWindow.ExceptionCount > 0 ? LogKind.Exception
            : _consoleWindow.ErrorCount > 0 ? LogKind.Error
            : _consoleWindow.WarningCount > 0 ? LogKind.Warning
            : LogKind.Info;
        return _consoleWindow.GetLogStringColor(level);
    }

    /// <summary>The icon's two digits: the rate rounded, halves to even, and only its last two digits.</summary>
    internal static string FpsText(float fps) => _fpsText[(int)MathF.Round(fps, MidpointRounding.ToEven) % 100];

    private void DrawDebuggerWindow()
    {
        Veloria.Engine.Gui.DragWindow(_dragRect);
        DrawWindowGroup(_windowRoot, isRoot: true);
    }

    private void DrawWindowGroup(DebuggerWindowGroup group, bool isRoot)
    {
        string[] names = [.. group.WindowNames.Select(name => $"<b>{name}</b>"), .. isRoot ? ["<b>Close</b>"] : Array.Empty<string>()];
        // The root's "Close" acts at once, so it is drawn as a button rather than as a tab.
        int chosen = Veloria.Engine.Gui.Toolbar(group.SelectedIndex, names, 30, actions: isRoot ? 1 : 0);
        if (chosen >= group.WindowCount)
        {
            _showWindow = false;
            UIInputModule.UIInput?.EnableInput = _lastEnableInput;
            return;
        }

        if (chosen != group.SelectedIndex)
        {
            group.SelectedWindow?.OnLeave();
            group.SelectedIndex = chosen;
            group.SelectedWindow?.OnEnter();
        }

        if (group.SelectedWindow is DebuggerWindowGroup inner)
            DrawWindowGroup(inner, isRoot: false);
        group.SelectedWindow?.OnDraw();
    }
}
