namespace Veloria.Engine;

/// <summary>Arithmetic on single floats, with the game's conventions: degrees, and weights clamped to 0..1.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, tolerates a minimum above the maximum.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Mix(float from, float to, float weight) => MixUnclamped(from, to, Clamp01(weight));

    public static float MixUnclamped(float from, float to, float weight) => from + (to - from) * weight;

    /// <summary>Where a value lies between two others, as a clamped weight; 0 when the two are equal.</summary>
    public static float Unmix(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>1 or -1; zero counts as positive.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>Wraps a value into 0..length, negative values included.</summary>
    public static float Wrap(float value, float length) =>
        length == 0f ? 0f : Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>Runs from 0 to length and back again as the value grows.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Wrap(value, length * 2f) - length);

    /// <summary>The shortest signed turn from one angle to another, in -180..180.</summary>
    public static float AngleBetween(float from, float to)
    {
        float turn = Wrap(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>Whether two values differ by no more than rounding would explain.</summary>
    public static bool Near(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
