/*
 * Stores a corner and a size, and derives the far edges and the center from them. The setters
 * write back through x, y, width and height, so a size may become negative when an edge crosses
 * its opposite. Contains and Overlaps treat such a rectangle as empty or inverted unless the
 * caller allows inverse ones.
 */
namespace VL2;

/// <summary>A rectangle by its minimum corner and size. The byte form holds its properties in this order.</summary>
public struct MyRect(float x, float y, float width, float height)
{
    public static MyRect zero;

    private float m_XMin = x, m_YMin = y, m_Width = width, m_Height = height;

    public MyRect(MyVector2 position, MyVector2 size) : this(position.x, position.y, size.x, size.y) { }

    public MyRect(MyRect source) : this(source.position, source.size) { }

    // Setting x, y, position or center moves the rectangle; setting a minimum or maximum moves only that edge.
    public float x { readonly get => m_XMin; set => m_XMin = value; }
    public float y { readonly get => m_YMin; set => m_YMin = value; }
    public MyVector2 position { readonly get => new(x, y); set => (x, y) = (value.x, value.y); }
    /// <summary>
    /// Keeps the size: with size (4, 2), a center of (10, 10) puts the corner at (8, 9).
    /// </summary>
    public MyVector2 center { readonly get => position + size / 2; set => position = value - size / 2; }
    public MyVector2 min { readonly get => position; set => (xMin, yMin) = (value.x, value.y); }
    public MyVector2 max { readonly get => new(xMax, yMax); set => (xMax, yMax) = (value.x, value.y); }
    public float width { readonly get => m_Width; set => m_Width = value; }
    public float height { readonly get => m_Height; set => m_Height = value; }
    public MyVector2 size { readonly get => new(width, height); set => (width, height) = (value.x, value.y); }
    /// <summary>
    /// The tuple reads xMax before x changes, which keeps the far edge still. With x 2 and width 5,
    /// setting 4 gives width 7 - 4 = 3; two separate assignments would leave it at 5.
    /// </summary>
    public float xMin { readonly get => x; set => (x, width) = (value, xMax - value); }
    public float yMin { readonly get => y; set => (y, height) = (value, yMax - value); }
    public float xMax { readonly get => x + width; set => width = value - x; }
    public float yMax { readonly get => y + height; set => height = value - y; }

    [Obsolete("Use xMin.")] public readonly float left => xMin;
    [Obsolete("Use xMax.")] public readonly float right => xMax;
    [Obsolete("Use yMin.")] public readonly float top => yMin;
    [Obsolete("Use yMax.")] public readonly float bottom => yMax;

    /// <summary>
    /// Feeds both comparisons and the hash. They are exact, unlike the tolerant operators of the
    /// vectors.
    /// </summary>
    private readonly Vector4 Numbers => new(x, width, y, height);

    /// <summary>
    /// Turns negative sizes around: x 5 with width -3 becomes x 2 with width 3.
    /// </summary>
    private readonly MyRect Ordered => MinMaxRect(
        MathF.Min(xMin, xMax), MathF.Min(yMin, yMax), MathF.Max(xMin, xMax), MathF.Max(yMin, yMax));

    public static MyRect MinMaxRect(float xmin, float ymin, float xmax, float ymax) =>
        new(xmin, ymin, xmax - xmin, ymax - ymin);

    public static MyVector2 NormalizedToPoint(MyRect rectangle, MyVector2 coordinates) => new(
        MathUtils.FromPercent01(coordinates.x, rectangle.xMin, rectangle.xMax),
        MathUtils.FromPercent01(coordinates.y, rectangle.yMin, rectangle.yMax));

    public static MyVector2 PointToNormalized(MyRect rectangle, MyVector2 point)
    {
        // A zero extent gives 0 instead of a division by zero. A negative one still works, as
        // offset -1 over extent -4 gives 0.25.
        static float Along(float offset, float extent) => extent == 0 ? 0 : MathUtils.Clamp01(offset / extent);

        return new(Along(point.x - rectangle.x, rectangle.width), Along(point.y - rectangle.y, rectangle.height));
    }

    public static bool operator ==(MyRect a, MyRect b) => a.Numbers == b.Numbers;
    public static bool operator !=(MyRect a, MyRect b) => !(a == b);

    public void Set(float x, float y, float width, float height) => this = new(x, y, width, height);

    /// <summary>
    /// The named argument selects the MyVector3 overload; without it this method would call itself
    /// without end.
    /// </summary>
    public readonly bool Contains(MyVector2 point) => Contains(point, allowInverse: false);

    /// <summary>The edges at x and y are inside, the opposite ones outside.</summary>
    public readonly bool Contains(MyVector3 point, bool allowInverse = false)
    {
        // The inverse case keeps the edge at from inside: from 5 to 2 accepts 5 but not 2. A zero
        // extent contains nothing in either case.
        bool Spans(float from, float to, float value) =>
            (from <= value && value < to) || (allowInverse && to < value && value <= from);

        return Spans(xMin, xMax, point.x) && Spans(yMin, yMax, point.y);
    }

    /// <summary>
    /// Strict comparisons mean that touching edges do not overlap, as with 0..2 and 2..4. The
    /// inverse case orders both rectangles and calls back without the flag, so it recurses just
    /// once.
    /// </summary>
    public readonly bool Overlaps(MyRect other, bool allowInverse = false) => allowInverse
        ? Ordered.Overlaps(other.Ordered)
        : other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    public override readonly bool Equals(object? obj) => obj is MyRect other && Numbers.Equals(other.Numbers);
    public override readonly int GetHashCode() => Lanes.Hash(Numbers);
    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string? format) =>
        $"(x:{x.ToString(format)}, y:{y.ToString(format)}, "
        + $"width:{width.ToString(format)}, height:{height.ToString(format)})";
}
