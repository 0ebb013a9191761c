namespace Foundation;

/// <summary>Raises an event after an interval of real time, once or repeatedly, even in a paused game.</summary>
public sealed class MonoTimer
{
    public MonoTimer(float interval, bool repeat)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
        Interval = interval;
        Repeat = repeat;
    }

    public event Action? Elapsed;

    /// <summary>Seconds of real time.</summary>
    public float Interval { get; set; }

    public bool Repeat { get; set; }

    /// <summary>Whether stopping early, also by the end of the manager's scene, raises the event once more.</summary>
    public bool FireElapsedOnStop { get; set; } = true;

    public bool Enabled { get; set; }

    public void Start()
    {
        if (Enabled)
            return;
        Enabled = true;
        MonoTimerManager.Instance.StartTimer(this);
    }

    public void Stop()
    {
        if (!Enabled)
            return;
        MonoTimerManager.Instance.StopTimer(this);
        End(FireElapsedOnStop);
    }

    internal void RaiseElapsed() => Elapsed?.Invoke();

    internal void End(bool raiseElapsed)
    {
        // Marked first: a handler may stop the timer, or start it again.
        Enabled = false;
        if (raiseElapsed)
            RaiseElapsed();
    }
}
