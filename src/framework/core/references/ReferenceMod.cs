using System.Threading;

namespace Foundation;

/// <summary>A snapshot of one reference pool's counters.</summary>
public readonly record struct ReferenceInfo(
    Type Type, int UnusedCount, int UsingCount, int AcquiredCount, int RecycledCount, int AddedCount, int RemovedCount);

/// <summary>The module that keeps a pool of reusable plain objects for each class, event records above all.</summary>
public sealed class ReferenceMod : ModBase
{
    private readonly Dictionary<Type, ReferencePool> _pools = [];

    // Socket channels take their received packets from here on worker threads.
    private readonly Lock _lock = new();

    /// <summary>The number of pools.</summary>
    public int Count => _pools.Count;

    public ReferenceInfo[] ReferenceInfos
    {
        get
        {
            lock (_lock)
                return [.. _pools.Select(entry => Describe(entry.Key, entry.Value))];
        }
    }

    public T Acquire<T>() where T : class, IReference, new()
    {
        lock (_lock)
            return GetPool(typeof(T)).Acquire<T>();
    }

    /// <summary>Gives the object back to the pool of its actual class, whatever <typeparamref name="T"/> is.</summary>
    public void Recycle<T>(T? obj) where T : class, IReference
    {
        if (obj is null)
            return;
        lock (_lock)
            GetPool(obj.GetType()).Recycle(obj);
    }

    public void Add<T>(int count) where T : class, IReference, new()
    {
        lock (_lock)
            GetPool(typeof(T)).Add<T>(count);
    }

    public void Remove<T>(int count) where T : class, IReference
    {
        lock (_lock)
            GetPool(typeof(T)).Remove(count);
    }

    public void RemoveAll<T>() where T : class, IReference
    {
        lock (_lock)
            GetPool(typeof(T)).RemoveAll();
    }

    public void RemoveAll()
    {
        lock (_lock)
            _pools.Clear();
    }

    protected override void OnCreate() => Mod.Reference = this;

    internal override void OnTick(float elapseSeconds, float realElapseSeconds) { }

    internal override void OnExit() => RemoveAll();

    private ReferencePool GetPool(Type type) => _pools.GetOrAdd(type);

    private static ReferenceInfo Describe(Type type, ReferencePool pool) => new(
        type, pool.UnusedCount, pool.UsingCount, pool.AcquiredCount, pool.RecycledCount, pool.AddedCount,
        pool.RemovedCount);
}
