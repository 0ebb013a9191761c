/*
 * Stores a colour as four floats and does its arithmetic by way of Vector4 lanes, as the shared
 * operators in Lanes do. It also converts to and from hue, saturation and value, multiplies
 * colours channel by channel and gives access by index. Construction does not clamp, so channels
 * outside 0 to 1 are kept unless a method clamps them.
 */
namespace VL2;

/// <summary>A colour of four floats, nominally 0 to 1, in the form that records store.</summary>
public struct MyColor(float r, float g, float b, float a = 1) : ILanes<MyColor>
{
    public float r = r, g = g, b = b, a = a;

    public static MyColor red => new(1, 0, 0);
    public static MyColor green => new(0, 1, 0);
    public static MyColor blue => new(0, 0, 1);
    public static MyColor white => new(1, 1, 1);
    public static MyColor black => new(0, 0, 0);
    public static MyColor yellow => new(1, 235 / 255f, 4 / 255f);
    public static MyColor cyan => new(0, 1, 1);
    public static MyColor magenta => new(1, 0, 1);
    public static MyColor gray => new(0.5f, 0.5f, 0.5f);
    public static MyColor grey => gray;
    public static MyColor clear => default;

    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;
    public readonly float maxColorComponent => MathUtils.Max(MathUtils.Max(r, g), b);

    public static void RGBToHSV(MyColor color, out float H, out float S, out float V)
    {
        (int sector, V, float next, float last) =
            color.b > color.g && color.b > color.r ? (4, color.b, color.r, color.g)
            : color.g > color.r ? (2, color.g, color.b, color.r)
            : (0, color.r, color.g, color.b);
        // Black has no hue or saturation, so both stay 0, and returning early avoids dividing by
        // V.
        H = S = 0;
        if (V == 0)
            return;

        float chroma = V - MathUtils.Min(next, last);
        S = chroma / V;
        // A grey has equal channels and a chroma of 0, so dividing by 1 gives 0 where 0 / 0 would
        // give NaN. Pure green takes sector 2, so its hue is 2 / 6.
        H = (sector + (next - last) / (chroma == 0 ? 1 : chroma)) / 6;
        // Magenta takes sector 0 with next at 0 and last at 1, giving -1 / 6, which becomes 5 / 6.
        if (H < 0)
            H += 1;
    }

    public static MyColor HSVToRGB(float H, float S, float V, bool hdr = true)
    {
        if (S == 0 || V == 0)
            return new(V, V, V);

        // A hue of 1 gives sector 6, handled like 0, and one just below 0 gives -1, handled like
        // 5. Hues further out end as black.
        int sector = (int)MathF.Floor(H * 6);
        float along = H * 6 - sector;
        // For a hue of 0.25 with S and V at 1, sector is 1 and along is 0.5, so falling is 0.5 and
        // the colour (0.5, 1, 0).
        float low = V * (1 - S), falling = V * (1 - S * along), rising = V * (1 - S * (1 - along));
        MyColor color = sector switch
        {
            0 or 6 => new(V, rising, low),
            1 => new(falling, V, low),
            2 => new(low, V, rising),
            3 => new(low, falling, V),
            4 => new(rising, low, V),
            5 or -1 => new(V, low, falling),
            _ => black,
        };
        return hdr ? color : FromLanes(MathUtils.Clamp01(color.ToLanes()));
    }

    internal readonly MyColor RGBMultiplied(float factor) => this * new MyColor(factor, factor, factor);
    /// <summary>
    /// The alpha of the other colour is replaced by 1, so that of this one is kept.
    /// </summary>
    internal readonly MyColor RGBMultiplied(MyColor other) => this * other with { a = 1 };
    internal readonly MyColor AlphaMultiplied(float factor) => this with { a = a * factor };

    public static implicit operator MyVector4(MyColor color) => MyVector4.FromLanes(color.ToLanes());
    public static implicit operator MyColor(MyVector4 vector) => FromLanes(vector.ToLanes());
    public static MyColor operator *(MyColor a, MyColor b) => FromLanes(a.ToLanes() * b.ToLanes());

    public float this[int index]
    {
        readonly get => ToLanes()[Lanes.Checked(index, 4, "Color")];
        set => this = FromLanes(ToLanes().WithElement(Lanes.Checked(index, 4, "Color"), value));
    }

    /// <summary>
    /// Colours within the tolerance count as equal here, alpha included, whereas Equals compares
    /// exactly, as the hash requires.
    /// </summary>
    public static bool operator ==(MyColor a, MyColor b) => Lanes.Near(a.ToLanes(), b.ToLanes());
    public static bool operator !=(MyColor a, MyColor b) => !(a == b);

    public static MyColor FromLanes(Vector4 lanes) => new(lanes.X, lanes.Y, lanes.Z, lanes.W);
    public readonly Vector4 ToLanes() => new(r, g, b, a);

    public override readonly bool Equals(object? obj) => obj is MyColor other && ToLanes().Equals(other.ToLanes());
    public override readonly int GetHashCode() => Lanes.Hash(ToLanes());
    public override readonly string ToString() => ToString("F3");
    public readonly string ToString(string? format) => "RGBA" + Lanes.Text(format, r, g, b, a);
}
