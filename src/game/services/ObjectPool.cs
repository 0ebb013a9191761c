namespace VL2;

/// <summary>An object of an <see cref="ObjectPool{T}"/>.</summary>
public interface IPoolObj
{
    /// <summary>Called whenever the object is handed out.</summary>
    void Init();

    /// <summary>Called when it is given back.</summary>
    void Release();
}

/// <summary>A stack of reusable plain objects of one class, such as the messages for the server.</summary>
public sealed class ObjectPool<T> : Singleton<ObjectPool<T>> where T : class, IPoolObj, new()
{
    private readonly Stack<T> m_Stack = [];

    /// <summary>How many objects the pool has made.</summary>
    public int AllCount { get; private set; }

    public int InActiveCount => m_Stack.Count;

    public int ActiveCount => AllCount - InActiveCount;

    public T Get()
    {
        if (!m_Stack.TryPop(out var obj))
        {
            obj = new T();
            AllCount++;
        }
        obj.Init();
        return obj;
    }

    public void Release(T? obj)
    {
        if (obj is null)
            return;
        if (m_Stack.TryPeek(out var top) && top == obj)
        {
            EngineLog.Error("Try to release Obj that had been released!");
            return;
        }
        obj.Release();
        m_Stack.Push(obj);
    }

    public void Clear() => m_Stack.Clear();
}
