namespace VL2;

/// <summary>A chain of cubic segments over 3k + 1 points: every third is on the curve, the rest are handles.</summary>
public static class ThreeBezier
{
    private const int PointsPerSegment = 3;
    private const int DrawnSteps = 20;
    private static readonly Vector3 DrawnNormal = new(0, 3, 0);

    /// <summary>The first point, then <paramref name="smooth"/> samples of each segment.</summary>
    public static Vector3[] GetPathByPositions(Vector3[] positions, int smooth) =>
        Sample(positions, smooth, CalculateCubicBezierPoint);

    /// <summary>Handles give only their positions. The first sample is the first record itself, not a copy.</summary>
    public static PathToMoveTransform[] GetPathByPathToMoveTransform(PathToMoveTransform[] transforms, int smooth) =>
        Sample(transforms, smooth, (t, a, b, c, d) => new PathToMoveTransform
        {
            m_position = CalculateCubicBezierPoint(t, a.m_position, b.m_position, c.m_position, d.m_position),
            m_rotation = Quaternion.Mix(a.m_rotation, d.m_rotation, t),
            m_size = Vector3.Mix(a.m_size, d.m_size, t),
        });

    /// <summary>A point on an already sampled path, whose points count as evenly spaced from 0 to 1.</summary>
    public static Vector3 PutOnPath(Vector3[] path, float percent)
    {
        float along = MathUtils.Clamp01(percent) * (path.Length - 1);
        int next = (int)MathF.Ceiling(along);
        int previous = Math.Max(next - 1, 0);
        return Vector3.Mix(path[previous], path[next], along - previous);
    }

    public static float GetDistanceByPosition(Vector3[] paths) => Bezier.GetDistanceByPosition(paths);

    /// <summary>Draws a local path, always at 20 steps, and gives its world samples; null for a bad count.</summary>
    public static Vector3[]? DrawGizmos(SceneObject target, Vector3[]? positions, int smooth)
    {
        if (positions == null || !IsWholeChain(positions.Length))
            return null;

        var samples = GetPathByPositions(Array.ConvertAll(positions, target.Transform.ToWorldPoint), DrawnSteps);
        for (int i = 1; i < samples.Length; i++)
            DebugDraw.Line(samples[i - 1], samples[i], Color.Yellow);
        return samples;
    }

    public static void DrawGizmos(SceneObject target, PathToMoveTransform[]? transforms, int smooth, bool isShowNormal)
    {
        var drawn = DrawGizmos(target, transforms?.Select(entry => entry.m_position).ToArray(), smooth);
        if (drawn == null || !isShowNormal)
            return;

        var samples = GetPathByPathToMoveTransform(transforms!, DrawnSteps);
        for (int i = 0; i < drawn.Length; i += 2)
            DebugDraw.Line(drawn[i], drawn[i] + samples[i].m_rotation * DrawnNormal, Color.Yellow);
    }

    private static bool IsWholeChain(int count) => count > 1 && count % PointsPerSegment == 1;

    private static T[] Sample<T>(T[] controls, int smooth, Func<float, T, T, T, T, T> pointAt)
    {
        var samples = new T[controls.Length / PointsPerSegment * smooth + 1];
        samples[0] = controls.FirstOrDefault()!;
        for (int i = 0; i < samples.Length - 1; i++)
        {
            var segment = controls.AsSpan(i / smooth * PointsPerSegment, PointsPerSegment + 1);
            samples[i + 1] = pointAt((i % smooth + 1f) / smooth, segment[0], segment[1], segment[2], segment[3]);
        }

        return samples;
    }

    private static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float s = 1 - t;
        return s * s * s * p0 + 3 * s * s * t * p1 + 3 * s * t * t * p2 + t * t * t * p3;
    }
}
