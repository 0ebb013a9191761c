namespace Veloria.Engine;

/// <summary>
/// What a routine may yield to wait. It may also yield null (the next frame), another <see cref="Routine"/>, an
/// <see cref="Operation"/>, or an enumerator to run to its end.
/// </summary>
public sealed class Wait
{
    private Wait(float duration, bool isReal) => (Duration, IsReal) = (duration, isReal);

    public static Wait EndOfFrame { get; } = new(0f, isReal: false);

    internal float Duration { get; }

    internal bool IsReal { get; }

    /// <summary>Scaled seconds; even 0 waits one frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds, isReal: false);

    public static Wait RealSeconds(float seconds) => new(seconds, isReal: true);
}

/// <summary>An iterator that a component runs over several frames. It ends when its object is deactivated.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _awaited;
    private int _yieldFrame;
    private double _dueTime;
    private bool _isExecuting;

    internal Routine(Component owner, IEnumerator body)
    {
        (Owner, Body) = (owner, body);
        _stack.Push(body);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal IEnumerator Body { get; }

    internal bool AwaitsEndOfFrame => _awaited == Wait.EndOfFrame;

    /// <summary>Ends the routine, also from inside itself, and runs its pending <c>finally</c> blocks.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        Owner.ForgetRoutine(this);
        World.CurrentOrNull?.Routines.Remove(this);
        if (!_isExecuting)
            Unwind();
    }

    internal bool IsDue(FrameTime time) => time.Frame > _yieldFrame && _awaited switch
    {
        Wait wait => !AwaitsEndOfFrame && (wait.IsReal ? time.Real : time.Scaled) >= _dueTime,
        Routine other => other.IsDone,
        Operation operation => operation.IsDone,
        _ => true,
    };

    internal void Advance()
    {
        _isExecuting = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, Owner);
            Stop();
        }

        _isExecuting = false;
        if (IsDone)
            Unwind();
    }

    private void RunToNextWait()
    {
        while (!IsDone && _stack.TryPeek(out var top))
        {
            if (!top.MoveNext())
            {
                _stack.Pop();
            }
            else if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else
            {
                var time = World.Current.Time;
                (_awaited, _yieldFrame) = (top.Current, time.Frame);
                if (_awaited is Wait wait)
                    _dueTime = (wait.IsReal ? time.Real : time.Scaled) + wait.Duration;
                return;
            }
        }

        Stop();
    }

    private void Unwind()
    {
        while (_stack.TryPop(out var iterator))
            EngineLog.Guard(iterator, static iterator => (iterator as IDisposable)?.Dispose(), Owner);
    }
}
