/*
 * Counts how often one number fits into another, and takes remainders and moduli. The counting
 * methods put the step first and the total second, and all end in CountMultiples, which handles a
 * zero step and strips the sign from the remainder. The modulus methods put the value first and
 * use the % operator, so their result keeps the sign of the value unless an Abs form is used.
 * Their ref overloads store the result back into the caller's variable.
 */
namespace VL2;

public static partial class MathUtils
{
    /// <summary>How many whole times the first fits into the second; the remainder is never negative.</summary>
    public static int MultiplesInt(int smallerValue, int largerValue, out int remainder) =>
        CountMultiples(smallerValue, largerValue, out remainder);

    public static int MultiplesInt(int smallerValue, int largerValue) => MultiplesInt(smallerValue, largerValue, out _);

    /// <summary>
    /// The count is made in integers and widened afterwards, so no fraction appears: 2 into 7 gives
    /// 3, not 3.5.
    /// </summary>
    public static float MultiplesIntAsFloat(int smallerValue, int largerValue) =>
        MultiplesInt(smallerValue, largerValue);

    public static float MultiplesIntAsFloat<T>(int smallerValue, int largerValue, out T remainder) where T : INumber<T>
    {
        int count = MultiplesInt(smallerValue, largerValue, out int left);
        // CreateTruncating wraps instead of throwing when T is too narrow: 500 into 300 leaves
        // 300, which becomes 44 as a byte.
        remainder = T.CreateTruncating(left);
        return count;
    }

    public static float MultiplesAsFloat(float smallerValue, float largerValue, out float remainder) =>
        CountMultiples(smallerValue, largerValue, out remainder);

    public static float MultiplesAsFloat(float smallerValue, float largerValue) =>
        MultiplesAsFloat(smallerValue, largerValue, out _);

    public static int Multiples(float smallerValue, float largerValue) => Multiples(smallerValue, largerValue, out _);

    /// <summary>
    /// Both results are cut to integers, so they need not add up to the total: 2.5 into 9 counts 3
    /// and leaves 1.5, reported as 1.
    /// </summary>
    public static int Multiples(float smallerValue, float largerValue, out int remainder)
    {
        float count = MultiplesAsFloat(smallerValue, largerValue, out float left);
        remainder = (int)left;
        return (int)count;
    }

    public static bool HasEvenMultiples(float smallerValue, float largerValue) =>
        HasEvenMultiples(smallerValue, largerValue, out _);

    /// <summary>
    /// Tests whether the count is even, not whether the division comes out exactly: 2 into 9 counts
    /// 4 and leaves 1, so this is true. A count of 0, as from a zero step or a total below the
    /// step, is even too.
    /// </summary>
    public static bool HasEvenMultiples(float smallerValue, float largerValue, out float remainder) =>
        IsEven(MultiplesAsFloat(smallerValue, largerValue, out remainder));

    public static bool HasOddMultiples(float smallerValue, float largerValue) =>
        !HasEvenMultiples(smallerValue, largerValue);

    public static bool HasOddMultiples(float smallerValue, float largerValue, out float remainder) =>
        !HasEvenMultiples(smallerValue, largerValue, out remainder);

    /// <summary>
    /// Keeps the sign of the value, unlike the remainder of MultiplesInt: -7 by 3 gives -1. A zero
    /// divider throws.
    /// </summary>
    public static int RemainderInt(int value, int divider) => value % divider;

    public static int RemainderInt(int value, int divider, out int resultSansRemainder)
    {
        resultSansRemainder = FlooredIntDivision(value, divider);
        return value % divider;
    }

    public static float CalculateModulus(float value, float modulator, out bool wasNegative)
    {
        // Read from the input, because the result can lose the sign: -4 by 2 leaves zero but still
        // counts as negative. A zero modulator gives NaN rather than throwing.
        wasNegative = value < 0;
        return value % modulator;
    }

    /// <summary>
    /// Mirrors a negative value instead of wrapping it: -0.25 by 1 gives 0.25, where IndexedFloat
    /// would give 0.75.
    /// </summary>
    public static float CalculateModulusAbs(float value, float modulator, out bool wasNegative) =>
        MathF.Abs(CalculateModulus(value, modulator, out wasNegative));

    public static float Modulus(float value, float modulator, out bool wasNegative) =>
        CalculateModulus(value, modulator, out wasNegative);

    public static float ModulusAbs(float value, float modulator, out bool wasNegative) =>
        CalculateModulusAbs(value, modulator, out wasNegative);

    public static float Modulus(float value, float modulator) => Modulus(value, modulator, out _);
    public static float ModulusAbs(float value, float modulator) => ModulusAbs(value, modulator, out _);
    /// <summary>
    /// Leaves the signed fractional part: -2.25 gives -0.25.
    /// </summary>
    public static float Modulus1(float value) => Modulus(value, 1);
    public static float Modulus1Abs(float value) => ModulusAbs(value, 1);
    public static float Modulus1(float value, out bool wasNegative) => Modulus(value, 1, out wasNegative);
    public static float Modulus1Abs(float value, out bool wasNegative) => ModulusAbs(value, 1, out wasNegative);

    /// <summary>
    /// The flag describes the value as it was before being overwritten.
    /// </summary>
    public static void CalculateModulus(ref float value, float modulator, out bool wasNegative) =>
        value = CalculateModulus(value, modulator, out wasNegative);

    public static void CalculateModulusAbs(ref float value, float modulator, out bool wasNegative) =>
        value = CalculateModulusAbs(value, modulator, out wasNegative);

    public static void Modulus(ref float value, float modulator, out bool wasNegative) =>
        CalculateModulus(ref value, modulator, out wasNegative);

    public static void ModulusAbs(ref float value, float modulator, out bool wasNegative) =>
        CalculateModulusAbs(ref value, modulator, out wasNegative);

    public static void Modulus(ref float value, float modulator) => Modulus(ref value, modulator, out _);
    public static void ModulusAbs(ref float value, float modulator) => ModulusAbs(ref value, modulator, out _);
    public static void Modulus1(ref float value) => Modulus(ref value, 1);
    public static void Modulus1Abs(ref float value) => ModulusAbs(ref value, 1);
    public static void Modulus1(ref float value, out bool wasNegative) => Modulus(ref value, 1, out wasNegative);
    public static void Modulus1Abs(ref float value, out bool wasNegative) => ModulusAbs(ref value, 1, out wasNegative);

    /// <summary>
    /// The count is cut toward zero and keeps its sign: 3 into -7 counts -2 with remainder 1. In
    /// float, 0.1 into 1 counts 9 with almost 0.1 left, since the float nearest to 0.1 is slightly
    /// larger than it.
    /// </summary>
    private static T CountMultiples<T>(T step, T total, out T remainder) where T : INumber<T>
    {
        remainder = T.Zero;
        // Avoids the exception that integers throw on a zero step and the NaN that floats would
        // give.
        if (T.IsZero(step))
            return T.Zero;

        var left = total % step;
        remainder = T.Abs(left);
        // Uses the signed left, not the remainder: taking the positive 1 from -7 would give -8,
        // which 3 does not divide.
        return (total - left) / step;
    }
}
