namespace VL2;

/// <summary>Shows a goods icon in its image, and gives the icon back when it is destroyed.</summary>
public sealed class AutoReleaseImage : Component
{
    private readonly LoadReleaseIcon loadReleaseIcon = new();

    public void SetImageByGoodsId(int goodsId)
    {
        if (!TryGetComponent<Image>(out var image))
            return;
        var iconId = GameTools.Instacne.GetGoodsIconIdByGoodsId(goodsId);
        if (iconId == -1)
            return;
        image.SetShown(false);
        loadReleaseIcon.Load(image, iconId);
    }

    protected override void OnDestroy() => loadReleaseIcon.Release();
}
