/*
 * Turns the world into flat lists for drawing: passes, calls, mesh instances, and batch corners
 * with their indices. Build takes the cameras one by one and then the overlay; for each it begins
 * the shared DrawView, lets the sources submit to it, and has Finish walk the sorted pieces. A
 * pass names a stretch of calls, and a call names a stretch of instances or indices, so data must
 * be appended in drawing order. The spans handed out look straight into the lists and hold only
 * until the next Build.
 */
using System.Runtime.InteropServices;

namespace Veloria.Engine;

/// <summary>A frame of the current world, culled, sorted and merged into draw calls. It needs no device.</summary>
public sealed class DrawList
{
    private const int PlainestShaderDetail = 100;

    /// <summary>
    /// Shared by all views, so one view must be finished before the next begins.
    /// </summary>
    private readonly DrawView _view = new();
    private readonly List<Camera> _cameras = [];
    private readonly List<DrawPass> _passes = [];
    private readonly List<DrawCall> _calls = [];
    private readonly List<MeshInstance> _instances = [];
    private readonly List<BatchVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(_passes);

    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(_calls);

    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    /// <summary>The corners of all dynamic batches, in world space and tinted.</summary>
    public ReadOnlySpan<BatchVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>The calls for geometry; the sky and post-processing add a few of their own.</summary>
    public int DrawCalls => _calls.Count;

    /// <summary>
    /// Replaces the content with the world as it stands. Once its lists have grown it allocates nothing.
    /// </summary>
    public void Build()
    {
        Clear();
        var rendering = Rendering.Current;
        rendering.TakeCamerasToDraw(_cameras);
        // While loading, all cameras but the last are hidden: of three, the first two. Hidden
        // passes are still filled in full; only the flag differs.
        for (int i = 0; i < _cameras.Count; i++)
            AddCamera(rendering, _cameras[i], hidden: App.State.IsLoading && i < _cameras.Count - 1);
        AddOverlay(rendering);
    }

    /// <summary>
    /// Replaces the content with one pass: what this camera sees of the world as it stands. Unlike
    /// <see cref="Build()"/> it leaves the cameras that asked to be drawn once for the next frame that is drawn.
    /// </summary>
    public void Build(Camera camera)
    {
        Clear();
        AddCamera(Rendering.Current, camera, hidden: false);
    }

    private void Clear()
    {
        _passes.Clear();
        _calls.Clear();
        _instances.Clear();
        _vertices.Clear();
        _indices.Clear();
    }

    private void AddCamera(Rendering rendering, Camera camera, bool hidden)
    {
        var view = camera.ViewMatrix;
        var viewToWorld = Camera.Inverse(view);
        var pass = new DrawPass
        {
            Camera = camera,
            Target = camera.TargetTexture.Exists() ? camera.TargetTexture : null,
            Clear = camera.Clear,
            Background = camera.BackgroundColor,
            Sky = SkyOf(camera, rendering),
            Bloom = camera.GetComponent<Bloom>() is { Enabled: true } bloom ? bloom : null,
            ViewProjection = view * camera.ProjectionMatrix,
            Eye = viewToWorld.Translation,
            Mirrored = view.GetDeterminant() < 0,
            Hidden = hidden,
        };

        // A mirror shows the main camera's world, and must bend with it.
        if (rendering.Bends.Count > 0 && (camera == rendering.MainCamera || pass.Mirrored))
        {
            // The camera's forward axis, laid level. Looking straight up or down leaves next to
            // nothing to normalize, so lengths up to 0.001 fall back to the z axis.
            var ahead = new Vector3(viewToWorld.M31, 0, viewToWorld.M33);
            pass.Bend = new ViewBend(
                rendering.Bends[^1].Values, ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ);
        }

        _view.Begin(camera, viewToWorld, pass.Bend);
        foreach (var renderer in rendering.Renderers)
            ((IDrawSource)renderer).Submit(_view);
        // This empties the list, so when several cameras are drawn only the first carries the
        // waiting materials.
        ShaderWarmer.Submit(rendering.MaterialsToWarm, _view);
        Finish(rendering, pass);
    }

