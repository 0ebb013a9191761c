using System.IO;

namespace Veloria.Engine;

/// <summary>
/// The bundles that a world has open, through which references from one bundle into another are resolved.
/// </summary>
internal sealed class AssetStore
{
    private readonly Lazy<BundleFile?> _builtIn = new(() =>
        World.Current.Options.PackageFolder is { } folder
        && Path.Combine(folder, Engine.BuiltIn.FileName) is var file && File.Exists(file)
            ? BundleFile.Open(file)
            : null);

    public List<BundleFile> OpenBundles { get; } = [];

    public BundleFile? BuiltIn => _builtIn.Value;

    /// <summary>Built-in resources that were handed in rather than baked.</summary>
    public Dictionary<string, EngineObject> Supplied { get; } = new(StringComparer.OrdinalIgnoreCase);

    public BundleEntry? Find(string path) =>
        BuiltIn?.Find(path)
            ?? OpenBundles.Select(bundle => bundle.Find(path)).FirstOrDefault(entry => entry is not null);

    public SceneAsset? FindScene(string pathWithoutExtension) => OpenBundles
        .SelectMany(bundle => bundle.Paths
            .Where(path =>
                Path.ChangeExtension(path, null).Equals(pathWithoutExtension, StringComparison.OrdinalIgnoreCase))
            .Select(bundle.Load))
        .OfType<SceneAsset>()
        .FirstOrDefault();
}
