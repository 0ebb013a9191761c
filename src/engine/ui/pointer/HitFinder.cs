namespace Veloria.Engine;

/// <summary>Finds the widgets under a screen point, in the reverse of the order in which they are drawn.</summary>
internal sealed class HitFinder : IWidgetVisitor
{
    private readonly List<WidgetHit> _hits = [];
    private readonly List<(float CameraDepth, int Order)> _heights = [];
    private float _cameraDepth;
    private Vector2 _point;

    public bool IsForDrawing => false;

    /// <summary>The hits, topmost first; the list is good until the next search.</summary>
    public IReadOnlyList<WidgetHit> Find(Vector2 pixel)
    {
        _hits.Clear();
        _heights.Clear();
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(pixel))
            return _hits;

        foreach (Canvas canvas in World.Current.Widgets.Canvases)
        {
            if (!canvas.IsRoot || canvas.Viewer is { IsRunning: false })
                continue;
            _cameraDepth = canvas.Viewer?.Depth ?? float.PositiveInfinity;
            _point = canvas.FromScreen(pixel);
            WidgetWalk.Run(canvas, this);
        }

        return _hits;
    }

    public void Visit(Widget widget, in WidgetContext context)
    {
        if (widget is not (Graphic { HitTarget: true } or ScrollView)
            || context is not { Tester: { } tester, BlocksPointer: true }
            || context.Clip?.Contains(_point) == false
            || !Covers(widget.Rectangle.Rect, context.ToRoot))
        {
            return;
        }

        var hit = new WidgetHit(widget.SceneObject, tester);
        if (_hits.Contains(hit))
            return;

        int place = 0;
        while (place < _heights.Count && _heights[place].CompareTo((_cameraDepth, context.Order)) > 0)
            place++;
        _hits.Insert(place, hit);
        _heights.Insert(place, (_cameraDepth, context.Order));
    }

    // Only the plane counts: screens often have a z scale of 0, which leaves the full matrix without an inverse.
    private bool Covers(Rect rect, in Matrix4x4 m) =>
        Matrix3x2.Invert(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out Matrix3x2 toLocal)
        && rect.Contains(Vector2.Transform(_point, toLocal));
}
