using System.Threading;

namespace Veloria.Engine;

/// <summary>The most bytes that one answer may hold, and the real time in which the whole of it must come.</summary>
public readonly record struct AnswerLimit
{
    public AnswerLimit(long mostBytes, TimeSpan deadline)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mostBytes);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(deadline, TimeSpan.Zero);
        (MostBytes, Deadline, FirstByteTime) = (mostBytes, deadline, deadline);
    }

    /// <summary>
    /// A limit for an answer whose length is known beforehand: it has <paramref name="firstByteTime"/> to begin, and
    /// from then on must keep up <paramref name="leastBytesPerSecond"/> on average. A server that drips is cut off
    /// within moments of falling behind, however long the answer was said to be.
    /// </summary>
    public AnswerLimit(long mostBytes, TimeSpan firstByteTime, double leastBytesPerSecond)
        : this(mostBytes, firstByteTime + TimeSpan.FromSeconds(Math.Max(0, mostBytes) / leastBytesPerSecond))
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(leastBytesPerSecond, 0);
        (FirstByteTime, LeastBytesPerSecond) = (firstByteTime, leastBytesPerSecond);
    }

    // A file is read at once, in the call's sending, and no time is given to it.
    private AnswerLimit(long mostBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(mostBytes);
        (MostBytes, Deadline, FirstByteTime, IsForFiles) =
            (mostBytes, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan, true);
    }

    public long MostBytes { get; }

    /// <summary>Only a file address may be read with this limit; a web address fails unsent.</summary>
    public bool IsForFiles { get; }

    /// <summary>From the call's start: the connection, the redirects and the last byte of the body.</summary>
    public TimeSpan Deadline { get; }

    /// <summary>The time in which the answer must begin; all of <see cref="Deadline"/> where no pace is kept.</summary>
    public TimeSpan FirstByteTime { get; }

    /// <summary>The average that the answer must keep up after its first moments, or 0 where none is asked.</summary>
    public double LeastBytesPerSecond { get; }

    /// <summary>A limit on the bytes of a file, which is read at once; a web address cannot be asked with it.</summary>
    public static AnswerLimit ForFiles(long mostBytes) => new(mostBytes);

    /// <summary>The time from the call's start by which more than <paramref name="received"/> bytes must be in.</summary>
    public TimeSpan Due(long received) => LeastBytesPerSecond > 0
        ? TimeSpan.FromTicks(Math.Min(
            Deadline.Ticks, (FirstByteTime + TimeSpan.FromSeconds(received / LeastBytesPerSecond)).Ticks))
        : Deadline;
}
