namespace VL2;

public static partial class MathUtils
{
    /// <summary>
    /// The rule under all rounding here. Rounding away from zero always moves a whole step, even from a whole number:
    /// 2 rounds up to 3 and -2 down to -3. The level grid relies on it, since z = 0 lies in row 1.
    /// </summary>
    /// <param name="value">The number to round.</param>
    /// <param name="roundDown">Toward negative infinity when true, else toward positive infinity.</param>
    /// <param name="remainder">The fractional part of the magnitude.</param>
    public static float RoundedAsFloat(float value, bool roundDown, out float remainder)
    {
        bool negative = value < 0;
        float magnitude = Abs(value);
        remainder = magnitude % 1;
        float whole = magnitude - remainder + (roundDown == negative ? 1 : 0);
        return negative ? -whole : whole;
    }

    public static float RoundedAsFloat(float value, bool roundDown) => RoundedAsFloat(value, roundDown, out _);
    public static int Rounded(float value, bool roundDown) => (int)RoundedAsFloat(value, roundDown);

    public static int RoundedToInt(float value, bool roundDown, out float remainder) =>
        (int)RoundedAsFloat(value, roundDown, out remainder);

    /// <summary>Rounds down; a negative whole number goes one lower (-2 gives -3).</summary>
    public static int Floored(float value) => Rounded(value, true);

    /// <summary>Rounds up; a whole number that is not negative goes one higher (3 gives 4).</summary>
    public static int Ceiled(float value) => Rounded(value, false);

    public static int Floored(float value, out float remainder) => RoundedToInt(value, true, out remainder);
    public static int Ceiled(float value, out float remainder) => RoundedToInt(value, false, out remainder);
    public static float FlooredAsFloat(float value) => Floored(value);
    public static float CeiledAsFloat(float value) => Ceiled(value);

    public static int HalfRounded(float value, bool roundDown) => Rounded(value * 0.5f, roundDown);
    public static int HalfFloored(float value) => HalfRounded(value, true);
    public static int HalfCeiled(float value) => HalfRounded(value, false);
    public static int HalfFloored(float value, out float remainder) => Floored(value * 0.5f, out remainder);
    public static int HalfCeiled(float value, out float difference) => Ceiled(value * 0.5f, out difference);

    public static int HalfCeiled(float value, bool roundDown, out float difference) =>
        RoundedToInt(value * 0.5f, roundDown, out difference);

    public static float HalfFlooredAsFloat(float value) => HalfFloored(value);
    public static float HalfCeiledAsFloat(float value, bool roundDown = false) => HalfRounded(value, roundDown);
    public static int HalfIntFloored(int value) => HalfFloored(value);
    public static int HalfIntCeiled(int value) => HalfCeiled(value);

    /// <summary>The one form that halves an even number exactly, whichever the direction.</summary>
    public static int HalfIntRounded(int value, bool roundDown) =>
        IsEven(value) ? value / 2 : HalfRounded(value, roundDown);

    public static int RoundedDivision(float value, float divider, bool roundDown) =>
        Rounded(value / divider, roundDown);

    public static int FlooredDivision(float value, float divider) => Floored(value / divider);
    public static int CeiledDivision(float value, float divider) => Ceiled(value / divider);

    public static int RoundedIntDivision(int value, int divider, bool roundDown) =>
        RoundedDivision(value, divider, roundDown);

    public static int FlooredIntDivision(int value, int divider) => FlooredDivision(value, divider);
    public static int CeiledIntDivision(int value, int divider) => CeiledDivision(value, divider);

    public static int RoundedMultiplication(float value, float multiplier, bool roundDown) =>
        Rounded(value * multiplier, roundDown);

    public static int FlooredMultiplication(float value, float multiplier) => Floored(value * multiplier);
    public static int CeiledMultiplication(float value, float multiplier) => Ceiled(value * multiplier);

    public static float IntDivision(int value, int divider) => (float)value / divider;
    public static float IntDivisionOf1(int divider) => 1f / divider;

    public static float IntMultiplication(int value, float multiplier, bool inversed = false) =>
        value * InverseIf(inversed, multiplier);

    public static int IntMultiplicationAsInt(int value, float multiplier, bool inversed = false) =>
        (int)IntMultiplication(value, multiplier, inversed);

    /// <summary>A fraction of 1 as whole hundredths: 0.555 gives 55.</summary>
    public static int ToPercentageInt(float percent) => FlooredMultiplication(percent, 100);
    public static float FromPercentageInt(int percentage) => percentage / 100f;
}
