namespace Foundation;

/// <summary>An index of objects that each sit at one point, for finding those near a ray.</summary>
public sealed class PointOctree<T>(float initialSize, Vector3 initialPosition, float minNodeSize)
    : Octree<T>(initialSize, initialPosition, minNodeSize, looseness: 1)
{
    private protected override bool HoldsPoints => true;

    /// <summary>The distance to the ray's whole line, behind its origin too.</summary>
    public static float DistanceToRay(Ray ray, Vector3 point) =>
        Vector3.Cross(ray.Direction, point - ray.Origin).Length();

    public void Add(T obj, Vector3 position) => Insert(obj, new Bounds(position, Vector3.Zero));

    /// <summary>The objects near the ray's line, from those nodes that the ray itself passes as closely.</summary>
    public T[] GetNearby(Ray ray, float maxDistance)
    {
        List<T> nearby = [];
        Root.GetNearby(ray, maxDistance, nearby);
        return [.. nearby];
    }

    private protected override void DrawObject(Bounds bounds) => DebugDraw.Icon(bounds.Center, "marker.tif");
}
