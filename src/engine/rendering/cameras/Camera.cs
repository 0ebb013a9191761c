namespace Veloria.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear { Sky, Color, Depth, Nothing }

/// <summary>Whether opaque pieces of one draw call are ordered by distance.</summary>
public enum OpaqueSortMode { Default, FrontToBack, NoDistanceSort }

/// <summary>
/// Draws the layers of its mask, looking along its object's forward axis, to the screen or a texture.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    public CameraClear Clear = CameraClear.Sky;
    public Color BackgroundColor = new(0.19f, 0.3f, 0.47f, 1);

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask = Layers.EverythingMask;

    /// <summary>Cameras draw in rising order of depth.</summary>
    public float Depth;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize = 5;

    public float NearClip = 0.3f;
    public float FarClip = 1000;
    public OpaqueSortMode OpaqueSortMode;
    public RenderTexture? TargetTexture;

    private readonly float[] _cullDistances = new float[Layers.Count];
    private readonly List<(RenderStage Stage, CommandList List)> _commands = [];

    /// <summary>The first enabled camera whose object has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => Rendering.Current.MainCamera;

    // Wishes that the window meets in its own way, whatever they say.
    public bool UseOcclusionCulling { get; set; }

    public bool AllowHighRange { get; set; }

    public bool AllowMultisampling { get; set; } = true;

    public bool ForceIntoTexture { get; set; }

    /// <summary>How far each layer is drawn; 0 means up to the far plane. Assigning copies the values.</summary>
    public ReadOnlySpan<float> LayerCullDistances
    {
        get => _cullDistances;
        set => value.CopyTo(_cullDistances);
    }

    public IReadOnlyList<(RenderStage Stage, CommandList List)> CommandLists => _commands;

    public void AddCommandList(RenderStage stage, CommandList list) => _commands.Add((stage, list));

    public void RemoveCommandList(RenderStage stage, CommandList list) => _commands.Remove((stage, list));

    /// <summary>
    /// Draws this camera once, enabled or not, ahead of the others in the next frame shown. A view matrix that
    /// mirrors the world inverts the winding of faces by itself.
    /// </summary>
    public void Render()
    {
        var requests = Rendering.Current.RequestedCameras;
        requests.RemoveAll(static camera => !camera.Exists());
        if (!requests.Contains(this))
            requests.Add(this);
    }

    /// <summary>Takes over every setting of another camera, and its place.</summary>
    public void CopyFrom(Camera other)
    {
        (Clear, BackgroundColor, CullingMask) = (other.Clear, other.BackgroundColor, other.CullingMask);
        (FieldOfView, Orthographic, OrthographicSize) = (other.FieldOfView, other.Orthographic, other.OrthographicSize);
        (NearClip, FarClip, Depth) = (other.NearClip, other.FarClip, other.Depth);
        (OpaqueSortMode, TargetTexture) = (other.OpaqueSortMode, other.TargetTexture);
        (_view, _projection, _culling, _aspect) = (other._view, other._projection, other._culling, other._aspect);
        LayerCullDistances = other.LayerCullDistances;
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
    }

    protected override void OnEnable() => Rendering.Current.Cameras.Add(this);

    protected override void OnDisable() => Rendering.Current.Cameras.Remove(this);
}
