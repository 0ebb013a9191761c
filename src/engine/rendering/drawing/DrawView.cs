/*
 * Collects what one view shows and puts it in drawing order. Begin resets it for a camera or the
 * overlay; sources then ask Sees and hand over geometry through Add, which dresses each piece in
 * its material's look and queues it with a sort key. Sort orders the keys, and Piece and LookOf
 * lead from a key back to its data. Pieces, groups and looks are known by indices that hold only
 * until the next Begin.
 */
using System.Runtime.InteropServices;

namespace Veloria.Engine;

/// <summary>
/// One camera's view, or the overlay's, while it is being filled: tells what is visible and takes it.
/// </summary>
public sealed class DrawView
{
    private static readonly Material s_plainMesh = new(Shading.Lit);
    private static readonly Material s_plainBatch = new(Shading.Interface);

    // A mesh's plainer copy is drawn once it strays from the shape by less than this, in screen pixels.
    private const float FarPixels = 1;

    /// <summary>
    /// Planes facing inwards with normals of length one. The overlay leaves the last camera's
    /// planes here, but Sees turns it away before they are read.
    /// </summary>
    private readonly Vector4[] _frustum = new Vector4[6];
    private readonly List<DrawPiece> _pieces = [];
    private readonly List<DrawKey> _keys = [];
    private readonly List<Look> _looks = [];
    private readonly Dictionary<Look, int> _lookIndices = [];
    /// <summary>
    /// Numbers each kind of opaque copy in order of first appearance, so that sorting brings equal
    /// copies together.
    /// </summary>
    private readonly Dictionary<(int Look, Mesh Mesh, int Part, bool Mirrored), int> _groups = [];
    private ViewBend _bend;
    private float _time;

    // Distance at which a stray of one unit looks as small as FarPixels on the screen; 0 where nothing is far.
    private float _farPerUnit;

    internal DrawView()
    {
    }

    /// <summary>Null for the overlay, whose space is logical pixels from the bottom left.</summary>
    public Camera? Camera { get; private set; }

