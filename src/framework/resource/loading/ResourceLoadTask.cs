namespace Foundation;

/// <summary>The load of one asset or scene, which first collects the assets that it depends on.</summary>
public abstract class ResourceLoadTask(
    ResourceName assetName, BundleInfo bundleInfo, IReadOnlyList<ResourceName>? dependencyAssetNames) : Task
{
    private int _loadedDependencyAssetCount;

    public ResourceName AssetName { get; } = assetName;

    public BundleInfo BundleInfo { get; } = bundleInfo;

    public IReadOnlyList<ResourceName> DependencyAssetNames { get; } = dependencyAssetNames ?? [];

    /// <summary>One slot for each dependency name, filled as the assets arrive.</summary>
    public object?[] DependencyAssets { get; } = new object?[dependencyAssetNames?.Count ?? 0];

    /// <summary>When an agent took the task.</summary>
    public DateTime StartTime { get; set; }

    public BundleFile? Bundle { get; set; }

    public bool IsSpawned { get; set; }

    /// <summary>True for what a caller asked for, false for a dependency.</summary>
    public bool IsMain => DependTask is null;

    public abstract bool IsScene { get; }

    public bool WasLoadDependencyFinish => _loadedDependencyAssetCount == DependencyAssets.Length;

    /// <summary>The task that waits for this one.</summary>
    protected ResourceLoadTask? DependTask { get; init; }

    protected float Duration => (float)(Clock.Now - StartTime).TotalSeconds;

    public abstract void LoadSuccess(object asset);

    public abstract void LoadFailure(ResourceLoadStatus status, string message);

    public abstract void LoadUpdate(ResourceLoadStatus status, float progress);

    public void AddDependency(ResourceName name, object? asset)
    {
        for (int slot = 0; asset is not null && slot < DependencyAssets.Length; slot++)
        {
            if (DependencyAssets[slot] is not null || DependencyAssetNames[slot] != name)
                continue;
            DependencyAssets[slot] = asset;
            ReportDependency(name.ToString(), ++_loadedDependencyAssetCount, DependencyAssets.Length);
            return;
        }
    }

    /// <summary>Whether this task, or any that waits for it, loads that asset.</summary>
    internal bool IsOrServes(ResourceName name) => AssetName == name || DependTask?.IsOrServes(name) == true;

    protected abstract void ReportDependency(string name, int loadedCount, int totalCount);
}

/// <summary>Takes two tasks for equal when they load the same asset.</summary>
public sealed class ResourceLoadTaskComparer : IEqualityComparer<ResourceLoadTask>
{
    public static ResourceLoadTaskComparer Default { get; } = new();

    public bool Equals(ResourceLoadTask? x, ResourceLoadTask? y) => x?.AssetName == y?.AssetName;

    public int GetHashCode(ResourceLoadTask obj) => obj.AssetName.GetHashCode();
}
