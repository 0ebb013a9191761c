/*
 * Loads built-in objects by path, one at a time or in batches, through one cache. Load returns its
 * object directly, LoadAsync reports through a callback, and ResourcesLoadAsync builds its chains
 * on LoadAsync. Living decides throughout whether a remembered object still counts.
 */
namespace VL2;

/// <summary>Loads the objects that are built into the application, outside the bundles, and remembers them.</summary>
public static class ResourcesManager
{
    private static WorldLocal<Dictionary<string, EngineObject?>> m_resourcesDatas;

    public delegate void OnLoadAsyncFinished(string path, EngineObject? resource);

    public delegate void OnResourcesLoadAsyncProgress(float progress);

    public delegate void OnResourcesLoadAsyncFinished(Dictionary<string, EngineObject?> resources);

    private static Dictionary<string, EngineObject?> Cache => m_resourcesDatas.Value ??= [];

    /// <summary>
    /// A path that gave nothing is stored as null and tried again next time. An object of a type
    /// other than T gives null but stays cached.
    /// </summary>
    public static T? Load<T>(string path) where T : EngineObject =>
        (Cache[path] = Living(Cache, path) ?? BuiltIn.Load<T>(path)) as T;

    /// <summary>Reports at once when the object is already there, and null when there is no such object.</summary>
    public static void LoadAsync(string path, OnLoadAsyncFinished? finished, CoroutineManagerType coroutineType)
    {
        if (Living(Cache, path) is { } cached)
            finished?.Invoke(path, cached);
        else
            CoroutineManager.CreateCoroutine(coroutineType, AwaitLoad(path, finished));
    }

    /// <summary>Loads a batch in chains of <paramref name="advanceLoadCount"/> paths, which run side by side.</summary>
    /// <remarks>Whatever group is named, a batch runs in <see cref="CoroutineManagerType.LOADINGRESOURCES"/>.</remarks>
    public static void ResourcesLoadAsync(
        IReadOnlyCollection<string> paths,
        OnResourcesLoadAsyncProgress? onProgress,
        OnResourcesLoadAsyncFinished? onFinished,
        CoroutineManagerType coroutineType,
        int advanceLoadCount)
    {
        Dictionary<string, EngineObject?> results = [];
        int total = paths.Count, done = 0;
        onProgress?.Invoke(total == 0 ? 1 : 0);
        // An empty batch reports progress 1 and finishes within this call.
        if (total == 0)
            onFinished?.Invoke(results);
        // Five paths with a count of 2 make chains of 2, 2 and 1, so three loads run at once. The
        // count must be at least 1, or Chunk throws. The array is made before the first load,
        // because cached objects call back at once.
        foreach (string[] chain in paths.Chunk(advanceLoadCount).ToArray())
            LoadChain(chain, 0);

        void LoadChain(string[] chain, int index) => LoadAsync(chain[index], (path, resource) =>
        {
            results[path] = Living(results, path) ?? resource;
            done++;
            onProgress?.Invoke((float)done / total);
            // The last path to report is also the last of its chain, so onFinished runs once.
            if (index + 1 < chain.Length)
                LoadChain(chain, index + 1);
            else if (done == total)
                onFinished?.Invoke(results);
        }, CoroutineManagerType.LOADINGRESOURCES);
    }

    /// <summary>
    /// Stopping a batch takes LOADINGRESOURCES, which stops the other loads in that group too.
    /// </summary>
    public static void StopLoadAsync(CoroutineManagerType coroutineType) =>
        CoroutineManager.DestroyCoroutine(coroutineType);

    public static void Unload(params string[] paths)
    {
        foreach (string path in paths)
            Cache.Remove(path);
        BundleFile.UnloadUnusedAsync();
    }

    private static EngineObject? Living(Dictionary<string, EngineObject?> resources, string path) =>
        resources.GetValueOrDefault(path).OrNull();

    private static IEnumerator AwaitLoad(string path, OnLoadAsyncFinished? finished)
    {
        var loading = BuiltIn.LoadAsync(path);
        yield return loading;
        finished?.Invoke(path, loading.Result);
        // The callback ran before this, and may have cached the same path itself; a living object
        // is kept.
        Cache[path] = Living(Cache, path) ?? loading.Result;
    }
}
