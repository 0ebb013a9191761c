using System.Runtime.InteropServices;

namespace Veloria.Engine;

/// <summary>A corner of geometry that is made while the game runs.</summary>
public struct BatchVertex(Vector3 position, Vector2 uv, Color color)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Color Color = color;

    /// <summary>Text only: how far the glyph swells, in units of the distance field.</summary>
    public float Weight;

    /// <summary>Text only: by how much the distance field changes from one pixel of its texture to the next.</summary>
    public float FieldSlope;
}

/// <summary>Unlit, two-sided triangles with one texture and material, kept and refilled by their maker.</summary>
public sealed class DynamicBatch
{
    private readonly List<BatchVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Without one, the batch is drawn as plain interface.</summary>
    public Material? Material { get; set; }

    /// <summary>The texture is a distance field with the glyphs' edge at one half.</summary>
    public bool IsText { get; set; }

    /// <summary>Nothing shows outside this rectangle of the batch's own x-y plane.</summary>
    public Rect? Clip { get; set; }

    public float Alpha { get; set; } = 1;

    public Span<BatchVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>Removes the geometry and keeps the settings.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <returns>The vertex's index.</returns>
    public int AddVertex(in BatchVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => Append(_indices, a, b, c);

    /// <summary>Adds four corners, given in order around the quad.</summary>
    public void AddQuad(in BatchVertex a, in BatchVertex b, in BatchVertex c, in BatchVertex d)
    {
        var first = _vertices.Count;
        Append(_vertices, a, b, c, d);
        Append(_indices, first, first + 1, first + 2, first, first + 2, first + 3);
    }

    // Given a collection expression, List.AddRange would allocate an enumerable for it.
    private static void Append<T>(List<T> list, params ReadOnlySpan<T> items) => list.AddRange(items);
}
