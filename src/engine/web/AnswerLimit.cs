namespace Veloria.Engine;

/// <summary>The most bytes that one answer may hold, and the real time in which the whole of it must come.</summary>
public readonly record struct AnswerLimit
{
    public AnswerLimit(long mostBytes, TimeSpan deadline)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mostBytes);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(deadline, TimeSpan.Zero);
        (MostBytes, Deadline) = (mostBytes, deadline);
    }

    public long MostBytes { get; }

    /// <summary>From the call's start: the connection, the redirects and the last byte of the body.</summary>
    public TimeSpan Deadline { get; }
}
