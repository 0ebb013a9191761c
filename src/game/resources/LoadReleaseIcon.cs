namespace VL2;

/// <summary>Loads any number of icons into images and gives them back together. Once released, it stays so.</summary>
public sealed class LoadReleaseIcon
{
    private readonly HeldAssets _icons = new();

    public void Load(Image? icon, int iconId) => Load(_icons, icon, iconId);

    public void Release() => _icons.Release();

    internal static void Load(HeldAssets holder, Image? image, int iconId) =>
        holder.Load(AssetUtility.GetGameIconAsset(iconId), image, asset => Show(image!, asset), OnLoadFailure);

    private static void Show(Image image, object asset)
    {
        if (asset is not Texture texture)
            return;
        image.SceneObject.SetActive(true);
        image.Sprite = new Sprite(texture);
    }

    private static void OnLoadFailure(string assetName, string message, object? userData) =>
        Log.Error($"Can not load item '{assetName}' from '{message}' with error message.");
}
