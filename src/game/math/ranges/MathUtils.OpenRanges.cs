/*
 * Tests a value against bounds that may each be null. The shorter overloads discard what they do
 * not need and end in LiesIn, which decides the result and the side, and then in Measure for the
 * distance. Bounds are used in the order passed, without sorting. The type of the bounds picks the
 * overload, so turning a float bound into a nullable one also changes whether a value on the bound
 * passes.
 */
namespace VL2;

// An absent bound does not limit its side. Here "Within" EXCLUDES the bounds and "Between" includes them.
public static partial class MathUtils
{
    /// <summary>
    /// Naming the type in the discard selects the overload with wasBelow; an untyped one would also
    /// match the overload with outsideBy.
    /// </summary>
    public static bool IsWithin<T>(T value, T? minimum, T? maximum) where T : struct, INumber<T> =>
        IsWithin(value, minimum, maximum, out bool _);

    public static bool IsBetween<T>(T value, T? minimum, T? maximum) where T : struct, INumber<T> =>
        IsBetween(value, minimum, maximum, out bool _);

    public static bool IsWithin<T>(T value, T? minimum, T? maximum, out bool wasBelow) where T : struct, INumber<T> =>
        LiesIn(value, minimum, maximum, inclusive: false, out wasBelow);

    public static bool IsBetween<T>(T value, T? minimum, T? maximum, out bool wasBelow) where T : struct, INumber<T> =>
        LiesIn(value, minimum, maximum, inclusive: true, out wasBelow);

    public static bool IsWithin<T>(T value, T? minimum, T? maximum, out T outsideBy) where T : struct, INumber<T> =>
        IsWithin(value, minimum, maximum, out _, out outsideBy);

    /// <summary>
    /// A value on a bound fails with a distance of zero: 5 against 1 and 5 gives false, wasBelow
    /// false and outsideBy 0.
    /// </summary>
    public static bool IsWithin<T>(T value, T? minimum, T? maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> =>
        Measure(IsWithin(value, minimum, maximum, out wasBelow), value, minimum, maximum, wasBelow, out outsideBy);

    public static bool IsBetween<T>(T value, T? minimum, T? maximum, out T outsideBy) where T : struct, INumber<T> =>
        IsBetween(value, minimum, maximum, out _, out outsideBy);

    public static bool IsBetween<T>(T value, T? minimum, T? maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> =>
        Measure(IsBetween(value, minimum, maximum, out wasBelow), value, minimum, maximum, wasBelow, out outsideBy);

    /// <summary>
    /// A value never equals null, so an absent bound is never bordered.
    /// </summary>
    public static bool DoesBorder<T>(T value, T? minimum, T? maximum) where T : struct, INumber<T> =>
        value == minimum || value == maximum;
}
