namespace VL2;

/// <summary>Loads of the home scene and its screens, which all report a failure in the same words.</summary>
internal static class StageLoading
{
    extension(LoadedAssets assets)
    {
        public void LoadItem<T>(string assetName, Action<T> onLoaded) where T : class => assets.Load(
            assetName, onLoaded,
            message => Log.Error($"Can not load item '{assetName}' from '{message}' with error message."));

        public void LoadIcon(int iconId, Action<Sprite> onLoaded) => assets.LoadItem<Texture>(
            AssetUtility.GetGameIconAsset(iconId),
            texture => onLoaded(GameTools.Instacne.CreateSpriteByTexture2D(texture)));
    }
}
