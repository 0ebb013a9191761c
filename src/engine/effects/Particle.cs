namespace Veloria.Engine;

/// <summary>One live particle, in its emitter's space or the world's.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;
}

/// <summary>A number of particles given off at once, in every lap of an emitter.</summary>
public struct ParticleBurst(float time, int count)
{
    public float Time = time;
    public int Count = count;
}

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From a ball of the radius, outwards.</summary>
    Sphere,

    /// <summary>From a level disc of the radius, upwards within the spread.</summary>
    Cone,

    /// <summary>From a level circle of the radius, outwards within the spread.</summary>
    Ring,

    /// <summary>From the box, upwards within the spread.</summary>
    Box,
}
