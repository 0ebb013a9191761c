namespace Foundation;

public sealed partial class ResourceMod
{
    private bool _unloadUnusedAssets;
    private bool _performGc;
    private Operation? _asyncUnloadUnusedAssets;

    public ObjectPool<AssetObject> AssetPool { get; private set; } = null!;

    public ObjectPool<BundleObject> BundlePool { get; private set; } = null!;

    /// <summary>The assets that some agent is reading right now.</summary>
    public HashSet<ResourceName> LoadingAssetNames { get; } = new(ResourceNameComparer.Default);

    /// <summary>The bundle files that some agent is opening right now.</summary>
    public HashSet<BundleName> LoadingBundleNames { get; } = new(BundleNameComparer.Default);

    /// <summary>
    /// Queues a load. Each success hands over one use, to be given back by <see cref="UnloadAsset"/>.
    /// </summary>
    /// <remarks>An asset or a dependency that is not listed fails before this returns.</remarks>
    public void LoadAsset(string? assetName, AssetLoadCallbacks loadCallbacks, object? userData = null)
    {
        if (string.IsNullOrEmpty(assetName))
            Log.Error("Asset name is invalid.");
        else if (IsEditorMode)
            _editorLoader?.LoadAsset(assetName, loadCallbacks, userData);
        else
            LoadMainAsset(new ResourceName(assetName), loadCallbacks, userData);
    }

    /// <summary>Gives one use back. Bundles stay open until all the object pools are unloaded.</summary>
    public void UnloadAsset(object? asset)
    {
        if (asset is null)
        {
            Log.Warning("Asset is invalid.");
        }
        else if (!IsEditorMode)
        {
            AssetPool.Recycle(asset);
            AssetPool.Unload();
        }
    }

    public void UnloadUnusedAssets(bool performGc)
    {
        if (!IsEditorMode && _asyncUnloadUnusedAssets is null)
            (_unloadUnusedAssets, _performGc) = (true, performGc);
    }

    /// <summary>Ends a task whose dependency has failed, whether it waits or has an agent.</summary>
    internal void Withdraw(ResourceLoadTask task)
    {
        task.Status = TaskStatus.Error;
        _loadPool.RemoveTask(task.Id);
    }

    private static string NotListed(ResourceName name) => $"'{name}' can not find at AssetBundle.";

    private void LoadMainAsset(ResourceName name, AssetLoadCallbacks callbacks, object? userData)
    {
        string? failure = null;
        if (!CheckAsset(name, out var bundle, out var dependencies, out _))
            failure = NotListed(name);
        else if (!TryQueue(new AssetLoadTask(name, bundle, dependencies, callbacks, userData), out var missing))
            failure = $"Can not add dependency asset task '{missing}' when add main asset task '{name}'.";
        if (failure is not null)
            callbacks.Failure?.Invoke(name.ToString(), failure, userData);
    }

    private bool LoadDependencyAsset(ResourceName name, ResourceLoadTask dependent)
    {
        if (dependent.IsOrServes(name))
            Log.Warning($"'{name}' depends on itself.");
        else if (!CheckAsset(name, out var bundle, out var dependencies, out _))
            Log.Warning(NotListed(name));
        else if (!TryQueue(new AssetLoadTask(dependent, name, bundle, dependencies), out var missing))
            Log.Warning($"Can not add dependency asset load task '{missing}' "
                + $"when add dependency asset load task '{name}'.");
        else
            return true;
        return false;
    }

    // Dependencies go first, so that a waiting task never holds an agent that one of them needs.
    private bool TryQueue(ResourceLoadTask task, out ResourceName missing)
    {
        foreach (var name in task.DependencyAssetNames)
        {
            missing = name;
            if (!LoadDependencyAsset(name, task))
                return false;
        }
        missing = default;
        return _loadPool.AddTask(task);
    }

    private void TickUnloadUnusedAssets()
    {
        if (_unloadUnusedAssets)
            (_asyncUnloadUnusedAssets, _unloadUnusedAssets) = (BundleFile.UnloadUnusedAsync(), false);
        if (_asyncUnloadUnusedAssets is not { IsDone: true })
            return;
        if (_performGc)
            GC.Collect();
        (_asyncUnloadUnusedAssets, _performGc) = (null, false);
    }
}
