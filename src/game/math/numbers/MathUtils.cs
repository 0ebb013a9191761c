/*
 * Holds the basic operations that the rest of the partial class builds on: minimum and maximum,
 * magnitude, averages, powers, sign and parity tests, and conversions from bool and nullable
 * values. The methods keep no state, and only the two that switch values write to their caller's
 * variables. Many come in a float and an integer form, and some integer forms compute through
 * float.
 */
namespace VL2;

/// <summary>
/// The game's small numeric functions. Names with <c>Int</c> take integers; <c>AsInt</c> truncates toward zero.
/// </summary>
public static partial class MathUtils
{
    // Unlike the base library's, these give the second operand on a tie or a NaN.
    public static float Min(float first, float second) => first < second ? first : second;
    public static float Max(float first, float second) => first > second ? first : second;
    public static int MinInt(int first, int second) => Math.Min(first, second);
    public static int MaxInt(int first, int second) => Math.Max(first, second);

    /// <summary>
    /// NaN passes through unchanged, since its comparison with 0 is false.
    /// </summary>
    public static float Abs(float value) => value < 0 ? -value : value;

    /// <summary>The magnitude; the most negative integer stays itself instead of throwing.</summary>
    public static int AbsInt(int value) => value < 0 ? -value : value;
    public static int AbsAsInt(float value) => (int)Abs(value);

    public static float Average(float first, float second) => (first + second) * 0.5f;
    /// <summary>
    /// Goes through float, so the sum cannot overflow int, but integers beyond 16,777,216 may lose
    /// low digits. The half is cut toward zero: 3 and 4 give 3, -3 and -4 give -3.
    /// </summary>
    public static int AverageInt(int first, int second) => AverageAsInt(first, second);
    public static int AverageAsInt(float first, float second) => (int)Average(first, second);

    public static float Sqrd(float value) => value * value;
    public static float Squared(float value) => Sqrd(value);
    /// <summary>
    /// Multiplied as int before widening, so the magnitude must not exceed 46,340.
    /// </summary>
    public static float SquaredInt(int value) => value * value;
    public static float Sqrt(float value) => MathF.Sqrt(value);

    // The magnitude is widened so that the most negative power has one.
    public static float Power(float value, int power) =>
        power < 0 ? 1 / RepeatedProduct(value, -(long)power) : RepeatedProduct(value, power);

    /// <summary>
    /// Powers from 0 up are multiplied as int, so the product must fit one. Negative powers go
    /// through float: 2 to the -2 gives 0.25.
    /// </summary>
    public static float PowerInt(int value, int power) =>
        power < 0 ? Power(value, power) : RepeatedProduct(value, power);

    // These eight compare magnitudes, not signed values; a tie gives the second operand.
    public static bool IsSmaller(float query, float testAgainst) => Abs(query) < Abs(testAgainst);
    public static bool IsLarger(float query, float testAgainst) => Abs(query) > Abs(testAgainst);
    public static bool IsSmallerInt(int query, int testAgainst) => AbsInt(query) < AbsInt(testAgainst);
    public static bool IsLargerInt(int query, int testAgainst) => AbsInt(query) > AbsInt(testAgainst);
    /// <summary>
    /// Returns the operand with its sign, not its magnitude: for -5 and 3, Smallest gives 3 and
    /// Largest gives -5.
    /// </summary>
    public static float Smallest(float first, float second) => IsSmaller(first, second) ? first : second;
    public static float Largest(float first, float second) => IsLarger(first, second) ? first : second;
    public static int SmallestInt(int first, int second) => IsSmallerInt(first, second) ? first : second;
    public static int LargestInt(int first, int second) => IsLargerInt(first, second) ? first : second;

    /// <summary>
    /// A number with a fraction is not even, and neither is NaN; zero is.
    /// </summary>
    public static bool IsEven<T>(T value) where T : INumber<T> => T.IsEvenInteger(value);

    /// <summary>True for everything that is not even, fractions and NaN included.</summary>
    public static bool IsOdd<T>(T value) where T : INumber<T> => !IsEven(value);

    public static bool IsPositive<T>(T value) where T : INumber<T> => value > T.Zero;
    public static bool IsNegative<T>(T value) where T : INumber<T> => value < T.Zero;
    /// <summary>
    /// Not the same as negating IsPositive: NaN fails all four of these sign tests.
    /// </summary>
    public static bool IsNotPositive<T>(T value) where T : INumber<T> => value <= T.Zero;
    public static bool IsNotNegative<T>(T value) where T : INumber<T> => value >= T.Zero;

    /// <summary>
    /// Infinities and NaN count as fractional, because their remainder is NaN, which differs from
    /// 0.
    /// </summary>
    public static bool IsFractional(float value) => value % 1 != 0;
    public static bool IsntFractional(float value) => !IsFractional(value);
    /// <summary>
    /// Zero and negative fractions such as -0.5 count; NaN fails both this test and its
    /// counterpart.
    /// </summary>
    public static bool IsFractionOf1(float value) => Abs(value) < 1;
    public static bool IsntFractionOf1(float value) => Abs(value) >= 1;

    public static int BoolTo01Int(bool value) => value ? 1 : 0;
    public static int BoolTo11Int(bool value) => value ? 1 : -1;
    /// <summary>
    /// ToPercent01 uses this to choose the end of the span for a value outside it.
    /// </summary>
    public static float BoolTo01(bool value) => BoolTo01Int(value);
    public static float BoolTo11(bool value) => BoolTo11Int(value);

    /// <summary>
    /// The tuple reads both values before either is written, so no temporary is needed.
    /// </summary>
    public static void Switch(ref float first, ref float second) => (first, second) = (second, first);
    public static void SwitchInt(ref int first, ref int second) => (first, second) = (second, first);

    public static float FromNullable(float? value, float valueIfNull) => value ?? valueIfNull;
    public static int FromNullableInt(int? value, int valueIfNull) => value ?? valueIfNull;

    /// <summary>
    /// Multiplies once per step, so the time grows with the power. Zero times gives 1, even for a
    /// value of 0. Callers turn a negative power positive first, as the loop would not run and 1
    /// would come back.
    /// </summary>
    private static T RepeatedProduct<T>(T value, long times) where T : INumber<T>
    {
        var product = T.One;
        // The counter is long because Power can pass 2,147,483,648, one more than an int holds.
        for (long i = 0; i < times; i++)
            product *= value;
        return product;
    }
}
