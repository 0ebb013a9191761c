namespace Foundation;

/// <summary>A box around one value, whatever its type.</summary>
public interface IVar
{
    /// <summary>The value. Setting one of another type fails and keeps the old.</summary>
    object? Value { get; set; }

    Type ValueType { get; }

    void Reset();
}

/// <summary>A mutable box around one <typeparamref name="T"/>, as state machines keep their data.</summary>
public abstract class Var<T>(T value) : IVar
{
    protected Var() : this(default!) { }

    public T Value { get; set; } = value;

    public Type ValueType => typeof(T);

    object? IVar.Value
    {
        get => Value;
        set => Value = value is null && default(T) is not null
            ? throw new InvalidCastException($"A {typeof(T).Name} cannot be null.")
            : (T)value!;
    }

    public void Reset() => Value = default!;

    public override string ToString() => Value?.ToString() ?? "<Null>";
}
