/*
 * Answers yes-or-no questions about one number or a pair, and picks the smaller or larger of two
 * by magnitude. The pickers rest on the magnitude tests, which rest on Abs and AbsInt, so the sign
 * is ignored in choosing but kept in the value returned.
 */
namespace VL2;

public static partial class MathUtils
{
    // These eight compare magnitudes, not signed values; a tie gives the second operand.
    public static bool IsSmaller(float query, float testAgainst) => Abs(query) < Abs(testAgainst);
    public static bool IsLarger(float query, float testAgainst) => Abs(query) > Abs(testAgainst);
    public static bool IsSmallerInt(int query, int testAgainst) => AbsInt(query) < AbsInt(testAgainst);
    public static bool IsLargerInt(int query, int testAgainst) => AbsInt(query) > AbsInt(testAgainst);
    /// <summary>
    /// Of -5 and 3 this gives 3, where Min would give -5.
    /// </summary>
    public static float Smallest(float first, float second) => IsSmaller(first, second) ? first : second;
    public static float Largest(float first, float second) => IsLarger(first, second) ? first : second;
    public static int SmallestInt(int first, int second) => IsSmallerInt(first, second) ? first : second;
    public static int LargestInt(int first, int second) => IsLargerInt(first, second) ? first : second;

    public static bool IsEven<T>(T value) where T : INumber<T> => T.IsEvenInteger(value);

    /// <summary>True for everything that is not even, fractions and NaN included.</summary>
    public static bool IsOdd<T>(T value) where T : INumber<T> => !IsEven(value);

    public static bool IsPositive<T>(T value) where T : INumber<T> => value > T.Zero;
    public static bool IsNegative<T>(T value) where T : INumber<T> => value < T.Zero;
    /// <summary>
    /// Not quite the negation of IsPositive, since NaN fails both tests.
    /// </summary>
    public static bool IsNotPositive<T>(T value) where T : INumber<T> => value <= T.Zero;
    public static bool IsNotNegative<T>(T value) where T : INumber<T> => value >= T.Zero;

    /// <summary>
    /// NaN and the infinities count as fractional, because their remainder is NaN and NaN differs
    /// from 0.
    /// </summary>
    public static bool IsFractional(float value) => value % 1 != 0;
    public static bool IsntFractional(float value) => !IsFractional(value);
    /// <summary>
    /// Zero and negative fractions such as -0.5 pass.
    /// </summary>
    public static bool IsFractionOf1(float value) => Abs(value) < 1;
    public static bool IsntFractionOf1(float value) => Abs(value) >= 1;
}
