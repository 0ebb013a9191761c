namespace Veloria.Engine;

/// <summary>A width for each side of a rectangle: a padding or a border.</summary>
public struct Edges(float left, float bottom, float right, float top)
{
    public float Left = left;
    public float Bottom = bottom;
    public float Right = right;
    public float Top = top;

    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    /// <summary>What the edges take of the width and of the height.</summary>
    public readonly Vector2 Total => new(Left + Right, Bottom + Top);

    /// <summary>The part of a rectangle, y up, that lies inside the edges.</summary>
    public readonly Rect Inset(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, rect.Width - Left - Right, rect.Height - Bottom - Top);
}
