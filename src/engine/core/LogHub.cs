using System.Collections.Concurrent;

namespace Veloria.Engine;

/// <summary>How grave a log entry is, in rising order.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Assertion,
    Exception,
}

/// <summary>One line of the log; errors carry the stack.</summary>
public sealed record LogEntry(LogKind Kind, string Message, string StackTrace, EngineObject? Context)
{
    public bool IsError => Kind >= LogKind.Error;

    public override string ToString() =>
        $"[{Kind}] {Message}{(Context is null ? "" : $" <{Context}>")}{(StackTrace == "" ? "" : $"\n{StackTrace}")}";
}

/// <summary>Hands log entries to whoever listens, always on the main thread.</summary>
public sealed class LogHub
{
    private readonly ConcurrentQueue<LogEntry> _waiting = new();
    private int _mainThread;

    public event Action<LogEntry>? Received;

    /// <summary>What was written before this, while nobody could be listening yet, waits for the first frame.</summary>
    internal void Open() => _mainThread = Environment.CurrentManagedThreadId;

    internal void Add(LogEntry entry)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
            Received?.Invoke(entry);
        else
            _waiting.Enqueue(entry);
    }

    /// <summary>Delivers what other threads wrote. The main thread is whichever one steps the world.</summary>
    internal void Deliver()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        while (_waiting.TryDequeue(out var entry))
            Received?.Invoke(entry);
    }
}
