namespace Veloria.Engine;

/// <summary>Writes to the world's log, or to standard error while there is no world. Any thread may call it.</summary>
public static class EngineLog
{
    public static void Info(object? message, EngineObject? context = null) => Write(LogKind.Info, message, context);

    public static void Warning(object? message, EngineObject? context = null) =>
        Write(LogKind.Warning, message, context);

    public static void Error(object? message, EngineObject? context = null) => Write(LogKind.Error, message, context);

    public static void Assertion(object? message, EngineObject? context = null) =>
        Write(LogKind.Assertion, message, context);

    public static void Exception(Exception exception, EngineObject? context = null) => Write(new LogEntry(
        LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString(), context));

    /// <summary>Runs game code on the engine's behalf: what it throws is logged, and the frame goes on.</summary>
    public static void Guard(Action? action, EngineObject? context = null) =>
        Guard(action, static action => action?.Invoke(), context);

    /// <inheritdoc cref="Guard(Action, EngineObject)"/>
    public static void Guard<T>(T state, Action<T> action, EngineObject? context = null)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    // A message of our own says what went wrong in its one line; only an exception brings the trace of where.
    private static void Write(LogKind kind, object? message, EngineObject? context) =>
        Write(new LogEntry(kind, message?.ToString() ?? "Null", "", context));

    private static void Write(LogEntry entry)
    {
        if (World.CurrentOrNull is { } world)
            world.Log.Add(entry);
        else
            Console.Error.WriteLine(entry);
    }
}
