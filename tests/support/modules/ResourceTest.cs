namespace Veloria.Tests;

/// <summary>A test with the resource, scene, download and web modules, on a package and a data folder of its own.</summary>
public abstract class ResourceTest : ModuleTest
{
    private readonly TempFolder _folder;

    protected ResourceTest(WorldOptions? options = null) : this(options ?? new WorldOptions(), new TempFolder()) { }

    private ResourceTest(WorldOptions options, TempFolder folder) : base(options with
    {
        PackageFolder = Directory.CreateDirectory(folder["package"]).FullName,
        DataFolder = Directory.CreateDirectory(folder["data"]).FullName,
    })
    {
        _folder = folder;
        Add<ResourceMod>();
        Add<SceneMod>();
        Add<DownloadMod>();
        Add<WebRequestMod>();
    }

    public override void Dispose()
    {
        using (_folder)
            base.Dispose();
    }
}
