using System.Diagnostics.CodeAnalysis;

namespace Foundation;

/// <summary>The module that loads and unloads scenes by asset name, and tells of it through events.</summary>
public sealed partial class SceneMod : ModBase
{
    internal const string InvalidName = "Scene asset name is invalid.";

    private readonly List<string> _loadedAssetNames = [];
    private readonly List<string> _loadingAssetNames = [];
    private readonly List<string> _unloadingAssetNames = [];
    private SceneLoadCallbacks _loadCallbacks;
    private SceneUnloadCallbacks _unloadCallbacks;

    /// <summary>The main camera as it was after the last load.</summary>
    public Camera? MainCamera { get; private set; }

    public string[] LoadedAssetNames => [.. _loadedAssetNames];
    public string[] LoadingAssetNames => [.. _loadingAssetNames];
    public string[] UnloadingAssetNames => [.. _unloadingAssetNames];

    /// <summary>The engine's name of a scene: the last step of its path, without the extension.</summary>
    public static string? GetName(string? assetName)
    {
        if (string.IsNullOrEmpty(assetName) || assetName.EndsWith('/'))
        {
            Log.Error(string.IsNullOrEmpty(assetName) ? InvalidName : $"Scene asset name '{assetName}' is invalid.");
            return null;
        }
        string name = assetName[(assetName.LastIndexOf('/') + 1)..];
        return name.LastIndexOf(Scenes.FileExtension, StringComparison.Ordinal) is > 0 and var end ? name[..end] : name;
    }

    public bool IsLoaded(string? assetName) => IsValid(assetName) && _loadedAssetNames.Contains(assetName);

    public bool IsLoading(string? assetName) => IsValid(assetName) && _loadingAssetNames.Contains(assetName);

    public bool IsUnloading(string? assetName) => IsValid(assetName) && _unloadingAssetNames.Contains(assetName);

    public void LoadScene(string? assetName, object? userData = null)
    {
        if (!IsAtRest(assetName))
            return;
        if (IsLoaded(assetName))
        {
            Log.Warning($"Scene asset '{assetName}' is already loaded.");
            return;
        }
        _loadingAssetNames.Add(assetName);
        Mod.Resource.LoadScene(assetName, _loadCallbacks, userData);
    }

    public void UnloadScene(string? assetName, object? userData = null)
    {
        if (!IsAtRest(assetName))
            return;
        if (!IsLoaded(assetName))
        {
            Log.Warning($"Scene asset '{assetName}' is not loaded yet.");
            return;
        }
        _unloadingAssetNames.Add(assetName);
        Mod.Resource.UnloadScene(assetName, _unloadCallbacks, userData);
    }

    protected override void OnCreate() => Mod.Scene = this;

    internal override void OnInit()
    {
        _loadCallbacks = new SceneLoadCallbacks(OnLoadSuccess, OnLoadFailure, OnLoadUpdate, OnLoadDependency);
        _unloadCallbacks = new SceneUnloadCallbacks(OnUnloadSuccess, OnUnloadFailure);
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds) { }

    internal override void OnExit()
    {
        foreach (string assetName in _loadedAssetNames.Except(_unloadingAssetNames).ToArray())
            UnloadScene(assetName);
        _loadedAssetNames.Clear();
        _loadingAssetNames.Clear();
        _unloadingAssetNames.Clear();
    }

    private static bool IsValid([NotNullWhen(true)] string? assetName)
    {
        if (!string.IsNullOrEmpty(assetName))
            return true;
        Log.Warning(InvalidName);
        return false;
    }

    private static void ReleaseUnused()
    {
        Mod.ObjectPool.Unload();
        Mod.Resource.UnloadUnusedAssets(performGc: false);
    }

    private bool IsAtRest([NotNullWhen(true)] string? assetName)
    {
        if (!IsValid(assetName))
            return false;
        string? motion = IsUnloading(assetName) ? "unloaded" : IsLoading(assetName) ? "loaded" : null;
        if (motion is not null)
            Log.Warning($"Scene asset '{assetName}' is being {motion}.");
        return motion is null;
    }

    private void OnLoadSuccess(string assetName, float duration, object? userData)
    {
        if (Scenes.Active == Scenes.Launch)
        {
            if (GetName(assetName) is not { } name || Scenes.Find(name) is not { } scene)
            {
                OnLoadFailure(assetName, $"Loaded scene '{assetName}' is invalid.", userData);
                return;
            }
            Scenes.Active = scene;
        }
        _loadingAssetNames.Remove(assetName);
        _loadedAssetNames.Add(assetName);
        MainCamera = Camera.Main;
        ReleaseUnused();
        Mod.Event.Fire(this, LoadSuccessEventArgs.Make(assetName, duration, userData));
    }

    private void OnLoadFailure(string assetName, string message, object? userData)
    {
        _loadingAssetNames.Remove(assetName);
        Mod.Event.Fire(this, LoadFailureEventArgs.Make(assetName, message, userData));
    }

    private void OnLoadUpdate(string assetName, float progress, object? userData) =>
        Mod.Event.Fire(this, LoadUpdateEventArgs.Make(assetName, progress, userData));

    private void OnLoadDependency(string assetName, string dependency, int loaded, int total, object? userData) =>
        Mod.Event.Fire(this, LoadDependencyEventArgs.Make(assetName, dependency, loaded, total, userData));

    private void OnUnloadSuccess(string assetName, object? userData)
    {
        _unloadingAssetNames.Remove(assetName);
        _loadedAssetNames.Remove(assetName);
        ReleaseUnused();
        Mod.Event.Fire(this, UnloadSuccessEventArgs.Make(assetName, userData));
    }

    private void OnUnloadFailure(string assetName, string message, object? userData)
    {
        _unloadingAssetNames.Remove(assetName);
        Mod.Event.Fire(this, UnloadFailureEventArgs.Make(assetName, message, userData));
    }
}
