namespace Veloria.Tests;

/// <summary>
/// A test with the resource, scene, download and web modules, on a package and a data folder of its own.
/// </summary>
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
        AddModules();
    }

    public override void Dispose()
    {
        using (_folder)
            base.Dispose();
    }

    protected override void Relaunch()
    {
        base.Relaunch();
        AddModules();
    }

    /// <summary>Ships these assets and templates in one bundle, and launches the modules ready to load them.</summary>
    protected void LaunchWith(params (string Path, EngineObject Content)[] assets) =>
        LaunchWith(new TestPackage().Add("content", assets));

    protected void LaunchWith(TestPackage package)
    {
        package.WriteTo(App.PackageFolder);
        Launch();
        CheckBundles();
    }

    protected (int Removed, int ToUpdate, int Bytes) CheckBundles()
    {
        var checks = Listen((BundleCheckCompleteEventArgs args) =>
            (args.RemovedCount, args.UpdateCount, args.UpdateTotalLength));
        Mod.Resource.BundleCheck();
        StepUntil(() => checks.Count > 0);
        return checks[0];
    }

    /// <summary>Steps until the asset has loaded; a failure fails the test.</summary>
    protected T Load<T>(string path) where T : EngineObject
    {
        object? outcome = TryLoad(path);
        return outcome as T ?? throw new InvalidOperationException($"'{path}' gave: {outcome}");
    }

    /// <returns>The asset, or the failure's message.</returns>
    protected object TryLoad(string path)
    {
        object? outcome = null;
        Mod.Resource.LoadAsset(path, new((_, asset, _, _) => outcome = asset, (_, message, _) => outcome = message));
        StepUntil(() => outcome is not null);
        return outcome!;
    }

    private void AddModules()
    {
        Add<ResourceMod>();
        Add<SceneMod>();
        Add<DownloadMod>();
        Add<WebRequestMod>();
    }
}
