namespace Veloria.Engine;

/// <summary>What a repeating tween does on reaching its end.</summary>
public enum TweenLoop { Restart, Yoyo }

/// <summary>A change spread over time, which plays from the next tween step on and dies when it completes.</summary>
/// <remarks>
/// It reads its start value when its delay is over, runs whether or not its target is active, and dies with the
/// target. Every operation on a dead tween does nothing.
/// </remarks>
public abstract partial class Tween
{
    /// <summary>A count of loops that never ends.</summary>
    public const int Forever = -1;

    private Ease _ease = DefaultEase;
    private float _delay;
    private int _loops = 1;
    private TweenLoop _loop;
    private bool _isKeptAlive;
    private bool _isUnscaled;
    private bool _hasBegun;
    private bool _isPaused;
    private Action? _onUpdate;
    private Action? _onComplete;

    // Seconds from the start of the delay, through all loops.
    private double _time;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration > 0 ? duration : 0;
        World.Current.Tweens.Add(this);
    }

    /// <summary>What it animates, and what <see cref="KillAll"/> finds it by.</summary>
    public object? Target { get; private set; }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying => IsAlive && !_isPaused;

    public bool IsComplete { get; private set; }

    public bool IsBackward { get; private set; }

    /// <summary>A sequence drives it, and the world does not.</summary>
    internal bool IsNested { get; set; }

    internal double TotalSeconds => _delay + (_loops == Forever ? double.PositiveInfinity : (double)Duration * _loops);

    private protected bool IsSpeedBased { get; private set; }

    public Tween WithEase(Ease ease) => With(ref _ease, ease);

    public Tween WithDelay(float seconds) => With(ref _delay, seconds > 0 ? seconds : 0);

    public Tween WithLoops(int count, TweenLoop loop = TweenLoop.Restart) =>
        With(ref _loops, count < 0 ? Forever : Math.Max(1, count)).With(ref _loop, loop);

    /// <summary>Ties it to an object, so that it dies with that and can be killed by it.</summary>
    public Tween WithTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Takes the number given as the duration for a speed, in units a second.</summary>
    public Tween SpeedBased()
    {
        IsSpeedBased = true;
        return this;
    }

    /// <summary>Keeps it, paused, after it completes, so that it can be restarted or played backward.</summary>
    public Tween KeepAlive() => With(ref _isKeptAlive, true);

    /// <summary>Runs it on real time, whatever the time scale.</summary>
    public Tween Unscaled() => With(ref _isUnscaled, true);

    /// <summary>Sets what follows each change of the value, in place of an earlier action.</summary>
    public Tween OnUpdate(Action? action) => With(ref _onUpdate, action);

    /// <summary>Sets what follows reaching the end going forward, in place of an earlier action.</summary>
    public Tween OnComplete(Action? action) => With(ref _onComplete, action);

    /// <summary>Goes on in its present direction, unless it is complete.</summary>
    public void Play() => _isPaused = IsComplete && !IsBackward;

    public void Pause() => _isPaused = true;

    public void TogglePause()
    {
        if (_isPaused)
            Play();
        else
            Pause();
    }

    public void PlayForward()
    {
        IsBackward = false;
        Play();
    }

    /// <summary>Runs back from where it is, and pauses at the start.</summary>
    public void PlayBackward()
    {
        IsBackward = true;
        Play();
    }

    /// <summary>Puts the start value back, and pauses.</summary>
    public void Rewind()
    {
        _isPaused = true;
        IsBackward = false;
        Reset();
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end and runs the completion action. An endless tween has no end to jump to.</summary>
    public void Complete()
    {
        if (_loops != Forever && !IsComplete)
            MoveTo(double.PositiveInfinity);
    }

    /// <summary>Ends it where it stands, without completing.</summary>
    public void Kill() => IsAlive = false;

    internal void Step(float scaledSeconds, float unscaledSeconds)
    {
        if (!CheckAlive() || _isPaused)
            return;
        var seconds = _isUnscaled ? unscaledSeconds : scaledSeconds;
        if (!IsBackward)
            MoveTo(_time + seconds);
        else if (_time - seconds > _delay)
            MoveTo(_time - seconds);
        else
            Rewind();
    }

    /// <summary>Shows it as it is some seconds after its start, delay included.</summary>
    internal void MoveTo(double time)
    {
        if (!CheckAlive())
            return;
        if (time < _delay)
        {
            if (_time >= _delay)
                Reset();
            _time = time;
            return;
        }
        if (!_hasBegun)
        {
            _hasBegun = true;
            Begin();
        }

        var (previous, wasComplete) = (_time, IsComplete);
        _time = Math.Min(time, TotalSeconds);
        IsComplete = time >= TotalSeconds;
        if (IsComplete && wasComplete)
            return;
        ShowLoop(previous);
        _onUpdate?.Invoke();

        // The setter or the update action may have killed or restarted it.
        if (!IsComplete || !IsAlive)
            return;
        _isPaused = true;
        IsAlive = _isKeptAlive || IsNested;
        _onComplete?.Invoke();
    }

    internal void Reset()
    {
        _time = 0;
        IsComplete = false;
        if (_hasBegun && CheckAlive())
            ShowStart();
    }

    /// <summary>Called once, when the delay is first over.</summary>
    private protected abstract void Begin();

    /// <param name="progress">0 at the start and 1 at the end, with the ease applied.</param>
    private protected abstract void Show(float progress);

    private protected virtual void ShowStart() => Show(0);

    private void ShowLoop(double previousTime)
    {
        var loops = LoopsAt(_time);
        var index = IsComplete ? _loops - 1 : Math.Floor(loops);
        if (index > Math.Floor(LoopsAt(previousTime)))
        {
            // A step that crosses into the next loop must not skip what the end of this one does.
            var wasReturning = IsReturning(index - 1);
            Show(wasReturning ? 0 : 1);
            if (_loop == TweenLoop.Restart)
                ShowStart();
        }
        var t = IsComplete || Duration == 0 ? 1 : (float)(loops - index);
        Show(_ease.At(IsReturning(index) ? 1 - t : t));
    }

    private double LoopsAt(double time) => Duration > 0 ? Math.Max(0, time - _delay) / Duration : 0;

    private bool IsReturning(double loopIndex) => _loop == TweenLoop.Yoyo && loopIndex % 2 == 1;

    private bool CheckAlive() => IsAlive &= Target is not EngineObject { IsDestroyed: true };

    private Tween With<T>(ref T field, T value)
    {
        field = value;
        return this;
    }
}
