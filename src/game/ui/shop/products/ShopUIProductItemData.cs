namespace VL2;

/// <summary>The table rows of a product that sells one goods for gold or keys.</summary>
public sealed record ShopUIProductItemData(
    Shops_shopTable m_shopTable,
    GoodsTeam_goodsTeamTable m_productGoodsTeamTable,
    Goods_goodsTable m_productGoodsTable,
    Goods_goodsTable m_moneyGoodsTable)
{
    public int Price => Checkout.WholeNumber(m_shopTable.Price);
    public int Amount => Checkout.WholeNumber(m_productGoodsTeamTable.GoodsCount) * m_shopTable.Count;

    /// <summary>Null for a row with another currency or, with an error, for one that sells no single goods.</summary>
    public static ShopUIProductItemData? Of(Shops_shopTable row)
    {
        var team = Tables.Row<GoodsTeam_goodsTeamTable>(row.GoodsTeamid);
        if (!int.TryParse(team?.GoodsIds, out var goodsId) || Tables.Row<Goods_goodsTable>(goodsId) is not { } goods)
        {
            Log.Error("GoodsTeam_goodsTeamTable ids is error!");
            return null;
        }
        var currency = (ShopBuyType)row.BuyType switch
        {
            ShopBuyType.GOLD => Tables.Row<Goods_goodsTable>(GameCommon.GOLD_ID),
            ShopBuyType.KEY => Tables.Row<Goods_goodsTable>(GameCommon.KEY_ID),
            _ => null,
        };
        return currency is null ? null : new(row, team, goods, currency);
    }
}
