namespace Veloria.Engine;

/// <summary>A turned box in world space: a centre, three unit axes and the half size along each.</summary>
internal readonly struct OrientedBox(Vector3 center, Quaternion rotation, Vector3 extents)
{
    // Faces that just meet count as touching, whatever rounding makes of them.
    private const float Skin = 1e-4f;
    private const float ParallelLimit = 1e-6f;

    public readonly Vector3 Center = center;
    public readonly Vector3 Extents = extents;
    private readonly Vector3 _right = rotation * Vector3.Right;
    private readonly Vector3 _up = rotation * Vector3.Up;
    private readonly Vector3 _forward = rotation * Vector3.Forward;

    /// <summary>Half the size of the upright box around this one.</summary>
    public Vector3 Reach => new Vector3(Skin)
        + Vector3.Abs(_right) * Extents.X + Vector3.Abs(_up) * Extents.Y + Vector3.Abs(_forward) * Extents.Z;

    /// <summary>
    /// When this box, having come to where it is along <paramref name="travel"/>, touches the other: 0 is the start of
    /// the way and 1 its end, and both times may lie beyond them. False when it never does on the way.
    /// </summary>
    public bool Sweep(Vector3 travel, in OrientedBox other, out float enter, out float leave)
    {
        Vector3 start = Center - travel - other.Center;
        (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);

        // Two boxes are apart exactly when their shadows are apart on a face normal or across a pair of edges.
        const int FaceAxes = 6, AllAxes = 15;
        for (int i = 0; i < AllAxes; i++)
        {
            Vector3 axis = i < 3 ? Axis(i)
                : i < FaceAxes ? other.Axis(i - 3)
                : Vector3.Cross(Axis((i - FaceAxes) / 3), other.Axis(i % 3));
            if (axis.LengthSquared() < ParallelLimit)
                continue;

            float reach = Shadow(axis) + other.Shadow(axis) + Skin;
            Narrow(Vector3.Dot(start, axis), Vector3.Dot(travel, axis), reach, ref enter, ref leave);
            if (enter > leave || enter > 1 || leave < 0)
                return false;
        }

        return true;
    }

    /// <summary>Where a ray enters the box; one that starts inside does not.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, default);
        float leave = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = Axis(i);
            float before = distance, speed = Vector3.Dot(direction, axis);
            Narrow(Vector3.Dot(origin - Center, axis), speed, Extents[i], ref distance, ref leave);
            if (distance > before)
                normal = speed > 0 ? -axis : axis;
        }

        return distance >= 0 && distance <= leave;
    }

    /// <summary>Narrows a span of time to when a point that moves along a line is within reach of 0.</summary>
    private static void Narrow(float start, float speed, float reach, ref float enter, ref float leave)
    {
        if (MathF.Abs(speed) > ParallelLimit)
        {
            float a = (-reach - start) / speed, b = (reach - start) / speed;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        else if (MathF.Abs(start) > reach)
        {
            (enter, leave) = (float.PositiveInfinity, float.NegativeInfinity);
        }
    }

    private Vector3 Axis(int index) => index switch { 0 => _right, 1 => _up, _ => _forward };

    private float Shadow(Vector3 axis) =>
        MathF.Abs(Vector3.Dot(_right, axis)) * Extents.X
        + MathF.Abs(Vector3.Dot(_up, axis)) * Extents.Y
        + MathF.Abs(Vector3.Dot(_forward, axis)) * Extents.Z;
}
