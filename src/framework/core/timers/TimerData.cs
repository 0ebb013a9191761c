namespace Foundation;

/// <summary>One timer of the timer heap.</summary>
public abstract class AbsTimerData
{
    public uint Id { get; set; }

    /// <summary>Milliseconds between runs; 0 for a timer that runs once.</summary>
    public uint Interval { get; set; }

    /// <summary>The value of the heap's millisecond counter at which the timer is due.</summary>
    public uint NextTick { get => (uint)DueAt; set => DueAt = value; }

    // Milliseconds since the first tick. 32 bits wrap after 49.7 days, and a timer due past that would never rest.
    internal ulong DueAt { get; set; }

    /// <summary>The callback. A delegate of another shape than the timer's is not stored.</summary>
    public abstract Delegate? Action { get; set; }

    public abstract void DoAction();
}

/// <summary>A timer whose callback takes no argument.</summary>
public sealed class TimerData : AbsTimerData
{
    private Action? action;

    public override Delegate? Action { get => action; set => action = value as Action; }

    public override void DoAction() => action?.Invoke();
}

/// <summary>A timer whose callback takes one argument.</summary>
public sealed class TimerData<T>(T args) : AbsTimerData
{
    private Action<T>? action;

    public override Delegate? Action { get => action; set => action = value as Action<T>; }

    public override void DoAction() => action?.Invoke(args);
}

/// <summary>A timer whose callback takes two arguments.</summary>
public sealed class TimerData<T1, T2>(T1 args1, T2 args2) : AbsTimerData
{
    private Action<T1, T2>? action;

    public override Delegate? Action { get => action; set => action = value as Action<T1, T2>; }

    public override void DoAction() => action?.Invoke(args1, args2);
}
