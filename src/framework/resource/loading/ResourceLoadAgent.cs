/*
 * Drives one load task at a time from Boot through repeated Ticks until it is done or has failed.
 * Each step falls through to the next in the same call when nothing has to be waited for, so a
 * task whose bundle and asset are both pooled can finish inside Boot. Agents coordinate through
 * the owner's sets of loading names: a name in a set means that another agent is at work on it,
 * and the step is tried again on a later Tick.
 */
namespace Foundation;

public enum ResourceLoadWaitingType { None = 0, WaitForDependencyAsset = 1, WaitForBundle = 2, WaitForAsset = 3 }

/// <summary>Walks one load through its three waits: for its dependencies, its bundle, and the asset or scene.</summary>
/// <remarks>What another agent is already opening or reading is waited for, and then taken from its pool.</remarks>
internal sealed class ResourceLoadAgent(ResourceMod owner) : ITaskAgent<ResourceLoadTask>
{
    /// <summary>
    /// The step to try again when no request of this agent is running.
    /// </summary>
    private ResourceLoadWaitingType _waitingType;
    /// <summary>
    /// The operation this agent started itself, or null while it waits for dependencies or for
    /// another agent. Its result type tells Tick which step it belongs to.
    /// </summary>
    private Operation? _request;

    public ResourceLoadTask? Task { get; private set; }

    public void Init() { }

    public void Boot(ResourceLoadTask task)
    {
        Task = task;
        // Set before the dependencies are waited for, so the reported duration includes that wait.
        task.StartTime = Clock.Now;
        _waitingType = ResourceLoadWaitingType.WaitForDependencyAsset;
        LoadDependencyAsset(task);
    }

    public void Tick(float elapseSeconds, float realElapseSeconds)
    {
        // A finished, failed or withdrawn task is no longer Doing, and must not be advanced or
        // reported again.
        if (Task is not { Status: TaskStatus.Doing } task)
            return;
        switch (_request)
        {
            case Operation<BundleFile> opening: UpdateLoadFile(task, opening); break;
            case Operation<EngineObject> reading: UpdateLoadAsset(task, reading); break;
            case Operation<Scene> loading: UpdateLoadScene(task, loading); break;
            default: Resume(task); break;
        }
    }

    public void Recycle() => (_request, Task) = (null, null);

    public void Exit() { }

    /// <summary>
    /// Cuts the path at its first dot: "Levels/Main.unity" becomes "Levels/Main". A name without a
    /// dot, or with one at the very start, stays whole.
    /// </summary>
    private static string ScenePathOf(string assetName) =>
        assetName.IndexOf('.') is > 0 and var dot ? assetName[..dot] : assetName;

    private void Resume(ResourceLoadTask task)
    {
        switch (_waitingType)
        {
            case ResourceLoadWaitingType.WaitForDependencyAsset: LoadDependencyAsset(task); break;
            case ResourceLoadWaitingType.WaitForBundle: LoadBundle(task); break;
            case ResourceLoadWaitingType.WaitForAsset: LoadAsset(task); break;
        }
    }

    private void LoadDependencyAsset(ResourceLoadTask task)
    {
        // With no dependencies the count 0 equals the length 0, so the task passes at once.
        if (!task.WasLoadDependencyFinish)
            return;
        _waitingType = ResourceLoadWaitingType.WaitForBundle;
        LoadBundle(task);
    }

    private void LoadBundle(ResourceLoadTask task)
    {
        var (name, _, crc, isShipped) = task.BundleInfo;
        // No request is set here, so the next Tick comes back through Resume. If the other agent
        // succeeded, the bundle is then in the pool; if it failed, this agent opens the file
        // itself.
        if (owner.LoadingBundleNames.Contains(name))
            return;
        if (owner.BundlePool.Spawn(name.ToString()) is { } open)
        {
            BundleLoadCompleted(task, open.Bundle);
            return;
        }
        owner.LoadingBundleNames.Add(name);
        _request = BundleFile.OpenAsync(owner.StoredPathOf(name, crc, isShipped), crc);
    }

    private void UpdateLoadFile(ResourceLoadTask task, Operation<BundleFile> opening)
    {
        // HasEnded clears the request before the code below goes on, because LoadAsset may set a
        // new one in this same call.
        if (!HasEnded(task, opening, ResourceLoadStatus.LoadingBundleFromFile))
            return;
        var name = task.BundleInfo.BundleName;
        // Released on failure as well, or agents waiting for this bundle would wait forever.
        owner.LoadingBundleNames.Remove(name);
        if (opening.Result is not { } bundle)
        {
            // Only a downloaded file is dropped; a shipped one lies in read-only storage.
            if (!task.BundleInfo.StorageInReadOnly)
                owner.DropDamagedDownload(task.BundleInfo);
            OnLoadError(task, ResourceLoadStatus.BundleNotExist, $"Can not load asset bundle from file '{name}'.");
            return;
        }
        RegisterInUse(owner.BundlePool, new BundleObject(name.ToString(), bundle));
        BundleLoadCompleted(task, bundle);
    }

