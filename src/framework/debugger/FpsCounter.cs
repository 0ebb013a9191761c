namespace Foundation;

/// <summary>The frame rate, averaged over a fixed interval of real time.</summary>
public sealed class FpsCounter
{
    private float _tickInterval;
    private int _frames;
    private float _accumulator;
    private float _timeLeft;

    public FpsCounter(float updateInterval)
    {
        if (updateInterval <= 0)
        {
            Log.Error("Update interval is invalid.");
            return;
        }

        _tickInterval = updateInterval;
    }

    /// <summary>Seconds between two updates of <see cref="CurrentFps"/>.</summary>
    public float UpdateInterval
    {
        get => _tickInterval;
        set
        {
            if (value <= 0)
            {
                Log.Error("Update interval is invalid.");
                return;
            }

            _tickInterval = value;
            Reset();
        }
    }

    public float CurrentFps { get; private set; }

    public void Reset() => (_frames, _accumulator, _timeLeft, CurrentFps) = (0, 0, 0, 0);

    /// <summary>Counts a frame. Only the real seconds count, so a slowed game does not seem faster.</summary>
    public void Tick(float elapseSeconds, float realElapseSeconds)
    {
        _frames++;
        _accumulator += realElapseSeconds;
        _timeLeft -= realElapseSeconds;
        if (_timeLeft > 0)
            return;

        CurrentFps = _accumulator > 0 ? _frames / _accumulator : 0;
        (_frames, _accumulator) = (0, 0);
        // What is left over carries into the next period, so that the periods do not drift.
        _timeLeft += _tickInterval;
    }
}
