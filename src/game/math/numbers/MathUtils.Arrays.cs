namespace VL2;

public static partial class MathUtils
{
    public static bool IndexIsWithin(int index, int arrayLength) => index >= 0 && index < arrayLength;
    public static bool IndexIsNotWithin(int index, int arrayLength) => !IndexIsWithin(index, arrayLength);
    public static bool IndexIsWithin<T>(int index, T[]? array) => array != null && IndexIsWithin(index, array.Length);

    /// <summary>False for a missing array, like the positive test.</summary>
    public static bool IndexIsNotWithin<T>(int index, T[]? array) => array != null && !IndexIsWithin(index, array);

    public static int Reversed(int index, int max) => max - 1 - index;
    public static int GetLength(Array? array) => array?.Length ?? 0;
    public static int[] Flipped(int[] array) => [.. Enumerable.Reverse(array)];

    /// <summary>Finds the first pair with the given x and reports its y, or -1.</summary>
    public static bool ArrayContains(IntPair[] array, int queryIValue, out int returnJValue)
    {
        int found = Array.FindIndex(array, pair => pair.x == queryIValue);
        returnJValue = found < 0 ? -1 : array[found].y;
        return found >= 0;
    }

    public static bool ArrayContains(IntPair[] array, int queryIValue) => ArrayContains(array, queryIValue, out _);
    public static bool ArrayContainsNot(IntPair[] array, int queryIValue) => !ArrayContains(array, queryIValue);

    public static bool ArrayContainsNot(IntPair[] array, int queryIValue, out int returnJValue) =>
        !ArrayContains(array, queryIValue, out returnJValue);

    public static bool ArrayContains<T>(T[] array, T queryValue) where T : class? =>
        Array.IndexOf(array, queryValue) >= 0;

    public static bool ArrayContainsNot<T>(T[] array, T queryValue) where T : class? =>
        !ArrayContains(array, queryValue);

    /// <summary>Lays a number, counted from 1, out in rows: x is its place in the row and y the row.</summary>
    public static IntPair ToGridPair(int number, int rowWidth, bool startAtZero = false)
    {
        int fullRows = rowWidth < 1 || number <= rowWidth ? 0 : (number - 1) / rowWidth;
        int shift = BoolTo01Int(startAtZero);
        return new IntPair(number - fullRows * rowWidth - shift, fullRows + 1 - shift);
    }

    public static Vector2 ToGridVector(int number, int rowWidth, bool startAtZero = false) =>
        ToGridPair(number, rowWidth, startAtZero).ToVector();

    public static void ToGrid(int number, int rowWidth, out Vector2 gridPos) =>
        ToGrid(number, rowWidth, false, out gridPos);

    public static void ToGrid(int number, int rowWidth, bool startAtZero, out Vector2 gridPos) =>
        gridPos = ToGridVector(number, rowWidth, startAtZero);

    public static void ToGrid<T>(int number, int rowWidth, out T rowPos, out T colPos) where T : INumber<T> =>
        ToGrid(number, rowWidth, false, out rowPos, out colPos);

    public static void ToGrid<T>(int number, int rowWidth, bool startAtZero, out T rowPos, out T colPos)
        where T : INumber<T>
    {
        var cell = ToGridPair(number, rowWidth, startAtZero);
        (rowPos, colPos) = (T.CreateTruncating(cell.x), T.CreateTruncating(cell.y));
    }

    /// <summary>
    /// Indices into a flat parameter list, by [entry, part]. The first parts get one parameter for each entry while the
    /// list lasts; later parts share one. A list too short even for that yields indices past its end.
    /// </summary>
    public static int[,] ToParamsIndices(int paramsLength, int entriesNeeded, int partsPerEntry)
    {
        int unsharedParts = entriesNeeded * partsPerEntry <= paramsLength ? partsPerEntry
            : partsPerEntry < paramsLength ? FlooredDivision(paramsLength, entriesNeeded)
            : 0;
        var indices = new int[entriesNeeded, partsPerEntry];
        for (int part = 0, offset = 0; part < partsPerEntry; part++)
        {
            bool shared = part >= unsharedParts;
            for (int entry = 0; entry < entriesNeeded; entry++)
                indices[entry, part] = shared ? offset : offset + entry;
            offset += shared ? 1 : entriesNeeded;
        }

        return indices;
    }
}
