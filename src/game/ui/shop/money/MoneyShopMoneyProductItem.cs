namespace VL2;

/// <summary>Keys for money, or for an advert.</summary>
public sealed class MoneyShopMoneyProductItem : MoneyShopAdvertCell
{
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

    private protected override void OnAdvertStarting() => AdvertPlace.MoneyShop.ReportAsked();

    // The counters are held only here, where a receipt follows to let them go again.
    private protected override void GiveInShop(Action grant, GetGoodsData receipt)
    {
        KeyFlight.HoldCounters(true);
        base.GiveInShop(grant, receipt.WithKeyFlight(blocksInput: true));
        AdvertPlace.MoneyShop.ReportWatched();
    }
}
