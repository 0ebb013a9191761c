/*
 * Turns a value into its place within a span, turns such a place back into a value, and blends
 * between two numbers. ToPercent and FromPercent are the two halves, and ThroughPercent chains
 * them to carry a value from one span to another. The ToPercent01 overloads lead to one method
 * that checks the bounds before dividing, while FromPercent01 and Lerp clamp their input first.
 */
namespace VL2;

// A percent runs from 0 at the minimum to 1 at the maximum. Only the "01" forms keep it in that span.
public static partial class MathUtils
{
    /// <summary>
    /// Reversed bounds work, as both differences change sign: 2 from 10 to 0 is -8 / -10, or 0.8.
    /// Equal bounds divide by zero and give an infinity, or NaN when the value equals them as well.
    /// </summary>
    public static float ToPercent(float value, float minimum, float maximum, bool inverse = false) =>
        InverseIf(inverse, (value - minimum) / (maximum - minimum));

    public static float ToPercent01(float value, float minimum, float maximum, bool inverse = false) =>
        ToPercent01(value, minimum, maximum, inverse, out _, out _);

    public static float ToPercent01(float value, float minimum, float maximum, out bool wasWithin01) =>
        ToPercent01(value, minimum, maximum, false, out wasWithin01);

    public static float ToPercent01(float value, float minimum, float maximum, bool inverse, out bool wasWithin01)
    {
        float percent = ToPercent01(value, minimum, maximum, inverse, out bool below, out bool above);
        wasWithin01 = !below && !above;
        return percent;
    }

    public static float ToPercent01(
        float value, float minimum, float maximum, out bool wasBelow0, out bool wasAbove1) =>
        ToPercent01(value, minimum, maximum, false, out wasBelow0, out wasAbove1);

    /// <summary>The flags tell the side before the inversion; those of the integer forms, the side after it.</summary>
    public static float ToPercent01(
        float value, float minimum, float maximum, bool inverse, out bool wasBelow0, out bool wasAbove1)
    {
        // With reversed bounds, "below" means beyond the minimum on its larger side: from 10 to 0,
        // a value of 12 is below and gives 0.
        bool reversed = minimum > maximum;
        wasBelow0 = reversed ? value > minimum : value < minimum;
        wasAbove1 = reversed ? value < maximum : value > maximum;
        // Outside the span the answer is an exact end, without dividing; inverse swaps which end
        // it is.
        if (wasBelow0 || wasAbove1)
            return BoolTo01(wasAbove1 != inverse);

        // Swapping the bounds turns the direction round, so inverse is negated to make up for it.
        return reversed ? ToPercent(value, maximum, minimum, !inverse) : ToPercent(value, minimum, maximum, inverse);
    }

    /// <summary>
    /// Percents outside 0 to 1 extrapolate: 1.5 on 0 to 10 gives 15.
    /// </summary>
    public static float FromPercent(float percent, float minimum, float maximum, bool inverse = false) =>
        (maximum - minimum) * InverseIf(inverse, percent) + minimum;

    public static float FromPercent01(float percent, float minimum, float maximum, bool inverse = false) =>
        FromPercent(Clamp01(percent), minimum, maximum, inverse);

    /// <summary>Maps a value from one span onto another.</summary>
    public static float ThroughPercent(
        float value, float minValue, float maxValue, float minResult, float maxResult,
        bool inverse = false, bool clamp01 = false)
    {
        float percent = ToPercent(value, minValue, maxValue, inverse);
        // Inverse was already applied in the first step; passing it here too would cancel it.
        return FromPercent(clamp01 ? Clamp01(percent) : percent, minResult, maxResult);
    }

    public static float ThroughPercent01(
        float value, float minValue, float maxValue, float minResult, float maxResult, bool inverse = false) =>
        ThroughPercent(value, minValue, maxValue, minResult, maxResult, inverse, clamp01: true);

    public static float Lerp(float first, float second, float weight)
    {
        // Changes the local copy only, so the caller's weight stays as it was.
        Clamp01(ref weight);
        return weight * second + (1 - weight) * first;
    }

    /// <summary>Truncates the result: pass floats for a smooth blend.</summary>
    public static int Lerp(int first, int second, float weight) => (int)Lerp((float)first, second, weight);

    /// <summary>
    /// Picks the truncating integer blend: 0.75 between elements 1 and 2 gives 1. The indexes are
    /// not wrapped, so one outside the array throws.
    /// </summary>
    public static int Lerp(int[] array, int firstIndex, int secondIndex, float weight) =>
        Lerp(array[firstIndex], array[secondIndex], weight);

    public static float Lerp(float[] array, int firstIndex, int secondIndex, float weight) =>
        Lerp(array[firstIndex], array[secondIndex], weight);

    /// <summary>
    /// The sign tells the side of the median, and the normalized form is not clamped: with median
    /// 10 and bound 20, 4 gives -0.6 and 25 gives 1.5.
    /// </summary>
    public static float ToDeviation(float value, float minOrMax, float median, bool normalized) =>
        normalized ? (value - median) / Distance(median, minOrMax) : value - median;

    private static float InverseIf(bool inverse, float percent) => inverse ? Inverse(percent) : percent;
}
