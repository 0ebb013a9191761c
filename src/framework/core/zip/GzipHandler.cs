using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Foundation;

/// <summary>Unpacks gzip data. The game never packs any.</summary>
public sealed class GzipHandler : IZipHandler
{
    private const int ChunkLength = 4096;

    public static GzipHandler Default { get; } = new();

    public byte[] Compress(byte[] bytes)
    {
        Log.Warning("Compress is not implemented.");
        return bytes;
    }

    /// <exception cref="InvalidDataException">The data is damaged or cut short.</exception>
    public byte[] Decompress(byte[] bytes)
    {
        if (bytes is null or [])
        {
            Log.Warning("Argument is invalid.");
            return bytes!;
        }
        using var packed = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        packed.CopyTo(unpacked, ChunkLength);
        return IsWhole(bytes, unpacked.Length)
            ? unpacked.ToArray()
            : throw new InvalidDataException("The gzip data is cut short.");
    }

    // GZipStream takes the end of its input for the end of the data. A whole stream ends with its unpacked length.
    private static bool IsWhole(ReadOnlySpan<byte> packed, long unpackedLength) =>
        packed.Length > sizeof(uint)
        && BinaryPrimitives.ReadUInt32LittleEndian(packed[^sizeof(uint)..]) == unpackedLength;
}
