/*
 * Answers plain yes-or-no questions about a value and a range. The overloads for a single maximum,
 * fixed bounds, range objects and pairs only supply the bounds, and end in the forms that take a
 * minimum and a maximum. Those forms ask whether the value is inside rather than whether it is
 * outside, so NaN fails them, although it passes the tests that report a side.
 */
namespace VL2;

// "Within" includes the bounds and "Between" excludes them. Bounds are used as passed: reversed ones hold nothing.
public static partial class MathUtils
{
    /// <summary>
    /// Equal bounds still hold one value: 4 is within 4 and 4, but not between them.
    /// </summary>
    public static bool IsWithin<T>(T value, T minimum, T maximum) where T : struct, INumber<T> =>
        minimum <= value && value <= maximum;

    public static bool IsBetween<T>(T value, T minimum, T maximum) where T : struct, INumber<T> =>
        minimum < value && value < maximum;

    public static bool DoesBorder<T>(T value, T minimum, T maximum) where T : struct, INumber<T> =>
        value == minimum || value == maximum;

    /// <summary>
    /// Zero is the minimum, so a negative maximum holds nothing.
    /// </summary>
    public static bool IsWithin<T>(T value, T maximum) where T : struct, INumber<T> => IsWithin(value, T.Zero, maximum);

    public static bool IsBetween<T>(T value, T maximum) where T : struct, INumber<T> =>
        IsBetween(value, T.Zero, maximum);

    public static bool IsWithin01<T>(T value) where T : struct, INumber<T> => IsWithin(value, T.Zero, T.One);
    /// <summary>
    /// Integer types have no value that passes.
    /// </summary>
    public static bool IsBetween01<T>(T value) where T : struct, INumber<T> => IsBetween(value, T.Zero, T.One);
    public static bool DoesBorder01<T>(T value) where T : struct, INumber<T> => DoesBorder(value, T.Zero, T.One);
    /// <summary>
    /// Needs a signed T, because the minimum is -T.One.
    /// </summary>
    public static bool IsWithin11<T>(T value) where T : struct, INumber<T> => IsWithin(value, -T.One, T.One);
    public static bool IsBetween11<T>(T value) where T : struct, INumber<T> => IsBetween(value, -T.One, T.One);
    public static bool DoesBorder11<T>(T value) where T : struct, INumber<T> => DoesBorder(value, -T.One, T.One);

    /// <summary>
    /// Reads the bounds as they are now, so later changes to the range count; a null range throws.
    /// </summary>
    public static bool IsWithin<T>(T value, BoundedRange<T> range) where T : struct, INumber<T> =>
        IsWithin(value, range.Min, range.Max);

    public static bool IsBetween<T>(T value, BoundedRange<T> range) where T : struct, INumber<T> =>
        IsBetween(value, range.Min, range.Max);

    public static bool DoesBorder<T>(T value, BoundedRange<T> range) where T : struct, INumber<T> =>
        DoesBorder(value, range.Min, range.Max);

    public static bool IsWithin(int value, IntPair range) => IsWithin(value, range.x, range.y);
    public static bool IsBetween(int value, IntPair range) => IsBetween(value, range.x, range.y);
    public static bool DoesBorder(int value, IntPair range) => DoesBorder(value, range.x, range.y);
    /// <summary>
    /// X is the minimum and Y the maximum.
    /// </summary>
    public static bool IsWithin(float value, Vector2 range) => IsWithin(value, range.X, range.Y);
    public static bool IsBetween(float value, Vector2 range) => IsBetween(value, range.X, range.Y);
}
