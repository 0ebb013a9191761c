namespace VL2;

/// <summary>How the shops set up their asset bars.</summary>
internal static class ShopAssetBar
{
    private const int TallScreenDrop = 50;

    /// <summary>Call it once for a bar: each call lowers it on a tall screen.</summary>
    public static void InitInShop(this UIPersonalAssetsList bar)
    {
        if (DeviceManager.Instance.IsNeedSpecialAdapte())
            GameTools.Instacne.AdapteSpecialScreen(bar.Transform.Rectangle, TallScreenDrop);
        bar.OnInit();
    }
}
