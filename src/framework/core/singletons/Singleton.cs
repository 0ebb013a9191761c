namespace Foundation;

/// <summary>The base of a plain class with one instance, made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static WorldLocal<T> m_t;

    public static T Instance => m_t.Value ??= new T();
}
