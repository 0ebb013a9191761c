using System.IO;
using System.IO.Hashing;

namespace Veloria.Engine;

/// <summary>
/// An open bundle of assets and templates, found by path whatever the case. Faults give null and a warning.
/// </summary>
public sealed class BundleFile
{
    private readonly Dictionary<string, BundleEntry> _byPath = new(StringComparer.OrdinalIgnoreCase);

    private BundleFile(string name, byte[] file)
    {
        Name = name;
        var input = new BinaryReader(new MemoryStream(file));
        var data = file.AsSpan(BundleFormat.LeadLength);
        if (!input.ReadBytes(BundleFormat.Signature.Length).SequenceEqual(BundleFormat.Signature)
            || input.ReadInt32() != data.Length || input.ReadUInt32() != Crc32.HashToUInt32(data))
        {
            throw new InvalidDataException("The file is damaged.");
        }

        for (int left = EntryDecoder.ReadCount(input); left > 0; left--)
            Classes.Add(ReadClass(input));
        for (int left = EntryDecoder.ReadCount(input); left > 0; left--)
            Entries.Add(ReadEntry(input, file));
    }

    public string Name { get; }

    public IReadOnlyCollection<string> Paths => _byPath.Keys;

    internal List<Type> Classes { get; } = [];

    internal List<BundleEntry> Entries { get; } = [];

    /// <param name="crc">The CRC-32 that the whole file must have, if it is known.</param>
    public static BundleFile? Open(string filePath, uint? crc = null) => OrNull($"open bundle '{filePath}'", () =>
    {
        byte[] file = File.ReadAllBytes(filePath);
        if (crc is not null && crc != Crc32.HashToUInt32(file))
            throw new InvalidDataException("Its check value is not the listed one.");
        var bundle = new BundleFile(Path.GetFileNameWithoutExtension(filePath), file);
        World.Current.Assets.OpenBundles.Add(bundle);
        return bundle;
    });

    public static Operation<BundleFile> OpenAsync(string filePath, uint? crc = null) =>
        Operation.NextFrame(() => Open(filePath, crc));

    /// <summary>Ends in the next frame. Assets go with their bundle, so nothing is left to free.</summary>
    public static Operation UnloadUnusedAsync() => Operation.NextFrame<object>(static () => null);

    /// <summary>The bundles that hold the entry's dependencies must be open.</summary>
    public EngineObject? Load(string path) =>
        Find(path) is { } entry ? OrNull($"read '{path}'", () => entry.Root) : null;

    public Operation<EngineObject> LoadAsync(string path) => Operation.NextFrame(() => Load(path));

    /// <summary>Closes the bundle. Objects read from it are destroyed, or else left to those who hold them.</summary>
    public void Unload(bool destroyObjects)
    {
        World.Current.Assets.OpenBundles.Remove(this);
        Entries.ForEach(entry => entry.Release(destroyObjects));
        Entries.Clear();
        _byPath.Clear();
    }

    internal BundleEntry? Find(string path) => _byPath.GetValueOrDefault(path);

    // Damaged bytes can surface as nearly any exception: an index, a cast, a missing assembly.
    private static T? OrNull<T>(string attempt, Func<T> work) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            EngineLog.Warning($"Cannot {attempt}: {exception.Message}");
            return null;
        }
    }

    private static Type ReadClass(BinaryReader input)
    {
        var type = BundleFormat.FindClass(input.ReadString(), input.ReadString());
        return input.ReadUInt32() == BundleFormat.FingerprintOf(type)
            ? type
            : throw new InvalidDataException($"It was baked for another version of {type.Name}.");
    }

    private BundleEntry ReadEntry(BinaryReader input, byte[] file)
    {
        string[] paths = [.. Enumerable.Range(0, EntryDecoder.ReadCount(input)).Select(_ => input.ReadString())];
        int length = EntryDecoder.ReadCount(input);
        var entry = new BundleEntry(this, new ArraySegment<byte>(file, (int)input.BaseStream.Position, length));
        input.BaseStream.Position += length;
        foreach (string path in paths)
            _byPath.Add(path, entry);
        return entry;
    }
}
