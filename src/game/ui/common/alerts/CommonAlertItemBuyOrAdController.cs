namespace VL2;

/// <summary>Offers a shop product for its price, or for watching an advert that the caller plays.</summary>
public sealed class CommonAlertItemBuyOrAdController : ProductAlertItem
{
    private protected override int KeyIconId => 10006;

    public override CommonAlertData.AlertShopType GetAlertType() => CommonAlertData.AlertShopType.BUY_OR_AD;

    public void OnClickBuy() => m_AlertData?.callBackFunc?.Invoke();

    public void OnClickAd() => m_AlertData?.startADCallBackFunc?.Invoke();
}
