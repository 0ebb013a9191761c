using System.Threading;
using Foundation;

namespace My.Core;

/// <summary>The base of a class with one instance, made on first use by any thread; it refuses more.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly Lock lockHelper = new();
    private static WorldLocal<T> instance;

    protected Singleton()
    {
        if (instance.Value is not null)
            throw new InvalidOperationException("Can't create singleton instance more than once.");
    }

    public static T Instance
    {
        get
        {
            lock (lockHelper)
                return instance.Value ??= new T();
        }
    }
}
