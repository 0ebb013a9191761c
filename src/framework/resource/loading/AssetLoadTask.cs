/*
 * Passes the outcome of one asset load to whoever wants it: a caller through the callbacks, or a
 * waiting task through DependTask. Success fills a slot of the waiting task, while failure ends
 * that task and climbs until the main task tells its caller. A dependency has no callbacks of its
 * own, so its invocations do nothing.
 */
namespace Foundation;

/// <summary>The load of an asset, for a caller or for another task that depends on it.</summary>
public sealed class AssetLoadTask(
    ResourceName assetName,
    BundleInfo bundleInfo,
    IReadOnlyList<ResourceName>? dependencies,
    AssetLoadCallbacks callbacks,
    object? userData) : ResourceLoadTask(assetName, bundleInfo, dependencies)
{
    public AssetLoadTask(
        ResourceLoadTask dependTask,
        ResourceName assetName,
        BundleInfo bundleInfo,
        IReadOnlyList<ResourceName>? dependencies)
        : this(assetName, bundleInfo, dependencies, default, null) => DependTask = dependTask;

    public override bool IsScene => false;

    public override void LoadSuccess(object asset)
    {
        DependTask?.AddDependency(AssetName, asset);
        callbacks.Success?.Invoke(AssetName.ToString(), asset, Duration, userData);
    }

    public override void LoadFailure(ResourceLoadStatus status, string message)
    {
        if (DependTask is not null)
        {
            // Withdrawn before its failure is reported, so it has left the pool when callbacks
            // run. If A needs B and B needs C, a failure of C ends B, then A, whose message nests
            // both.
            Mod.Resource.Withdraw(DependTask);
            DependTask.LoadFailure(
                ResourceLoadStatus.DependencyError,
                $"Can not load dependency asset {AssetName}, status is {status}, error message is {message}.");
        }
        callbacks.Failure?.Invoke(AssetName.ToString(), message, userData);
    }

    public override void LoadUpdate(ResourceLoadStatus status, float progress)
    {
        // Progress on opening the bundle file arrives here too, and is dropped.
        if (status == ResourceLoadStatus.LoadingAsset)
            callbacks.Update?.Invoke(AssetName.ToString(), progress, userData);
    }

    protected override void ReportDependency(string name, int loadedCount, int totalCount) =>
        callbacks.Dependency?.Invoke(AssetName.ToString(), name, loadedCount, totalCount, userData);
}
