namespace Veloria.Engine;

/// <summary>Work that ends in a later frame. Poll it, or yield it from a routine. It never throws.</summary>
public class Operation
{
    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    /// <summary>
    /// Does some work at the start of the next frame: always then, so that loading cannot make two runs differ.
    /// </summary>
    public static Operation<T> NextFrame<T>(Func<T?> work) where T : class
    {
        var operation = new Operation<T>();
        World.Current.Post(() =>
        {
            EngineLog.Guard(() => operation.Result = work());
            operation.Finish();
        });
        return operation;
    }

    protected internal void Finish() => IsDone = true;
}

/// <summary>An operation that gives a result, or null when it failed.</summary>
public sealed class Operation<T> : Operation where T : class
{
    public T? Result { get; internal set; }
}
