/*
 * Keeps objects in a map keyed by their target and leaves the choice of which may be handed out to
 * the derived pool. An object enters through Register; Spawn finds an available one and counts the
 * use through OnSpawn, and Recycle ends that use through OnRecycle. Unload drops what is idle and
 * unlocked, and Destroy drops everything. A lookup that finds nothing gives null or does nothing.
 */
namespace Foundation;

/// <summary>A pool of use-counted objects, found by name or by the identity of their target.</summary>
public abstract class ObjectPool<T>(string? name, bool didIgnoreCase) : IObjectPool where T : SharedObject
{
    /// <summary>
    /// Keys are compared by reference, so two targets that are equal but distinct have separate
    /// entries.
    /// </summary>
    private readonly Dictionary<object, T> targetToObjects = new(ReferenceEqualityComparer.Instance);

    public string Name { get; } = name ?? "";
    public bool DidIgnoreCase { get; } = didIgnoreCase;
    public Type ObjectType => typeof(T);
    public int Count => targetToObjects.Count;
    public int CanUnloadCount => targetToObjects.Values.Count(CanUnload);

    public PoolObjectInfo[] ObjectInfos =>
    [
        .. targetToObjects.Values
            .OrderBy(obj => obj.Name, StringComparer.Ordinal)
            .Select(obj => new PoolObjectInfo(obj.Name, obj.Locked, obj.UseCount)),
    ];

    /// <summary>Takes a new object in. Its maker calls its OnSpawn first if it is already in use.</summary>
    public void Register(T? obj)
    {
        // The target is the key, so an object without one cannot be stored.
        if (obj?.Target is null)
        {
            Log.Warning("Object is invalid.");
        }
        else if (Contains(obj))
        {
            Log.Warning($"Object {obj.Name} was exist.");
        }
        else
        {
            obj.OnRegister();
            Add(obj);
        }
    }

    public bool CanSpawn(string? name) => Available(name) is not null;

    public bool CanSpawn(object? target) => Available(target) is not null;

    public T? Spawn(string? name) => Use(Available(name));

    /// <summary>
    /// An argument typed as string picks the overload by name; a target that is itself a string
    /// must be passed as object.
    /// </summary>
    public T? Spawn(object? target) => Use(Available(target));

    public virtual void Recycle(object? target) => Find(target)?.OnRecycle();

    public void SetLock(object? target, bool locked) => Find(target)?.Locked = locked;

    public void Unload()
    {
        // The copy is needed because Remove changes the map during the loop.
        foreach (var obj in targetToObjects.Values.Where(CanUnload).ToArray())
        {
            Remove(obj);
            obj.OnUnload(force: false);
        }
    }

    public void Destroy()
    {
        // All objects leave the pool before the first is unloaded, so an unload that reaches back
        // into this pool finds nothing, whatever the order.
        var objects = targetToObjects.Values.ToArray();
        foreach (var obj in objects)
            Remove(obj);
        foreach (var obj in objects)
            obj.OnUnload(force: true);
    }

    /// <summary>
    /// True only for this very object; another object registered for the same target does not
    /// count.
    /// </summary>
    public bool Contains(T obj) => Find(obj.Target) == obj;

    public virtual void Add(T obj) => targetToObjects[obj.Target!] = obj;

    public virtual void Remove(T obj)
    {
        // Keeps an object from removing the entry of another that has the same target.
        if (Contains(obj))
            targetToObjects.Remove(obj.Target!);
    }

    protected static StringComparer NameComparer(bool ignoreCase) =>
        ignoreCase ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;

    protected T? Find(object? target) => target is null ? null : targetToObjects.GetValueOrDefault(target);

    /// <summary>The object of that name that may be handed out now, if any.</summary>
    protected abstract T? FindAvailable(string name);

    protected abstract bool IsAvailable(T obj);

    /// <summary>
    /// A null or empty name never matches, so FindAvailable can rely on a real one.
    /// </summary>
    private T? Available(string? name) => string.IsNullOrEmpty(name) ? null : FindAvailable(name);

    private T? Available(object? target) => Find(target) is { } obj && IsAvailable(obj) ? obj : null;

    /// <summary>
    /// Only a found object is counted as used; null passes straight through.
    /// </summary>
    private static T? Use(T? obj)
    {
        obj?.OnSpawn();
        return obj;
    }

    private static bool CanUnload(T obj) => !obj.IsInUsing && !obj.Locked;
}
