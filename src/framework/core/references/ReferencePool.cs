/*
 * Keeps freed objects in a list used as a stack, with no lock of its own, since ReferenceMod calls
 * it while holding one.
 */
namespace Foundation;

/// <summary>The free objects of one class, handed out last in, first out.</summary>
public sealed class ReferencePool
{
    private readonly List<IReference> _recycles = [];

    public int UnusedCount => _recycles.Count;
    public int UsingCount { get; private set; }
    public int AcquiredCount { get; private set; }
    public int RecycledCount { get; private set; }
    public int AddedCount { get; private set; }
    public int RemovedCount { get; private set; }

    public T Acquire<T>() where T : class, IReference, new()
    {
        UsingCount++;
        AcquiredCount++;
        if (_recycles.Count == 0)
            Add<T>(1);
        return (T)_recycles.RemoveLast();
    }

    /// <summary>Takes the object back, unless it is already free.</summary>
    public void Recycle<T>(T? obj) where T : class, IReference
    {
        if (obj is null)
            return;
        // Compared by reference, so an equal but distinct object is still accepted; listing the
        // same one twice would hand it to two users.
        foreach (var free in _recycles)
        {
            if (ReferenceEquals(free, obj))
                return;
        }
        // Runs before the object is listed: if it throws, the object stays out of the pool and no
        // counter moves.
        obj.OnRecycle();
        _recycles.Add(obj);
        RecycledCount++;
        UsingCount--;
    }

    public void Add<T>(int count) where T : class, IReference, new()
    {
        for (var i = 0; i < count; i++)
        {
            AddedCount++;
            _recycles.Add(new T());
        }
    }

    public void Remove(int count)
    {
        // Asking for 5 with 3 free drops 3 and adds 3 to RemovedCount; a negative count drops
        // none.
        count = Math.Clamp(count, 0, _recycles.Count);
        RemovedCount += count;
        _recycles.RemoveRange(_recycles.Count - count, count);
    }

    public void RemoveAll() => Remove(_recycles.Count);
}
