namespace Foundation;

/// <summary>A record whose byte form is its fields one after the other, without tags, names or gaps.</summary>
public interface IReadWriteBytes
{
    /// <summary>Names the fields in stored order. The one list serves both reading and writing.</summary>
    void Transfer(ref RecordStream bytes);
}

/// <summary>Gives every record its <c>ReadBytes</c> and <c>WriteBytes</c>.</summary>
/// <remarks>Not default interface methods: those would fill a boxed copy of a struct.</remarks>
public static class ReadWriteBytesExtension
{
    public static void ReadBytes<T>(this ref T record, byte[]? bytes) where T : struct, IReadWriteBytes
    {
        var stream = RecordStream.Reading(bytes);
        record.Transfer(ref stream);
    }

    public static void ReadBytes<T>(this T record, byte[]? bytes) where T : class, IReadWriteBytes
    {
        var stream = RecordStream.Reading(bytes);
        record.Transfer(ref stream);
    }

    public static byte[] WriteBytes<T>(this T record) where T : IReadWriteBytes
    {
        var stream = RecordStream.Writing();
        record.Transfer(ref stream);
        return stream.ToArray();
    }
}
