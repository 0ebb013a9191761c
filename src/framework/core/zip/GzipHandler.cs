/*
 * Unpacks gzip bytes in memory through a stream and hands the input of Compress back as it came,
 * so it can serve as the handler behind Zip.
 */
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
        // Empty input comes back as the same array, and null as null, with a warning instead of an
        // exception.
        if (bytes is null or [])
        {
            Log.Warning("Argument is invalid.");
            return bytes!;
        }
        using var packed = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        packed.CopyTo(unpacked, ChunkLength);
        return unpacked.ToArray();
    }
}
