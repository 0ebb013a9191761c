/*
 * Adds a line of nodes to the product cell, each an icon with an amount, filled from the goods of
 * the package. A subclass must set m_data in its OnInit before Product or Goods is read.
 */
namespace VL2;

/// <summary>A cell that shows each goods of a package in a node: an icon with an amount.</summary>
public abstract class NodeProductItem : BuyableProductItem
{
    [Serialized] private Image[] m_nodeObjects = [];
    [Serialized] private Text[] m_nodeTexts = [];

    private protected ShopItemData m_data = null!;

    private protected override ShopItemData Product => m_data;

    private protected override string? ProductName => m_data.name < 1 ? "~the paoduct is unName" : base.ProductName;

    private protected Dictionary<int, int> Goods =>
        GameTools.Instacne.DealGoodsTeamById(m_data.goodsdTeamid, m_data.count);

    public override void OnRefresh()
    {
        // The base sets the price and the button's state, so it runs before the sold-out text
        // replaces the price.
        base.OnRefresh();
        if (!m_buyButton.Interactable)
            m_buyButtonText.Content = Mod.Localization.GetInfoById(TextId.SoldOut);
    }

    /// <summary>
    /// Goods take the nodes in order, and the rest are hidden: three goods on five nodes hide the
    /// last two. Both arrays need an element for each goods.
    /// </summary>
    private protected void FillNodes(Dictionary<int, int> goods, bool nativeSize)
    {
        var node = 0;
        foreach (var (goodsId, amount) in goods)
        {
            m_nodeObjects[node].SetShown(true);
            ShowIcon(m_nodeObjects[node], GameTools.Instacne.GetGoodsIconIdByGoodsId(goodsId), nativeSize);
            m_nodeTexts[node++].Content = $"X{amount}";
        }
        foreach (var spare in m_nodeObjects[node..])
            spare.SetShown(false);
    }
}
