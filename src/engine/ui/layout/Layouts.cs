namespace Veloria.Engine;

/// <summary>Rebuilds, once a frame, the layouts in which something has changed, and no others.</summary>
public sealed class Layouts
{
    // Layouts that keep resizing each other go on in the next frame rather than hang this one.
    private const int MaxRebuildsOfOneFlush = 10_000;

    private readonly Queue<AnchoredRect> _stale = [];
    private AnchoredRect? _rebuilding;

    /// <summary>How many layouts have been rebuilt so far.</summary>
    public int RebuildCount { get; private set; }

    /// <summary>Has the layout that a rectangle takes part in, if any, rebuilt before the frame is drawn.</summary>
    public static void Invalidate(AnchoredRect rect)
    {
        while (rect.Parent is AnchoredRect parent && Widget.Active<LayoutGroup>(parent) is not null)
            rect = parent;
        if (rect.IsLayoutStale || !HasLayout(rect))
            return;

        Layouts layouts = World.Current.Widgets.Layouts;
        if (rect == layouts._rebuilding)
            return;
        rect.IsLayoutStale = true;
        layouts._stale.Enqueue(rect);
    }

    /// <summary>Lays a rectangle and everything below it out at once, so that code can read the result.</summary>
    public static void RebuildNow(AnchoredRect rect)
    {
        Invalidate(rect);
        World.Current.Widgets.Layouts.Flush();
    }

    /// <summary>The size that a rectangle's content asks for; its present size when nothing on it has a wish.</summary>
    public static float PreferredSize(AnchoredRect rect, Axis axis)
    {
        // A group outranks the panel that is drawn behind its members.
        IHasPreferredSize? content = Widget.Active<LayoutGroup>(rect) ?? Widget.Active<IHasPreferredSize>(rect);
        float size = content?.PreferredSize(axis) is >= 0 and float wish ? wish : rect.Size.Along(axis);
        return Widget.Active<LayoutHint>(rect)?.Adjust(axis, size) ?? size;
    }

    internal void Flush()
    {
        for (int i = 0; i < MaxRebuildsOfOneFlush && _stale.TryDequeue(out AnchoredRect? rect); i++)
        {
            rect.IsLayoutStale = false;
            if (!rect.Exists())
                continue;

            RebuildCount++;
            _rebuilding = rect;

            // Widths first: the height of a text follows from its width.
            Apply(rect, Axis.X);
            Apply(rect, Axis.Y);
            _rebuilding = null;
        }
    }

    private static bool HasLayout(AnchoredRect rect) =>
        Widget.Active<LayoutGroup>(rect) is not null || Widget.Active<SizeFitter>(rect) is not null;

    private static void Apply(AnchoredRect rect, Axis axis)
    {
        if (Widget.Active<SizeFitter>(rect)?.Fits(axis) == true)
            rect.SetSize(axis, PreferredSize(rect, axis));
        if (Widget.Active<LayoutGroup>(rect) is not { } group)
            return;

        group.Arrange(axis);
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is AnchoredRect child)
                Apply(child, axis);
        }
    }
}
