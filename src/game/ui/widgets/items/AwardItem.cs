namespace VL2;

/// <summary>An award's icon with its amount, or the range of its amount.</summary>
public sealed class AwardItem : Component
{
    public Image? icon;
    public Text? count;

    private readonly LoadedAssets loadedAsserts = new();

    public void SetData(string spriteName, int minCount, int maxCount)
    {
        loadedAsserts.LoadSprite(AssetUtility.GetGameIconAsset(spriteName), sprite => icon.OrNull()?.Show(sprite));
        count?.Content = minCount == maxCount ? $"{maxCount}" : $"{minCount}~{maxCount}";
    }

    public void UnLoad() => loadedAsserts.Release();
}
