/*
 * Fills in and runs the dialog's three offers. ShowOffers writes the prices at init; OpenOffers
 * wires the buttons at each opening and polls until an advert can be shown. Gained power is
 * announced by OnPlayerAssetChange, which goes by the change type passed to ChangeGoods, while
 * BuyFreeTime opens the received screen itself. The poll's adTimerId is also stopped by Reset.
 */
using static VL2.RunScreen;

namespace VL2;

// The three ways not to wait: an advert, power for keys, and a time in which runs cost no power.
public sealed partial class TimeOutDialogForm
{
    public const int SHOP_ITEM_ID = 10002, SHOP_ITEM_TIME_ID2 = 10004;

    [Serialized] private SetUIGrey adBtn = null!;
    [Serialized] private SceneObject noAdTxt = null!, adIcon = null!, powerBtn = null!, timeBtn = null!;
    [Serialized] private Text adPowerTxt = null!, powerTxt = null!, powerPriceTxt = null!;
    [Serialized] private Text timeTxt = null!, timePriceTxt = null!;
    [Serialized] private float m_adIconSourcePosX;

    /// <summary>
    /// Null when the shop item is not found: its texts then stay as they are and a click on its
    /// button does nothing.
    /// </summary>
    private KeyOffer? _power, _freeTime;

    private enum AdvertStep { Opened = 1, Available = 2, Pressed = 3, Rewarded = 4 }

    private enum FirstTime { Opened = 4, AdvertPower = 5 }

    private ADScene adScene => showData.openFrom switch
    {
        TimeOutOpenFrom.MenuForm => ADScene.MainView,
        TimeOutOpenFrom.ResultForm => ADScene.ResultView,
        _ => ADScene.NONE,
    };

    /// <summary>
    /// WatchPowerAdNum holds the adverts still allowed, not those watched; OnAdvertWatched counts
    /// it down.
    /// </summary>
    private bool CanWatchAdvert => Player.PlayerRecordData.WatchPowerAdNum > 0 && Tools.CanShowAd(adScene);
    private int ReportLevel => IsFromResult ? LevelId : 0;

    /// <summary>
    /// The flag lives in the player's record, 0 until the first time. It is set and saved before
    /// the launch test, so a first time that fails the test uses up the report too.
    /// </summary>
    private static void ReportOnce(ref int flag, FirstTime what)
    {
        if (flag != 0)
            return;
        flag = 1;
        Player.PlayerRecordData.SaveToLocal();
        if (Tools.IsFirstLanuchGameIn24Hour())
            TelvoUtils.Report_veloria2_games_gamefiller((int)what, action: 0);
    }

    private void ShowOffers()
    {
        adPowerTxt.Content = Localised.Format(TextId.PowerForAdvert, GameCommon.powerRecoverNum_byAd);
        (_power, _freeTime) = (KeyOffer.Find(SHOP_ITEM_ID), KeyOffer.Find(SHOP_ITEM_TIME_ID2));
        if (_power is not null)
            (powerTxt.Content, powerPriceTxt.Content) =
                (Localised.Format(TextId.PowerForKeys, _power.Count), $"{_power.Price}");
        if (_freeTime is null)
            return;
        timePriceTxt.Content = $"{_freeTime.Price}";
        // Only goods of function type 1 have a number that reads as minutes; for others the text
        // is left alone.
        if (Tables.Row<Goods_goodsTable>(_freeTime.GoodsId) is { FunctionType: 1 } goods)
            timeTxt.Content = Localised.Format(TextId.PowerFreeMinutes, goods.FunctionNum);
    }

