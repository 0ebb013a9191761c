namespace VL2;

/// <summary>The assets that a screen or widget has loaded for itself, and gives back together.</summary>
public sealed class LoadedAssets
{
    private HeldAssets _held = new();

    /// <summary>Loads and keeps an asset. One that arrives after a release is given back unseen.</summary>
    public void Load<T>(string assetName, Action<T> onLoaded, Action<string> onFailure) where T : class
    {
        _held.Load(assetName, () => true, Use, (_, message, _) => onFailure(message));

        void Use(object asset)
        {
            if (asset is T wanted)
                onLoaded(wanted);
            else
                onFailure($"It is no {typeof(T).Name}.");
        }
    }

    /// <summary>Loads and keeps an asset; a failure is logged.</summary>
    public void Load<T>(string assetName, Action<T> onLoaded) where T : class => Load(
        assetName, onLoaded,
        message => Log.Error($"Can not load item '{assetName}' from '{message}' with error message."));

    public void LoadIcon(int iconId, Action<Sprite> onLoaded) =>
        LoadSprite(AssetUtility.GetGameIconAsset(iconId), onLoaded);

    public void LoadSprite(string assetName, Action<Sprite> onLoaded) =>
        Load<Texture>(assetName, texture => onLoaded(GameTools.Instacne.CreateSpriteByTexture2D(texture)));

    public void LoadSprite(string assetName, Action<Sprite> onLoaded, Action<string> onFailure) => Load<Texture>(
        assetName, texture => onLoaded(GameTools.Instacne.CreateSpriteByTexture2D(texture)), onFailure);

    /// <summary>Loads a picture into an image and shows that; a failure is logged and leaves it as it is.</summary>
    public void ShowSprite(Image image, string spriteName, string assetName, Action? onShown = null) => LoadSprite(
        assetName,
        sprite =>
        {
            if (!image.Exists())
                return;
            image.Show(sprite);
            onShown?.Invoke();
        },
        message => Log.Error($"Can not load sprite '{spriteName}' from '{assetName}' with error message '{message}'."));

    /// <inheritdoc cref="ShowSprite"/>
    public void ShowIcon(Image image, int iconId, Action? onShown = null) =>
        ShowSprite(image, iconId.ToString(), AssetUtility.GetGameIconAsset(iconId), onShown);

    /// <summary>Hides the image until the icon of the goods has arrived.</summary>
    public void ShowGoods(Image image, int goodsId)
    {
        image.SetShown(false);
        LoadIcon(GameTools.Instacne.GetGoodsIconIdByGoodsId(goodsId), sprite => image.OrNull()?.Show(sprite));
    }

    public void Release()
    {
        _held.Release();
        _held = new();
    }
}
