/*
 * Tells on which side of a range a value fell and by how much. The side tests end in LiesIn, which
 * makes both comparisons, and the distance forms hand its verdict to Measure and GetOutsideBy.
 * Plain bounds pass through LiesInOrdered, so a reversed pair still works as a range, while the
 * fixed and the nullable bounds go to LiesIn directly. The type check that flips the treatment of
 * the bounds matches int alone, so long and short follow the float rule. NaN counts as inside,
 * since no comparison in LiesIn holds for it.
 */
namespace VL2;

// The tests that report which side failed put their bounds in order first.
public static partial class MathUtils
{
    /// <summary>Includes the bounds for floats, but excludes them for integers.</summary>
    public static bool IsWithin<T>(T value, T minimum, T maximum, out bool wasBelow) where T : struct, INumber<T> =>
        LiesInOrdered(value, minimum, maximum, inclusive: typeof(T) != typeof(int), out wasBelow);

    /// <summary>Excludes the bounds for floats, but includes them for integers.</summary>
    public static bool IsBetween<T>(T value, T minimum, T maximum, out bool wasBelow) where T : struct, INumber<T> =>
        LiesInOrdered(value, minimum, maximum, inclusive: typeof(T) == typeof(int), out wasBelow);

    /// <summary>
    /// The type check applies to ranges too: 5 is outside an int range from 1 to 5 here, but inside
    /// a float one.
    /// </summary>
    public static bool IsWithin<T>(T value, BoundedRange<T> range, out bool wasBelow) where T : struct, INumber<T> =>
        IsWithin(value, range.Min, range.Max, out wasBelow);

    public static bool IsBetween<T>(T value, BoundedRange<T> range, out bool wasBelow) where T : struct, INumber<T> =>
        IsBetween(value, range.Min, range.Max, out wasBelow);

    /// <summary>
    /// The values are int, so x and y themselves are outside, whichever of them is larger.
    /// </summary>
    public static bool IsWithin(int value, IntPair range, out bool wasBelow) =>
        IsWithin(value, range.x, range.y, out wasBelow);

    public static bool IsBetween(int value, IntPair range, out bool wasBelow) =>
        IsBetween(value, range.x, range.y, out wasBelow);

    public static bool IsWithin(float value, Vector2 range, out bool wasBelow) =>
        IsWithin(value, range.X, range.Y, out wasBelow);

    public static bool IsBetween(float value, Vector2 range, out bool wasBelow) =>
        IsBetween(value, range.X, range.Y, out wasBelow);

    /// <summary>
    /// These bounds are already in order, and the inclusive flag does not depend on T, so an int 1
    /// is inside.
    /// </summary>
    public static bool IsWithin01<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        LiesIn(value, T.Zero, T.One, inclusive: true, out wasBelow);

    public static bool IsBetween01<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        LiesIn(value, T.Zero, T.One, inclusive: false, out wasBelow);

    /// <summary>
    /// Negating T.One calls for a signed T.
    /// </summary>
    public static bool IsWithin11<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        LiesIn(value, -T.One, T.One, inclusive: true, out wasBelow);

    public static bool IsBetween11<T>(T value, out bool wasBelow) where T : struct, INumber<T> =>
        LiesIn(value, -T.One, T.One, inclusive: false, out wasBelow);

    public static bool IsWithin<T>(T value, T minimum, T maximum, out T outsideBy) where T : struct, INumber<T> =>
        IsWithin(value, minimum, maximum, out _, out outsideBy);

    /// <summary>
    /// Arguments are evaluated from left to right, so the test sets wasBelow before it is read as a
    /// later argument. Keep the test first.
    /// </summary>
    public static bool IsWithin<T>(T value, T minimum, T maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> =>
        Measure(IsWithin(value, minimum, maximum, out wasBelow), value, minimum, maximum, wasBelow, out outsideBy);

    public static bool IsBetween<T>(T value, T minimum, T maximum, out T outsideBy) where T : struct, INumber<T> =>
        IsBetween(value, minimum, maximum, out _, out outsideBy);

    public static bool IsBetween<T>(T value, T minimum, T maximum, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T> =>
        Measure(IsBetween(value, minimum, maximum, out wasBelow), value, minimum, maximum, wasBelow, out outsideBy);

    /// <summary>How far a failed test missed, measured from the bounds in the order passed.</summary>
    public static T GetOutsideBy<T>(T value, T? minimum, T? maximum, bool result, bool wasBelow)
        where T : struct, INumber<T> => result ? T.Zero : wasBelow ? minimum!.Value - value : value - maximum!.Value;

    /// <summary>
    /// Takes nullable bounds so that the plain and the open tests can share it.
    /// </summary>
    private static bool Measure<T>(bool result, T value, T? minimum, T? maximum, bool wasBelow, out T outsideBy)
        where T : struct, INumber<T>
    {
        // GetOutsideBy reads the bound on the failed side without a null check, which holds
        // because an absent bound cannot fail.
        outsideBy = GetOutsideBy(value, minimum, maximum, result, wasBelow);
        return result;
    }

    /// <summary>
    /// Bounds 5 and 1 are tested as 1 and 5. Distances still use the caller's order, so the value 0
    /// is below by 5, not by 1.
    /// </summary>
    private static bool LiesInOrdered<T>(T value, T first, T second, bool inclusive, out bool wasBelow)
        where T : struct, INumber<T> =>
        LiesIn(value, T.Min(first, second), T.Max(first, second), inclusive, out wasBelow);

    // A comparison with an absent bound is false, so that side never fails.
    private static bool LiesIn<T>(T value, T? lower, T? upper, bool inclusive, out bool wasBelow)
        where T : struct, INumber<T>
    {
        wasBelow = inclusive ? value < lower : value <= lower;
        // The value 5 against an upper bound of 5 is above only when the bounds are excluded.
        bool wasAbove = inclusive ? value > upper : value >= upper;
        // Unsorted reversed bounds can set both flags, as 3 does against 5 and 1; the caller then
        // sees wasBelow.
        return !wasBelow && !wasAbove;
    }
}
