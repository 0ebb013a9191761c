/*
 * Shrinks outlines and cuts them into triangles for the caps in Solids.Extrusion. Both methods
 * take the left of each edge as the inside, so a clockwise outline must be reversed first.
 */
namespace Veloria.Tool;

/// <summary>Operations on simple polygons that are wound anticlockwise.</summary>
internal static class Polygons
{
    // Keeps the inset of a very sharp tip from shooting through the far side.
    private const float LeastMitre = 0.25f;

    public static Vector2[] Inset(Vector2[] polygon, float distance) =>
    [
        .. polygon.Select((point, i) =>
        {
            Vector2 before = Inwards(point - polygon[(i + polygon.Length - 1) % polygon.Length]);
            Vector2 after = Inwards(polygon[(i + 1) % polygon.Length] - point);
            // At a square corner the dot is 0 and the point moves by the distance along both
            // normals. On a straight run it is 1, which halves the doubled normal.
            return point + (before + after) * distance / Math.Max(1 + Vector2.Dot(before, after), LeastMitre);
        }),
    ];

    /// <summary>Cuts off one ear after another.</summary>
    public static IEnumerable<Vector2[]> Triangulate(Vector2[] polygon)
    {
        var left = new List<Vector2>(polygon);
        Vector2[] Corner(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];

        while (left.Count >= 3)
        {
            // Where no ear is found this gives 0, so a corner is still cut and the loop ends after
            // n - 2 triangles.
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i), left));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }
    }

    /// <summary>
    /// The corner must be convex, with no other point inside the triangle or on its border.
    /// </summary>
    private static bool IsEar(Vector2[] t, List<Vector2> polygon) =>
        Side(t[0], t[1], t[2]) > 0
        && polygon.Except(t).All(p => Side(t[0], t[1], p) < 0 || Side(t[1], t[2], p) < 0 || Side(t[2], t[0], p) < 0);

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector2 Inwards(Vector2 edge) => Vector2.Normalize(new Vector2(-edge.Y, edge.X));
}
