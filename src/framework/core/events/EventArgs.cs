namespace Foundation;

/// <summary>A pooled event record. Nobody may keep or read one after it has been delivered.</summary>
/// <remarks>
/// A record's fields are declared once, each with the value that a blank record holds. Recycling puts every field
/// back to that value, so a record never shows its next user anything of its last use.
/// </remarks>
public abstract class EventArgs : IReference
{
    /// <summary>The id of the record's class. Ids differ between runs, so they are never stored or sent.</summary>
    public abstract int Id { get; }

    void IReference.OnRecycle()
    {
        OnRecycle();
        ClearFields();
    }

    /// <summary>
    /// Lets go of what the record's fields hold beyond their values: empties a list of its own, or one that the sender
    /// asked to have emptied. The fields themselves are put back afterwards.
    /// </summary>
    protected virtual void OnRecycle() { }

    private protected abstract void ClearFields();

    private protected static class IdHelper
    {
        private static int _nextId;

        public static int NextId => _nextId++;
    }
}

/// <summary>The base of the event class <typeparamref name="T"/>, which gives it an id of its own.</summary>
/// <remarks>A class with fields adds a static <c>Make</c> that takes their values and fills a blank record.</remarks>
public abstract class EventArgs<T> : EventArgs where T : EventArgs<T>, new()
{
    public static int EventId { get; } = IdHelper.NextId;

    public sealed override int Id => EventId;

    /// <summary>Takes a blank record from the reference pool.</summary>
    public static T Make() => Mod.Reference.Acquire<T>();

    private protected sealed override void ClearFields() => BlankRecord<T>.Restore((T)this);
}
