using System.IO;

namespace Foundation;

/// <summary>An asset in the version list, with the paths of the assets that must be loaded before it.</summary>
public sealed record ListedAsset(string Path, IReadOnlyList<string> Dependencies);

/// <summary>A bundle in the version list. The length and the CRC-32 are those of its whole file.</summary>
public sealed record ListedBundle(BundleName Name, int Length, uint Crc, IReadOnlyList<ListedAsset> Assets)
{
    public ResourceMod.BundleUpdateType UpdateType { get; init; } = ResourceMod.BundleUpdateType.Global;

    /// <summary>The scene ids of the levels that need the bundle.</summary>
    public int[] Levels { get; init; } = [];

    public static ListedBundle Of(BundleName name, PackedBundle packed) => new(
        name, packed.Bytes.Length, packed.Crc,
        [.. packed.Dependencies.Select(asset => new ListedAsset(asset.Key, asset.Value))]);
}

/// <summary>The catalogue of one version of the content: every bundle, its assets and their dependencies.</summary>
public sealed record VersionList(string ApplicableVersion, int InternalVersion, IReadOnlyList<ListedBundle> Bundles)
{
    public const string FileName = ResourceMod.VersionListFilename + ".dat";

    /// <summary>The resource list of a folder that holds all of these bundles.</summary>
    public ResourceList ToResourceList() =>
        new([.. Bundles.Select(bundle => new StoredBundle(bundle.Name, bundle.Length, bundle.Crc))]);

    /// <exception cref="InvalidDataException">A name or a path is longer than 255 bytes.</exception>
    public byte[] ToBytes() => ListEncoding.Compose(
        ResourceMod.VersionListHeader, ResourceMod.VersionListVersion, writer =>
        {
            writer.WriteShortString(ApplicableVersion);
            writer.Write(InternalVersion);
            writer.WriteAll(Bundles, bundle => WriteBundle(writer, bundle));
        });

    /// <exception cref="InvalidDataException">The bytes are not a whole version list.</exception>
    /// <exception cref="EndOfStreamException">The bytes end early.</exception>
    public static VersionList FromBytes(byte[] bytes)
    {
        using var reader = ListEncoding.Open(bytes);
        var (fault, applicableVersion, internalVersion) = ReadHeader(reader);
        return fault == HeaderFault.None
            ? new VersionList(applicableVersion, internalVersion, ReadBundles(reader))
            : throw new InvalidDataException($"The header of the version list is wrong: {fault}.");
    }

    /// <summary>What is wrong with a version list's header for a game of that version; null when nothing is.</summary>
    internal static string? HeaderWarningOf(BinaryReader reader, string applicableVersion, out int internalVersion)
    {
        (var fault, string listedFor, internalVersion) = ReadHeader(reader);
        return fault == HeaderFault.Letters ? "Version list header is invalid."
            : fault == HeaderFault.ListVersion ? "Version list version is invalid."
            : listedFor != applicableVersion ? "Version list applicable version is invalid."
            : null;
    }

    internal static Header ReadHeader(BinaryReader reader) =>
        !reader.ReadHeader(ResourceMod.VersionListHeader) ? new(HeaderFault.Letters)
        : reader.ReadByte() != ResourceMod.VersionListVersion ? new(HeaderFault.ListVersion)
        : new(HeaderFault.None, reader.ReadShortString(), reader.ReadInt32());

    /// <summary>
    /// Reads what follows the header. Of a bundle listed more than once the first record is kept, and the repeats are
    /// told in one line, however many they are.
    /// </summary>
    internal static ListedBundle[] ReadBundles(BinaryReader reader)
    {
        var bundles = reader.ReadArray(ReadBundle);
        var names = new HashSet<BundleName>(bundles.Length, BundleNameComparer.Default);
        List<ListedBundle>? kept = null;
        BundleName firstRepeat = default;
        int repeats = 0;
        for (int index = 0; index < bundles.Length; index++)
        {
            var bundle = bundles[index];
            if (names.Add(bundle.Name))
            {
                kept?.Add(bundle);
                continue;
            }
            kept ??= [.. bundles[..index]];
            if (repeats++ == 0)
                firstRepeat = bundle.Name;
        }
        if (kept is null)
            return bundles;
        Log.Warning($"You must set version info of '{firstRepeat}' only once."
            + (repeats > 1 ? $" The version list repeats bundles {repeats} times; the first record of each is kept." : ""));
        return [.. kept];
    }

    private static void WriteBundle(BinaryWriter writer, ListedBundle bundle)
    {
        writer.WriteBundleName(bundle.Name);
        writer.Write((byte)bundle.UpdateType);
        writer.WriteAll(bundle.Levels, writer.Write);
        writer.Write(bundle.Length);
        writer.Write(bundle.Crc);
        writer.WriteAll(bundle.Assets, asset =>
        {
            writer.WriteShortString(asset.Path);
            writer.WriteAll(asset.Dependencies, writer.WriteShortString);
        });
    }

    private static ListedBundle ReadBundle(BinaryReader reader)
    {
        var name = reader.ReadBundleName();
        var updateType = (ResourceMod.BundleUpdateType)reader.ReadByte();
        int[] levels = reader.ReadArray(static input => input.ReadInt32());
        return new ListedBundle(name, reader.ReadInt32(), reader.ReadUInt32(), reader.ReadArray(ReadAsset))
        {
            UpdateType = updateType,
            Levels = levels,
        };
    }

    private static ListedAsset ReadAsset(BinaryReader reader) =>
        new(reader.ReadName(), reader.ReadArray(ListEncoding.ReadName));

    internal enum HeaderFault { None, Letters, ListVersion }

    internal readonly record struct Header(HeaderFault Fault, string ApplicableVersion = "", int InternalVersion = 0);
}
