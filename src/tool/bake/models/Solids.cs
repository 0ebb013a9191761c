namespace Veloria.Tool;

/// <summary>The faces of the basic solids, centred on the origin. Each face is convex and wound outwards.</summary>
internal static class Solids
{
    public static IEnumerable<Vector3[]> Box(Vector3 size, float bevel)
    {
        Vector3 half = size / 2;
        bevel = Math.Min(bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        int[] signs = [-1, 1];

        // A bevel splits each corner into three points, one on each face that meets there.
        // The signs a, b and c and the face all count from the given axis.
        Vector3 At(int axis, int a, int b, int c, int face)
        {
            Vector3 sign = default, inset = new(bevel);
            (sign[axis], sign[(axis + 1) % 3], sign[(axis + 2) % 3]) = (a, b, c);
            inset[(axis + face) % 3] = 0;
            return sign * (half - inset);
        }

        IEnumerable<Vector3[]> faces =
            from x in Enumerable.Range(0, 3)
            from a in signs
            select new[] { At(x, a, -1, -1, 0), At(x, a, 1, -1, 0), At(x, a, 1, 1, 0), At(x, a, -1, 1, 0) };
        IEnumerable<Vector3[]> edges =
            from x in Enumerable.Range(0, 3)
            from a in signs
            from b in signs
            select new[] { At(x, a, b, -1, 0), At(x, a, b, 1, 0), At(x, a, b, 1, 1), At(x, a, b, -1, 1) };
        IEnumerable<Vector3[]> corners =
            from a in signs
            from b in signs
            from c in signs
            select new[] { At(0, a, b, c, 0), At(0, a, b, c, 1), At(0, a, b, c, 2) };

        if (bevel > 0)
            faces = [.. faces, .. edges, .. corners];
        return faces.Select(face => Vector3.Dot(Area(face), face[0]) < 0 ? [.. face.Reverse()] : face);
    }

    /// <summary>An upright sheet that faces -z, towards a camera that looks along the track.</summary>
    public static IEnumerable<Vector3[]> Sheet(Vector2 size, int rows)
    {
        float x = size.X / 2;
        for (int row = 0; row < rows; row++)
        {
            float low = size.Y * ((float)row / rows - 0.5f), high = size.Y * ((row + 1f) / rows - 0.5f);
            yield return [new(-x, low, 0), new(-x, high, 0), new(x, high, 0), new(x, low, 0)];
        }
    }

    /// <summary>Turns a profile of (radius, height) points, listed bottom to top, about the y axis.</summary>
    public static IEnumerable<Vector3[]> Lathe(IReadOnlyList<Vector2> profile, int sides, float arc)
    {
        // Half a step puts a flat side, not an edge, to the front: four sides give an upright pyramid.
        float start = arc < 360 ? 0 : 0.5f;
        return Skin([.. profile.Select(point => Enumerable.Range(0, sides + 1).Select(side =>
        {
            (float sin, float cos) = float.SinCosPi((side + start) / sides * arc / 180 % 2);
            return new Vector3(point.X * sin, point.Y, point.X * cos);
        }).ToArray())]);
    }

    /// <summary>Points of a circle in a lathe's profile; angle 0 is outwards and 90 is up.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1).Select(step =>
        {
            (float sin, float cos) = float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180);
            return centre + radius * new Vector2(cos, sin);
        });

    /// <summary>A round pipe through the points, closed at both ends.</summary>
    public static IEnumerable<Vector3[]> Tube(Vector3[] points, Vector2 radii, int sides)
    {
        var rings = new List<Vector3[]> { Enumerable.Repeat(points[0], sides + 1).ToArray() };
        Vector3 across = new(0.48f, 0.6f, 0.64f);
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 centre = points[i];
            Vector3 along = Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            Vector3 spoke = across * float.Lerp(radii.X, radii.Y, i / (points.Length - 1f));
            rings.Add([.. Enumerable.Range(0, sides + 1).Select(side =>
                centre + Quaternion.AroundAxis(along, side % sides * 360f / sides) * spoke)]);
        }

        rings.Add([.. Enumerable.Repeat(points[^1], sides + 1)]);
        return Skin(rings);
    }

    /// <summary>Gives an outline in the xy plane a depth along z.</summary>
    public static IEnumerable<Vector3[]> Extrusion(Vector2[] outline, float depth, float bevel)
    {
        if (Area([.. outline.Select(point => new Vector3(point, 0))]).Z < 0)
            outline = [.. outline.Reverse()];
        Vector2[] cap = bevel > 0 ? Polygons.Inset(outline, bevel) : outline;
        float z = depth / 2, shoulder = Math.Max(z - bevel, 0);

        static Vector3[] At(IEnumerable<Vector2> points, float z) => [.. points.Select(point => new Vector3(point, z))];
        static Vector3[] Ring(Vector2[] points, float z) => At(points.Append(points[0]), z);

        return Skin([Ring(cap, -z), Ring(outline, -shoulder), Ring(outline, shoulder), Ring(cap, z)])
            .Concat(Polygons.Triangulate(cap).SelectMany(face => new[] { At(face, z), At(face.Reverse(), -z) }));
    }

    /// <summary>The face's normal, as long as twice its area.</summary>
    public static Vector3 Area(Vector3[] face)
    {
        Vector3 sum = default;
        for (int i = 2; i < face.Length; i++)
            sum += Vector3.Cross(face[i - 1] - face[0], face[i] - face[0]);
        return sum;
    }

    private static IEnumerable<Vector3[]> Skin(List<Vector3[]> rings) =>
        rings.Zip(rings.Skip(1)).SelectMany(pair => Enumerable.Range(0, pair.First.Length - 1)
            .Select(i => new[] { pair.First[i], pair.First[i + 1], pair.Second[i + 1], pair.Second[i] }));
}
