namespace Foundation;

/// <summary>A module that fills itself from text assets and reports each load through queued events.</summary>
public abstract class DataMod : ModBase
{
    internal AssetLoadCallbacks LoadCallbacks { get; private set; }

    internal override void OnInit() =>
        LoadCallbacks = new AssetLoadCallbacks(OnAssetLoaded, OnLoadFailure, OnLoadUpdate, OnLoadDependencyAsset);

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
    }

    private protected void Request(string assetName, object? userData) =>
        Mod.Resource.LoadAsset(assetName, LoadCallbacks, userData);

    private protected void Fire(EventArgs args) => Mod.Event.Fire(this, args);

    /// <summary>Takes the content of an asset that is already released; null when it was no text asset.</summary>
    private protected abstract void OnLoadSuccess(string assetName, byte[]? bytes, float duration, object? userData);

    private protected abstract void OnLoadFailure(string assetName, string message, object? userData);

    private protected abstract void OnLoadUpdate(string assetName, float progress, object? userData);

    private protected abstract void OnLoadDependencyAsset(
        string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData);

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        var bytes = (asset as TextAsset)?.Bytes;
        Mod.Resource.UnloadAsset(asset);
        OnLoadSuccess(assetName, bytes, duration, userData);
    }
}
