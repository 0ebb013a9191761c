namespace VL2;

/// <summary>The hint that leads to the daily login award.</summary>
public sealed class HomeHintLoginAwardItem : Component
{
    public void OnClick()
    {
        Mod.UI.OpenUIForm(UIFormId.SequenceLoginAwardForm);
        AnalyticsSender.Track("menu", "sign", "open", "");
        TelvoUtils.Report_veloria2_games_pageshow(page: 6, button: 10, action: 2);
    }
}

/// <summary>The hint that leads to the next gift package.</summary>
public sealed class HomeHintGiftItem : Component
{
    public void OnClick()
    {
        var giftId = PlayerDataModule.Instance.PlayerGiftPackageData.GetNextGiftId();
        if (giftId == -1)
            return;

        Mod.UI.OpenUIForm(UIFormId.GiftPackageRecommandForm, giftId);
        TelvoUtils.Report_veloria2_games_pageshow(page: 12, button: 12, action: 2);
    }
}

/// <summary>The hint that leads to the offer to remove adverts.</summary>
public sealed class HomeHintRemoveAdItem : Component
{
    public void OnClickButton()
    {
        TelvoUtils.Report_veloria2_games_pageshow(page: 11, button: 11, action: 2);
        Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.RemoveAd);
    }
}
