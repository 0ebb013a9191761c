namespace VL2;

/// <summary>Decides whether a plug-in advert may show: never soon after another advert or after spending.</summary>
public sealed class ScreenPluginAdController
{
    private const uint TickMilliseconds = 100;
    private const int Second = 1000;

    private long m_protectedEndTimeStamp;
    private bool m_isCdEnd;
    private long _coolDownLeftMilliseconds;
    private bool m_updateCd;
    private uint timerId;
    private bool m_isInited;

    /// <summary>The plug-in whose reward waits for the next level start.</summary>
    public int DelayRewardPluginId { get; set; } = PluginAdId.None;

    public Action<int>? DelayRewardFunc { get; set; }

    /// <summary>Screens in which the player pressed a buy button, and which therefore skip their advert.</summary>
    public List<UIFormId> CommonBuyRecord { get; set; } = [];

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    private static bool AdsAreRemoved => Player.GetPlayGoodsNum(GameCommon.REMOVE_AD) > 0;

    public void Init()
    {
        if (m_isInited)
            return;
        m_isInited = true;
        if (AdsAreRemoved)
            return;
        timerId = TimerHeap.AddTimer(0, TickMilliseconds, CountDown);
        Mod.Event.Subscribe(GameGoodsNumChangeEventArgs.EventId, OnGoodsChanged);
        Mod.Event.Subscribe(BuySuccessEventArgs.EventId, OnBought);
        Mod.Event.Subscribe(AdPlayEventArgs.EventId, OnAdPlayed);
        SetProtectTime(GameCommon.screenPluginAdCDTime * Second);
        GoingCd();
    }

    /// <summary>Whether one may show now. If all that is missing is an advert, one is requested.</summary>
    public bool IsScreenAdRead() =>
        GameCommon.isOpenScreenPlugin > 0 && !AdsAreRemoved && m_isCdEnd && !Player.IsInNewPlayerProtectedStage()
        && !IsInProtectTimeStage() && !IsInRemoveAdBufferStage() && PluginAdNativeRead();

    /// <summary>The same for a tutorial's advert, which heeds neither the switch nor any waiting time.</summary>
    public bool IsToturialScreenRead() => !AdsAreRemoved && PluginAdNativeRead();

    /// <summary>Opens a place's advert break, if it has counted up to its row's number and one may show.</summary>
    public bool BreakIfDue(int sourceId, int count, Action endHandler)
    {
        var row = PluginAdId.RowOf(sourceId);
        if (row is null || count < row.TriggerNum || !IsScreenAdRead())
            return false;

        var request = new PluginAdData { PluginId = sourceId, EndHandler = endHandler };
        PlayerDataModule.Screens.AdvertDue(request);
        return true;
    }

    public void SetProtectTime(int milliseconds) => m_protectedEndTimeStamp = Player.ServerTime + milliseconds;

    /// <summary>Restarts the cool-down.</summary>
    public void GoingCd()
    {
        _coolDownLeftMilliseconds = (long)GameCommon.screenPluginAdCDTime * Second;
        (m_updateCd, m_isCdEnd) = (true, false);
    }

    public bool IsInProtectTimeStage() => Player.ServerTime < m_protectedEndTimeStamp;

    public bool IsInRemoveAdBufferStage() => Player.BufferIsEnable(GameCommon.REMOVE_AD_TIME);

    /// <summary>Whether an interstitial is ready; requests one if not.</summary>
    public bool PluginAdNativeRead()
    {
        TelvoUtils.ReportInterstitialAdShowChance((int)ADScene.NONE);
        var isReady = ADHelper.Instance.InterstitialCanShow(ADScene.NONE);
        if (!isReady)
            ADHelper.Instance.RequestInterstitial();
        return isReady;
    }

    public void Clear()
    {
        TimerHeap.DelTimer(timerId);
        Mod.Event.Unsubscribe(GameGoodsNumChangeEventArgs.EventId, OnGoodsChanged);
    }

    public void ClearDelayRewardOperate() => (DelayRewardPluginId, DelayRewardFunc) = (PluginAdId.None, null);

    private void CountDown()
    {
        if (m_updateCd && (_coolDownLeftMilliseconds -= TickMilliseconds) <= 0)
            (m_updateCd, m_isCdEnd) = (false, true);
    }

    private void OnGoodsChanged(object? sender, EventArgs e)
    {
        if (e is not GameGoodsNumChangeEventArgs change)
            return;
        if (change.GoodsId == GameCommon.REMOVE_AD && AdsAreRemoved)
            Clear();
        else if ((change.GoodsId == GameCommon.REBIRTH_ID || change.GoodsId == GameCommon.KEY_ID)
            && change.ChangeNum < 0)
            StartQuietTime();
    }

    private void OnBought(object? sender, EventArgs e)
    {
        if (e is BuySuccessEventArgs bought && Mod.DataTable.Get<Shops_shopTable>()?[bought.ShopItemId] is not null)
            StartQuietTime();
    }

    private void OnAdPlayed(object? sender, EventArgs e)
    {
        if (e is AdPlayEventArgs { AdState: (int)AdPlayState.SUCCESS })
            GoingCd();
    }

    private void StartQuietTime() => SetProtectTime(GameCommon.screenPluginAdProtectedTime * Second);
}
