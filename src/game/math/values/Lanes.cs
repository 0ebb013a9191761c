namespace VL2;

/// <summary>A stored value of up to four floats. Its arithmetic is that of a vector padded with zeros.</summary>
public interface ILanes<TSelf> where TSelf : struct, ILanes<TSelf>
{
    Vector4 ToLanes();
    static abstract TSelf FromLanes(Vector4 lanes);
}

/// <summary>The arithmetic, equality, hash and text that the stored vectors, rotation and colour share.</summary>
public static class Lanes
{
    private const float EqualWithinSquared = MyVector4.kEpsilon * MyVector4.kEpsilon;

    extension<T>(T) where T : struct, ILanes<T>
    {
        public static T operator +(T a, T b) => T.FromLanes(a.ToLanes() + b.ToLanes());
        public static T operator -(T a, T b) => T.FromLanes(a.ToLanes() - b.ToLanes());
        public static T operator -(T a) => T.FromLanes(-a.ToLanes());
        public static T operator *(T a, float factor) => T.FromLanes(a.ToLanes() * factor);
        public static T operator *(float factor, T a) => a * factor;
        public static T operator /(T a, float divisor) => T.FromLanes(a.ToLanes() / divisor);

        public static T Lerp(T a, T b, float t) => LerpUnclamped(a, b, MathUtils.Clamp01(t));
        public static T LerpUnclamped(T a, T b, float t) => a + (b - a) * t;
    }

    internal static bool Near(Vector4 a, Vector4 b) => Vector4.DistanceSquared(a, b) < EqualWithinSquared;

    internal static int Hash(Vector4 lanes) => Hash(Hash(lanes.X), Hash(lanes.Y), Hash(lanes.Z), Hash(lanes.W));
    internal static int Hash(int x, int y, int z = 0, int w = 0) => x ^ (y << 2) ^ (z >> 2) ^ (w >> 1);

    internal static string Join(string separator, string? format, params float[] values) =>
        string.Join(separator, values.Select(value => value.ToString(format)));

    internal static string Text(string? format, params float[] values) => $"({Join(", ", format, values)})";

    /// <summary>The index itself, once it is known to lie below the count.</summary>
    internal static int Checked(int index, int count, string kind) =>
        (uint)index < count ? index : throw new IndexOutOfRangeException($"Invalid {kind} index!");

    // Both zeros are equal, so they must hash alike.
    private static int Hash(float value) => value == 0 ? 0 : BitConverter.SingleToInt32Bits(value);
}
