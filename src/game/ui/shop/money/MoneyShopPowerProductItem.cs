/*
 * Sells power for keys straight from the click, without a question, and offers an advert through
 * WatchAdvert. The price colour follows the player's keys: Data paints it and subscribes to goods
 * changes, a change of keys repaints it, and OnRelease ends the subscription.
 */
namespace VL2;

/// <summary>Power for keys, or for an advert.</summary>
public sealed class MoneyShopPowerProductItem : MoneyShopAdvertCell
{
    private static readonly Color Affordable = new(1, 0.95f, 0.6f, 1);

    private readonly EventSubscriptions _events = new();

    private protected override long CooldownEnd
    {
        get => Player.GetAdPowerTimeStamp();
        set => Player.SaveADPowerTimeStamp(value);
    }

    public override void Data(object? data)
    {
        base.Data(data);
        PaintPrice();
        // Data can run again on the same cell, so the old subscription goes first; otherwise one
        // change would repaint the price several times.
        _events.Clear();
        _events.Listen<GameGoodsNumChangeEventArgs>(OnGoodsChanged);
        if (!IsAdItem)
            Checkout.Report(m_itemData.itemId, Checkout.Stage.Shown);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        _events.Clear();
    }

    public void OnClickAdButton() => WatchAdvert();

    private protected override void OnClickBuy()
    {
        // The local keeps one product for the whole purchase, even if a call below refills the
        // cell.
        var product = m_itemData;
        Checkout.Report(product.itemId, Checkout.Stage.Asked);
        if (!Checkout.CanPayKeys(Price))
        {
            // The shop is already on screen here, so its open form is switched to the money tab
            // instead of being opened again.
            MoneyShopForm.Open?.Refresh(MoneyShopForm.MoneyType.Money);
            Checkout.Report(product.itemId, Checkout.Stage.Refused);
            return;
        }
        Checkout.PayKeys(Price, AssertChangeType.LEVEL_CONSUME);
        Checkout.GrantTeam(product.goodsdTeamid, 1, AssertChangeType.LEVEL_CONSUME);
        Checkout.Shop.AddBuyCountByID(product.id);
        Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, Checkout.Receipt(product.goodsdTeamid, 1, isBought: true));
        Checkout.Report(product.itemId, Checkout.Stage.Bought);
        AnalyticsSender.Track("home", "leftShop", "get", $"{product.itemId}", null);
    }

    private void OnGoodsChanged(GameGoodsNumChangeEventArgs change)
    {
        // A change of either kind of key repaints the price; other goods leave it alone.
        if (change.GoodsId is GameCommon.KEY_ID or GameCommon.FREE_KEY_ID)
            PaintPrice();
    }

    private void PaintPrice() => m_buyBtnTxt.Color = Checkout.CanPayKeys(Price) ? Affordable : GameCommon.COMMON_RED;
}
