namespace Veloria.Engine;

/// <summary>A world's clocks: game time, which is scaled and stepped; real time; and the date.</summary>
public sealed class FrameTime(WorldOptions options)
{
    private const float MaxScale = 100f;
    private const float SmoothingWeight = 0.2f;
    private const double PhysicsEpsilon = 1e-6;

    private double _physicsDebt;
    private float _frameDelta;
    private bool _inPhysicsStep;

    internal float Scale { get; set => field = Scalar.Clamp(value, 0f, MaxScale); } = 1f;

    internal float Delta => _inPhysicsStep ? Clock.PhysicsStep : _frameDelta;

    internal float UnscaledDelta { get; private set; }

    internal float SmoothDelta { get; private set; }

    internal double Scaled { get; private set; }

    internal double Unscaled { get; private set; }

    internal double Real { get; private set; }

    internal int Frame { get; private set; }

    internal DateTimeOffset Date => options.WallClock?.GetLocalNow() ?? options.StartTime.AddSeconds(Real);

    /// <summary>Lets real time pass without a frame, as in a stall or while the machine sleeps.</summary>
    public void Skip(double seconds) => Real += seconds;

    internal void BeginFrame(float seconds)
    {
        Frame++;
        Real += seconds;
        UnscaledDelta = MathF.Min(seconds, World.LongestStep);
        Unscaled += UnscaledDelta;
        _frameDelta = UnscaledDelta * Scale;
        Scaled += _frameDelta;
        _physicsDebt += _frameDelta;
        SmoothDelta = Frame == 1 || _frameDelta == 0f || SmoothDelta == 0f
            ? _frameDelta
            : Scalar.Mix(SmoothDelta, _frameDelta, SmoothingWeight);
    }

    /// <summary>Lets the next physics steps fall where they would if they had run since a clock read 0.</summary>
    internal void AlignPhysicsSteps(double time)
    {
        // A hair more, so that a time on a step's boundary, which a sum of frames reaches from above, steps there.
        _physicsDebt = (time + PhysicsEpsilon) % Clock.PhysicsStep;
    }

    internal bool TryBeginPhysicsStep()
    {
        _inPhysicsStep = _physicsDebt >= Clock.PhysicsStep;
        if (_inPhysicsStep)
            _physicsDebt -= Clock.PhysicsStep;
        return _inPhysicsStep;
    }
}
