using System.Text;

namespace Veloria.Tool;

/// <summary>Gives the files of a package folder: the bundles, the built-in resources and the two lists.</summary>
internal static class PackageWriter
{
    private const byte ListVersion = 3;
    private const byte NeededEverywhere = 1;
    private const int InternalVersion = 1;

    public static Dictionary<string, byte[]> Write(Package package)
    {
        ILookup<string, PackageItem> groups = package.Items.ToLookup(item => item.Bundle);
        HashSet<string> builtIn = [.. groups[""].Select(item => item.Path)];
        Dictionary<EngineObject, string> homes = package.Items
            .OrderByDescending(item => item.IsBuiltIn)
            .DistinctBy(item => item.Content)
            .ToDictionary(item => item.Content, item => item.Path);
        IEnumerable<(string, EngineObject)> Contents(string bundle) =>
            groups[bundle].Select(item => (item.Path, item.Content));

        (string Name, PackedBundle Packed)[] bundles =
        [
            .. groups.Select(group => group.Key).Where(name => name != "").Order(StringComparer.Ordinal)
                .Select(name => (name, BundleWriter.Pack(Contents(name), homes.GetValueOrDefault))),
        ];
        var files = bundles.ToDictionary(bundle => bundle.Name + ".dat", bundle => bundle.Packed.Bytes);

        // Built-in resources are used before any bundle is open, so they carry all that they refer to.
        files[BuiltIn.FileName] = BundleWriter.Pack(Contents("")).Bytes;
        files["version.dat"] = List("VLV"u8, list => WriteVersionList(list, bundles, builtIn));
        files["list.dat"] = List("VLR"u8, list => WriteEach(list, bundles, bundle =>
        {
            WriteName(list, bundle.Name);
            WriteCheck(list, bundle.Packed);
        }));
        return files;
    }

    private static void WriteVersionList(
        BinaryWriter list, (string Name, PackedBundle Packed)[] bundles, HashSet<string> builtIn)
    {
        WriteText(list, App.Version);
        list.Write(InternalVersion);
        WriteEach(list, bundles, bundle =>
        {
            WriteName(list, bundle.Name);
            list.Write(NeededEverywhere);
            WriteEach<int>(list, [], list.Write);
            WriteCheck(list, bundle.Packed);
            WriteEach(list, bundle.Packed.Dependencies, asset =>
            {
                WriteText(list, asset.Key);
                WriteEach(list, [.. asset.Value.Except(builtIn)], path => WriteText(list, path));
            });
        });
    }

    private static byte[] List(ReadOnlySpan<byte> header, Action<BinaryWriter> writeBody)
    {
        var bytes = new MemoryStream();
        using var list = new BinaryWriter(bytes);
        list.Write(header);
        list.Write(ListVersion);
        writeBody(list);
        return bytes.ToArray();
    }

    private static void WriteEach<T>(BinaryWriter list, IReadOnlyCollection<T> items, Action<T> write)
    {
        list.Write(items.Count);
        foreach (T item in items)
            write(item);
    }

    /// <summary>No bundle has a variant.</summary>
    private static void WriteName(BinaryWriter list, string name)
    {
        WriteText(list, name);
        WriteText(list, "");
    }

    private static void WriteCheck(BinaryWriter list, PackedBundle bundle)
    {
        list.Write(bundle.Bytes.Length);
        list.Write(bundle.Crc);
    }

    private static void WriteText(BinaryWriter list, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        list.Write(checked((byte)bytes.Length));
        list.Write(bytes);
    }
}
