namespace Veloria.Tests;

/// <summary>
/// Bundles and their two lists, packed from objects in memory. Later bundles may refer to earlier ones.
/// </summary>
public sealed class TestPackage(int internalVersion = 1)
{
    private readonly Dictionary<EngineObject, string> _homes = [];

    /// <summary>The bundles' files by full name.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>What the lists will say; a test may change it to make them lie.</summary>
    public List<ListedBundle> Listed { get; } = [];

    public VersionList VersionList => new(App.Version, internalVersion, Listed);

    /// <summary>A scene of these top objects, which are templates.</summary>
    public static SceneAsset Scene(params SceneObject[] tops)
    {
        var contents = SceneObject.CreateTemplate("Scene");
        foreach (var top in tops)
            top.Transform.SetParent(contents.Transform, keepWorldPose: false);
        return new SceneAsset { Contents = contents };
    }

    public TestPackage Add(string name, params (string Path, EngineObject Content)[] assets) =>
        Add(new BundleName(name), assets);

    public TestPackage Add(BundleName name, params (string Path, EngineObject Content)[] assets)
    {
        var packed = BundleWriter.Pack(assets, _homes.GetValueOrDefault);
        foreach (var (path, content) in assets)
            _homes[content] = path;
        Files[name.ToString()] = packed.Bytes;
        Listed.Add(ListedBundle.Of(name, packed));
        return this;
    }

    public void WriteTo(string folder)
    {
        foreach (var (name, bytes) in Files)
        {
            var file = new FileInfo(Path.Combine(folder, $"{name}.dat"));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
        File.WriteAllBytes(Path.Combine(folder, VersionList.FileName), VersionList.ToBytes());
        File.WriteAllBytes(Path.Combine(folder, ResourceList.FileName), VersionList.ToResourceList().ToBytes());
    }
}
