namespace VL2;

/// <summary>A uniform Catmull-Rom spline through two or more points, closed if its ends meet.</summary>
public static class Bezier
{
    /// <summary>Samples the curve at <paramref name="smooth"/> even steps for each point, both ends included.</summary>
    public static Vector3[] GetPathByPositions(Vector3[] path, int smooth)
    {
        var controls = PathControlPointGenerator(path);
        int steps = smooth * path.Length;
        var samples = new Vector3[steps + 1];
        for (int step = 0; step <= steps; step++)
            samples[step] = Interp(controls, step == 0 ? 0 : (float)step / steps);
        return samples;
    }

    /// <summary>The point at 0 (the first) to 1 (the last); beyond 1 the last section goes on.</summary>
    public static Vector3 PutOnPath(Vector3[] path, float percent) => Interp(PathControlPointGenerator(path), percent);

    /// <summary>The length of the polyline through the points.</summary>
    public static float GetDistanceByPosition(Vector3[] paths)
    {
        float length = 0;
        for (int i = 1; i < paths.Length; i++)
            length += Vector3.Distance(paths[i - 1], paths[i]);
        return length;
    }

    private static Vector3[] PathControlPointGenerator(Vector3[] path) =>
        path[0].Near(path[^1])
            ? [path[^2], .. path, path[1]]
            : [path[0] + (path[0] - path[1]), .. path, path[^1] + (path[^1] - path[^2])];

    private static Vector3 Interp(Vector3[] controls, float t)
    {
        int sections = controls.Length - 3;
        int section = Math.Min((int)MathF.Floor(t * sections), sections - 1);
        float u = t * sections - section;
        var (a, b, c, d) = (controls[section], controls[section + 1], controls[section + 2], controls[section + 3]);
        return 0.5f * ((((-a + 3 * b - 3 * c + d) * u + (2 * a - 5 * b + 4 * c - d)) * u + (c - a)) * u + 2 * b);
    }
}
