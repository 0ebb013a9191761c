namespace VL2;

/// <summary>What an alert shows and does. Its buttons never close it: the caller's actions do.</summary>
public sealed class CommonAlertData
{
    public enum AlertShopType { COMMON = 0, AD = 1, BUY_SHOPITEM = 2, UNLOCK = 3, BUY_OR_AD = 4, MESSION = 5 }

    /// <summary>The main action: OK, unlock, buy, the advert alert's reward, or the way to a mission.</summary>
    public Action? callBackFunc;

    public Action? cancelCallBackFunc;

    /// <summary>Runs when the player presses the close button.</summary>
    public Action? closeCallBackFunc;

    /// <summary>The reward of the mission alert's advert.</summary>
    public Action? adCallBackFunc;

    /// <summary>Runs as an advert starts; on the buy-or-advert alert it has to play the advert itself.</summary>
    public Action? startADCallBackFunc;

    public string? alertContent;

    /// <summary>The label of the main button.</summary>
    public string? lableContent;

    /// <summary>The label of the advert button.</summary>
    public string? adContent;

    public ADScene adScene;
    public AlertShopType showType;
    public int shopItemId = -1;

    /// <summary>The icon of an advert's reward, or of the goods that an unlock costs.</summary>
    public int iconid = -1;

    /// <summary>The price of an unlock.</summary>
    public int goodsNum = -1;

    /// <summary>Buys <see cref="itemNum"/> single items at the product's price for one.</summary>
    public bool isBuyBySinglePrice;

    /// <summary>Hides the alert while another screen covers it.</summary>
    public bool isCoverHide = true;

    public bool isADBtnShow;
    public int itemNum;
    public bool needCancelButton;
    public string? cancelButtonText;

    /// <summary>Resets everything but the cancel button.</summary>
    public void Clear()
    {
        callBackFunc = closeCallBackFunc = adCallBackFunc = startADCallBackFunc = null;
        alertContent = lableContent = adContent = "";
        (adScene, showType) = (ADScene.NONE, AlertShopType.COMMON);
        shopItemId = iconid = goodsNum = -1;
        (isBuyBySinglePrice, itemNum, isCoverHide, isADBtnShow) = (false, 0, true, false);
    }
}
