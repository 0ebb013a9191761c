using System.Buffers;
using System.Text;

namespace Foundation;

/// <summary>Texts inside records: UTF-8 bytes behind a count of UTF-16 code units (not of bytes).</summary>
public static class ReadWriteStringUtility
{
    public static byte[] GetBytesWithSize(string? value) =>
        [.. ConvertUtility.GetBytes(value?.Length ?? 0), .. ConvertUtility.GetBytes(value)];

    public static string GetStringWithSize(byte[]? bytes, ref int index)
    {
        if (bytes is null)
        {
            Log.Warning("Value is invalid.");
            return "";
        }

        var start = index;
        var unitsDue = ConvertUtility.GetInt32(bytes, ref start);
        var end = start;
        while (unitsDue > 0)
        {
            if (Rune.DecodeFromUtf8(bytes.AsSpan(end), out var rune, out var size) == OperationStatus.NeedMoreData)
                throw new ArgumentOutOfRangeException(nameof(bytes), "The bytes end inside a text.");
            unitsDue -= rune.Utf16SequenceLength;
            end += size;
        }

        index = end;
        return Encoding.UTF8.GetString(bytes, start, end - start);
    }
}
