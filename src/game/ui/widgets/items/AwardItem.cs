namespace VL2;

/// <summary>An award's icon with its amount, or the range of its amount.</summary>
public sealed class AwardItem : Component
{
    public Image? icon;
    public Text? count;

    private readonly LoadedAssets loadedAsserts = new();

    public void SetData(string spriteName, int minCount, int maxCount)
    {
        var path = AssetUtility.GetGameIconAsset(spriteName);
        loadedAsserts.LoadSprite(
            path,
            sprite => icon.OrNull()?.Show(sprite),
            message => Log.Error($"Can not load item '{path}' from '{message}' with error message."));
        count?.Content = minCount == maxCount ? $"{maxCount}" : $"{minCount}~{maxCount}";
    }

    public void UnLoad() => loadedAsserts.Release();
}
