using System.IO;

namespace Foundation;

/// <summary>A bundle file that lies in a content folder, with its length and CRC-32.</summary>
public readonly record struct StoredBundle(BundleName Name, int Length, uint Crc);

/// <summary>The inventory of one content folder, be it the shipped or the downloaded one.</summary>
public sealed record ResourceList(IReadOnlyList<StoredBundle> Bundles)
{
    public const string FileName = ResourceMod.ResourceListFilename + ".dat";

    /// <exception cref="InvalidDataException">A name is longer than 255 bytes.</exception>
    public byte[] ToBytes() => ListEncoding.Compose(
        ResourceMod.ResourceListHeader, ResourceMod.ResourceListVersion, writer => writer.WriteAll(Bundles, bundle =>
        {
            writer.WriteBundleName(bundle.Name);
            writer.Write(bundle.Length);
            writer.Write(bundle.Crc);
        }));

    /// <summary>Reads, one by one, what follows the header and the list version.</summary>
    internal static IEnumerable<StoredBundle> ReadBundles(BinaryReader reader) =>
        reader.ReadAll(static input => new StoredBundle(input.ReadBundleName(), input.ReadInt32(), input.ReadUInt32()));
}
