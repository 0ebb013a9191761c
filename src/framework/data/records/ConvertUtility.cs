using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Foundation;

/// <summary>Turns single values into little-endian bytes and back, and converts between screen units.</summary>
/// <remarks>An indexed reader moves the index past what it read, and leaves it alone when it fails.</remarks>
public static partial class ConvertUtility
{
    public static bool IsLittleEndian { get; } = BitConverter.IsLittleEndian;

    public static byte[] GetBytes(bool value) => [(byte)(value ? 1 : 0)];

    public static byte[] GetBytes(char value) => Bytes(value);

    public static byte[] GetBytes(short value) => Bytes(value);

    public static byte[] GetBytes(ushort value) => Bytes(value);

    public static byte[] GetBytes(int value) => Bytes(value);

    public static byte[] GetBytes(uint value) => Bytes(value);

    public static byte[] GetBytes(long value) => Bytes(value);

    public static byte[] GetBytes(ulong value) => Bytes(value);

    public static byte[] GetBytes(float value) => Bytes(value);

    public static byte[] GetBytes(double value) => Bytes(value);

    public static byte[] GetBytes(Vector2 value) => Bytes(value);

    public static byte[] GetBytes(Vector3 value) => Bytes(value);

    public static byte[] GetBytes(Color value) => Bytes(value);

    public static byte[] GetBytes(Quaternion value) => Bytes(value);

    public static byte[] GetBytes(string? value) => Encoding.UTF8.GetBytes(value ?? "");

    public static byte[] GetBytes(Vector2[]? values) => ArrayBytes(values);

    public static byte[] GetBytes(Vector3[]? values) => ArrayBytes(values);

    public static bool GetBoolean(byte[] bytes) => ReadFirst<byte>(bytes) != 0;

    public static bool GetBoolean(byte[] bytes, ref int index) => Read<byte>(bytes, ref index) != 0;

    public static char GetChar(byte[] bytes) => ReadFirst<char>(bytes);

    public static char GetChar(byte[] bytes, ref int index) => Read<char>(bytes, ref index);

    public static short GetInt16(byte[] bytes) => ReadFirst<short>(bytes);

    public static short GetInt16(byte[] bytes, ref int index) => Read<short>(bytes, ref index);

    public static ushort GetUInt16(byte[] bytes) => ReadFirst<ushort>(bytes);

    public static ushort GetUInt16(byte[] bytes, ref int index) => Read<ushort>(bytes, ref index);

    public static int GetInt32(byte[] bytes) => ReadFirst<int>(bytes);

    public static int GetInt32(byte[] bytes, ref int index) => Read<int>(bytes, ref index);

    public static uint GetUInt32(byte[] bytes) => ReadFirst<uint>(bytes);

    public static uint GetUInt32(byte[] bytes, ref int index) => Read<uint>(bytes, ref index);

    public static long GetInt64(byte[] bytes) => ReadFirst<long>(bytes);

    public static long GetInt64(byte[] bytes, ref int index) => Read<long>(bytes, ref index);

    public static ulong GetUInt64(byte[] bytes) => ReadFirst<ulong>(bytes);

    public static ulong GetUInt64(byte[] bytes, ref int index) => Read<ulong>(bytes, ref index);

    public static float GetSingle(byte[] bytes) => ReadFirst<float>(bytes);

    public static float GetSingle(byte[] bytes, ref int index) => Read<float>(bytes, ref index);

    public static double GetDouble(byte[] bytes) => ReadFirst<double>(bytes);

    public static double GetDouble(byte[] bytes, ref int index) => Read<double>(bytes, ref index);

    public static Vector2 GetVector2(byte[] bytes, ref int index) => Read<Vector2>(bytes, ref index);

    public static Vector3 GetVector3(byte[] bytes, ref int index) => Read<Vector3>(bytes, ref index);

    public static Color GetColor(byte[] bytes, ref int index) => Read<Color>(bytes, ref index);

    public static Quaternion GetQuaternion(byte[] bytes, ref int index) => Read<Quaternion>(bytes, ref index);

    public static Vector2[] GetVector2Array(byte[] bytes, ref int index) => ReadArray<Vector2>(bytes, ref index);

    public static Vector3[] GetVector3Array(byte[] bytes, ref int index) => ReadArray<Vector3>(bytes, ref index);

    public static string? GetString(byte[]? bytes)
    {
        var index = 0;
        return GetString(bytes, ref index);
    }

    /// <summary>The UTF-8 text from the index to the end of the array.</summary>
    public static string? GetString(byte[]? bytes, ref int index)
    {
        if (bytes is null)
        {
            Log.Warning("Value is invalid.");
            return null;
        }

        var text = Encoding.UTF8.GetString(bytes.AsSpan(index));
        index = bytes.Length;
        return text;
    }

    internal static T Read<T>(byte[]? bytes, ref int index) where T : unmanaged
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var value = MemoryMarshal.Read<T>(bytes.AsSpan(index));
        index += Unsafe.SizeOf<T>();
        return value;
    }

    /// <summary>Reads an array's count, refusing one that the remaining bytes cannot hold.</summary>
    internal static int ReadCount(byte[]? bytes, ref int index, int itemSize)
    {
        var start = index;
        var count = Read<int>(bytes, ref start);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, (bytes!.Length - start) / itemSize);
        index = start;
        return count;
    }

    internal static T[] ReadArray<T>(byte[]? bytes, ref int index) where T : unmanaged
    {
        var size = ReadCount(bytes, ref index, Unsafe.SizeOf<T>()) * Unsafe.SizeOf<T>();
        var values = MemoryMarshal.Cast<byte, T>(bytes.AsSpan(index, size)).ToArray();
        index += size;
        return values;
    }

    internal static byte[] ArrayBytes<T>(T[]? values) where T : unmanaged =>
        [.. Bytes(values?.Length ?? 0), .. MemoryMarshal.AsBytes(values.AsSpan())];

    private static T ReadFirst<T>(byte[] bytes) where T : unmanaged
    {
        var index = 0;
        return Read<T>(bytes, ref index);
    }

    private static byte[] Bytes<T>(T value) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)).ToArray();
}
