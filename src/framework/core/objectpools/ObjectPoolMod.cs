/*
 * Keeps the pools in one dictionary whose key is built from the object class and the pool name.
 * The generic methods pass their class on to the versions that take a Type, which check it with
 * IsValid before building a key. Create adds a pool, Release removes and destroys one, and OnExit
 * destroys them all. Nothing is unloaded by time, as OnTick is empty; that happens only through
 * Unload, Release or exit.
 */
using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>The module that holds the pools of assets, bundles, screens and entities, by class and name.</summary>
public sealed class ObjectPoolMod : ModBase
{
    private readonly Dictionary<string, IObjectPool> _objectPools = [];

    public int Count => _objectPools.Count;

    /// <summary>
    /// A fresh array on each read, so loops over it survive pools being created or released by the
    /// code they call.
    /// </summary>
    public IObjectPool[] ObjectPools => [.. _objectPools.Values];

    public bool Contains<T>(string? name) where T : SharedObject => Contains(typeof(T), name);

    public bool Contains(Type? type, string? name) => Get(type, name) is not null;

    /// <summary>
    /// The cast holds because both kinds of pool derive from ObjectPool of the class they were made
    /// for.
    /// </summary>
    public ObjectPool<T>? Get<T>(string? name) where T : SharedObject => (ObjectPool<T>?)Get(typeof(T), name);

    public IObjectPool? Get(Type? type, string? name) =>
        IsValid(type) ? _objectPools.GetValueOrDefault(ReflectionUtility.GetFullName(type, name)) : null;

    /// <summary>Makes a shared or a cached pool; null when there is one of that class and name already.</summary>
    public ObjectPool<T>? Create<T>(string? name, bool isShared, bool didIgnoreCase) where T : SharedObject =>
        (ObjectPool<T>?)Create(typeof(T), name, isShared, didIgnoreCase, nameInWarning: name);

    public IObjectPool? Create(Type? type, string? name, bool isShared, bool didIgnoreCase) =>
        IsValid(type) ? Create(type, name, isShared, didIgnoreCase, ReflectionUtility.GetFullName(type, name)) : null;

    public bool Release<T>(string? name) where T : SharedObject => Release(typeof(T), name);

    public bool Release(Type? type, string? name)
    {
        // The pool leaves the dictionary before it is destroyed, so code that runs during its
        // unloading can no longer get it from here.
        if (!IsValid(type) || !_objectPools.Remove(ReflectionUtility.GetFullName(type, name), out var pool))
            return false;
        pool.Destroy();
        return true;
    }

    public bool Release(IObjectPool? pool)
    {
        // Only the pool's class and name are used; the pool is then looked up again by that key.
        if (pool is not null)
            return Release(pool.ObjectType, pool.Name);
        Log.Warning("Object pool is invalid.");
        return false;
    }

    /// <summary>Unloads, in every pool, what is neither in use nor locked.</summary>
    public void Unload()
    {
        foreach (var pool in ObjectPools)
            pool.Unload();
    }

    protected override void OnCreate() => Mod.ObjectPool = this;

    internal override void OnTick(float elapseSeconds, float realElapseSeconds) { }

    internal override void OnExit()
    {
        // Pools stay registered while they are destroyed, and the dictionary is cleared after the
        // last one.
        foreach (var pool in ObjectPools)
            pool.Destroy();
        _objectPools.Clear();
    }

    /// <summary>
    /// The type must have passed IsValid, because both pool classes accept only SharedObject types
    /// and MakeGenericType throws for others. The last parameter affects only the text of the
    /// warning.
    /// </summary>
    private IObjectPool? Create(Type type, string? name, bool isShared, bool didIgnoreCase, string? nameInWarning)
    {
        var key = ReflectionUtility.GetFullName(type, name);
        if (_objectPools.ContainsKey(key))
        {
            Log.Warning($"Already exist object pool '{nameInWarning}'.");
            return null;
        }
        var kind = isShared ? typeof(SharedObjectPool<>) : typeof(CachedObjectPool<>);
        // The arguments are matched to the constructor at run time. Both pool classes must keep a
        // public constructor taking the name and then the case flag, or this throws although
        // everything still compiles.
        var pool = (IObjectPool)Activator.CreateInstance(kind.MakeGenericType(type), name, didIgnoreCase)!;
        return _objectPools[key] = pool;
    }

    private static bool IsValid([NotNullWhen(true)] Type? type)
    {
        // IsAssignableFrom gives false for null, so null reaches the warning too. SharedObject
        // itself is accepted.
        if (typeof(SharedObject).IsAssignableFrom(type))
            return true;
        Log.Warning(type is null ? "Object type is invalid." : $"Object type '{type.FullName}' is invalid.");
        return false;
    }
}
