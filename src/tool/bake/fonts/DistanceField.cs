/*
 * Finds for each pixel the nearest edge and, by counting the edges crossed to one side, whether it
 * lies inside; Sample turns that signed distance into a byte.
 */
namespace Veloria.Tool;

/// <summary>Samples the exact signed distance to a set of closed contours.</summary>
internal static class DistanceField
{
    /// <summary>A byte for each pixel, top row first: half on the edge, full at `spread` inside.</summary>
    public static byte[] Sample(List<Vector2[]> contours, Vector2 corner, int width, int height, float spread)
    {
        (Vector2 From, Vector2 To)[] edges =
            [.. contours.SelectMany(points => points.Select((point, i) => (point, points[(i + 1) % points.Length])))];
        var field = new byte[width * height];
        for (int i = 0; i < field.Length; i++)
        {
            float distance = SignedDistance(edges, corner + new Vector2(i % width + 0.5f, i / width + 0.5f));
            // With a spread of 8, a distance of 8 gives 255, 0 gives 128 and -8 gives 0.
            field[i] = (byte)MathF.Round(Math.Clamp(0.5f + distance / spread / 2, 0, 1) * byte.MaxValue);
        }

        return field;
    }

    private static float SignedDistance((Vector2 From, Vector2 To)[] edges, Vector2 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        foreach ((Vector2 from, Vector2 to) in edges)
        {
            Vector2 edge = to - from, offset = point - from;
            float along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (offset - edge * along).LengthSquared());
            // Both ends get the same '<=' test, so a ray through a corner keeps the right parity,
            // and a level edge never reaches the division by edge.Y.
            if (from.Y <= point.Y != to.Y <= point.Y && offset.X < edge.X * offset.Y / edge.Y)
                inside = !inside;
        }

        return inside ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
    }
}
