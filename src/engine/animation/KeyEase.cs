namespace Veloria.Engine;

/// <summary>How a value travels from the key before to the key that names the ease.</summary>
public enum KeyEase
{
    /// <summary>Whatever the track or curve as a whole uses.</summary>
    Inherit,
    Linear,

    /// <summary>Starts slowly, like a falling thing.</summary>
    In,

    /// <summary>Arrives slowly, like a thing thrown upwards.</summary>
    Out,
    InOut,

    /// <summary>Goes a little too far and settles.</summary>
    Overshoot,

    /// <summary>Flows through the keys, resting only at turning points and at both ends.</summary>
    Smooth,

    /// <summary>Keeps the earlier value, then jumps.</summary>
    Hold,
}
