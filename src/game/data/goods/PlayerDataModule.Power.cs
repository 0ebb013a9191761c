namespace VL2;

// Power comes back over time while the player is short of it, also while the game is closed.
public sealed partial class PlayerDataModule
{
    private const int FirstPowerWaitReportScene = 6;

    private uint powerTimerId;

    private double Power => GetPlayGoodsNum(GameCommon.POWER_ID);

    /// <summary>Starts a recovery period if power is low and none runs.</summary>
    public void RecordPower()
    {
        if (Power <= GameCommon.startPowerRecoverThreshold && !IsHadPowerCDStartTimestamp())
            StartPowerPeriods();
    }

    public void PowerTimerCdEndHandler()
    {
        if (Power >= GameCommon.startPowerRecoverThreshold)
            return;
        // Saving in the middle of a run would cost a frame.
        bool save = Screens.ShowsHome;
        ChangePlayerGoodsNum(GameCommon.POWER_ID, GameCommon.powerRecoverNum, AssertChangeType.TIME, save: save);
        if (!save)
            PlayerLocalGoodsAndLevelData.NeedSave = true;

        if (Power >= GameCommon.startPowerRecoverThreshold)
            ClearPowerCDStartTimestamp();
        else
            RecordPowerCDStartTimestamp(0);
        NoteFirstPowerWait();
    }

    public bool IsHadPowerCDStartTimestamp() => EncodeConfig.getConfig(PlayerLocalDatakey.POWERCDSTART).Length > 0;

    /// <summary>Stores when the current period began; a negative offset dates it back.</summary>
    public void RecordPowerCDStartTimestamp(int offsetSeconds = 0) =>
        PlayerStore.SaveTime(PlayerLocalDatakey.POWERCDSTART, Clock.Now.AddSeconds(offsetSeconds));

    public void ClearPowerCDStartTimestamp()
    {
        EncodeConfig.clearConfig(PlayerLocalDatakey.POWERCDSTART);
        TimerHeap.DelTimer(powerTimerId);
    }

    /// <summary>Whole seconds since the current period began.</summary>
    public int LocalPowerCdGoing() =>
        Math.Max(0, (int)(Clock.Now - PlayerStore.LoadTime(PlayerLocalDatakey.POWERCDSTART)).TotalSeconds);

    /// <summary>Milliseconds until the current period ends.</summary>
    public uint PowerCdGoing() => TimerHeap.GetLeftTimeById(powerTimerId);

    public AbsTimerData? GetPowerTimer() => TimerHeap.GetTimer(powerTimerId);

    public void RecordPlayerUsePowerNum(int num) => PlayerStore.Increase(PlayerLocalDatakey.PLAYERUSEPOWERNUM, num);

    public int GetPlayerUsePowerNum() => EncodeConfig.getInt(PlayerLocalDatakey.PLAYERUSEPOWERNUM);

    private static uint ToTimerMilliseconds(float seconds) => (uint)(seconds * TimeSpan.MillisecondsPerSecond);

    private void StartPowerPeriods()
    {
        RecordPowerCDStartTimestamp();
        uint period = ToTimerMilliseconds(GameTools.Instacne.GetPowerCDByAd());
        powerTimerId = TimerHeap.AddTimer(period, period, PowerTimerCdEndHandler);
    }

    // Each period that passed while the game was closed gives one unit, up to the threshold.
    private void CatchUpPower()
    {
        int threshold = GameCommon.startPowerRecoverThreshold;
        if (Power >= threshold)
        {
            ClearPowerCDStartTimestamp();
            return;
        }
        if (!IsHadPowerCDStartTimestamp())
        {
            RecordPower();
            return;
        }

        float period = GameTools.Instacne.GetPowerCDByAd();
        int elapsed = LocalPowerCdGoing();
        int periods = (int)((elapsed + 1.0) / period);
        SetPlayGoodsNum(GameCommon.POWER_ID, Math.Min(Power + periods, threshold));
        if (Power >= threshold)
        {
            ClearPowerCDStartTimestamp();
            return;
        }

        int intoPeriod = (int)(elapsed - periods * period);
        RecordPowerCDStartTimestamp(-intoPeriod);
        powerTimerId = TimerHeap.AddTimer(ToTimerMilliseconds(period - intoPeriod), 0, FinishResumedPowerPeriod);
    }

    private void FinishResumedPowerPeriod()
    {
        ChangePlayerGoodsNum(
            GameCommon.POWER_ID, GameCommon.powerRecoverNum, AssertChangeType.TIME, NetWorkSynType.IMEDIATELY);
        if (Power >= GameCommon.startPowerRecoverThreshold)
            ClearPowerCDStartTimestamp();
        else
            StartPowerPeriods();
    }

    private void NoteFirstPowerWait()
    {
        if (PlayerRecordData.firstWaitTime_GetPower != 0)
            return;
        PlayerRecordData.firstWaitTime_GetPower = 1;
        PlayerRecordData.SaveToLocal();
        ReportOnFirstDay(FirstPowerWaitReportScene);
    }
}
