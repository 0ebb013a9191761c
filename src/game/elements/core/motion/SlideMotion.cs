namespace VL2;

/// <summary>How the role's approach drives a tile or an enemy that slides into place.</summary>
public static class SlideMotion
{
    /// <summary>-1 until the move begins, 0 when it is complete, and up to 1 beyond.</summary>
    public static float Percent(float speedScaler, float distance) =>
        Scalar.Clamp(MathF.Abs(speedScaler) * distance, -1, 1);

    /// <summary>From 0, the start of the move, to 1, its end.</summary>
    public static float Progress(float percent) => Scalar.Clamp01(percent + 1);

    /// <summary>Slow at first and fastest on arrival.</summary>
    public static float EaseIn(float progress) => progress >= 1 ? 1 : 1 - MathF.Cos(progress * MathF.PI / 2);

    /// <summary>An eased rise or fall of <paramref name="distance"/>; up and down force its sign.</summary>
    public static Vector3 Rise(TileDirection direction, float distance, float progress) =>
        direction.Along(Vector3.Up, distance) * EaseIn(progress);

    /// <summary>The same rise once <paramref name="covered"/> units of its length are run; none before.</summary>
    public static Vector3 RiseOver(TileDirection direction, float distance, float covered) =>
        distance == 0 || covered <= 0 ? Vector3.Zero : Rise(direction, distance, covered / MathF.Abs(distance));
}
