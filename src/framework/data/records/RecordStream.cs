using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Foundation;

/// <summary>Moves a record's fields into or out of a little-endian byte block.</summary>
/// <remarks>
/// An absent text, array or nested record is written as an empty one. A block that ends early, or holds a count
/// that its bytes cannot satisfy, raises an <see cref="ArgumentException"/>. Bytes after the last field are ignored.
/// </remarks>
public ref struct RecordStream
{
    private readonly byte[]? _input;
    private readonly ArrayBufferWriter<byte>? _output;
    private int _index;

    private RecordStream(byte[]? input, ArrayBufferWriter<byte>? output)
    {
        _input = input;
        _output = output;
    }

    [MemberNotNullWhen(false, nameof(_output))]
    public readonly bool IsReading => _output is null;

    private readonly ReadOnlySpan<byte> Unread => _input.AsSpan(_index);

    public static RecordStream Reading(byte[]? block) => new(block, null);

    public static RecordStream Writing() => new(null, new ArrayBufferWriter<byte>());

    /// <summary>The bytes written so far.</summary>
    public readonly byte[] ToArray() => IsReading ? [] : _output.WrittenSpan.ToArray();

    public void Field(ref bool value)
    {
        var stored = (byte)(value ? 1 : 0);
        Plain(ref stored);
        value = stored != 0;
    }

    public void Field(ref int value) => Plain(ref value);

    public void Field(ref uint value) => Plain(ref value);

    public void Field(ref long value) => Plain(ref value);

    public void Field(ref float value) => Plain(ref value);

    public void Field(ref double value) => Plain(ref value);

    public void Field(ref Vector2 value) => Plain(ref value);

    public void Field(ref Vector3 value) => Plain(ref value);

    public void Field(ref Quaternion value) => Plain(ref value);

    public void Field(ref Color value) => Plain(ref value);

    /// <summary>A box, as its centre and then its full size.</summary>
    public void Field(ref Bounds value)
    {
        var (center, size) = (value.Center, value.Size);
        Plain(ref center);
        Plain(ref size);
        if (IsReading)
            value = new Bounds(center, size);
    }

    public void Field([AllowNull] ref string value)
    {
        if (IsReading)
            value = ReadWriteStringUtility.GetStringWithSize(_input, ref _index);
        else
            _output.Write(ReadWriteStringUtility.GetBytesWithSize(value));
    }

    public void Field([AllowNull] ref int[] values) => PlainArray(ref values);

    public void Field([AllowNull] ref float[] values) => PlainArray(ref values);

    public void Field([AllowNull] ref Vector2[] values) => PlainArray(ref values);

    public void Field([AllowNull] ref Vector3[] values) => PlainArray(ref values);

    /// <summary>A nested record, inline. Reading replaces it with a new one.</summary>
    public void Field<T>([AllowNull] ref T record) where T : IReadWriteBytes?, new()
    {
        var moved = IsReading || record is null ? new T() : record;
        moved!.Transfer(ref this);
        if (IsReading)
            record = moved;
    }

    /// <summary>A count, then each record inline. The records must have at least one field.</summary>
    public void Field<T>([AllowNull] ref T[] records) where T : IReadWriteBytes, new()
    {
        var moved = IsReading ? new T[ConvertUtility.ReadCount(_input, ref _index, itemSize: 1)] : records ?? [];
        if (IsReading)
            records = moved;
        else
            _output.Write(ConvertUtility.GetBytes(moved.Length));
        for (var i = 0; i < moved.Length; i++)
            Field(ref moved[i]);
    }

    /// <summary>A last field that older blocks lack. False, with the value untouched, if it is missing.</summary>
    public bool OptionalField(ref int value)
    {
        if (IsReading && Unread.Length < sizeof(int))
            return false;
        Plain(ref value);
        return true;
    }

    /// <summary>The rest of the block as a record's JSON text: <c>bytes.RestAsJson(ref this)</c>.</summary>
    public void RestAsJson<T>(ref T record) where T : notnull
    {
        if (IsReading && _index > 0 && Unread.IsEmpty)
            throw new System.IO.EndOfStreamException("The block ends before the text of its last field.");
        if (IsReading)
            record = RecordJson.Read<T>(Encoding.UTF8.GetString(TakeRest()))!;
        else
            _output.Write(RecordJson.WriteUtf8(record));
    }

    /// <summary>The rest of the block as a record's <see cref="Bson"/>: <c>bytes.RestAsBson(ref this)</c>.</summary>
    public void RestAsBson<T>(ref T record)
    {
        if (IsReading)
            record = Bson.ToObject<T>(TakeRest())!;
        else
            _output.Write(Bson.ToBson(record));
    }

    private byte[] TakeRest()
    {
        var rest = _index == 0 ? _input ?? [] : Unread.ToArray();
        _index += rest.Length;
        return rest;
    }

    private void Plain<T>(ref T value) where T : unmanaged
    {
        if (IsReading)
            value = ConvertUtility.Read<T>(_input, ref _index);
        else
            _output.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
    }

    private void PlainArray<T>([AllowNull] ref T[] values) where T : unmanaged
    {
        if (IsReading)
            values = ConvertUtility.ReadArray<T>(_input, ref _index);
        else
            _output.Write(ConvertUtility.ArrayBytes(values));
    }
}

/// <summary>The enumeration form of <c>Field</c>, which cannot overload the record form inside one type.</summary>
public static class RecordStreamExtension
{
    /// <summary>An enumeration value, as a 32-bit integer.</summary>
    public static void Field<T>(this ref RecordStream bytes, ref T value) where T : struct, Enum
    {
        // In place where it fits: the conversions below box, and records are read all through a run.
        if (Unsafe.SizeOf<T>() == sizeof(int))
        {
            bytes.Field(ref Unsafe.As<T, int>(ref value));
            return;
        }

        var number = bytes.IsReading ? 0 : Convert.ToInt32(value);
        bytes.Field(ref number);
        value = (T)Enum.ToObject(typeof(T), number);
    }
}
