using System.IO;

namespace Foundation;

/// <summary>Appends byte arrays to a stream while keeping count of them.</summary>
public static class StreamExtension
{
    /// <summary>Writes at the stream's own position; <paramref name="offset"/> is only a running total.</summary>
    public static void WriteByteArray(this MemoryStream stream, byte[]? bytes, ref int offset)
    {
        stream.Write(bytes);
        offset += bytes?.Length ?? 0;
    }
}
