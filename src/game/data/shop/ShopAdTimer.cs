namespace VL2;

/// <summary>Counts the shop's free adverts of the day. The count resets at start-up only.</summary>
public sealed class ShopAdTimer
{
    /// <summary>The hour of the reset.</summary>
    public int ResetTime => GameCommon.shopFreeAdResetTime;

    public string SaveTimeKey => PlayerLocalDatakey.SHOPFREEADRESETTIME;
    public string ShowCountKey => PlayerLocalDatakey.SHOPFREEADTODAYSHOWCOUNT;
    public int ShowCount { get => EncodeConfig.getInt(ShowCountKey); set => EncodeConfig.setInt(ShowCountKey, value); }
    public int ShowMaxCount => GameCommon.shopFreeAdTodayShowMaxCount;
    public bool IsCanShowForCount => ShowCount < ShowMaxCount;

    public void OnInit()
    {
        if (StoredDay.TakeReset(SaveTimeKey, Clock.Now, ResetTime, out _))
            OnRefreshData();
    }

    public void OnRefreshData() => ShowCount = 0;
}
