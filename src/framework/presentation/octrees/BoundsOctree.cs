namespace Foundation;

/// <summary>
/// An index of objects that have a size. Each node's box is <paramref name="looseness"/> (1 to 2) times its share of
/// space, so that an object across a dividing plane can still sink into a child.
/// </summary>
public sealed class BoundsOctree<T>(float initialSize, Vector3 initialPosition, float minSize, float looseness)
    : Octree<T>(initialSize, initialPosition, minSize, looseness)
{
    public Bounds MaxBounds => Root.Bounds;

    private protected override bool HoldsPoints => false;

    public void Add(T obj, Bounds objBounds) => Insert(obj, objBounds);

    public bool IsColliding(Bounds checkBounds) => Root.IsColliding(checkBounds);

    public bool IsColliding(Ray ray, float maxDistance) => Root.IsColliding(ray, maxDistance);

    /// <summary>Appends to the list without clearing it.</summary>
    public void GetColliding(List<T> colliding, Bounds checkBounds) => Root.GetColliding(checkBounds, colliding);

    /// <summary>Appends to the list without clearing it.</summary>
    public void GetColliding(List<T> colliding, Ray ray, float maxDistance) =>
        Root.GetColliding(ray, colliding, maxDistance);

    // Queries are not recorded for drawing, since a query must not allocate.
    public void AddCollisionCheck(Bounds checkBounds) { }
    public void AddCollisionCheck(Ray ray) { }
    public void DrawCollisionChecks() { }

    private protected override void DrawObject(Bounds bounds) => DebugDraw.Box(bounds.Center, bounds.Size);
}
