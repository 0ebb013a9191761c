namespace Veloria.Engine;

/// <summary>A borrowed empty list, for gathering things without allocating in code that may be re-entered.</summary>
public readonly struct ScratchList<T> : IDisposable
{
    [ThreadStatic]
    private static Stack<List<T>>? t_spare;

    private readonly List<T> _list;

    private ScratchList(List<T> list) => _list = list;

    public static ScratchList<T> Borrow(out List<T> list)
    {
        list = t_spare is { Count: > 0 } ? t_spare.Pop() : [];
        return new ScratchList<T>(list);
    }

    public void Dispose()
    {
        _list.Clear();
        (t_spare ??= []).Push(_list);
    }
}
