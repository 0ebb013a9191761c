namespace Veloria.Engine;

/// <summary>A colour of one byte a channel, as vertices and pixels hold it.</summary>
public record struct ByteColor(byte R, byte G, byte B, byte A = 255)
{
    public byte R = R, G = G, B = B, A = A;

    public static implicit operator Color(ByteColor color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    public static implicit operator ByteColor(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)(Scalar.Clamp01(channel) * 255f + 0.5f);
}
