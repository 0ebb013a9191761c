/*
 * Builds display text for fractions, prices, ranges and nullable numbers. The fraction and price
 * methods work on magnitudes and put the sign in front at the end, while both range methods finish
 * in SpanText.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>
    /// Marks the length as not given, so a real length of -1 is left out of the text too.
    /// </summary>
    private const float NoLength = -1;

    /// <summary>A quotient as a whole number and an unreduced fraction: 6 by 4 is "1 2/4".</summary>
    public static string FractionStringInt(int value, int divider)
    {
        // Tested before the divider, so 0 by 0 reads "0".
        if (value == 0)
            return "0";
        if (divider == 0)
            return "infinity";

        // Widened to long because Math.Abs throws on the most negative int.
        long denominator = Math.Abs((long)divider);
        var (whole, rest) = Math.DivRem(Math.Abs((long)value), denominator);
        string sign = value < 0 != divider < 0 ? "-" : "";
        return sign + (whole == 0 ? $"{rest}/{denominator}" : rest == 0 ? $"{whole}" : $"{whole} {rest}/{denominator}");
    }

    public static string ToPriceString(float price, bool cents = false, bool spaced = false)
    {
        if (price == 0)
            return "FREE";

        float amount = Abs(price);
        string gap = spaced ? " " : "";
        // Cents are truncated, and spaced puts the gap inside as well: -0.25 gives "- 25 c". A
        // tiny price that is not exactly 0 shows as "$0.00", not "FREE".
        string text = cents && amount < 1 ? $"{(int)(amount * 100)}{gap}c" : $"${gap}{amount:0.00}";
        return price < 0 ? $"-{gap}{text}" : text;
    }

    public static string ToRangeString(float rangeMax) => ToRangeString(0, rangeMax);

    public static string ToRangeString(float rangeMin, float rangeMax, float length = NoLength) =>
        $"range: {SpanText(rangeMin, rangeMax, length == NoLength ? null : length)}";

    public static string? StringFromNullable(float? value, string? valueIfNull, string? stringFormat) =>
        value?.ToString(stringFormat) ?? valueIfNull;

    public static string? StringFromNullableInt(int? value, string? valueIfNull) => value?.ToString() ?? valueIfNull;

    private static string SpanText(object? min, object? max, object? length) =>
        $"{min ?? "Null"} to {max ?? "Null"}" + (length == null ? "" : $", length: {length}");
}
