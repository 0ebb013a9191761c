namespace VL2;

// What the instruments make while the game runs, when they are tapped and while the game is closed.
public sealed partial class PlayerDataModule
{
    private const int TicksBetweenStamps = 10;
    private const float Percent = 0.01f;
    private const float SecondsPerMillisecond = 0.001f;

    private uint m_ProductTimerId;
    private int m_InstrumentProductCount;
    private long m_speedUpEndTimeStamp;
    private double m_lastProductSpeed;

    /// <summary>The reputation that the last start of production found; the offline award screen grants it.</summary>
    public double OffLineProductReputationNum { get; private set; }

    /// <summary>The gold that the last start of production found; the offline award screen grants it.</summary>
    public double OffLineProductGoldNum { get; private set; }

    /// <summary>Seconds away before the last start of production.</summary>
    public int OffLineTime { get; set; }

    public float ProductSpeedUpFactor => 2;

    private long MillisecondsAway => ServerTime - GetLastProductTimeStamp();

    /// <summary>Works out what was made while the game was closed, and starts the production timer.</summary>
    public void StartProductGoods()
    {
        // The offline amounts add the speed-up's share themselves, so they must see the plain rate.
        m_speedUpEndTimeStamp = 0;
        OffLineTime = GetOffLineTime();
        OffLineProductReputationNum = OffLineProductReputation();
        OffLineProductGoldNum = OffLineProductionGold();
        SetLastProductTimeStamp();
        m_speedUpEndTimeStamp = GetProductSpeedUpEndTimeStamp();
        m_lastProductSpeed = GetCurrentProductReputaionSpeed();
        RestartProductTimer();
    }

    /// <summary>Pays one period of the timer, which is in the normal or the speed-up mode.</summary>
    public void OnlineProduct(bool isNormal)
    {
        if (ApplicationQuit)
            return;
        var rate = GetCurrentProductReputaionSpeed();
        if (rate != m_lastProductSpeed)
        {
            m_lastProductSpeed = rate;
            FireInstrumentChange([], InstrumentPropertyType.PRODUCT_SPEED);
        }
        ChangePlayerGoodsNum(GameCommon.REPUTATION_ID, ProductPeriod(isNormal) * rate, AssertChangeType.GOODS_PRODUCT,
            NetWorkSynType.NORMAL);
        if (++m_InstrumentProductCount % TicksBetweenStamps == 0)
            SetLastProductTimeStamp();
        if (isNormal == IsProductSpeedUpGoing())
            RestartProductTimer();
    }

    public PlayInstrumentResultState PlayInstrument(int instrumentId, out double productCount)
    {
        var result = m_playerInstrumentLocalData.Play(instrumentId, out productCount);
        if (result == PlayInstrumentResultState.SUCCESS)
            FireInstrumentChange([instrumentId], InstrumentPropertyType.PLAY_COUNT);
        return result;
    }

    public double ComputerProductReputationByTime(int second) =>
        Producers.Sum(instrument => instrument.ComputerProductNumByTime(second, StarLevel, instrument.Level, 1));

    public double GetCurrentProductReputaionSpeed() => ComputerProductReputationByTime(1);

    /// <summary>The bonus on all reputation, as a fraction.</summary>
    public float InstrumentProductAdditonalPercent() =>
        GetAllInstrumentTotalLevelPercentAdd() + GetAllInstrumentStarLevelAbilityReputationPercentAdd();

    public float GetAllInstrumentStarLevelAbilityReputationPercentAdd() =>
        (HeldAbilityNum(StarAbility.ReputationBonus) ?? 0) * Percent;

    /// <summary>The baton's bonus on gold, in percent.</summary>
    public int GetBatonProductAdd() => GetBaton() is { } baton
        ? baton.GetProductGoldPercentAdd(StarLevel, baton.Level) + GetBatonStarLevelAbilityGoldPercentAdd()
        : 0;

    public int GetBatonStarLevelAbilityGoldPercentAdd() => HeldAbilityNum(StarAbility.GoldBonus) ?? 0;

