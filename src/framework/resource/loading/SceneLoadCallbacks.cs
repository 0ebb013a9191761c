namespace Foundation;

public delegate void SceneLoadSuccess(string assetName, float duration, object? userData);

public delegate void SceneLoadFailure(string assetName, string message, object? userData);

public delegate void SceneLoadUpdate(string assetName, float progress, object? userData);

public delegate void SceneLoadDependencyAsset(
    string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData);

public delegate void SceneUnloadSuccess(string assetName, object? userData);

public delegate void SceneUnloadFailure(string assetName, string message, object? userData);

/// <summary>The callbacks of one scene load; any of them may be absent.</summary>
public readonly record struct SceneLoadCallbacks(
    SceneLoadSuccess? Success,
    SceneLoadFailure? Failure = null,
    SceneLoadUpdate? Update = null,
    SceneLoadDependencyAsset? Dependency = null);

/// <summary>The callbacks of one scene unload; either may be absent.</summary>
public readonly record struct SceneUnloadCallbacks(SceneUnloadSuccess? Success, SceneUnloadFailure? Failure = null);
