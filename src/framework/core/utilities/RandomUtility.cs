namespace Foundation;

// Reseeding this source must not disturb Rng. Its first seed comes from the world's clock.
#pragma warning disable RS0030

/// <summary>A pseudo-random source of the framework's own.</summary>
public static class RandomUtility
{
    private static Random? _random;

    private static Random Source => _random ??= new Random((int)Clock.UtcNow.Ticks);

    public static void SetSeed(int seed) => _random = new Random(seed);

    public static int GetRandom() => Source.Next();

    /// <summary>From 0 up to but excluding <paramref name="max"/>.</summary>
    public static int GetRandom(int max) => Source.Next(max);

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public static int GetRandom(int min, int max) => Source.Next(min, max);

    public static double GetRandomDouble() => Source.NextDouble();

    public static void GetRandomBytes(byte[] buffer) => Source.NextBytes(buffer);
}
