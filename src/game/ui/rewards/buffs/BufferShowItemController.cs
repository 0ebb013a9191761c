namespace VL2;

/// <summary>A row of the buff list: it marks a buff that the player holds, and sells one that is missing.</summary>
public sealed class BufferShowItemController : UILoopItem
{
    private const int PowerPackage = 4301, ShieldPackage = 4302, RebirthPackage = 4303;
    private const float MissingIconAlpha = 0.4f;

    [Serialized] private Image m_icon = null!;
    [Serialized] private Text m_name = null!, m_desc = null!;
    [Serialized] private SceneObject m_selectFlag = null!, activeEffect = null!, m_buyBtn = null!;

    /// <summary>What the package costs.</summary>
    [Serialized] private Text m_originalPriceTxt = null!;

    /// <summary>What it would cost without its discount.</summary>
    [Serialized] private Text m_discountPriceTxt = null!;

    /// <summary>Where the price stands when there is no discount.</summary>
    [Serialized] private Transform m_originalPricePos = null!;

    private readonly LoadedAssets loadedAsserts = new();
    private Vector3? m_discountOriginalPricePos;
    private int m_goodsId = -1, m_giftPackageId;

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static GameTools Tools => GameTools.Instacne;

    private bool IsHeld =>
        (m_goodsId == GameCommon.KEY_ID ? Player.GetAllKeyNum() : Player.GetPlayGoodsNum(m_goodsId)) > 0;

    public override void Data(object? data)
    {
        m_goodsId = (int)data!;
        m_name.Content = Tools.GetGoodsName(m_goodsId);
        m_desc.Content = Tools.GetGoodsDesc(m_goodsId);
        EventTriggerListener.Get(m_buyBtn).onClick = Buy;

        if (!IsHeld)
            ShowPackage();
        m_buyBtn.SetActive(!IsHeld);
        m_selectFlag.SetActive(IsHeld);
        activeEffect.SetActive(IsHeld);
        m_icon.Color = Color.White with { A = IsHeld ? 1 : MissingIconAlpha };
        m_icon.SetShown(false);
        loadedAsserts.ShowIcon(m_icon, Tools.GetGoodsIconIdByGoodsId(m_goodsId));
    }

    public override object? GetData() => m_goodsId;

    public override void OnRelease()
    {
        loadedAsserts.Release();
        m_buyBtn.RemoveClick(Buy);
    }

    private void ShowPackage()
    {
        m_giftPackageId = m_goodsId switch
        {
            GameCommon.EVERY_DAY_GIVE_POWER => PowerPackage,
            GameCommon.START_FREE_SHIELD => ShieldPackage,
            GameCommon.ORIGIN_REBIRTH_FREE => RebirthPackage,
            _ => m_giftPackageId,
        };
        if (Tables.Row<Shops_shopTable>(m_giftPackageId) is null)
            return;

        m_discountOriginalPricePos ??= m_originalPriceTxt.Transform.LocalPosition;
        new GiftPackage(m_giftPackageId).ShowPrices(
            m_originalPriceTxt, m_discountPriceTxt, m_originalPricePos.LocalPosition, m_discountOriginalPricePos.Value);
    }

    // The row learns of its purchase only with the next events, by when a second click may have come.
    private void Buy(SceneObject button)
    {
        if (m_giftPackageId < 1 || IsHeld)
            return;
        Player.PluginAdController.CommonBuyRecord.Add(UIFormId.BufferShowForm);
        Tools.AddGoodsByShopTable(m_giftPackageId);
    }
}
