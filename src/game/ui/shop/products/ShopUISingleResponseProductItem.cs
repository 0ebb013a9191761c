/*
 * Sells a package for money straight from its row, shows the row's count as the amount, and hands
 * the table row of the first goods to an optional handler.
 */
namespace VL2;

/// <summary>A row that sells a package of one goods for money.</summary>
public sealed class ShopUISingleResponseProductItem : BuyableProductItem
{
    [Serialized] private Text m_productNumberText = null!;
    [Serialized] private AssetButtonHandler? m_assetButtonHandler;

    private ShopItemData m_productData = null!;

    private protected override ShopItemData Product => m_productData;

    public override void OnInit(object? data)
    {
        // Product returns this field, so it is set before SetUp uses it.
        m_productData = (ShopItemData)data!;
        SetUp(nativeIconSize: true);
        var goods = GameTools.Instacne.DealGoodsTeamById(Product.goodsdTeamid, Product.count);
        // The count is tested first because First throws on an empty set; a goods without a table
        // row leaves the handler unset.
        if (goods.Count > 0 && Tables.Row<Goods_goodsTable>(goods.Keys.First()) is { } first)
            m_assetButtonHandler?.SetAssetData(first);
    }

    public override void OnRefresh()
    {
        base.OnRefresh();
        m_productNumberText.Content = $"X{Product.count}";
    }

    public override void OnClickBuyButton() => BuyPackage();
}
