namespace Foundation;

/// <summary>The wrapper in which an object pool keeps a thing, counting its users.</summary>
public abstract class SharedObject
{
    protected SharedObject(string name, object? target)
    {
        if (target is null)
        {
            Log.Error($"Target '{name}' is invalid.");
            return;
        }
        Name = name;
        Target = target;
    }

    public string Name { get; } = "";

    /// <summary>The managed thing; null once it has been unloaded.</summary>
    public object? Target { get; private set; }

    /// <summary>A locked object stays in its pool even when nobody uses it.</summary>
    public bool Locked { get; set; }

    public int UseCount { get; private set; }

    public bool IsInUsing => UseCount > 0;

    public virtual void OnRegister() { }

    public virtual void OnSpawn() => UseCount++;

    public virtual void OnRecycle()
    {
        if (--UseCount < 0)
            Log.Error($"Object {Name} recycle error, because the using count has been less then 0.");
    }

    /// <summary>Lets go of the target. A subclass releases it first, then calls this.</summary>
    public virtual void OnUnload(bool force)
    {
        if (!force && IsInUsing)
            Log.Warning($"Unload object {Name} that have been using.");
        Target = null;
    }
}
