namespace Veloria.Engine;

/// <summary>How a canvas that has no other above it reaches the screen.</summary>
public enum CanvasMode
{
    /// <summary>It does not: it shows only below another canvas, and keeps its placement until it is there.</summary>
    Nested,

    /// <summary>It stands in its camera's world and fills that view. While it has no camera it is an overlay.</summary>
    Camera,

    /// <summary>It lies over everything that cameras draw, and its world units are screen pixels.</summary>
    Overlay,
}

/// <summary>The root of a tree of widgets, which it fits to the screen, or a branch with its own order.</summary>
public sealed class Canvas : Widget, IDrawSource
{
    /// <summary>How far in front of its camera the canvas stands.</summary>
    public float PlaneDistance = 100;

    /// <summary>Whether a nested canvas is drawn at its own <see cref="SortingOrder"/> and not in tree order.</summary>
    public bool OverrideSorting;

    /// <summary>Higher is drawn later and hit sooner. Renderers of the same camera sort among canvases by it.</summary>
    public int SortingOrder;

    [Serialized] private CanvasMode _mode;
    [Serialized] private Camera? _camera;

    private CanvasBatcher? _batcher;

    public CanvasMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Fit();
        }
    }

    public Camera? Camera
    {
        get => _camera;
        set
        {
            _camera = value;
            Fit();
        }
    }

    /// <summary>The camera that a root is drawn by; null for an overlay.</summary>
    internal Camera? Viewer => _mode == CanvasMode.Camera ? _camera.OrNull() : null;

    internal bool IsRoot => IsRunning && _mode != CanvasMode.Nested && RootOf(Transform.Parent) is null;

    private float PixelsPerUnit => Active<CanvasScaler>(Transform)?.PixelsPerUnit(Screen.Size) ?? 1;

    /// <summary>The canvas that brings a node to the screen.</summary>
    public static Canvas? RootOf(Transform? node) => node is null
        ? null
        : RootOf(node.Parent) ?? (node.GetComponent<Canvas>() is { _mode: not CanvasMode.Nested } own ? own : null);

    void IDrawSource.Submit(DrawView view)
    {
        if (view.Camera == Viewer && IsRoot)
            (_batcher ??= new CanvasBatcher()).Draw(this, view);
    }

    internal Vector2 FromScreen(Vector2 pixel) => (pixel - Screen.Size / 2) / PixelsPerUnit;

    internal Rect ToScreen(Rect local) => new(local.Min * PixelsPerUnit + Screen.Size / 2, local.Size * PixelsPerUnit);

    /// <summary>Makes a root cover the screen. It does so at once, since screens read its scale as they open.</summary>
    internal void Fit()
    {
        Rectangle.IsScreen = IsRoot;
        if (!Rectangle.IsScreen)
            return;

        Vector3 centre = (Screen.Size / 2).WithZ(0);
        Quaternion rotation = Quaternion.Identity;
        float unitsPerPixel = 1;
        if (Viewer is { } camera)
        {
            centre = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
            rotation = camera.Transform.Rotation;
            unitsPerPixel = ViewHeight(camera) / Screen.Height;
        }

        Rectangle.CoverScreen(Screen.Size / PixelsPerUnit, centre);
        Transform.Rotation = rotation;
        Vector3 inherited = Transform.Parent?.WorldScale ?? Vector3.One;
        inherited = Vector3.ConditionalSelect(Vector3.Equals(inherited, Vector3.Zero), Vector3.One, inherited);
        Transform.LocalScale = new Vector3(unitsPerPixel * PixelsPerUnit) / inherited;
    }

    private float ViewHeight(Camera camera) => 2 * (camera.Orthographic
        ? camera.OrthographicSize
        : PlaneDistance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2));

    protected override void OnEnable()
    {
        // First, since it throws for a canvas without a rectangle, which then must not be listed.
        Fit();
        World.Current.Widgets.Canvases.Add(this);
        World.Current.Rendering.Sources.Add(this);
    }

    protected override void OnDisable()
    {
        World.Current.Widgets.Canvases.Remove(this);
        World.Current.Rendering.Sources.Remove(this);
        Fit();
    }
}
