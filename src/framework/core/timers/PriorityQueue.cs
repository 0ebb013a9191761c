namespace Foundation;

/// <summary>A heap whose top is its greatest element.</summary>
/// <remarks>
/// The parent of position n is n / 2, so the top has the single child 1. That shape decides the order in which
/// equal elements, such as pop-ups of one priority, come out.
/// </remarks>
public sealed class PriorityQueue<T>(int capacity, IComparer<T>? comparer)
{
    private const int DefaultCapacity = 16;

    private readonly List<T> heap = new(capacity);
    private readonly IComparer<T> comparer = comparer ?? Comparer<T>.Default;

    public PriorityQueue(int capacity = DefaultCapacity) : this(capacity, null) { }

    public PriorityQueue(IComparer<T>? comparer) : this(DefaultCapacity, comparer) { }

    public int Count => heap.Count;

    public T? Top() => Count > 0 ? heap[0] : default;

    public void Push(T value)
    {
        var n = Count;
        heap.Add(value);
        for (; n > 0 && comparer.Compare(value, heap[n / 2]) > 0; n /= 2)
            heap[n] = heap[n / 2];
        heap[n] = value;
    }

    public T? Pop()
    {
        if (Count == 0)
            return default;
        var top = heap[0];
        var last = heap.RemoveLast();
        if (Count > 0)
            SiftDown(last);
        return top;
    }

    private void SiftDown(T value)
    {
        var n = 0;
        for (var child = 1; child < Count; child = 2 * n)
        {
            if (n > 0 && child + 1 < Count && comparer.Compare(heap[child + 1], heap[child]) > 0)
                child++;
            if (comparer.Compare(value, heap[child]) >= 0)
                break;
            heap[n] = heap[child];
            n = child;
        }
        heap[n] = value;
    }
}
