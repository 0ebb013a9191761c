namespace VL2;

/// <summary>Assets loaded for one user and given back together. What arrives too late goes back at once.</summary>
public sealed class HeldAssets
{
    private readonly List<object> loadedAsserts = [];

    public bool IsReleased { get; set; }

    /// <param name="target">What the asset is for. Once that is gone, the asset is not kept.</param>
    public void Load(string? assetName, EngineObject? target, Action<object> use, AssetLoadFailure onFailure) =>
        Load(assetName, () => target.Exists(), use, onFailure);

    /// <param name="isWanted">Asked when the asset arrives; one that is not wanted is not kept.</param>
    public void Load(string? assetName, Func<bool> isWanted, Action<object> use, AssetLoadFailure onFailure)
    {
        Mod.Resource.LoadAsset(assetName, new AssetLoadCallbacks(OnLoaded, onFailure));

        void OnLoaded(string name, object asset, float duration, object? userData)
        {
            if (IsReleased || !isWanted())
            {
                Mod.Resource.UnloadAsset(asset);
                return;
            }
            loadedAsserts.Add(asset);
            use(asset);
        }
    }

    public void Release()
    {
        // At the end of the application, the module and its assets may be gone before their users are.
        foreach (object asset in loadedAsserts)
            Mod.Resource.OrNull()?.UnloadAsset(asset);
        loadedAsserts.Clear();
        IsReleased = true;
    }
}
