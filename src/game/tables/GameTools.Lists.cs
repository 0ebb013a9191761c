/*
 * Turns separated cell texts into lists of numbers; the three public methods differ in number type
 * alone and share ReadableNumbers.
 */
using System.Globalization;

namespace VL2;

public sealed partial class GameTools
{
    private const char ListSeparator = '|';

    public List<int> StringToIntList(string? source, char charactor = ListSeparator) =>
        ReadableNumbers<int>(source, charactor);

    public List<double> StringToDoubleList(string? source, char charactor = ListSeparator) =>
        ReadableNumbers<double>(source, charactor);

    public List<long> StringToLongList(string? source, char charactor = ListSeparator) =>
        ReadableNumbers<long>(source, charactor);

    private static List<T> ReadableNumbers<T>(string? source, char separator) where T : struct, IParsable<T>
    {
        List<T> numbers = [];
        foreach (var piece in source?.Split(separator) ?? [])
        {
            // A piece that does not parse is left out, so "3|x|8" gives 3 and 8, and later numbers
            // move up a place. The invariant culture reads 1.5 alike whatever the system's
            // language.
            if (T.TryParse(piece, CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
        }
        return numbers;
    }
}
