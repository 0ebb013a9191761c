/*
 * Keeps entries in a binary heap laid out in a list, so the head is read at once and a change
 * moves entries along one branch. Enqueue appends an entry and lifts it, while Dequeue and Remove
 * share RemoveAt, which fills the gap with the last entry. They call AnnounceHead only when the
 * heap is in order again, so a handler sees the finished queue. Keys have no index, so looking one
 * up walks the list.
 */
namespace Foundation;

/// <summary>Tells that a keyed queue has another head.</summary>
public sealed record KeyedPriorityQueueHeadChangedEventArgs<T>(T? OldFirstElement, T? NewFirstElement) where T : class;

/// <summary>A heap whose head has the smallest priority, and whose entries can be found and removed by key.</summary>
public class KeyedPriorityQueue<TKey, TValue, TPriority> where TValue : class
{
    private readonly record struct Node(TKey Key, TValue Value, TPriority Priority);

    private const int Head = 1;

    // Slot 0 stays empty, so that the children of slot i are 2i and 2i + 1.
    private readonly List<Node> heap = [default];
    private readonly Comparer<TPriority> priorityComparer = Comparer<TPriority>.Default;

    public event EventHandler<KeyedPriorityQueueHeadChangedEventArgs<TValue>>? FirstElementChanged;

    public int Count => heap.Count - 1;

    /// <summary>
    /// A copy in slot order, not sorted by priority: only the first is sure to be in its place.
    /// </summary>
    public IReadOnlyList<TKey> Keys => [.. heap.Skip(Head).Select(node => node.Key)];

    public IReadOnlyList<TValue> Values => [.. heap.Skip(Head).Select(node => node.Value)];

    public void Enqueue(TKey key, TValue value, TPriority priority)
    {
        var oldHead = Peek();
        heap.Add(new Node(key, value, priority));
        SiftUp(Count);
        AnnounceHead(oldHead);
    }

    public TValue? Dequeue()
    {
        if (Count == 0)
            return null;
        var value = RemoveAt(Head);
        // With null as the old head, the event is raised whenever an entry is left, and not when
        // the queue has become empty.
        AnnounceHead(null);
        return value;
    }

    public TValue? Remove(TKey key)
    {
        var slot = SlotOf(key);
        if (slot < Head)
            return null;
        var oldHead = Peek();
        var value = RemoveAt(slot);
        AnnounceHead(oldHead);
        return value;
    }

    public TValue? Get(TKey key) => SlotOf(key) is >= Head and var slot ? heap[slot].Value : null;

    public TValue? Peek() => Count > 0 ? heap[Head].Value : null;

    /// <summary>The first matching value, from the head down, whose priority is at least as high.</summary>
    public TValue? FindByPriority(TPriority priority, Predicate<TValue> match)
    {
        return Search(Head);

        TValue? Search(int slot)
        {
            // A child never has a smaller priority than its parent, so a slot past the limit rules
            // out its branch. The left branch is finished first: with slots 1, 5, 2 and a limit of
            // 5, a match at 5 wins over one at 2.
            if (slot > Count || !IsHigher(heap[slot].Priority, priority))
                return null;
            return match(heap[slot].Value) ? heap[slot].Value : Search(2 * slot) ?? Search(2 * slot + 1);
        }
    }

    public void Clear() => heap.RemoveRange(Head, Count);

    /// <summary>
    /// Equality counts as higher, so a new entry that ties with the head becomes the head.
    /// </summary>
    protected virtual bool IsHigher(TPriority p1, TPriority p2) => priorityComparer.Compare(p1, p2) <= 0;

    private int SlotOf(TKey key)
    {
        // Enqueue accepts a key twice; the lowest slot is the one found.
        for (var slot = Head; slot <= Count; slot++)
        {
            if (EqualityComparer<TKey>.Default.Equals(heap[slot].Key, key))
                return slot;
        }
        return 0;
    }

    private TValue RemoveAt(int slot)
    {
        Swap(slot, Count);
        var removed = heap.RemoveLast();
        if (slot <= Count)
        {
            // The last entry may come from another branch and belong lower or higher. In 1, 10, 2,
            // 11, 12, 3, 4, removing 11 puts 4 below 10, so it must rise.
            Heapify(slot);
            SiftUp(slot);
        }
        return removed.Value;
    }

    private void SiftUp(int slot)
    {
        for (; slot > Head && Outranks(slot, slot / 2); slot /= 2)
            Swap(slot, slot / 2);
    }

    private void Heapify(int slot)
    {
        var best = Outranks(2 * slot, slot) ? 2 * slot : slot;
        if (Outranks(2 * slot + 1, best))
            best = 2 * slot + 1;
        if (best == slot)
            return;
        Swap(slot, best);
        Heapify(best);
    }

    private bool Outranks(int slot, int other) => slot <= Count && IsHigher(heap[slot].Priority, heap[other].Priority);

    private void Swap(int a, int b) => (heap[a], heap[b]) = (heap[b], heap[a]);

    private void AnnounceHead(TValue? oldHead)
    {
        if (!ReferenceEquals(oldHead, Peek()))
            FirstElementChanged?.Invoke(this, new(oldHead, Peek()));
    }
}
