/*
 * Sells a package of several goods for money. OnInit takes advert removal out of the goods, fills
 * the nodes and their handlers with the rest, and shows the discount.
 */
namespace VL2;

/// <summary>A row that sells a package of several goods for money.</summary>
public sealed class ShopUIStackResponseProductItem : NodeProductItem
{
    [Serialized] private AssetButtonHandler[] m_nodeHandlers = [];

    // Advert removal has a mark of its own, and takes no node.
    [Serialized] private AssetButtonHandler? m_removeAdHandler;
    [Serialized] private SceneObject? m_discountObject;
    [Serialized] private Text? m_discountTxt;

    public override void OnInit(object? data)
    {
        m_data = (ShopItemData)data!;
        SetUp(nativeIconSize: false);

        var goods = Goods;
        // Advert removal that is the only goods stays in the set and takes a node, so the row is
        // not left empty.
        var removesAds = goods.Count > 1 && goods.Remove(GameCommon.REMOVE_AD);
        m_removeAdHandler?.SetShown(removesAds);
        if (removesAds)
            m_removeAdHandler?.SetAssetData(Tables.Row<Goods_goodsTable>(GameCommon.REMOVE_AD)!);
        FillNodes(goods, nativeSize: false);
        // Handlers follow the same order as the nodes, and Zip stops at the shorter of the two.
        foreach (var (handler, goodsId) in m_nodeHandlers.Zip(goods.Keys))
            handler.SetAssetData(Tables.Row<Goods_goodsTable>(goodsId)!);

        // The table holds the share still to pay: 80 shows as 20%, and a value below 1 hides the
        // mark.
        var isDiscounted = m_data.discount >= 1;
        m_discountObject?.SetActive(isDiscounted);
        m_discountTxt?.Content = isDiscounted ? $"{Math.Abs(m_data.discount - 100)}%" : "";
    }

    public override void OnRefresh()
    {
        base.OnRefresh();
        // A player who already owns advert removal no longer sees its mark.
        if (PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.REMOVE_AD) > 0)
            m_removeAdHandler?.SetShown(false);
    }

    public override void OnClickBuyButton() => BuyPackage();
}
