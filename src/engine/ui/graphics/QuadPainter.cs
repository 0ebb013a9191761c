using System.Runtime.InteropServices;

namespace Veloria.Engine;

/// <summary>Gathers the quads of a graphic or a 3D text, moved into the space of the batch that takes them.</summary>
internal sealed class QuadPainter
{
    private readonly List<BatchVertex> _corners = [];
    private Matrix4x4 _toBatch;
    private Color _tint;
    private Vector2 _min;
    private Vector2 _max;

    public bool IsEmpty => _corners.Count == 0;

    /// <summary>What the quads cover of the batch's plane.</summary>
    public Rect Bounds => new(_min, _max - _min);

    /// <summary>The texture coordinates of pixels that are counted from a picture's top left.</summary>
    public static Rect UvOf(Rect pixels, Texture texture)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return new Rect(new Vector2(pixels.X, size.Y - pixels.Max.Y) / size, pixels.Size / size);
    }

    public void Begin(in Matrix4x4 toBatch, Color tint)
    {
        _corners.Clear();
        (_toBatch, _tint) = (toBatch, tint);
        (_min, _max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
    }

    /// <summary>Adds an upright quad, or one whose top is pushed right by a slant for each unit of height.</summary>
    public void AddQuad(Rect area, Rect uv, in BatchVertex look, float slant = 0)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var lean = new Vector2(slant * area.Height, 0);
        AddCorner(area.Min, uv.Min, look);
        AddCorner(new Vector2(area.X, area.Max.Y) + lean, new Vector2(uv.X, uv.Max.Y), look);
        AddCorner(area.Max + lean, uv.Max, look);
        AddCorner(new Vector2(area.Max.X, area.Y), new Vector2(uv.Max.X, uv.Y), look);
    }

    /// <summary>Adds one corner; four in a row, in order round it, make a quad.</summary>
    public void AddCorner(Vector2 point, Vector2 uv, BatchVertex look)
    {
        look.Position = Vector3.Transform(new Vector3(point, 0), _toBatch);
        look.Uv = uv;
        look.Color *= _tint;
        _corners.Add(look);
        _min = Vector2.Min(_min, look.Position.AsVector2());
        _max = Vector2.Max(_max, look.Position.AsVector2());
    }

    public void CopyTo(DynamicBatch batch)
    {
        for (Span<BatchVertex> rest = CollectionsMarshal.AsSpan(_corners); !rest.IsEmpty; rest = rest[4..])
            batch.AddQuad(rest[0], rest[1], rest[2], rest[3]);
    }
}
