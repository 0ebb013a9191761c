/*
 * Gives the opposite answer to the range tests. Each method forwards its operands to the positive
 * test of the same shape and flips only the returned bool; the out values pass through untouched,
 * so they describe a miss when the result here is true. How a value on a bound is treated
 * therefore depends on the overload: plain bounds, plain bounds with out values and nullable
 * bounds follow different rules. A change to a positive test changes its negation as well.
 */
namespace VL2;

// Each is the negation of the test with the same operands, and reports what that test reports.
public static partial class MathUtils
{
    /// <summary>
    /// The test includes the bounds, so 5 against 1 and 5 gives false and 6 gives true. NaN fails
    /// the test and so gives true.
    /// </summary>
    public static bool IsNotWithin<T>(T value, T minimum, T maximum) where T : struct, INumber<T> =>
        !IsWithin(value, minimum, maximum);

    /// <summary>
    /// A value on a bound is not between: 5 against 1 and 5 gives true.
    /// </summary>
    public static bool IsNotBetween<T>(T value, T minimum, T maximum) where T : struct, INumber<T> =>
        !IsBetween(value, minimum, maximum);

    /// <summary>
    /// Equality is exact, so a float that misses a bound by a rounding error gives true.
    /// </summary>
    public static bool DoesNotBorder<T>(T value, T minimum, T maximum) where T : struct, INumber<T> =>
        !DoesBorder(value, minimum, maximum);

    /// <summary>
    /// The lower bound is zero: against a maximum of 5, -1 gives true and 0 gives false.
    /// </summary>
    public static bool IsNotWithin<T>(T value, T maximum) where T : struct, INumber<T> => !IsWithin(value, maximum);
    public static bool IsNotBetween<T>(T value, T maximum) where T : struct, INumber<T> => !IsBetween(value, maximum);
    public static bool IsNotWithin01<T>(T value) where T : struct, INumber<T> => !IsWithin01(value);
    /// <summary>
    /// No whole number lies strictly between 0 and 1, so integer types get true for any value.
    /// </summary>
    public static bool IsNotBetween01<T>(T value) where T : struct, INumber<T> => !IsBetween01(value);
    public static bool DoesNotBorder01<T>(T value) where T : struct, INumber<T> => !DoesBorder01(value);
    public static bool IsNotWithin11<T>(T value) where T : struct, INumber<T> => !IsWithin11(value);
    public static bool IsNotBetween11<T>(T value) where T : struct, INumber<T> => !IsBetween11(value);
    public static bool DoesNotBorder11<T>(T value) where T : struct, INumber<T> => !DoesBorder11(value);

    /// <summary>
    /// The bounds are read from the range during the call, so a null range throws.
    /// </summary>
    public static bool IsNotWithin<T>(T value, BoundedRange<T> range) where T : struct, INumber<T> =>
        !IsWithin(value, range);

    public static bool IsNotBetween<T>(T value, BoundedRange<T> range) where T : struct, INumber<T> =>
        !IsBetween(value, range);

    public static bool DoesNotBorder<T>(T value, BoundedRange<T> range) where T : struct, INumber<T> =>
        !DoesBorder(value, range);

    /// <summary>
    /// The pair supplies x as the minimum and y as the maximum, and they are not sorted here.
    /// </summary>
    public static bool IsNotWithin(int value, IntPair range) => !IsWithin(value, range);
    public static bool IsNotBetween(int value, IntPair range) => !IsBetween(value, range);
    public static bool DoesNotBorder(int value, IntPair range) => !DoesBorder(value, range);
    /// <summary>
    /// The vector is a pair of bounds, X the minimum and Y the maximum, not a point to be tested.
    /// </summary>
    public static bool IsNotWithin(float value, Vector2 range) => !IsWithin(value, range);
    public static bool IsNotBetween(float value, Vector2 range) => !IsBetween(value, range);

    /// <summary>
    /// The test sorts the bounds and leaves them out when T is int: 5 against 1 and 5 gives true
    /// with wasBelow false. As floats, the same numbers give false.
    /// </summary>
    public static bool IsNotWithin<T>(T value, T minimum, T maximum, out bool wasBelow) where T : struct, INumber<T> =>
        !IsWithin(value, minimum, maximum, out wasBelow);

    /// <summary>
    /// The bounds count the other way round from IsNotWithin: 5 against 1 and 5 gives false for int
    /// and true for float.
    /// </summary>
    public static bool IsNotBetween<T>(T value, T minimum, T maximum, out bool wasBelow) where T : struct, INumber<T> =>
        !IsBetween(value, minimum, maximum, out wasBelow);

