/*
 * Adds an index from name to objects on top of the base pool's map of targets, so that several
 * objects can share a name and a free one can be picked. Add and Remove must change both together.
 */
namespace Foundation;

/// <summary>A pool with any number of objects for each name, each held by one user at a time.</summary>
public sealed class CachedObjectPool<T>(string? name, bool didIgnoreCase) : ObjectPool<T>(name, didIgnoreCase)
    where T : SharedObject
{
    private readonly Dictionary<string, List<T>> _nameToObjects = new(NameComparer(didIgnoreCase));

    public override void Recycle(object? target)
    {
        // An unknown target passes the assertion, since Find then gives null.
        Log.Assert(Find(target) is not { IsInUsing: false }, "An object that nobody uses was recycled.");
        base.Recycle(target);
    }

    public override void Add(T obj)
    {
        base.Add(obj);
        _nameToObjects.GetOrAdd(obj.Name).Add(obj);
    }

    public override void Remove(T obj)
    {
        base.Remove(obj);
        // Looks under the current name, so a name must not change while its object is pooled.
        _nameToObjects.GetValueOrDefault(obj.Name)?.Remove(obj);
    }

    /// <summary>
    /// Gives the first free object in the order they were added, or null when all are in use.
    /// </summary>
    protected override T? FindAvailable(string name) =>
        _nameToObjects.GetValueOrDefault(name)?.Find(static obj => !obj.IsInUsing);

    protected override bool IsAvailable(T obj) => !obj.IsInUsing;
}
