using System.IO;

namespace Foundation;

/// <summary>The bundles of a version list, and the assets of those that fit the variant that the game runs with.</summary>
internal sealed record Catalogue(
    ListedBundle[] Bundles, Dictionary<ResourceName, (BundleName Bundle, ListedAsset Asset)> Assets)
{
    /// <summary>What follows a version list's header; null when a fitting bundle names an asset another one has.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole version list.</exception>
    /// <exception cref="EndOfStreamException">The bytes end early.</exception>
    public static Catalogue? Read(BinaryReader reader, string? variant)
    {
        var bundles = VersionList.ReadBundles(reader);
        var assets =
            new Dictionary<ResourceName, (BundleName Bundle, ListedAsset Asset)>(ResourceNameComparer.Default);
        foreach (var bundle in bundles.Where(bundle => bundle.Name.Fits(variant)))
        {
            foreach (var asset in bundle.Assets)
            {
                if (assets.TryAdd(new ResourceName(asset.Path), (bundle.Name, asset)))
                    continue;
                Log.Warning($"Version list names asset '{asset.Path}' twice.");
                return null;
            }
        }
        return new Catalogue(bundles, assets);
    }

    /// <summary>The bundles that a start fetches before play: those of the variant that are not a level's own.</summary>
    public IEnumerable<ListedBundle> StartBundles(string? variant) => Bundles.Where(bundle =>
        bundle.Name.Fits(variant) && bundle.UpdateType != ResourceMod.BundleUpdateType.LevelOnly);
}
