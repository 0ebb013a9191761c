namespace Veloria.Engine;

/// <summary>Answers what the pointer would meet on the screen. Points are screen pixels, y up.</summary>
public static class PointerEvents
{
    private const int SamplesPerSide = 7;

    /// <summary>Whether widgets get input at present; a replaced source may withhold it.</summary>
    public static bool IsAccepted => World.Current.Widgets.Pointer.Source.PointerPresent;

    /// <summary>The object that the last press selected.</summary>
    public static SceneObject? Selected => World.Current.Widgets.Pointer.Selected.OrNull();

    /// <summary>Every widget under a point, topmost first.</summary>
    public static WidgetHit[] HitAll(Vector2 point) => [.. World.Current.Widgets.Hits.Find(point)];

    /// <summary>The topmost widget under a point.</summary>
    public static SceneObject? HitAt(Vector2 point) =>
        World.Current.Widgets.Hits.Find(point) is [var top, ..] ? top.Target : null;

    /// <summary>The object whose handlers a click at a point would reach.</summary>
    public static SceneObject? ClickTargetAt(Vector2 point) => Handlers.Nearest<IClickHandler>(HitAt(point));

    /// <summary>
    /// A point, as near its middle as may be, at which the topmost widget is the given one or lies within it; null when
    /// it is hidden, covered, clipped away or off the screen.
    /// </summary>
    public static Vector2? ReachablePoint(SceneObject widget)
    {
        var rect = widget.Transform.Rectangle;
        return rect.GetComponentsInChildren<Graphic>()
            .Select(graphic => graphic.Rectangle)
            .Prepend(rect)
            .SelectMany(part => Samples(part.ScreenRect))
            .FirstOrDefault(point => HitAt(point!.Value)?.Transform.IsWithin(rect) == true);
    }

    private static IEnumerable<Vector2?> Samples(Rect area) => Enumerable.Range(0, SamplesPerSide * SamplesPerSide)
        .Select(i => new Vector2(i % SamplesPerSide + 0.5f, i / SamplesPerSide + 0.5f) / SamplesPerSide)
        .Select(share => area.Min + area.Size * share)
        .OrderBy(point => Vector2.DistanceSquared(point, area.Center))
        .Cast<Vector2?>();
}
