namespace Veloria.Engine;

/// <summary>Tells layout groups and size fitters how to treat its rectangle.</summary>
public sealed class LayoutHint : Widget
{
    /// <summary>Leaves the rectangle out of its parent's layout.</summary>
    public bool Ignore;

    /// <summary>Replaces the preferred width and height, each where it is above 0.</summary>
    public Vector2 Preferred;

    public Vector2 Min;

    /// <summary>Limits the preferred width and height, each where it is above 0.</summary>
    public Vector2 Max;

    /// <summary>Above 0, the weight with which the rectangle takes the room left over in its row or column.</summary>
    public float Share;

    internal float Adjust(Axis axis, float size)
    {
        if (Preferred.Along(axis) > 0)
            size = Preferred.Along(axis);
        if (Max.Along(axis) > 0)
            size = MathF.Min(size, Max.Along(axis));
        return MathF.Max(size, Min.Along(axis));
    }

    protected override void OnEnable() => Layouts.Invalidate(Rectangle);

    protected override void OnDisable() => Layouts.Invalidate(Rectangle);
}