    private void OpenOffers()
    {
        _wiring.OnClick(adBtn.SceneObject, OnLivesAdBtnClick);
        _wiring.OnClick(powerBtn, OnLivesShopBtnClick);
        _wiring.OnClick(timeBtn, OnTimeLiveClick);
        const uint poll = (uint)(GameCommon.COMMON_AD_REFRESHTIME * TimeSpan.MillisecondsPerSecond);
        // The timer has to exist before the direct call below, which stops it at once if an advert
        // is ready. That call is needed because the first tick comes only after a full interval.
        adTimerId = TimerHeap.AddTimer(poll, poll, ShowAdvertButton);
        ShowAdvertButton();
        ReportAdvert(AdvertStep.Opened);
        ReportOnce(ref Player.PlayerRecordData.firstEnter_TimeOutForm, FirstTime.Opened);
        if (ADHelper.Instance.RewardeVideoCanShow(adScene) || ADHelper.Instance.RecommandVideoCanShow(adScene))
            ReportAdvert(AdvertStep.Available);
    }

    /// <summary>
    /// Once an advert is ready the poll ends, so the button stays lit until the next opening even
    /// if the advert goes away. OnLivesAdBtnClick therefore checks again.
    /// </summary>
    private void ShowAdvertButton()
    {
        bool isReady = CanWatchAdvert;
        adBtn.SetGrey(!isReady);
        noAdTxt.SetActive(!isReady);
        adIcon.Transform.LocalPosition = new(isReady ? 0 : m_adIconSourcePosX, 0, 0);
        if (isReady)
            StopTimer(ref adTimerId);
    }

    private void ReportAdvert(AdvertStep step) => TelvoUtils.ReportTelvo(
        TelvoTable.veloria2_games_ads,
        $"scenes=1&scenes_source={(int)adScene}&ad_source=0&action={(int)step}&source=0&level=0");

    private void OnLivesAdBtnClick()
    {
        if (!CanWatchAdvert)
            return;
        ReportAdvert(AdvertStep.Pressed);
        // Power may have come in while the dialog was open; the advert plays only when there is
        // none.
        if (Player.GetPlayGoodsNum(GameCommon.POWER_ID) <= 0)
            Tools.PlayerVideoAd(adScene, OnAdvertWatched);
    }

    private void OnAdvertWatched(ADScene scene)
    {
        var record = Player.PlayerRecordData;
        record.WatchPowerAdNum = Math.Max(0, record.WatchPowerAdNum - 1);
        ReportOnce(ref record.firstPlayAD_GetPower, FirstTime.AdvertPower);
        ReportAdvert(AdvertStep.Rewarded);
        // The AD type makes OnPlayerAssetChange open the received screen, whose callback carries
        // the player on.
        ChangeGoods(GameCommon.POWER_ID, GameCommon.powerRecoverNum_byAd, AssertChangeType.AD);
        Player.ClearPowerCDStartTimestamp();
    }

    private void OnLivesShopBtnClick() => _power?.Ask(BuyPower, Localised.Text(TextId.BuyPowerHeading));

    private void OnTimeLiveClick() => _freeTime?.Ask(BuyFreeTime);

    /// <summary>
    /// Called back by the offer once the player agrees. When payment fails, nothing is given and
    /// the alert is not closed here.
    /// </summary>
    private void BuyPower(KeyOffer offer)
    {
        if (!offer.TryPay(ReportLevel))
            return;
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
        ChangeGoods(GameCommon.POWER_ID, offer.Count, AssertChangeType.SHOP_KEY);
        Player.ClearPowerCDStartTimestamp();
        TelvoUtils.Report_veloria2_games_currency(GameCommon.POWER_ID, cost: 1, produce: 6, level: 0, remark: 0);
    }

    private void BuyFreeTime(KeyOffer offer)
    {
        if (!offer.TryPay(ReportLevel))
            return;
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
        ChangeGoods(offer.GoodsId, offer.Count);
        // OnPlayerAssetChange ignores goods other than power, so the received screen, and with it
        // CarryOn, has to be started here.
        ShowReceived(offer.GoodsId, offer.Count, isBought: true);
        TelvoUtils.Report_veloria2_games_currency(offer.GoodsId, cost: 1, produce: 0, level: 0, remark: 0);
    }
}
