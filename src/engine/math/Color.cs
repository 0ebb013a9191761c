/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so the operators treat
 * alpha like the other channels and clamp nothing. Text goes through ByteColor in both directions,
 * which limits it to 256 steps a channel.
 */
using System.Globalization;

namespace Veloria.Engine;

/// <summary>A colour with straight alpha; channels are 0..1 as displayed, and may exceed 1 to glow.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>
    /// Fields take the place of the record's own properties; JsonField derives the JSON keys from
    /// their names, in lower case.
    /// </summary>
    public float R = R, G = G, B = B, A = A;

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Alpha is scaled too; follow with WithAlpha to keep it.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color FromVector(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    /// <summary>
    /// Relies on unclamped operators, since the difference is negative when a channel falls: from 1
    /// to 0 at weight 0.25 gives 1 - 0.25 = 0.75.
    /// </summary>
    public static Color Mix(Color from, Color to, float weight) => from + (to - from) * Scalar.Clamp01(weight);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
        {
            return false;
        }

        // Six digits lack alpha, so they move up a byte and get an opaque one: FF8000 becomes
        // FF8000FF.
        if (digits.Length == 6)
            bits = (bits << 8) | 0xFF;
        color = new ByteColor((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>"RRGGBBAA", as colour tags in a text take it after their "#".</summary>
    public readonly string ToHex()
    {
        // The conversion clamps and rounds, so a glowing 1.5 is written as FF and 0.5 as 80.
        ByteColor bytes = this;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}{bytes.A:X2}";
    }
}