    private void BundleLoadCompleted(ResourceLoadTask task, BundleFile bundle)
    {
        task.Bundle = bundle;
        // Moved on before LoadAsset, which may return to wait for another agent. A retry then
        // resumes at the asset and does not take a second use of the bundle.
        _waitingType = ResourceLoadWaitingType.WaitForAsset;
        LoadAsset(task);
    }

    private void LoadAsset(ResourceLoadTask task)
    {
        if (owner.LoadingAssetNames.Contains(task.AssetName))
            return;
        string name = task.AssetName.ToString();
        // A scene skips the pool, since its entry there is only a SceneDummy and each load must
        // bring in the scene itself.
        if (!task.IsScene && owner.AssetPool.Spawn(name) is { Target: { } loaded })
        {
            Succeed(task, loaded);
            return;
        }
        owner.LoadingAssetNames.Add(task.AssetName);
        // The bundle is set by now, as LoadAsset is reached only through BundleLoadCompleted or a
        // retry after it.
        _request = task.IsScene ? Scenes.LoadAsync(ScenePathOf(name)) : task.Bundle!.LoadAsync(name);
    }

    private void UpdateLoadAsset(ResourceLoadTask task, Operation<EngineObject> reading)
    {
        if (!HasEnded(task, reading, ResourceLoadStatus.LoadingAsset))
            return;
        if (reading.Result is { } asset)
        {
            Keep(task, asset);
            return;
        }
        string message = $"Can not load asset '{task.AssetName}' from asset bundle which is not exist.";
        OnLoadError(task, ResourceLoadStatus.AssetError, message);
    }

    private void UpdateLoadScene(ResourceLoadTask task, Operation<Scene> loading)
    {
        if (!HasEnded(task, loading, ResourceLoadStatus.LoadingScene))
            return;
        string name = task.AssetName.ToString();
        if (loading.Result is null)
        {
            OnLoadError(task, ResourceLoadStatus.SceneError, $"Can not load scene asset '{name}' from asset bundle.");
            return;
        }
        if (owner.LoadedSceneMap.ContainsKey(name))
            Log.Warning($"Scene {name} was loaded.");
        // A new dummy for each load, so Keep finds no entry for it and registers one that holds
        // this scene's dependencies.
        Keep(task, owner.LoadedSceneMap[name] = new SceneDummy());
    }

    /// <summary>
    /// Reports progress only while the request runs, so the Tick that finds it done sends no last
    /// update.
    /// </summary>
    private bool HasEnded(ResourceLoadTask task, Operation request, ResourceLoadStatus step)
    {
        if (request.IsDone)
            _request = null;
        else
            task.LoadUpdate(step, request.Progress);
        return request.IsDone;
    }

    private void Keep(ResourceLoadTask task, object asset)
    {
        // One object may stand under several paths, and is given back by identity: all its uses count on one entry.
        if (owner.AssetPool.Spawn(asset) is null)
        {
            var entry = new AssetObject(owner, task.AssetName.ToString(), asset, task.Bundle, task.DependencyAssets);
            RegisterInUse(owner.AssetPool, entry);
        }
        // Removed only once the asset is in the pool, so a waiting agent finds it there and does
        // not read it again.
        owner.LoadingAssetNames.Remove(task.AssetName);
        Succeed(task, asset);
    }

    private static void RegisterInUse<T>(ObjectPool<T> pool, T entry) where T : SharedObject
    {
        // Marked as spawned before it is registered, so the pool does not receive it as an unused
        // entry.
        entry.OnSpawn();
        pool.Register(entry);
    }

    // The task ends before its caller hears of it, so that a callback that throws is not called again.
    private void Succeed(ResourceLoadTask task, object asset)
    {
        (_waitingType, task.Status) = (ResourceLoadWaitingType.None, TaskStatus.Done);
        task.LoadSuccess(asset);
    }

    private void OnLoadError(ResourceLoadTask task, ResourceLoadStatus status, string message)
    {
        // Does nothing when the bundle failed before this task had entered its asset name.
        owner.LoadingAssetNames.Remove(task.AssetName);
        task.Status = TaskStatus.Error;
        task.LoadFailure(status, message);
    }
}