    public double OffLineProductReputation() =>
        ReputationWhileAway(MillisecondsAway)
        + OffLineSpeedUpProductReputaion(1) * (GameCommon.instrumentAdProductFactor - 1);

    /// <summary>The reputation of the time away that a speed-up covered. What is left of it is paid online.</summary>
    public double OffLineSpeedUpProductReputaion(int factor) =>
        factor * ReputationWhileAway(Math.Min(GetProductSpeedUpEndTimeStamp(), ServerTime) - GetLastProductTimeStamp());

    public double OffLineProductionGold()
    {
        var away = MillisecondsAway;
        if (!CountsAsAway(away))
            return 0;
        var paidTime = Math.Min(away, GameCommon.offlineProductGoldMaxTime * TimeSpan.MillisecondsPerSecond);
        return GetOffLineProductionGoldByTime(paidTime) * (HeldAbilityNum(StarAbility.OfflineGoldFactor) ?? 1);
    }

    /// <summary>The baton's gold for a time in milliseconds.</summary>
    public double GetOffLineProductionGoldByTime(long time) => time > 0 && GetBaton() is { } baton
        ? (double)time * baton.GetBatonOffLineProductBase(StarLevel, baton.Level) * SecondsPerMillisecond
            * (1 + GetBatonProductAdd() * Percent)
        : 0;

    public int GetOffLineTime() => WholeSeconds(MillisecondsAway);

    public void SetLastProductTimeStamp() =>
        PlayerStore.SaveStamp(PlayerLocalDatakey.PLAYERLOCALINSTRUMENTPRODUCTSTAMPDATA, ServerTime);

    public long GetLastProductTimeStamp() =>
        PlayerStore.LoadStamp(PlayerLocalDatakey.PLAYERLOCALINSTRUMENTPRODUCTSTAMPDATA) ?? ServerTime;

    /// <summary>Extends the speed-up by that many seconds, or starts it now.</summary>
    public void AddProductSpeedUpTime(int speedUpTime)
    {
        m_speedUpEndTimeStamp =
            Math.Max(GetProductSpeedUpEndTimeStamp(), ServerTime) + speedUpTime * TimeSpan.MillisecondsPerSecond;
        PlayerStore.SaveStamp(PlayerLocalDatakey.INSTRUMENTPRODUCTSPEEDUPTIMESTAMP, m_speedUpEndTimeStamp);
    }

    /// <summary>-1 before the first speed-up.</summary>
    public long GetProductSpeedUpEndTimeStamp() =>
        LoadEndStamp(PlayerLocalDatakey.INSTRUMENTPRODUCTSPEEDUPTIMESTAMP, absent: -1);

    /// <summary>In seconds.</summary>
    public int ProductSpeedUpLeftTime() => Math.Max(0, WholeSeconds(GetProductSpeedUpEndTimeStamp() - ServerTime));

    public bool IsProductSpeedUpGoing() => ServerTime < m_speedUpEndTimeStamp;

    private void RestartProductTimer()
    {
        var isNormal = !IsProductSpeedUpGoing();
        var period = (uint)(ProductPeriod(isNormal) * TimeSpan.MillisecondsPerSecond);
        TimerHeap.DelTimer(m_ProductTimerId);
        m_ProductTimerId = TimerHeap.AddTimer(period, period, OnlineProduct, isNormal);
    }

    private double ReputationWhileAway(long milliseconds) => CountsAsAway(milliseconds)
        ? ComputerProductReputationByTime(
            Math.Min(WholeSeconds(milliseconds), GameCommon.offlineProductReputationMaxTime))
        : 0;

    private static bool CountsAsAway(long milliseconds) =>
        milliseconds > GameCommon.offlineProductMinTime * TimeSpan.MillisecondsPerSecond;

    private static float ProductPeriod(bool isNormal) =>
        isNormal ? GameCommon.instrumentProductFrequency : GameCommon.instrumentProductSpeeedUpFrequency;

    private static int WholeSeconds(long milliseconds) => (int)(milliseconds * SecondsPerMillisecond);
}
