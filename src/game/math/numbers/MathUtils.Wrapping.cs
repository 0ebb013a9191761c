namespace VL2;

public static partial class MathUtils
{
    /// <summary>Wraps an index into an array; 0 for an array without elements.</summary>
    public static int ToWithin(int index, int arrayLength) => arrayLength < 1 ? 0 : Indexed(index, arrayLength);

    /// <summary>Wraps an index into an array; an array without elements leaves it unchanged.</summary>
    public static int Indexed(int value, int arrayLength)
    {
        if (arrayLength == 0)
            return value;

        int remainder = value % arrayLength;
        return remainder < 0 ? remainder + AbsInt(arrayLength) : remainder;
    }

    public static int Indexed(int value, string charactersString) => Indexed(value, charactersString.Length);
    public static int Indexed(int value, RangeInt range) => Indexed(value, range.Min, range.Max);

    public static int Indexed(int value, int minIndex, int maxIndex)
    {
        int lower = MinInt(minIndex, maxIndex);
        return lower + Indexed(value - lower, DistanceInt(minIndex, maxIndex) + 1);
    }

    /// <summary>Wraps into 0..max with both ends possible: max and -max give max, twice max gives 0.</summary>
    public static float IndexedFloat(float value, float max) =>
        max == 0 ? value
        : value > max ? value - MultiplesAsFloat(max, value) * max
        : value < 0 ? (MultiplesAsFloat(max, -value) + 1) * max + value
        : value;

    public static float IndexedFloat(float value, Range range) => IndexedFloat(value, range.Min, range.Max);

    public static float IndexedFloat(float value, float min, float max)
    {
        float lower = Min(min, max);
        return min == max ? min : lower + IndexedFloat(value - lower, Distance(min, max));
    }

    /// <summary>Reflects a value off the bounds, as often as it takes to land between them.</summary>
    public static int Rebounded(int value, int minIndex, int maxIndex) => (int)Reflect<long>(value, minIndex, maxIndex);
    public static int Rebounded(int value, int arrayLength) => Rebounded(value, 0, arrayLength - 1);
    public static int Rebounded(int value, RangeInt range) => Rebounded(value, range.Min, range.Max);
    public static float ReboundedFloat(float value, float min, float max) => Reflect(value, min, max);
    public static float ReboundedFloat(float value, Range range) => Reflect(value, range.Min, range.Max);

    /// <summary>Orders a span and moves it to start at 0; false, with nothing changed, when it is empty.</summary>
    public static bool RangeShifted(ref float min, ref float max, out float valueShift, out float valueShiftFinal)
    {
        valueShift = valueShiftFinal = 0;
        if (min == max)
            return false;

        (valueShift, min, max) = (Min(min, max), 0, Distance(min, max));
        return true;
    }

    private static T Reflect<T>(T value, T first, T second) where T : struct, INumber<T>
    {
        T lower = T.Min(first, second), upper = T.Max(first, second), span = upper - lower;
        if (T.IsZero(span))
            return first;
        if (IsWithin(value, lower, upper))
            return value;

        var travelled = T.Abs(value - lower) % (span + span);
        return travelled > span ? upper - (travelled - span) : lower + travelled;
    }
}
