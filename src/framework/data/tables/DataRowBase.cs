/*
 * Walks a cursor over a byte array that is shared by the rows of a table. Parse sets the array and
 * the cursor, reads the row's length, lets the subclass's ParseRow read its columns in stored
 * order, then clears both. The typed readers all end in Take, which checks the remaining bytes and
 * moves the cursor.
 */
using System.Buffers.Binary;
using System.Text;

namespace Foundation;

/// <summary>Reads one big-endian table row by columns. A column that is cut short logs and reads as zero.</summary>
public abstract class DataRowBase : IRecord
{
    private const long _timeFactor = TimeSpan.TicksPerMillisecond;
    private static readonly long _time19700101 = DateTime.UnixEpoch.Ticks;

    public virtual int TheId => GetId();

    protected byte[]? DataRowBytes { get; private set; }

    protected int Position { get; private set; }

    public abstract int GetId();

    /// <summary>
    /// Returns where the next row starts, or the unchanged position when the input is refused,
    /// which callers can take as the sign of failure.
    /// </summary>
    public virtual int Parse(byte[]? dataRowBytes, int position)
    {
        if (dataRowBytes is null)
        {
            Log.Error("The dataRowBytes is invalid.");
            return position;
        }

        if (position < 0 || position >= dataRowBytes.Length)
        {
            Log.Error("Position is invalid.");
            return position;
        }

        (DataRowBytes, Position) = (dataRowBytes, position);
        // The length counts its own two bytes: a row at 10 with length 30 ends at 40, and its
        // columns start at 12.
        var end = position + ReadShort();
        ParseRow();
        if (Position != end)
            Log.Error("Parse datarow failed.");
        (DataRowBytes, Position) = (null, 0);
        return end;
    }

    protected abstract void ParseRow();

    protected short ReadShort() =>
        Take(sizeof(short), out var bytes) ? BinaryPrimitives.ReadInt16BigEndian(bytes) : default;

    protected int ReadInt() => Take(sizeof(int), out var bytes) ? BinaryPrimitives.ReadInt32BigEndian(bytes) : 0;

    protected long ReadLong() => Take(sizeof(long), out var bytes) ? BinaryPrimitives.ReadInt64BigEndian(bytes) : 0;

    /// <summary>
    /// Takes two bytes, and only the value 1 is true.
    /// </summary>
    protected bool ReadBool() => ReadShort() == 1;

    protected float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    protected double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    /// <summary>
    /// The column holds milliseconds since the start of 1970, so 1000 gives one second past it. The
    /// result's Kind is Unspecified.
    /// </summary>
    protected DateTime ReadDate() => new(_time19700101 + ReadLong() * _timeFactor);

    /// <summary>A text whose length counts its own two bytes; an empty one reads as null.</summary>
    protected string? ReadLocalString()
    {
        // A stored 7 means five bytes of text; a stored 2, or the 0 from a cut-off column, gives
        // null.
        var length = (short)(ReadShort() - sizeof(short));
        return length > 0 ? Encoding.UTF8.GetString(ReadBytes(new byte[length], length)) : null;
    }

    protected string? ReadCommonString() => ToCommonString(ReadLocalString());

    protected byte[] ReadBytes(byte[] datas, int length)
    {
        if (length < 0 || length > datas.Length)
        {
            Log.Warning("The length is invalid, reset to max length of datas.");
            length = datas.Length;
        }

        // When too few bytes remain, the caller's array comes back as it was.
        if (Take(length, out var bytes))
            bytes.CopyTo(datas);
        return datas;
    }

    private static string? ToCommonString(string? key) => key;

    /// <summary>
    /// The limit is the end of the whole array, not of the row; Parse's end check reports a row
    /// that ran over. With no array set, the comparison with null is false, so the read fails
    /// without throwing.
    /// </summary>
    private bool IsValidRead(int length) => DataRowBytes?.Length - Position >= length;

    private bool Take(int length, out ReadOnlySpan<byte> bytes)
    {
        if (!IsValidRead(length))
        {
            Log.Error("The row datas is invalid.");
            bytes = default;
            return false;
        }

        bytes = DataRowBytes.AsSpan(Position, length);
        Position += length;
        return true;
    }
}
