using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>The tagged, self-describing byte form of checkpoint records. It is not the published BSON format.</summary>
/// <remarks>
/// Every value is a <see cref="ValueType"/> byte and a little-endian payload. Objects carry the names of their
/// public members. Null has no tag: a null member, element or dictionary value is left out.
/// </remarks>
public static partial class Bson
{
    // Far deeper than any record, and far short of the stack: stops cyclic graphs and damaged bytes.
    private const int MaxDepth = 64;

    private static readonly Dictionary<byte[], object> _bsonObjects = new(ByteArrayComparer.Default);

    /// <summary>The tag byte that precedes every value.</summary>
    public enum ValueType : byte
    {
        Bool = 1, SByte, Byte, Char, Short, UShort, Int, UInt, Int64, UInt64, Decimal, Float, Double,
        DateTime, Enum, String, Array,
        Vector2, Vector3, Vector4, Color, Color32, Quaternion, Bounds, Rect, Matrix,
        Object,
    }

    /// <summary>The bytes of <paramref name="obj"/>, or null for null. The flag has no effect.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static byte[]? ToBson(object? obj, bool cache = false)
    {
        if (obj is null)
            return null;
        using var writer = new Writer();
        writer.Encode(obj);
        return writer.Bytes!;
    }

    public static void ToBson(object? obj, Writer? writer)
    {
        if (obj is not null)
            writer?.Encode(obj);
    }

    /// <summary>The decoded value, or the default of <typeparamref name="T"/> when there are no bytes.</summary>
    public static T? ToObject<T>(byte[]? bson)
    {
        if (bson is null or [])
            return default;
        if (_bsonObjects.TryGetValue(bson, out var known))
            return (T)known;
        using var reader = new Reader(bson);
        var value = reader.Decode(typeof(T));
        if (value is null && default(T) is not null)
            throw new InvalidCastException($"The bytes hold no {typeof(T).Name}.");
        return (T?)value;
    }

    public static T? ToObject<T>(Reader? reader) => reader?.Decode(typeof(T)) is { } value ? (T)value : default;

    public static void Clear()
    {
        _bsonObjects.Clear();
        _propertyMetas.Clear();
        _arrayMetas.Clear();
        _objectMetas.Clear();
    }

    /// <summary>Compares byte arrays by content.</summary>
    public sealed class ByteArrayComparer : IEqualityComparer<byte[]>
    {
        public static ByteArrayComparer Default => new();

        public bool Equals(byte[]? x, byte[]? y) => x is null || y is null ? x == y : x.AsSpan().SequenceEqual(y);

        public int GetHashCode(byte[] obj)
        {
            ArgumentNullException.ThrowIfNull(obj);
            int sum = 0, sumOfSums = 0;
            foreach (var value in obj)
            {
                sum += value;
                sumOfSums += sum;
            }

            return sum ^ sumOfSums;
        }
    }
}
