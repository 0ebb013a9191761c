/*
 * Shows or hides the three hints from the player's data, first in InitState and then whenever a
 * listened event may have changed the answer. The advert offer has more to it: OnCheckRemoveAd
 * sets the hint and, when an offer is due, opens the money shop on its RemoveAd page. It runs on
 * start, when the page is selected and when certain forms close. How often the offer comes depends
 * on counters in the player's record, of which only the count of advert breaks is reset here.
 */
namespace VL2;

/// <summary>Decides which of the home screen's hints show, and when to offer the removal of adverts.</summary>
public sealed class HomeHintRoot : Component
{
    private const int TallScreenShift = 50;

    private readonly EventSubscriptions _events = new();

    public AnchoredRect leftLayoutRoot = null!;
    public AnchoredRect rightLayoutRoot = null!;
    public HomeHintLoginAwardItem loginAwardItem = null!;
    public HomeHintGiftItem giftItem = null!;
    public HomeHintRemoveAdItem? removeAdItem;

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static PlayerLocalRecordData Record => Player.PlayerRecordData;
    private static MoneyShopForm? OpenMoneyShop => Mod.UI.GetUIForm(UIFormId.MoneyShopForm) as MoneyShopForm;

    private static bool AdvertsAreRemoved => Player.GetPlayGoodsNum(GameCommon.REMOVE_AD) > 0;
    private static int OffersSeen => Record.m_shopRemoveAdFormOpenCount;
    private static bool IsEnteringLevel => Mod.UI.UIFormIsOpen(UIFormId.LevelEnterForm);

    public void OnSelectRefresh(bool isSelect)
    {
        if (isSelect)
            OnCheckRemoveAd();
    }

    /// <summary>
    /// The hint is hidden before the check because OnCheckRemoveAd returns early away from the home
    /// form and would leave an old hint standing.
    /// </summary>
    public void InitState()
    {
        UpdateLoginAward();
        UpdateGift();
        ShowRemoveAdHint(false);
        OnCheckRemoveAd();
    }

    protected override void OnCreate()
    {
        _events.Listen<GetLoginAwardEvent>(_ => UpdateLoginAward());
        _events.Listen<BuySuccessEventArgs>(OnBuySuccess);
        _events.Listen<UIMod.CloseCompleteEventArgs>(OnCloseCompleteHandler);
        _events.Listen<RemoveAdListCloseEventArgs>(OnRemoveAdListCloseHandler);
        if (!DeviceManager.Instance.IsNeedSpecialAdapte())
            return;

        GameTools.Instacne.AdapteSpecialScreen(leftLayoutRoot, TallScreenShift);
        GameTools.Instacne.AdapteSpecialScreen(rightLayoutRoot, TallScreenShift);
    }

    protected override void OnStart() => InitState();

    protected override void OnDestroy() => _events.Clear();

    private void UpdateLoginAward() => loginAwardItem.SetShown(!Player.SequenceLoginData.IsEnd);

    private void UpdateGift() => giftItem.SetShown(GameTools.Instacne.CanShowGiftIcon());

    private void OnBuySuccess(BuySuccessEventArgs e)
    {
        UpdateGift();
        if (!AdvertsAreRemoved)
            return;

        ShowRemoveAdHint(false);
        // The pattern fails both when no shop is open and when the shop shows another kind of
        // goods, so only the RemoveAd page is closed after the purchase.
        if (OpenMoneyShop is { CurrentMoneyType: MoneyShopForm.MoneyType.RemoveAd })
            Mod.UI.CloseUIForm(UIFormId.MoneyShopForm);
    }

    private void OnCloseCompleteHandler(UIMod.CloseCompleteEventArgs e)
    {
        // Serves the first offer only: once OffersSeen is above 0, closing these forms no longer
        // triggers a check.
        if (OffersSeen == 0 && Mod.Procedure.Current is MenuProcedure &&
            (Closed(UIFormId.ScreenPluginsForm) || Closed(UIFormId.LevelEnterForm)))
            OnCheckRemoveAd();

        bool Closed(UIFormId id) => e.AssetName == UIExtension.GetUIFormAssetName(id);
    }

    private void OnRemoveAdListCloseHandler(RemoveAdListCloseEventArgs e)
    {
        // OnCheckRemoveAd keeps the hint hidden while OffersSeen is 0, so this shows it as soon as
        // the list closes after the first offer, without waiting for the next check.
        if (OffersSeen == 1 && !AdvertsAreRemoved && GameTools.Instacne.IsHomeForm() && !IsEnteringLevel)
            ShowRemoveAdHint(true);
    }

    // The offer comes after the first advert break, and then after every few.
    private void OnCheckRemoveAd()
    {
        if (!GameTools.Instacne.IsHomeForm())
            return;

        var mayOffer = !Player.IsInNewPlayerProtectedStage() && !AdvertsAreRemoved;
        ShowRemoveAdHint(mayOffer && OffersSeen > 0);

        // The first offer ignores the counter. Later ones wait for it: with a limit of 3, counts
        // of 0 to 2 are not due and 3 is.
        var isDue = OffersSeen == 0 ||
            Record.m_currentShowRemoveAdForScreenCount >= GameCommon.showRemoveAdForScreenCount;
        if (!mayOffer || !isDue || Record.m_ScreenPluginsFormOpenTime <= 0 || IsEnteringLevel)
            return;

        // Reset before the shop opens, or the next check would find the offer still due and make
        // it again.
        Record.m_currentShowRemoveAdForScreenCount = 0;
        // A shop that is already open is turned to the RemoveAd page in place, so that no second
        // one is queued.
        if (OpenMoneyShop is { } shop)
            shop.Refresh(MoneyShopForm.MoneyType.RemoveAd);
        else
            UIPopupManager.Instance.PopupUI(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.RemoveAd);
    }

    private void ShowRemoveAdHint(bool shown)
    {
        // The item may be absent, and then no display is reported either. Hiding is not reported.
        removeAdItem?.SetShown(shown);
        if (shown && removeAdItem is not null)
            TelvoUtils.Report_veloria2_games_pageshow(page: 11, button: 11, action: 1);
    }
}
