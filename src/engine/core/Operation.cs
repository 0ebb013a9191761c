namespace Veloria.Engine;

/// <summary>Work that ends in a later frame. Poll it, or yield it from a routine. It never throws.</summary>
public class Operation
{
    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    protected internal void Finish() => IsDone = true;
}

/// <summary>An operation that gives a result, or null when it failed.</summary>
public sealed class Operation<T> : Operation where T : class
{
    public T? Result { get; private set; }

    internal void Finish(T? result)
    {
        Result = result;
        Finish();
    }
}
