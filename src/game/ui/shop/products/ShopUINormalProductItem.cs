/*
 * Adds three things to the goods row: a handler that receives the goods' table row, shop tracking,
 * and a currency report for some purchases. The buying itself stays in the base class, which calls
 * OnBuy once the balance has passed.
 */
namespace VL2;

/// <summary>The goods row of the shop's list, which also explains its goods and reports its sales.</summary>
public sealed class ShopUINormalProductItem : ShopUIProductItem
{
    private const int KeyIcon = 10006, KeyPriceIcon = 11006;
    private const int HourglassReportSource = 14, BoosterReportSource = 15;

    [Serialized] private AssetButtonHandler? m_assetButtonHandler;

    public override void OnInit(object? data)
    {
        base.OnInit(data);
        // Must follow base.OnInit, which sets m_productData.
        m_assetButtonHandler?.SetAssetData(m_productData.m_productGoodsTable);
    }

    public override void OnBuy()
    {
        base.OnBuy();
        var type = (ShopType)Product.type;
        // Hourglass and ability goods paid with keys go on to the report; a purchase for gold ends
        // here.
        if (Product.buyType != (int)ShopBuyType.KEY || type is not (ShopType.HOURGLASSPROP or ShopType.ABILITYPROP))
            return;
        var source = type == ShopType.HOURGLASSPROP ? HourglassReportSource : BoosterReportSource;
        TelvoUtils.Report_veloria2_games_currency(
            m_productData.m_productGoodsTable.Id, cost: 1, source, level: 0, Product.itemId);
    }

    /// <summary>
    /// Swaps icon 10006 for 11006, and unlike the base does not ask for the native size.
    /// </summary>
    private protected override void ShowCurrency(Image image, int iconId) =>
        ShowIcon(image, iconId == KeyIcon ? KeyPriceIcon : iconId, nativeSize: false);

    private protected override void Track(string action, params string[] options) =>
        Checkout.TrackShop(action, Product.itemId, options);
}
