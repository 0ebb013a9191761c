using System.Runtime.InteropServices;

namespace VL2;

/// <summary>A colour of four bytes in the form that records store.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct MyColor32(byte r, byte g, byte b, byte a)
{
    // Overlays the channels, which aligns the colour so that it is copied as one word.
    [FieldOffset(0)] private readonly int rgba = 0;

    [FieldOffset(0)] public byte r = r;
    [FieldOffset(1)] public byte g = g;
    [FieldOffset(2)] public byte b = b;
    [FieldOffset(3)] public byte a = a;

    private readonly Vector4 Channels => new(r, g, b, a);

    public static MyColor32 Lerp(MyColor32 a, MyColor32 b, float t) => LerpUnclamped(a, b, MathUtils.Clamp01(t));

    /// <summary>A channel that leaves 0..255 stops at that limit.</summary>
    public static MyColor32 LerpUnclamped(MyColor32 a, MyColor32 b, float t) =>
        Truncated(a.Channels + (b.Channels - a.Channels) * t);

    public static implicit operator MyColor32(MyColor color) => Truncated(color.ToLanes() * byte.MaxValue);
    public static implicit operator MyColor(MyColor32 color) => MyColor.FromLanes(color.Channels / byte.MaxValue);

    public override readonly string ToString() => ToString(null);

    public readonly string ToString(string? format) =>
        $"RGBA({r.ToString(format)}, {g.ToString(format)}, {b.ToString(format)}, {a.ToString(format)})";

    private static MyColor32 Truncated(Vector4 channels)
    {
        channels = MathUtils.Clamp(channels, 0, byte.MaxValue);
        return new((byte)channels.X, (byte)channels.Y, (byte)channels.Z, (byte)channels.W);
    }
}
