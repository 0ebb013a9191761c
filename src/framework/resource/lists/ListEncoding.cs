using System.IO;
using System.Text;

namespace Foundation;

/// <summary>
/// The pieces that both content lists are made of. Bad bytes raise what <see cref="IsFault"/> accepts.
/// </summary>
internal static class ListEncoding
{
    public static bool IsFault(Exception error) => error is EndOfStreamException or InvalidDataException;

    /// <summary>A reader that holds the list to <see cref="AnswerLimits.MostListEntries"/> entries.</summary>
    public static BinaryReader Open(byte[] bytes) => new ListReader(bytes);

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

    /// <summary>Reads lazily, so that what comes before a fault has been read.</summary>
    public static IEnumerable<T> ReadAll<T>(this BinaryReader reader, Func<BinaryReader, T> readOne)
    {
        int count = reader.ReadCount();
        for (int index = 0; index < count; index++)
            yield return readOne(reader);
    }

    public static T[] ReadArray<T>(this BinaryReader reader, Func<BinaryReader, T> readOne)
    {
        int count = reader.ReadCount();
        // Each entry takes a byte at least: a wild count runs into the end of the file instead of taking memory.
        if (count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new EndOfStreamException();
        var items = count == 0 ? [] : new T[count];
        for (int index = 0; index < count; index++)
            items[index] = readOne(reader);
        return items;
    }

    private static int ReadCount(this BinaryReader reader)
    {
        int count = reader.ReadInt32();
        if (count < 0)
            throw new InvalidDataException("A count is negative.");
        (reader as ListReader)?.Take(count);
        return count;
    }

    // Bytes that are no text would each read as a replacement letter of three bytes, and a name that reads longer
    // than it was could no longer be written to the resource list.
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // A list holds a text for each of its entries: read through the stack, they cost only the string itself.
    private static string ReadText(this BinaryReader reader, int length)
    {
        Span<byte> bytes = stackalloc byte[byte.MaxValue];
        if (reader.Read(bytes[..length]) != length)
            throw new EndOfStreamException();
        try
        {
            return Strict.GetString(bytes[..length]);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("A text of the list is not UTF-8.");
        }
    }

    // The name comes from the network and becomes a file that is written, opened and deleted. It must stay
    // inside the content folder on every system, and must not take the place of a list. It is looked at without
    // making anything, as a list may name a hundred thousand bundles.
    private static bool IsSafeAsPath(string fullName)
    {
        foreach (char letter in fullName)
        {
            if (letter == ':' || char.IsControl(letter))
                return false;
        }
        foreach (var step in fullName.AsSpan().SplitAny('/', '\\'))
        {
            if (fullName.AsSpan(step) is "" or "." or "..")
                return false;
        }
        // The longer list name is the version list's, and no longer name can be either.
        return fullName.Length > ResourceMod.VersionListFilename.Length
            || fullName.ToLowerInvariant() is not (ResourceMod.VersionListFilename or ResourceMod.ResourceListFilename);
    }

    /// <summary>
    /// Counts the entries of one list as it is read: bundles, levels, assets and dependencies alike. Each costs the
    /// start some work, however few bytes it takes.
    /// </summary>
    private sealed class ListReader(byte[] bytes) : BinaryReader(new MemoryStream(bytes))
    {
        private int _left = AnswerLimits.MostListEntries;

        public void Take(int count)
        {
            if (count > _left)
                throw new InvalidDataException($"The list holds more than {AnswerLimits.MostListEntries} entries: "
                    + "bundles, their levels, assets and dependencies in all.");
            _left -= count;
        }
    }
}
