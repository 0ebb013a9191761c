namespace Foundation;

/// <summary>A snapshot of one pooled object.</summary>
public readonly record struct PoolObjectInfo(string Name, bool Locked, int UseCount);

/// <summary>An object pool, whatever the class of its objects.</summary>
public interface IObjectPool
{
    string Name { get; }
    Type ObjectType { get; }
    int Count { get; }

    /// <summary>The number of objects that are neither in use nor locked.</summary>
    int CanUnloadCount { get; }

    /// <summary>The objects, sorted by name.</summary>
    PoolObjectInfo[] ObjectInfos { get; }

    bool CanSpawn(string? name);
    bool CanSpawn(object? target);
    void Recycle(object? target);
    void SetLock(object? target, bool locked);

    /// <summary>Unloads the objects that are neither in use nor locked.</summary>
    void Unload();

    /// <summary>Unloads every object, in use or not.</summary>
    void Destroy();
}
