using System.IO;
using System.Text;

namespace Foundation;

/// <summary>
/// The pieces that both content lists are made of. Bad bytes raise what <see cref="IsFault"/> accepts.
/// </summary>
internal static class ListEncoding
{
    public static bool IsFault(Exception error) => error is EndOfStreamException or InvalidDataException;

    public static BinaryReader Open(byte[] bytes) => new(new MemoryStream(bytes));

    public static byte[] Compose(string header, byte version, Action<BinaryWriter> writeRest)
    {
        var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Encoding.ASCII.GetBytes(header));
        writer.Write(version);
        writeRest(writer);
        return stream.ToArray();
    }

    public static void WriteShortString(this BinaryWriter writer, string? text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text ?? "");
        if (bytes.Length > byte.MaxValue)
            throw new InvalidDataException($"'{text}' is longer than {byte.MaxValue} bytes.");
        writer.Write((byte)bytes.Length);
        writer.Write(bytes);
    }

    public static void WriteBundleName(this BinaryWriter writer, BundleName name)
    {
        writer.WriteShortString(name.Name);
        writer.WriteShortString(name.Variant);
    }

    public static void WriteAll<T>(this BinaryWriter writer, IReadOnlyCollection<T> items, Action<T> writeOne)
    {
        writer.Write(items.Count);
        foreach (var item in items)
            writeOne(item);
    }

    public static bool ReadHeader(this BinaryReader reader, string header) => reader.ReadText(header.Length) == header;

    public static string ReadShortString(this BinaryReader reader) => reader.ReadText(reader.ReadByte());

    public static string ReadName(this BinaryReader reader) =>
        reader.ReadShortString() is { Length: > 0 } name ? name : throw new InvalidDataException("A name is empty.");

    public static BundleName ReadBundleName(this BinaryReader reader)
    {
        var name = new BundleName(reader.ReadName(), reader.ReadShortString() is { Length: > 0 } text ? text : null);
        return IsSafeAsPath(name.ToString())
            ? name
            : throw new InvalidDataException($"Bundle name '{name}' is not allowed.");
    }

    /// <summary>Reads lazily, so that a wild count runs into the end of the file instead of taking memory.</summary>
    public static IEnumerable<T> ReadAll<T>(this BinaryReader reader, Func<BinaryReader, T> readOne)
    {
        int count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException("A count is negative.");
        for (int index = 0; index < count; index++)
            yield return readOne(reader);
    }

    private static string ReadText(this BinaryReader reader, int length) =>
        reader.ReadBytes(length) is var bytes && bytes.Length == length
            ? Encoding.UTF8.GetString(bytes)
            : throw new EndOfStreamException();

    // The name comes from the network and becomes a file that is written, opened and deleted. It must stay
    // inside the content folder on every system, and must not take the place of a list.
    private static bool IsSafeAsPath(string fullName) =>
        !fullName.Any(letter => letter == ':' || char.IsControl(letter))
        && !fullName.Split('/', '\\').Any(step => step is "" or "." or "..")
        && fullName.ToLowerInvariant() is not (ResourceMod.VersionListFilename or ResourceMod.ResourceListFilename);
}
