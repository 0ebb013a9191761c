namespace Veloria.Engine;

/// <summary>The game's random numbers, drawn from the world's seed. Main thread only.</summary>
public static class Rng
{
    /// <summary>Uniform in [0, 1).</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>Uniform in [min, max); min when the two are equal, and in (max, min] when they are reversed.</summary>
    public static int Range(int min, int max) =>
        min <= max ? World.Current.Random.Next(min, max) : World.Current.Random.Next(max, min) + 1;

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static double NextDouble() => World.Current.Random.NextDouble();

    public static void Fill(Span<byte> bytes) => World.Current.Random.NextBytes(bytes);
}
