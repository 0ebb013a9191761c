namespace VL2;

/// <summary>How something is saved at a revive point, said once for both stored forms.</summary>
/// <remarks>
/// Three steps: capture makes a record; restore takes it back with everything paused; resume, which gets the same
/// record when the player starts again, sets going what was running.
/// </remarks>
public abstract class Checkpoint
{
    /// <summary>
    /// Writes an empty entry and reads nothing, for an element that is listed in a snapshot all the same.
    /// </summary>
    public static Checkpoint None { get; } = new Nothing();

    public static Checkpoint Of<T>(Func<T> capture, Action<T> restore, Action<T>? resume = null) =>
        new Steps<T>(capture, restore, resume, inner: null);

    /// <summary>For a class whose two stored forms keep different records.</summary>
    public static Checkpoint ByForm(Checkpoint asText, Checkpoint asBytes) => new Forms(asText, asBytes);

    /// <summary>Adds a derived class's state to this, which is restored and resumed first.</summary>
    public Checkpoint With<T>(Func<T> capture, Action<T>? restore = null, Action<T>? resume = null)
        where T : ChainedRecord => new Steps<T>(capture, restore, resume, inner: this);

    public string WriteText() => Write(asBytes: false).Text ?? "";

    public byte[] WriteBytes() => Write(asBytes: true).Bytes ?? [];

    public abstract StoredRecord Write(bool asBytes);

    /// <summary>Restores, and returns what resumes. An empty record changes nothing and gives null.</summary>
    public abstract Action? Read(StoredRecord stored);

    private sealed class Nothing : Checkpoint
    {
        public override StoredRecord Write(bool asBytes) => default;

        public override Action? Read(StoredRecord stored) => null;
    }

    private sealed class Forms(Checkpoint asText, Checkpoint asBytes) : Checkpoint
    {
        public override StoredRecord Write(bool bytes) => (bytes ? asBytes : asText).Write(bytes);

        public override Action? Read(StoredRecord stored) => (stored.Bytes is null ? asText : asBytes).Read(stored);
    }

    private sealed class Steps<T>(Func<T> capture, Action<T>? restore, Action<T>? resume, Checkpoint? inner)
        : Checkpoint
    {
        public override StoredRecord Write(bool asBytes)
        {
            var record = capture();
            if (inner is not null && record is ChainedRecord chained)
                (chained.baseData, chained.baseBytesData) = inner.Write(asBytes);
            return StoredRecord.Of(record, asBytes);
        }

        public override Action? Read(StoredRecord stored)
        {
            if (stored.IsEmpty || stored.As<T>() is not { } record)
                return null;
            var resumeInner = record is ChainedRecord chained
                ? inner?.Read(new(chained.baseData, chained.baseBytesData))
                : null;
            restore?.Invoke(record);
            return () =>
            {
                resumeInner?.Invoke();
                resume?.Invoke(record);
            };
        }
    }
}
