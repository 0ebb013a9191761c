/*
 * Loads and unloads scenes by asset name, and reads raw bytes from an address. A load is queued as
 * a SceneLoadTask behind its dependencies, and the agent that completes it records a SceneDummy in
 * LoadedSceneMap. Unloading takes that dummy out again and gives it back to the asset pool, then
 * lets a routine unload the scene and report. In editor mode scene calls go to the editor loader
 * instead.
 */
namespace Foundation;

/// <summary>The outcome of reading an address; the message is empty when all went well.</summary>
public delegate void LoadBytesCallback(string fileUri, byte[] bytes, string message);

public sealed partial class ResourceMod
{
    /// <summary>
    /// Ignores letter case, as ResourceName does, so a scene can be unloaded under a different
    /// casing than it was loaded with.
    /// </summary>
    public Dictionary<string, SceneDummy> LoadedSceneMap { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void LoadScene(string? assetName, SceneLoadCallbacks loadCallbacks, object? userData = null)
    {
        // A null or empty name is only logged; no callback hears of it.
        if (string.IsNullOrEmpty(assetName))
            Log.Error(SceneMod.InvalidName);
        else if (IsEditorMode)
            _editorLoader?.LoadScene(assetName, loadCallbacks, userData);
        else
            LoadLevelAsset(new ResourceName(assetName), loadCallbacks, userData);
    }

    public void UnloadScene(string? assetName, SceneUnloadCallbacks unloadCallbacks, object? userData = null)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            Log.Error(SceneMod.InvalidName);
        }
        else if (IsEditorMode)
        {
            _editorLoader?.UnloadScene(assetName, unloadCallbacks, userData);
        }
        else
        {
            // Recycling the dummy gives back one use of each dependency. A name that is not in the
            // map still goes on to the unload below.
            if (LoadedSceneMap.Remove(assetName, out var dummy))
                AssetPool.Recycle(dummy);
            StartRoutine(UnloadSceneCo(assetName, unloadCallbacks, userData));
        }
    }

    /// <summary>Reads a list from a file or web address, and reports in a later frame.</summary>
    public void LoadBytes(string fileUri, LoadBytesCallback? loadCallback) =>
        StartRoutine(LoadBytesCo(fileUri, loadCallback));

    private static IEnumerator UnloadSceneCo(string assetName, SceneUnloadCallbacks callbacks, object? userData)
    {
        // Stays null when no scene name can be had from the asset name, which is then reported as
        // a failure.
        var unloading = SceneMod.GetName(assetName) is { } name ? Scenes.UnloadAsync(name) : null;
        yield return unloading;
        if (unloading is null)
            callbacks.Failure?.Invoke(assetName, "Unload Failure", userData);
        else
            callbacks.Success?.Invoke(assetName, userData);
    }

    private static IEnumerator LoadBytesCo(string fileUri, LoadBytesCallback? callback)
    {
        using var call = WebCall.Get(fileUri, AnswerLimits.StoredList);
        yield return call.Send();
        // The bytes are passed on even after an error, so the callback must judge by the message.
        // A status error comes first, as in "http error: 404", then the call's own error.
        callback?.Invoke(fileUri, call.Bytes, call.IsStatusError ? $"http error: {call.Status}" : call.Error ?? "");
    }

    private void LoadLevelAsset(ResourceName name, SceneLoadCallbacks callbacks, object? userData)
    {
        // Both failures here are reported before LoadScene returns.
        if (!CheckAsset(name, out var bundle, out var dependencies, out _))
            Fail(NotListed(name));
        else if (!TryQueue(new SceneLoadTask(name, bundle, dependencies, callbacks, userData), out var missing))
            Fail($"Can not load dependency asset '{missing}' when load scene '{name}'.");

        void Fail(string message) => callbacks.Failure?.Invoke(name.ToString(), message, userData);
    }
}
