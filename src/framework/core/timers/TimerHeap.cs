using System.Threading;

namespace Foundation;

/// <summary>Delayed and repeating callbacks, in milliseconds of real time.</summary>
public static class TimerHeap
{
    private static readonly KeyedPriorityQueue<uint, AbsTimerData, ulong> m_queue = new();
    private static readonly Lock timerLock = new();
    private static uint nextTimerId;
    private static ulong tick;

    // Real seconds at the first Tick. Counting from there, and not from the last, loses no fraction of a millisecond.
    private static double? firstTickTime;

    /// <summary>Calls back just after <paramref name="start"/>, then after every interval unless that is 0.</summary>
    /// <returns>The timer's id, never 0.</returns>
    public static uint AddTimer(uint start, uint interval, Action? handler) =>
        Add(new TimerData(), start, interval, handler);

    public static uint AddTimer<T>(uint start, uint interval, Action<T>? handler, T args) =>
        Add(new TimerData<T>(args), start, interval, handler);

    public static uint AddTimer<T1, T2>(uint start, uint interval, Action<T1, T2>? handler, T1 args1, T2 args2) =>
        Add(new TimerData<T1, T2>(args1, args2), start, interval, handler);

    public static void DelTimer(uint timerId)
    {
        lock (timerLock)
            m_queue.Remove(timerId);
    }

    public static AbsTimerData? GetTimer(uint timerId)
    {
        lock (timerLock)
            return m_queue.Get(timerId);
    }

    public static uint GetLeftTimeById(uint timerId) => GetLeftTime(GetTimer(timerId));

    /// <summary>Milliseconds until the timer is due; 0 for none and for one that is overdue.</summary>
    public static uint GetLeftTime(AbsTimerData? timer) => timer?.DueAt > tick ? (uint)(timer.DueAt - tick) : 0;

    /// <summary>Runs the due timers: a repeating one once for every interval that has passed.</summary>
    public static void Tick()
    {
        var now = Clock.RealTime;
        firstTickTime ??= now;
        tick = (ulong)((now - firstTickTime.Value) * TimeSpan.MillisecondsPerSecond);
        while (TakeDue() is { } timer)
            timer.DoAction();
    }

    /// <summary>Returns to the state of a new process.</summary>
    internal static void Reset()
    {
        lock (timerLock)
            m_queue.Clear();
        (nextTimerId, tick, firstTickTime) = (0, 0, null);
    }

    private static uint Add(AbsTimerData timer, uint start, uint interval, Delegate? handler)
    {
        timer.Id = ++nextTimerId;
        timer.Interval = interval;
        timer.DueAt = tick + start + 1;
        timer.Action = handler;
        lock (timerLock)
            m_queue.Enqueue(timer.Id, timer, timer.DueAt);
        return timer.Id;
    }

    private static AbsTimerData? TakeDue()
    {
        lock (timerLock)
        {
            if (m_queue.Peek() is not { } timer || tick < timer.DueAt)
                return null;
            m_queue.Dequeue();
            // Queued again before its callback runs, so that the callback can cancel it.
            if (timer.Interval != 0)
            {
                timer.DueAt += timer.Interval;
                m_queue.Enqueue(timer.Id, timer, timer.DueAt);
            }
            return timer;
        }
    }
}
