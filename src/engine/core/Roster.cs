namespace Veloria.Engine;

/// <summary>
/// A set in order of joining that may change while it is walked: a member that leaves is not visited, and one that
/// joins waits for the next walk. Joining, leaving and walking allocate nothing once it has grown.
/// </summary>
public sealed class Roster<T> where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _slotOf.Count;

    public bool Contains(T member) => _slotOf.ContainsKey(member);

    public void Add(T member)
    {
        CloseGaps();
        if (_slotOf.TryAdd(member, _slots.Count))
            _slots.Add(member);
    }

    public void Remove(T member)
    {
        if (_slotOf.Remove(member, out int slot))
            _slots[slot] = null;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Enumerator(this, _slots.Count);
    }

    private void CloseGaps()
    {
        if (_walks > 0 || _slots.Count - Count <= Count / 4)
            return;
        int kept = 0;
        for (int slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot] is not { } member)
                continue;
            _slotOf[member] = kept;
            _slots[kept++] = member;
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
    }

    public struct Enumerator(Roster<T> roster, int end) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (roster._slots[_next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