    public Vector3 Position { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>
    /// False on every layer for the overlay, so a source that draws there must not depend on this
    /// test.
    /// </summary>
    public bool Sees(int layer) => Camera is not null && Layers.Includes(Camera.CullingMask, layer);

    /// <summary>Whether a sphere on a layer reaches into the frustum, within that layer's cull distance.</summary>
    public bool Sees(Vector3 centre, float radius, int layer)
    {
        if (!Sees(layer))
            return false;
        var fromEye = centre - Position;
        float limit = Camera!.LayerCullDistances[layer];
        // Measured along the view axis to the sphere's near side: with a limit of 50, a sphere of
        // radius 10 at depth 55 still counts, as it begins at 45.
        if (limit > 0 && Vector3.Dot(fromEye, Forward) - radius > limit)
            return false;
        if (InFrustum(centre, radius))
            return true;
        if (_bend.Values == Vector4.Zero)
            return false;

        // The far side of the sphere is bent further than its centre.
        var shift = _bend.Shift(fromEye);
        // With a rise of 0.001 per square unit from distance 0, a centre 100 ahead shifts by 10
        // and a point 110 ahead by 12.1, so a radius of 10 grows by 2.1.
        float spread = Vector3.Distance(shift, _bend.Shift(fromEye + _bend.Ahead * radius));
        return InFrustum(centre + shift, radius + spread);
    }

    /// <summary>Draws a batch, which must then stay as it is until the draw list is built.</summary>
    public void Add(DynamicBatch batch, in Matrix4x4 toWorld, DrawOrder order) =>
        Add(batch, toWorld, order, batch.Material, null);

    internal void Add(
        DynamicBatch batch, in Matrix4x4 toWorld, DrawOrder order, Material? material, PropertyBlock? block)
    {
        if (batch.IsEmpty)
            return;
        material ??= s_plainBatch;
        var piece = new DrawPiece { Batch = batch, ToWorld = toWorld };
        var look = Dress(ref piece, material, block, batch.Texture);
        // Must come before Enqueue, which drops pieces that have no opacity left.
        piece.Tint.W *= batch.Alpha;

        look.Features &= ~ShaderFeatures.MeshOnly;
        look.Features |= batch.IsText ? ShaderFeatures.Text : 0;
        // Never opaque, so batches are sorted by their DrawOrder and stay out of the mesh groups
        // in Enqueue.
        look.Blend = look.Blend == Blend.Opaque ? Blend.Alpha : look.Blend;
        (look.DoubleSided, look.DepthWrite) = (true, false);
        Enqueue(ref piece, look, order, material.Queue);
    }

    internal void Add(
        Mesh mesh, int part, in Matrix4x4 toWorld, DrawOrder order, Material? material, PropertyBlock? block)
    {
        material ??= s_plainMesh;
        // The sign of the determinant: a scale of (-1, 1, 1) gives -1 and is mirrored, while (-1,
        // -1, 1) gives 1 and is not.
        bool mirrored = Vector3.Dot(
            Vector3.Cross(toWorld.X.AsVector3(), toWorld.Y.AsVector3()), toWorld.Z.AsVector3()) < 0;
        if (mesh.FarStart > 0 && IsFar(mesh, toWorld))
            part = Mesh.FarPart;
        var piece = new DrawPiece { Mesh = mesh, Part = part, ToWorld = toWorld, Mirrored = mirrored };
        // Dress runs before Enqueue is entered, so the tint that Enqueue tests is already in the
        // piece.
        Enqueue(ref piece, Dress(ref piece, material, block, null), order, material.Queue);
    }

    internal void Begin(Camera? camera, in Matrix4x4 viewToWorld, ViewBend bend)
    {
        (Camera, _bend, _time) = (camera, bend, Clock.Time);
        (Right, Up, Forward) = (viewToWorld.X.AsVector3(), viewToWorld.Y.AsVector3(), viewToWorld.Z.AsVector3());
        Position = viewToWorld.Translation;
        _pieces.Clear();
        _keys.Clear();
        _looks.Clear();
        _lookIndices.Clear();
        _groups.Clear();
        _farPerUnit = 0;
        if (camera is null)
            return;
        // Pixels covered by one unit at distance one. For 1080 pixels and 60 degrees it is 540 /
        // tan 30°, about 935, so a stray of 0.02 units shrinks to a pixel at about 18.7 units.
        if (!camera.Orthographic)
            _farPerUnit = Screen.Height / 2f / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) / FarPixels;

        var clip = Matrix4x4.Transpose(camera.CullingMatrix);
        for (int i = 0; i < _frustum.Length; i++)
        {
            // A visible point has x between -w and w, so w + x and w - x are both at least 0; y
            // and z work alike. The index gives x, x, y, y, z, z with alternating signs.
            var plane = clip.W + clip[i / 2] * (i % 2 == 0 ? 1 : -1);
            // With a normal of length one, the dot product in InFrustum is a distance in world
            // units and can be compared with a radius.
            _frustum[i] = plane / plane.AsVector3().Length();
        }
    }

    /// <summary>
    /// Sorts in place and returns the live keys, so nothing may be added while they are walked. The
    /// sort is not stable; the piece index in each key settles ties in order of submission.
    /// </summary>
    internal ReadOnlySpan<DrawKey> Sort()
    {
        var keys = CollectionsMarshal.AsSpan(_keys);
        keys.Sort();
        return keys;
    }

    internal ref readonly DrawPiece Piece(in DrawKey key) => ref CollectionsMarshal.AsSpan(_pieces)[key.Piece];

    internal ref readonly Look LookOf(in DrawPiece piece) => ref CollectionsMarshal.AsSpan(_looks)[piece.Look];

