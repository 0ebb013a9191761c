namespace VL2;

/// <summary>A cell of a grid: its column and its row.</summary>
public record struct Point
{
    public int m_x, m_y;

    public Point(int x, int y) => (m_x, m_y) = (x, y);

    public static Point zero => default;

    /// <summary>Stands for no cell.</summary>
    public static Point DefaultValue => new(-1, -1);

    public static Point operator +(Point a, Point b) => new(a.m_x + b.m_x, a.m_y + b.m_y);

    public static float Distance(Point a, Point b)
    {
        var (columns, rows) = (a.m_x - b.m_x, a.m_y - b.m_y);
        return MathF.Sqrt(columns * columns + rows * rows);
    }

    public override readonly int GetHashCode() => m_x ^ m_y;

    /// <summary>The text is part of the keys of stored checkpoints.</summary>
    public override readonly string ToString() => $"Point({m_x},{m_y})";
}
