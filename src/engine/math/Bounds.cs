/*
 * Stores a box as its centre and half its size, and derives size and corners from these.
 * Containment and overlap compare corners, growing goes through FromCorners, and the ray test
 * narrows one interval along the ray axis by axis.
 */
namespace Veloria.Engine;

/// <summary>A box along the axes. Its faces count as inside.</summary>
public record struct Bounds
{
    public Vector3 Center;

    /// <summary>Half the size.</summary>
    public Vector3 Extents;

    /// <summary>
    /// Assigning Size goes through its setter, which halves it: a size of 2 is stored as extents of
    /// 1.
    /// </summary>
    public Bounds(Vector3 center, Vector3 size) => (Center, Size) = (center, size);

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly bool Contains(Vector3 point) =>
        Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);

    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.GreaterThanOrEqualAll(Max, other.Min);

    /// <summary>
    /// A default box is a point at the origin, so growing from it keeps the origin inside; start
    /// from a box at the first point instead.
    /// </summary>
    public readonly Bounds Including(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new()
    {
        Center = Vector3.Transform(Center, matrix),
        Extents = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13) * Extents.X)
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23) * Extents.Y)
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33) * Extents.Z),
    };

    /// <summary>Whether a ray meets the box, and how far along it enters: negative when it starts inside.</summary>
    public readonly bool IsHitBy(Ray ray, out float distance)
    {
        // The ray is inside the box between the last entry and the first exit over the three axes.
        // For a box from -1 to 1 and a ray from z = -5 along +z, these are 4 and 6, so the
        // distance is 4, in multiples of the direction's length.
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        distance = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float toMin = Min[axis] - ray.Origin[axis], toMax = Max[axis] - ray.Origin[axis];
            float pace = ray.Direction[axis];
            // A ray parallel to two faces never crosses them, and dividing could give 0 / 0; it
            // misses only if it starts outside them.
            if (pace != 0f)
            {
                enter = MathF.Max(enter, MathF.Min(toMin / pace, toMax / pace));
                leave = MathF.Min(leave, MathF.Max(toMin / pace, toMax / pace));
            }
            else if (toMin > 0f || toMax < 0f)
            {
                return false;
            }
        }

        if (enter > leave || leave < 0f)
            return false;
        distance = enter;
        return true;
    }

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