    private void AddOverlay(Rendering rendering)
    {
        // Renderers are not asked here; the overlay gets its pieces only from the sources that
        // Finish calls.
        _view.Begin(null, Matrix4x4.Identity, default);
        // Maps logical pixels to clip space: on a screen 1920 wide, x = 0 gives -1, 960 gives 0
        // and 1920 gives 1. Every depth becomes 0.
        Finish(rendering, new DrawPass
        {
            Clear = CameraClear.Depth,
            ViewProjection = Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0)
                * Matrix4x4.CreateTranslation(-1, -1, 0),
        });
    }

    private static Sky? SkyOf(Camera camera, Rendering rendering)
    {
        var atmosphere = rendering.Atmosphere;
        if (camera.Clear != CameraClear.Sky || !atmosphere.SkyMaterial.Exists())
            return null;
        var sky = Sky.From(atmosphere.SkyMaterial, camera.BackgroundColor, atmosphere.FogColor);
        return rendering.ShaderDetail > PlainestShaderDetail ? sky : sky with { Stars = 0 };
    }

    private void Finish(Rendering rendering, DrawPass pass)
    {
        foreach (var source in rendering.Sources)
            source.Submit(_view);

        pass.FirstCall = _calls.Count;
        // No look has index -1, so the first piece starts a call. That keeps it from reading
        // LastCall on an empty list, and from joining the previous pass's call, whose look indices
        // were numbered for another view.
        int lastLook = -1;
        foreach (ref readonly var key in _view.Sort())
        {
            ref readonly var piece = ref _view.Piece(key);
            // The clip lies in the batch's own plane, so it goes through the batch's placement as
            // well as the view.
            Vector4? scissor =
                piece.Batch?.Clip is { } clip ? Project(clip, piece.ToWorld * pass.ViewProjection) : null;
            if (piece.Look != lastLook || !Continues(LastCall, piece, scissor))
                StartCall(piece, scissor);
            lastLook = piece.Look;
            // Count is in instances for a mesh and in indices for a batch. The additions leave
            // _calls alone, so the reference from LastCall stays good.
            LastCall.Count += piece.Batch is null ? AddInstance(piece) : AddBatch(piece, piece.Batch);
            // Opaque keys sort first, so the last opaque piece leaves the right number here. No
            // call straddles the border, because Blend is part of the look.
            if (key.Layer == DrawKey.OpaqueLayer)
                pass.OpaqueCalls = _calls.Count - pass.FirstCall;
        }

        pass.CallCount = _calls.Count - pass.FirstCall;
        // An empty camera pass still has to clear its target or draw its sky; an empty overlay has
        // nothing to do.
        if (pass.Camera is not null || pass.CallCount > 0)
            _passes.Add(pass);
    }

    /// <summary>
    /// Points into the list's storage, so it must not be held across an addition to _calls.
    /// </summary>
    private ref DrawCall LastCall => ref CollectionsMarshal.AsSpan(_calls)[^1];

    /// <summary>
    /// The caller compares looks. Batches have no mesh, so two of them in a row with equal looks
    /// and limits merge even if their placements differ.
    /// </summary>
    private static bool Continues(in DrawCall call, in DrawPiece piece, Vector4? scissor) =>
        call.Mesh == piece.Mesh && call.Part == piece.Part && call.Mirrored == piece.Mirrored
        && call.Scissor == scissor;

    /// <summary>
    /// Must run before the piece's own data is appended, since First is taken from the present end
    /// of the list.
    /// </summary>
    private void StartCall(in DrawPiece piece, Vector4? scissor) => _calls.Add(new DrawCall
    {
        Look = _view.LookOf(piece),
        Mesh = piece.Mesh,
        Part = piece.Part,
        Mirrored = piece.Mirrored,
        First = piece.Mesh is null ? _indices.Count : _instances.Count,
        Scissor = scissor,
    });

    private int AddInstance(in DrawPiece piece)
    {
        // Matrices here multiply row vectors, so a world coordinate comes from a column: x is the
        // dot product of (M11, M21, M31, M41) with (x, y, z, 1). Transposing turns those columns
        // into rows.
        var rows = Matrix4x4.Transpose(piece.ToWorld);
        _instances.Add(new MeshInstance
        {
            WorldX = rows.X,
            WorldY = rows.Y,
            WorldZ = rows.Z,
            Tint = piece.Tint,
            Emission = piece.Emission,
            Dissolve = piece.Dissolve,
        });
        return 1;
    }

    /// <summary>
    /// Copies the batch's corners and moves the copies into world space, so the batch itself can be
    /// submitted again to other views.
    /// </summary>
    private int AddBatch(in DrawPiece piece, DynamicBatch batch)
    {
        int first = _vertices.Count;
        var tint = Color.FromVector(piece.Tint);
        _vertices.AddRange(batch.Vertices);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices)[first..])
        {
            vertex.Position = Vector3.Transform(vertex.Position, piece.ToWorld);
            vertex.Color *= tint;
        }

        // Batch indices count from the batch's own first corner. With 8 corners already in the
        // list, a quad's 0, 1, 2, 0, 2, 3 becomes 8, 9, 10, 8, 10, 11.
        foreach (int index in batch.Indices)
            _indices.Add(first + index);
        return batch.Indices.Length;
    }

    /// <summary>The upright rectangle of the target, in shares of its size, around a projected rectangle.</summary>
    private static Vector4 Project(Rect rect, in Matrix4x4 toClip)
    {
        // Starts inside out, so that the first corner can set both ends. A rectangle wholly beyond
        // the right edge ends with left and right both at 1, an empty width.
        Vector2 min = Vector2.One, max = Vector2.Zero;
        for (int i = 0; i < 4; i++)
        {
            // Under rotation or perspective any corner may be the outermost, so all four are
            // projected.
            var corner = new Vector2(i % 2 == 0 ? rect.X : rect.Max.X, i < 2 ? rect.Y : rect.Max.Y);
            var clip = Vector4.Transform(corner, toClip);
            // Clip space runs from -1 to 1 and shares from 0 to 1: -0.5 becomes 0.25. The lower
            // bound on W avoids dividing by zero or flipping corners behind the eye.
            var share = (clip.AsVector2() / MathF.Max(clip.W, 1e-6f) + Vector2.One) / 2;
            (min, max) = (Vector2.Min(min, share), Vector2.Max(max, share));
        }

        return Vector4.Clamp(new Vector4(min, max.X, max.Y), Vector4.Zero, Vector4.One);
    }
}
