namespace VL2;

/// <summary>Keys for money, or for an advert.</summary>
public sealed class MoneyShopMoneyProductItem : MoneyShopAdvertCell
{
    private const int ReportScene = 12, AdvertStarted = 3, AdvertRewarded = 4;

    private protected override long CooldownEnd
    {
        get => Player.GetAdKeyTimeStamp();
        set => Player.SaveADKeyTimeStamp(value);
    }

    public override void Data(object? data)
    {
        base.Data(data);
        Checkout.Report(m_itemData.itemId, Checkout.Stage.Shown);
    }

    public void OnAdBtnHandler() => WatchAdvert();

    private protected override void OnClickBuy()
    {
        Player.PluginAdController.CommonBuyRecord.Add(UIFormId.MoneyShopForm);
        Checkout.BuyForMoney(m_itemData.itemId);
        AnalyticsSender.Track("home", "gemShop", "purchaseClick", $"{m_itemData.itemId}", null);
    }

    private protected override void OnAdvertStarting() => ReportAdvert(AdvertStarted);

    // The counters are held only here, where a receipt follows to let them go again.
    private protected override void GiveInShop(Action grant, GetGoodsData receipt)
    {
        KeyFlight.HoldCounters(true);
        base.GiveInShop(grant, receipt.WithKeyFlight(blocksInput: true));
        ReportAdvert(AdvertRewarded);
    }

    private static void ReportAdvert(int action) =>
        TelvoUtils.Report_veloria2_games_ads(ReportScene, scenes_source: 0, ad_source: 1, level: 0, action, source: 0);
}
