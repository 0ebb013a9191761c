namespace Foundation;

/// <summary>A pooled event record. Nobody may keep or read one after it has been delivered.</summary>
public abstract class EventArgs : IReference
{
    /// <summary>The id of the record's class. Ids differ between runs, so they are never stored or sent.</summary>
    public abstract int Id { get; }

    void IReference.OnRecycle() => OnRecycle();

    /// <summary>Clears what the record's next user must not see.</summary>
    protected abstract void OnRecycle();

    private protected static class IdHelper
    {
        private static int _nextId;

        public static int NextId => _nextId++;
    }
}

/// <summary>The base of the event class <typeparamref name="T"/>, which gives it an id of its own.</summary>
public abstract class EventArgs<T> : EventArgs where T : EventArgs<T>
{
    public static int EventId { get; } = IdHelper.NextId;

    public sealed override int Id => EventId;

    protected override void OnRecycle() { }
}
