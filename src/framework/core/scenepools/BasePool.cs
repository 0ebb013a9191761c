namespace Foundation;

/// <summary>Keeps engine objects by key, first in, first out. It makes none: a subclass puts them in.</summary>
public abstract class BasePool<T> where T : EngineObject
{
    protected readonly Dictionary<int, Queue<T>> m_opens = [];
    protected readonly Dictionary<int, List<T>> m_closes = [];

    /// <summary>A free object of the key, or null.</summary>
    public virtual T? Acquire(int key)
    {
        if (!m_opens.TryGetValue(key, out var free) || !free.TryDequeue(out var obj))
            return null;
        m_closes.GetOrAdd(key).Add(obj);
        return obj;
    }

    public virtual void Retrieve(int key, T? obj)
    {
        if (!obj.Exists())
            return;
        m_closes.GetValueOrDefault(key)?.Remove(obj);
        var free = m_opens.GetOrAdd(key);
        // Queued twice, it would be handed to two users.
        if (!free.Contains(obj))
            free.Enqueue(obj);
    }

    public virtual void RetrieveAll()
    {
        foreach (var (key, used) in m_closes)
            used.ForEach(m_opens.GetOrAdd(key).Enqueue);
        m_closes.Clear();
    }

    /// <summary>Destroys every object, free or not.</summary>
    public virtual void Clear()
    {
        RetrieveAll();
        foreach (var obj in m_opens.Values.SelectMany(free => free))
            obj.Destroy();
        m_opens.Clear();
    }
}
