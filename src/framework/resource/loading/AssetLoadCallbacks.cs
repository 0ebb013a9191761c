namespace Foundation;

/// <summary>The asset is ready, <paramref name="duration"/> seconds after its load began.</summary>
public delegate void AssetLoadSuccess(string assetName, object asset, float duration, object? userData);

/// <summary>The asset, or one that it depends on, could not be loaded.</summary>
public delegate void AssetLoadFailure(string assetName, string message, object? userData);

/// <summary>The read of the asset has got to <paramref name="progress"/>, from 0 to 1.</summary>
public delegate void AssetLoadUpdate(string assetName, float progress, object? userData);

/// <summary>One more of the assets that the asset depends on has loaded.</summary>
public delegate void AssetLoadDependency(
    string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData);

/// <summary>The callbacks of one asset load; any of them may be absent.</summary>
public readonly record struct AssetLoadCallbacks(
    AssetLoadSuccess? Success,
    AssetLoadFailure? Failure = null,
    AssetLoadUpdate? Update = null,
    AssetLoadDependency? Dependency = null);
