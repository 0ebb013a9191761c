/*
 * Ages, moves and gives off an emitter's particles, which fill the first _count slots of one array
 * in the order they were spawned. Advance runs Move first, which drops the dead, and then Emit,
 * which calls Spawn for what fell due, so a newcomer is first seen at age zero. Start must have
 * set _clock, _owed and _lastOrigin before that.
 */
namespace Veloria.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// A lap of zero length would divide by zero in Emit and keep its loop over laps from ending.
    /// </summary>
    private const float ShortestLap = 0.01f;
    private const int FirstCapacity = 16;

    private Particle[] _particles = [];
    private int _count;
    /// <summary>
    /// The part of a particle that the steady flow still owes: at a Rate of 20, steps of 1/30 s add
    /// 0.67 each, so the first gives none and the second gives one, with 0.33 left.
    /// </summary>
    private float _owed;
    private Vector3 _lastOrigin;
    private Random? _random;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>The object's scale as one number, taken upwards since screens often have none in depth.</summary>
    internal float Scale => Transform.ToWorldVector(Vector3.Up).Length();

    private float LapLength => MathF.Max(Duration, ShortestLap);

    internal float SizeOf(in Particle particle) => SizeOverLife.Length == 0
        ? particle.Size
        : particle.Size * OverLife(SizeOverLife, particle, float.Lerp);

    internal Color ColorOf(in Particle particle) => ColorOverLife.Length == 0
        ? particle.Color
        : particle.Color * OverLife(ColorOverLife, particle, Color.Mix);

    private static T OverLife<T>(T[] stops, in Particle particle, Func<T, T, float, T> mix)
    {
        // Three stops at three quarters of a life give 1.5, halfway between stops 1 and 2. With a
        // single stop, the cap on the next index makes both ends stop 0.
        float place = particle.Age / particle.Lifetime * (stops.Length - 1);
        int index = (int)place;
        return mix(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }

    /// <summary>Makes room for the usual crowd while the level loads, so that playing allocates nothing.</summary>
    private void Reserve()
    {
        // A Rate of 20, lives of up to 2 seconds and one burst of 10 make 51 slots; Spawn grows
        // the array if more are alive.
        float crowd = Rate * Lifetime.Y + 1;
        foreach (ParticleBurst burst in Bursts)
            crowd += burst.Count;
        if (_count == 0)
            _particles = new Particle[(int)MathF.Max(0, MathF.Min(crowd, MaxParticles))];
    }

    private void Advance(float seconds)
    {
        if (seconds <= 0)
            return;

        Move(seconds);
        if (_emitting)
            Emit(seconds);
    }

    private void Move(float seconds)
    {
        // World velocities carry the object's scale themselves; local ones get it from the matrix
        // when drawn.
        Vector3 down = WorldSpace ? Vector3.Down * Scale : Transform.ToLocalDirection(Vector3.Down);
        Vector3 fall = down * (Gravity * seconds);
        // Exponential, so that the drag of two half steps equals that of a whole one.
        float kept = MathF.Exp(-Drag * seconds);

        // The dead are squeezed out and not swapped away: a change of order would flicker where particles overlap.
        int alive = 0;
        foreach (ref Particle particle in _particles.AsSpan(0, _count))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Lifetime)
                _particles[alive++] = particle;
        }

        _count = alive;
    }

    private void Emit(float seconds)
    {
        float from = MathF.Max(_clock, 0);
        _clock += seconds;
        float to = Loop ? _clock : MathF.Min(_clock, LapLength);
        Vector3 moved = Transform.Position - _lastOrigin;
        // Set before the return below, or the way covered during the delay would be strung with
        // the first flow.
        _lastOrigin = Transform.Position;
        _emitting = Loop || _clock < LapLength;
        if (to <= from)
            return;

        // A steady flow is strung out along the way just come, or a fast emitter would leave clumps.
        _owed += Rate * (to - from);
        int flow = (int)_owed;
        _owed -= flow;
        // Four particles start 3/4, 1/2, 1/4 and none of the way back; only world space uses the
        // offset.
        for (int i = flow - 1; i >= 0; i--)
            Spawn(-moved * i / flow);

        // A step takes in its start but not its end, so a burst on the border of two steps goes
        // off once. Without Loop, one timed at or past the lap's end does not go off.
        for (int lap = (int)(from / LapLength); lap * LapLength < to; lap++)
        {
            foreach (ParticleBurst burst in Bursts)
            {
                float due = lap * LapLength + burst.Time;
                for (int i = 0; due >= from && due < to && i < burst.Count; i++)
                    Spawn(Vector3.Zero);
            }
        }
    }

    private void Spawn(Vector3 worldOffset)
    {
        // At the limit the newcomer is dropped; no living particle gives way.
        if (_count >= MaxParticles)
            return;
        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Max(FirstCapacity, _count * 2));

        (Vector3 position, Vector3 direction) = PickStart();
        Vector3 velocity = direction * Pick(Speed);
        _particles[_count++] = new()
        {
            Position = WorldSpace ? Transform.ToWorldPoint(position) + worldOffset : position,
            Velocity = WorldSpace ? Transform.ToWorldDirection(velocity) * Scale : velocity,
            Color = Colors.Length == 0 ? Color.White : Colors[(int)(Chance() * Colors.Length)],
            Size = Pick(Size),
            Angle = Pick(Angle),
            Spin = Pick(Spin),
            Lifetime = MathF.Max(Pick(Lifetime), float.Epsilon),
        };
    }

    /// <summary>
    /// The square and cube roots spread starts evenly over a disc and a ball, which would otherwise
    /// crowd at the centre. A Ring with a Spread of 30 sends particles 60 to 120 degrees from up.
    /// </summary>
    private (Vector3 Position, Vector3 Direction) PickStart()
    {
        (float sin, float cos) = MathF.SinCos(Chance() * MathF.Tau);
        var outwards = new Vector3(cos, 0, sin);
        float stray = float.DegreesToRadians(Spread);
        Vector3 upwards = Tilted(outwards, stray * MathF.Sqrt(Chance()));
        return Shape switch
        {
            EmitterShape.Cone => (outwards * (Radius * MathF.Sqrt(Chance())), upwards),
            EmitterShape.Ring => (outwards * Radius, Tilted(outwards, MathF.PI / 2 + stray * (2 * Chance() - 1))),
            EmitterShape.Box => (Box * (new Vector3(Chance(), Chance(), Chance()) - new Vector3(0.5f)), upwards),
            _ => InBall(Tilted(outwards, MathF.Acos(2 * Chance() - 1))),
        };
    }

    private (Vector3, Vector3) InBall(Vector3 direction) => (direction * (Radius * MathF.Cbrt(Chance())), direction);

    private static Vector3 Tilted(Vector3 towards, float radiansFromUp) =>
        Vector3.UnitY * MathF.Cos(radiansFromUp) + towards * MathF.Sin(radiansFromUp);

    private float Pick(Vector2 range) => float.Lerp(range.X, range.Y, Chance());

    // Not the world's generator: which effects are shown must never change the course of a run.
    private float Chance() => (_random ??= new(World.Current.Effects.NextSeed())).NextSingle();
}
