namespace Foundation;

/// <summary>Stands for a loaded scene in the asset pool, where it keeps the scene's dependencies in use.</summary>
public sealed class SceneDummy;

/// <summary>The load of a scene beside those already there.</summary>
public sealed class SceneLoadTask(
    ResourceName assetName,
    BundleInfo bundleInfo,
    IReadOnlyList<ResourceName>? dependencies,
    SceneLoadCallbacks callbacks,
    object? userData) : ResourceLoadTask(assetName, bundleInfo, dependencies)
{
    public override bool IsScene => true;

    public override void LoadSuccess(object asset) =>
        callbacks.Success?.Invoke(AssetName.ToString(), Duration, userData);

    public override void LoadFailure(ResourceLoadStatus status, string message) =>
        callbacks.Failure?.Invoke(AssetName.ToString(), message, userData);

    public override void LoadUpdate(ResourceLoadStatus status, float progress)
    {
        if (status == ResourceLoadStatus.LoadingScene)
            callbacks.Update?.Invoke(AssetName.ToString(), progress, userData);
    }

    protected override void ReportDependency(string name, int loadedCount, int totalCount) =>
        callbacks.Dependency?.Invoke(AssetName.ToString(), name, loadedCount, totalCount, userData);
}
