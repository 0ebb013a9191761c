namespace VL2;

public sealed partial class GameTools
{
    public void AddGoodsByShopTable(int shopTableId) => AddGoodsByShopTable(Tables.Row<Shops_shopTable>(shopTableId));

    /// <summary>Grants a shop item and announces the purchase.</summary>
    public void AddGoodsByShopTable(Shops_shopTable? item)
    {
        if (item is null)
            return;
        Grant(item, AssertChangeType.SHOP_REALMONEY);
        Mod.Event.Fire(this, BuySuccessEventArgs.Make(item.Id));
    }

    /// <summary>Grants the first shop item with this store product id, and announces nothing.</summary>
    public void AddGoodsByProductId(string productId)
    {
        if (Rows<Shops_shopTable>().FirstOrDefault(row => row.Product_id_android == productId) is { } item)
            Grant(item, AssertChangeType.LEVEL_CONSUME);
    }

    /// <summary>Shows what was bought; as that screen closes, the keys among it fly to their counter.</summary>
    public void ShowBuyResult(bool success, int goodsTeamId, int count)
    {
        if (!success)
            return;
        var bought = Checkout.Receipt(goodsTeamId, count, isBought: true).WithKeyFlight(blocksInput: false);
        UIPopupManager.Instance.PopupUI(UIFormId.GetGoodsForm, bought, UIPopupManager.PriorityType.Priority_50);
    }

    /// <summary>The icon of the team's only goods, or else the team's own; 0 for an unknown team.</summary>
    public int GoodsTeamIconId(int goodsTeamId) => DealGoodsTeamById(goodsTeamId, 1) is { Count: 1 } goods
        ? GetGoodsIconIdByGoodsId(goods.Keys.Single())
        : Tables.Row<GoodsTeam_goodsTeamTable>(goodsTeamId)?.IconId ?? 0;

    public int GetGoodsIconIdByGoodsId(int goodsId) => goodsId < 0 ? -1 : RequiredRow<Goods_goodsTable>(goodsId).IconId;

    public string GetGoodsTeamName(int goodsTeamId) =>
        Localised.Text(Tables.Row<GoodsTeam_goodsTeamTable>(goodsTeamId)?.Name);

    public string GetGoodsTeamDesc(int goodsTeamId) =>
        Localised.Text(Tables.Row<GoodsTeam_goodsTeamTable>(goodsTeamId)?.Desc);

    public string GetGoodsName(int goodsId) => Localised.Text(RequiredRow<Goods_goodsTable>(goodsId).Name);

    public string GetGoodsDesc(int goodsId) => Localised.Text(RequiredRow<Goods_goodsTable>(goodsId).Desc);

    /// <summary>An amount in thousands ("1.5k"), or in Chinese in ten thousands; below that, rounded to a whole one.</summary>
    public string ProductsCountToString(double number)
    {
        var isChinese =
            Mod.Localization.Language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        var unit = isChinese ? 10_000 : 1000;
        if (number < unit)
            return $"{number:0}";
        var digits = number % unit == 0 ? $"{number / unit}" : $"{number / unit:.0}";
        return digits + (isChinese ? Localised.Text(TextId.TenThousand) : "k");
    }

    private void Grant(Shops_shopTable item, AssertChangeType reason)
    {
        foreach (var (id, amount) in DealGoodsTeamById(item.GoodsTeamid, item.Count))
            Player.ChangePlayerGoodsNum(id, amount, reason, NetWorkSynType.IMEDIATELY, true, true);
    }
}
