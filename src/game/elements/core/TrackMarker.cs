namespace VL2;

/// <summary>A child that level tools move to say where along the track something begins.</summary>
public static class TrackMarker
{
    private static readonly Vector3 MarkSize = new(1, 0.1f, 0.1f);

    /// <summary>How far past the element, along its parent, the marker stands.</summary>
    public static float DistanceOf(BaseElement element, Transform marker) =>
        element.ParentZ(marker.Position) - element.ParentZ(element.Position);

    /// <summary>A flat bar across the track at the marker, for level authors.</summary>
    public static void Draw(Transform? marker, Color color)
    {
        if (marker is null)
            return;
        var previous = DebugDraw.Color;
        DebugDraw.Color = color;
        DebugDraw.Box(marker.Position, MarkSize);
        DebugDraw.Color = previous;
    }
}
