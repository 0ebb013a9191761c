namespace VL2;

/// <summary>
/// A body that runs along its own smoothed path once set off, at a pace taken when it is placed: the barrel and the
/// carriage that knocks it.
/// </summary>
public static class CurveRun
{
    /// <summary>Samples for each control point of the path drawn for level authors.</summary>
    private const int DrawSmooth = 20;

    /// <summary>Units a second: the record's own pace, or the railway's as it is now.</summary>
    public static float Pace(bool ownPace, float speedScaler) =>
        ownPace ? speedScaler : Railway.theRailway?.SpeedForward ?? 0;

    /// <summary>
    /// The path written into the level, in the world: smoothed through two or more control points, which are given in
    /// the body's space, and the points themselves where there are fewer, since a curve needs two.
    /// </summary>
    public static Vector3[] Bake(Transform body, Vector3[]? points, int fill) => points is { Length: >= 2 }
        ? Bezier.GetPathByPositions(BaseElement.GetWorldPointsByLocal(points, body), fill)
        : BaseElement.GetWorldPointsByLocal(points ?? [], body);

    /// <summary>
    /// Carries the body one frame along the path, in the space of <paramref name="space"/>; true at its end, and at
    /// once for a path without points, where there is nowhere to go.
    /// </summary>
    public static bool Step(
        BezierMover mover, Vector3[]? path, Transform body, Transform? space, float pace, bool faceAlong) =>
        path is not { Length: > 0 } || mover.Carry(body, space, pace * Clock.Delta, faceAlong);

    /// <summary>Draws the path through the control points for level authors, once there are more than two.</summary>
    public static void Draw(Transform body, Vector3[]? points)
    {
        if (points is { Length: > 2 })
            BaseElement.DrawWorldPath(
                Bezier.GetPathByPositions(BaseElement.GetWorldPointsByLocal(points, body), DrawSmooth), Color.Red);
    }
}
