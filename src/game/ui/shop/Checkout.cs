using System.Globalization;

namespace VL2;

/// <summary>The steps of a purchase that all the shops share.</summary>
internal static class Checkout
{
    /// <summary>How far a purchase has come, as the reports number it.</summary>
    public enum Stage { Shown = 1, Asked = 2, Bought = 3, Refused = 4 }

    private const int ShowsPayResult = 1;

    public static ShopDataModule Shop =>
        DataModuleManager.Instance.GetDataModule<ShopDataModule>(DataNames.ShopDataModule)!;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public static Shops_shopTable Row(int shopId) =>
        Tables.Row<Shops_shopTable>(shopId) ?? throw new KeyNotFoundException($"The shop has no product {shopId}.");

    public static int WholeNumber(string? cell) => int.Parse(cell ?? "", CultureInfo.InvariantCulture);

    public static bool CanPayKeys(int price) => Player.GetAllKeyNum() >= price;

    public static void PayKeys(int price, AssertChangeType reason) =>
        Player.ConsumeKey(price, reason, NetWorkSynType.IMEDIATELY);

    public static void Change(int goodsId, int amount, AssertChangeType reason) =>
        Player.ChangePlayerGoodsNum(goodsId, amount, reason, NetWorkSynType.IMEDIATELY);

    public static void GrantTeam(int teamId, int count, AssertChangeType reason)
    {
        foreach (var (goodsId, amount) in GameTools.Instacne.DealGoodsTeamById(teamId, count))
            Change(goodsId, amount, reason);
    }

    /// <summary>Grants a product that is priced in money. There is no payment step.</summary>
    public static void BuyForMoney(int shopId)
    {
        var product = Row(shopId);
        GameTools.Instacne.AddGoodsByShopTable(product);
        if (product.NeedShowPayResult == ShowsPayResult)
            Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, Receipt(product.GoodsTeamid, product.Count, isBought: true));
    }

    public static GetGoodsData Receipt(int teamId, int count, bool isBought) =>
        new() { Buy = isBought, GoodsTeam = true, GoodsTeamId = teamId, GoodsTeamNum = count };

    /// <summary>Asks whether to buy a product. The alert stays until <paramref name="onConfirm"/> closes it.</summary>
    public static void Confirm(int shopId, Action onConfirm) => Alert(new()
    {
        showType = CommonAlertData.AlertShopType.BUY_SHOPITEM,
        shopItemId = shopId,
        lableContent = Mod.Localization.GetInfoById(TextId.BuyLabel),
        callBackFunc = onConfirm,
    });

    public static void Alert(CommonAlertData alert)
    {
        // There is only one alert, and the one that sent the player to the money shop still waits under it.
        CloseAlert();
        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, alert);
    }

    public static void CloseAlert() => Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);

    public static void Report(int shopId, Stage stage) =>
        TelvoUtils.Report_veloria2_games_neigou(shopId, (int)stage, 0);

    public static void TrackShop(string action, int shopId, params string[]? options) =>
        AnalyticsSender.Track("menu", "shop", action, $"{shopId}", options is [] ? null : options);
}
