namespace Veloria.Engine;

/// <summary>
/// Gives off and moves particles, which a <see cref="ParticleRenderer"/> on the same object draws (one is added if
/// missing). A pair of numbers is a range, from which each particle takes a value. Lengths follow the object's scale.
/// </summary>
public sealed partial class ParticleEmitter : Animated
{
    private const float FastForwardStep = 1f / 30;

    public bool PlayOnEnable = true;
    public bool Loop;

    /// <summary>Starts as if it had been running for a lifetime already.</summary>
    public bool Prewarm;

    /// <summary>Seconds of one lap of emission.</summary>
    public float Duration = 1;

    /// <summary>Seconds between play and the first lap.</summary>
    public float Delay;

    public float SimulationSpeed = 1;

    /// <summary>Particles stay behind when the emitter moves.</summary>
    public bool WorldSpace;

    /// <summary>Particles a second.</summary>
    public float Rate;

    public ParticleBurst[] Bursts = [];
    public int MaxParticles = 500;

    public EmitterShape Shape;
    public float Radius;
    public Vector3 Box = Vector3.One;

    /// <summary>Degrees by which a particle may stray from the shape's direction.</summary>
    public float Spread;

    public Vector2 Lifetime = Vector2.One;
    public Vector2 Speed = Vector2.One;
    public Vector2 Size = new(0.2f);

    /// <summary>Degrees about the line of sight.</summary>
    public Vector2 Angle;

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin;

    /// <summary>Each particle takes one of these; white when there are none.</summary>
    public Color[] Colors = [];

    /// <summary>Factors spread evenly from birth to death.</summary>
    public Color[] ColorOverLife = [];

    /// <summary>Factors spread evenly from birth to death.</summary>
    public float[] SizeOverLife = [];

    /// <summary>Acceleration towards the world's floor, in units a second squared.</summary>
    public float Gravity;

    /// <summary>The rate at which speed decays; 1 loses about two thirds in a second.</summary>
    public float Drag;

    /// <summary>Seconds of flight that the streak behind each particle spans.</summary>
    public float TrailTime;

    public Color TrailColor = Color.White;

    private float _clock;
    private bool _emitting;

    /// <summary>Running, and either emitting or with particles still alive.</summary>
    public bool IsPlaying => !IsPaused && (_emitting || _count > 0);

    public bool IsEmitting => !IsPaused && _emitting;
    public bool IsPaused { get; private set; }
    public bool HasTrails => TrailTime > 0;

    /// <summary>Seconds into the present lap.</summary>
    public float Time
    {
        get => Loop && _clock > 0 ? _clock % LapLength : Math.Clamp(_clock, 0, LapLength);
        set => _clock = value;
    }

    protected override bool HasWork => IsPlaying;
    private protected override bool FollowsMotion => true;

    /// <summary>Resumes after a pause, goes on while emitting, and otherwise starts afresh.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, 0, static (emitter, _) => emitter.Start());

    public void Pause(bool withChildren = true) =>
        Apply(withChildren, 0, static (emitter, _) => emitter.IsPaused |= emitter.IsPlaying);

    /// <summary>Ends the emission. The particles live out their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false) =>
        Apply(withChildren, clear, static (emitter, clear) => emitter.Halt(clear));

    public void Clear(bool withChildren = true) => Apply(withChildren, 0, static (emitter, _) => emitter._count = 0);

    /// <summary>Runs from the start to a time and stays paused there.</summary>
    public void Simulate(float time, bool withChildren = true) => Apply(withChildren, time, static (emitter, time) =>
    {
        emitter.Halt(clear: true);
        emitter.Start();
        emitter.FastForward(time);
        emitter.IsPaused = true;
    });

    internal override void Animate(float seconds)
    {
        Advance(seconds * SimulationSpeed);
        if (!IsPlaying)
            RefreshSchedule();
    }

    protected override void OnCreate()
    {
        Reserve();
        if (GetComponent<ParticleRenderer>() is null)
            SceneObject.AddComponent<ParticleRenderer>();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Start();
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Halt(clear: true);
    }

    private void Start()
    {
        bool resumes = IsPaused && (_emitting || _count > 0);
        IsPaused = false;
        if (resumes || _emitting || !SceneObject.IsActiveInHierarchy)
            return;

        (_emitting, _clock, _owed) = (true, -Delay, 0);
        _lastOrigin = Transform.Position;
        if (Prewarm && Loop)
            FastForward(Delay + Lifetime.Y);
    }

    private void Halt(bool clear)
    {
        (_emitting, IsPaused, _clock) = (false, false, 0);
        if (clear)
            _count = 0;
    }

    private void FastForward(float seconds)
    {
        for (float left = seconds; left > 0 && (_emitting || _count > 0); left -= FastForwardStep)
            Advance(MathF.Min(left, FastForwardStep));
    }

    private void Apply<T>(bool withChildren, T argument, Action<ParticleEmitter, T> action)
    {
        action(this, argument);
        RefreshSchedule();
        if (withChildren)
            ApplyBelow(Transform, argument, action);
    }

    private static void ApplyBelow<T>(Transform parent, T argument, Action<ParticleEmitter, T> action)
    {
        foreach (Transform child in parent.Children)
        {
            child.GetComponent<ParticleEmitter>()?.Apply(withChildren: false, argument, action);
            ApplyBelow(child, argument, action);
        }
    }
}