    /// <summary>Whether the plainer copy of the mesh, placed so, would look the same.</summary>
    private bool IsFar(Mesh mesh, in Matrix4x4 toWorld)
    {
        if (_farPerUnit <= 0)
            return false;
        // The longest axis stands for the whole scale, so an unevenly stretched mesh has its error
        // judged at its largest.
        float scale = MathF.Sqrt(MathF.Max(toWorld.X.AsVector3().LengthSquared(),
            MathF.Max(toWorld.Y.AsVector3().LengthSquared(), toWorld.Z.AsVector3().LengthSquared())));
        var bounds = mesh.Bounds;
        var centre = Vector3.Transform(bounds.Center, toWorld);
        // Distance to the near side of the bounding sphere, negative when the camera is inside it.
        float nearest = Vector3.Distance(centre, Position) - bounds.Extents.Length() * scale;
        return nearest > mesh.FarError * scale * _farPerUnit;
    }

    /// <summary>
    /// Rejects only a sphere wholly behind one plane, so one just outside a corner of the frustum
    /// may still pass.
    /// </summary>
    private bool InFrustum(Vector3 centre, float radius)
    {
        var point = new Vector4(centre, 1);
        foreach (var plane in _frustum)
        {
            if (Vector4.Dot(plane, point) < -radius)
                return false;
        }

        return true;
    }

    private Look Dress(ref DrawPiece piece, Material material, PropertyBlock? block, Texture? texture)
    {
        if (block is null || block.IsEmpty)
            return Dress(ref piece, material.Surface, texture);
        var surface = material.Surface;
        block.ApplyTo(ref surface);
        return Dress(ref piece, surface, texture);
    }

    /// <summary>
    /// Tint, emission and dissolve travel with the piece, so copies that differ only in these can
    /// share a call; what goes into the look separates calls.
    /// </summary>
    private Look Dress(ref DrawPiece piece, in Surface surface, Texture? texture)
    {
        (piece.Tint, piece.Emission, piece.Dissolve) = (surface.Tint, surface.Emission, surface.Dissolve);
        return surface.ToLook(texture, _time);
    }

    private void Enqueue(ref DrawPiece piece, in Look look, DrawOrder order, int queue)
    {
        // A texture cannot be read while it is being drawn into.
        var target = Camera?.TargetTexture;
        if (piece.Tint.W <= 0 || (target is not null && (look.Texture == target || look.SecondTexture == target)))
            return;

        piece.Look = IndexOf(_lookIndices, look);
        // A new look gets the next free index, which equals the count of _looks until it is added.
        // The list and the dictionary must therefore grow together.
        if (piece.Look == _looks.Count)
            _looks.Add(look);
        float depth = Vector3.Dot(order.Point - Position, Forward);
        if (look.Blend == Blend.Opaque)
        {
            // Only meshes get here, as batches are never opaque. The group ranks above depth, so
            // distance orders the copies within a group, nearest first, and not the groups
            // themselves.
            int group = IndexOf(_groups, (piece.Look, piece.Mesh!, piece.Part, piece.Mirrored));
            bool byDistance = Camera!.OpaqueSortMode != OpaqueSortMode.NoDistanceSort;
            _keys.Add(new DrawKey(DrawKey.OpaqueLayer, queue, group, byDistance ? depth : 0, _pieces.Count));
        }
        else
        {
            // Depth is negated to put far pieces first: depths 5 and 20 become -5 and -20, and -20
            // sorts ahead. Here the queue counts only after layer and order.
            _keys.Add(new DrawKey(order.Layer, order.Order, queue, -depth, _pieces.Count));
        }

        // Comes after the key, which took the count before this addition as the piece's index.
        _pieces.Add(piece);
    }

    private static int IndexOf<TKey>(Dictionary<TKey, int> indices, in TKey key)
        where TKey : notnull
    {
        // One lookup both finds and inserts. A new entry is already counted when this returns, so
        // its index is Count - 1: 0 for the first key, 1 for the second.
        ref int index = ref CollectionsMarshal.GetValueRefOrAddDefault(indices, key, out var known);
        if (!known)
            index = indices.Count - 1;
        return index;
    }
}
