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
        $"[{Kind}] {OneLine(Message)}{(Context is null ? "" : $" <{OneLine(Context.ToString())}>")}"
        + (StackTrace == "" ? "" : $"\n{StackTrace}");

    // A reader of the log takes each line for an entry, and a message may quote a settings key or a server's words:
    // its line breaks, and any other control character, are written as escapes.
    private static string OneLine(string? text) => text is null || !text.Any(char.IsControl)
        ? text ?? ""
        : string.Concat(text.Select(letter => letter switch
        {
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            _ when char.IsControl(letter) => $@"\u{(int)letter:x4}",
            _ => letter.ToString(),
        }));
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
