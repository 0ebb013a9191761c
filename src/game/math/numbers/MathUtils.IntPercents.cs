/*
 * Maps integers to a float percent of a span, back again, or from one span onto another. The
 * arithmetic is done by the float versions in the same partial class, so wide integer bounds are
 * subtracted as floats and cannot overflow int. The way back yields a float unless a rounding form
 * is chosen, and those forms pass through Floored, Ceiled or Rounded with their whole-step rule.
 * No state is kept.
 */
namespace VL2;

public static partial class MathUtils
{
    public static float ToPercentInt(int value, int minimum, int maximum, bool inverse = false) =>
        ToPercent(value, minimum, maximum, inverse);

    /// <summary>
    /// Clamps after the division, whereas ToPercent01 tests the value against the bounds first.
    /// </summary>
    public static float ToPercentInt01(int value, int minimum, int maximum, bool inverse = false) =>
        Clamp01(ToPercentInt(value, minimum, maximum, inverse));

    public static float ToPercentInt01(int value, int minimum, int maximum, out bool wasWithin01) =>
        ToPercentInt01(value, minimum, maximum, false, out wasWithin01);

    /// <summary>
    /// The flag comes from clamping the percent, so it is judged after any inversion.
    /// </summary>
    public static float ToPercentInt01(int value, int minimum, int maximum, bool inverse, out bool wasWithin01) =>
        Clamp01(ToPercentInt(value, minimum, maximum, inverse), out wasWithin01);

    public static float ToPercentInt01(int value, int minimum, int maximum, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentInt01(value, minimum, maximum, false, out wasBelow0, out wasAbove1);

    /// <summary>
    /// With 12 on 0 to 10 the percent is 1.2; inverse carries it below 0, so wasBelow0 is set,
    /// where ToPercent01 would set wasAbove1.
    /// </summary>
    public static float ToPercentInt01(
        int value, int minimum, int maximum, bool inverse, out bool wasBelow0, out bool wasAbove1) =>
        Clamp01(ToPercentInt(value, minimum, maximum, inverse), out wasBelow0, out wasAbove1);

    public static float FromPercentInt(float percent, int minimum, int maximum, bool inverse = false) =>
        FromPercent(percent, minimum, maximum, inverse);

    public static float FromPercentInt01(float percent, int minimum, int maximum, bool inverse = false) =>
        FromPercent01(percent, minimum, maximum, inverse);

    public static int FromPercentIntFloored(float percent, int minimum, int maximum, bool inverse = false) =>
        Floored(FromPercentInt(percent, minimum, maximum, inverse));

    /// <summary>
    /// A result that is already whole and not negative still moves up: 0.5 of 0 to 10 is 5 and
    /// gives 6.
    /// </summary>
    public static int FromPercentIntCeiled(float percent, int minimum, int maximum, bool inverse = false) =>
        Ceiled(FromPercentInt(percent, minimum, maximum, inverse));

    public static int FromPercentInt01Floored(float percent, int minimum, int maximum, bool inverse = false) =>
        FromPercentIntFloored(Clamp01(percent), minimum, maximum, inverse);

    /// <summary>
    /// The clamp bounds the percent, not the rounded result: percent 1 on 0 to 10 gives 10, which
    /// Ceiled turns into 11.
    /// </summary>
    public static int FromPercentInt01Ceiled(float percent, int minimum, int maximum, bool inverse = false) =>
        FromPercentIntCeiled(Clamp01(percent), minimum, maximum, inverse);

    /// <summary>
    /// A lone bool here means roundDown, while in the Floored and Ceiled forms the same position
    /// means inverse.
    /// </summary>
    public static int FromPercentIntRounded(float percent, int minimum, int maximum, bool roundDown) =>
        FromPercentIntRounded(percent, minimum, maximum, false, roundDown);

    public static int FromPercentIntRounded(float percent, int minimum, int maximum, bool inverse, bool roundDown) =>
        Rounded(FromPercentInt(percent, minimum, maximum, inverse), roundDown);

    public static int FromPercentInt01Rounded(float percent, int minimum, int maximum, bool roundDown) =>
        FromPercentIntRounded(Clamp01(percent), minimum, maximum, roundDown);

    public static int FromPercentInt01Rounded(float percent, int minimum, int maximum, bool inverse, bool roundDown) =>
        FromPercentIntRounded(Clamp01(percent), minimum, maximum, inverse, roundDown);

    /// <summary>
    /// Without clamp01 a value outside the first span lands outside the second: 15 on 0 to 10 maps
    /// to 250 on 100 to 200, and to 200 when clamped.
    /// </summary>
    public static float ThroughPercentInt(
        int value, int minValue, int maxValue, int minResult, int maxResult,
        bool inverse = false, bool clamp01 = false) =>
        ThroughPercent(value, minValue, maxValue, minResult, maxResult, inverse, clamp01);

    public static float ThroughPercentInt01(
        int value, int minValue, int maxValue, int minResult, int maxResult, bool inverse = false) =>
        ThroughPercent01(value, minValue, maxValue, minResult, maxResult, inverse);
}
