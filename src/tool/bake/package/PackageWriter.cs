using Foundation;

namespace Veloria.Tool;

/// <summary>Gives the files of a package folder: the bundles, the built-in resources and the two lists.</summary>
internal static class PackageWriter
{
    private const int InternalVersion = 1;

    public static Dictionary<string, byte[]> Write(Package package)
    {
        PackageItem[] builtIn = [.. package.Items.Where(item => item.IsBuiltIn)];
        PackageItem[] bundled = [.. package.Items.Where(item => !item.IsBuiltIn)];
        Dictionary<EngineObject, string> homes = builtIn.Concat(bundled)
            .DistinctBy(item => item.Content)
            .ToDictionary(item => item.Content, item => item.Path);

        // Built-in resources are used before any bundle is open, so they carry all that they refer to.
        var files = new Dictionary<string, byte[]> { [BuiltIn.FileName] = BundleWriter.Pack(Contents(builtIn)).Bytes };
        var listed = new List<ListedBundle>();
        foreach (var items in bundled.GroupBy(item => new BundleName(item.Bundle)).OrderBy(items => items.Key))
        {
            PackedBundle packed = BundleWriter.Pack(Contents(items), homes.GetValueOrDefault);
            files[items.Key.FileName] = packed.Bytes;

            // What is built in is always there, and no dependency for the resource module to load.
            var dependencies = packed.Dependencies.ToDictionary(
                asset => asset.Key, asset => asset.Value.Except(builtIn.Select(item => item.Path)).ToArray());
            listed.Add(ListedBundle.Of(items.Key, packed with { Dependencies = dependencies }));
        }

        var versionList = new VersionList(App.Version, InternalVersion, listed);
        files[VersionList.FileName] = versionList.ToBytes();
        files[ResourceList.FileName] = versionList.ToResourceList().ToBytes();
        return files;
    }

    private static IEnumerable<(string, EngineObject)> Contents(IEnumerable<PackageItem> items) =>
        items.Select(item => (item.Path, item.Content));
}