    public static bool IsNotWithin<T>(T value, BoundedRange<T> range, out bool wasBelow) where T : struct, INumber<T> =>
        !IsWithin(value, range, out wasBelow);

    public static bool IsNotBetween<T>(T value, BoundedRange<T> range, out bool wasBelow)
        where T : struct, INumber<T> => !IsBetween(value, range, out wasBelow);

    public static bool IsNotWithin(int value, IntPair range, out bool wasBelow) =>
        !IsWithin(value, range, out wasBelow);

    public static bool IsNotBetween(int value, IntPair range, out bool wasBelow) =>
        !IsBetween(value, range, out wasBelow);

    public static bool IsNotWithin(float value, Vector2 range, out bool wasBelow) =>
        !IsWithin(value, range, out wasBelow);

    public static bool IsNotBetween(float value, Vector2 range, out bool wasBelow) =>
        !IsBetween(value, range, out wasBelow);

    /// <summary>
    /// No special case for int here: both 0 and 1 are inside for it too, so they give false.
    /// </summary>
    public static bool IsNotWithin01<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        !IsWithin01(value, out wasBelow);

    /// <summary>
    /// Both ends are outside: 0 gives true with wasBelow true, and 1 gives true with wasBelow
    /// false.
    /// </summary>
    public static bool IsNotBetween01<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        !IsBetween01(value, out wasBelow);

    public static bool IsNotWithin11<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        !IsWithin11(value, out wasBelow);

    public static bool IsNotBetween11<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        !IsBetween11(value, out wasBelow);

    /// <summary>
    /// A distance of zero does not mean that the result is false, since an int on an excluded bound
    /// is outside by 0.
    /// </summary>
    public static bool IsNotWithin<T>(T value, T minimum, T maximum, out T outsideBy) where T : struct, INumber<T> =>
        !IsWithin(value, minimum, maximum, out outsideBy);

    public static bool IsNotWithin<T>(T value, T minimum, T maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> => !IsWithin(value, minimum, maximum, out wasBelow, out outsideBy);

    public static bool IsNotBetween<T>(T value, T minimum, T maximum, out T outsideBy) where T : struct, INumber<T> =>
        !IsBetween(value, minimum, maximum, out outsideBy);

    public static bool IsNotBetween<T>(T value, T minimum, T maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> => !IsBetween(value, minimum, maximum, out wasBelow, out outsideBy);

    /// <summary>
    /// Nullable bounds are excluded, so 5 against 1 and 5 gives true. With both bounds null the
    /// result is false.
    /// </summary>
    public static bool IsNotWithin<T>(T value, T? minimum, T? maximum) where T : struct, INumber<T> =>
        !IsWithin(value, minimum, maximum);

    public static bool IsNotBetween<T>(T value, T? minimum, T? maximum) where T : struct, INumber<T> =>
        !IsBetween(value, minimum, maximum);

    public static bool IsNotWithin<T>(T value, T? minimum, T? maximum, out bool wasBelow)
        where T : struct, INumber<T> => !IsWithin(value, minimum, maximum, out wasBelow);

    public static bool IsNotBetween<T>(T value, T? minimum, T? maximum, out bool wasBelow)
        where T : struct, INumber<T> => !IsBetween(value, minimum, maximum, out wasBelow);

    /// <summary>
    /// The distance is taken from the bound that failed: 8 against null and 5 gives 3.
    /// </summary>
    public static bool IsNotWithin<T>(T value, T? minimum, T? maximum, out T outsideBy) where T : struct, INumber<T> =>
        !IsWithin(value, minimum, maximum, out outsideBy);

    public static bool IsNotWithin<T>(T value, T? minimum, T? maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> => !IsWithin(value, minimum, maximum, out wasBelow, out outsideBy);

    public static bool IsNotBetween<T>(T value, T? minimum, T? maximum, out T outsideBy) where T : struct, INumber<T> =>
        !IsBetween(value, minimum, maximum, out outsideBy);

    public static bool IsNotBetween<T>(T value, T? minimum, T? maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> => !IsBetween(value, minimum, maximum, out wasBelow, out outsideBy);

    /// <summary>
    /// With both bounds null this is true for any value.
    /// </summary>
    public static bool DoesNotBorder<T>(T value, T? minimum, T? maximum) where T : struct, INumber<T> =>
        !DoesBorder(value, minimum, maximum);
}
