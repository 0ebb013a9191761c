/*
 * Runs the launch steps of the player's data: LaunchSetting counts the launch, then welcomes a new
 * player or a returning one, and a return on another day also starts a new day. InitData calls it
 * once goods and levels are in their dictionaries, since the daily report and the tips check read
 * them.
 */
namespace VL2;

// What happens once in every launch, and once on every new day.
public sealed partial class PlayerDataModule
{
    private const int FirstLaunchReportScene = 1;

    /// <summary>This launch falls on a later day than the one before.</summary>
    public bool IsLoginInDifferentDay { get; private set; }

    /// <summary>Sends the daily report of the player's totals.</summary>
    public void InfoScore()
    {
        var report = $"allscore={GetPlayerFinishLevelCount(exceptTutorial: false)}"
            + $"&alldiamond={GetPlayerTotalDiamondsNum()}&allcrown={GetPlayerTotalCrownsNum()}"
            + $"&allkey={GetAllKeyNum()}&allshield=0&allheart={Power}"
            + $"&allmagic={GetPlayGoodsNum(GameCommon.BUYOUT_REBIRTH_ITEM_ID)}"
            + $"&allstar={GetPlayGoodsNum(GameCommon.GOLD_ID)}";
        TelvoUtils.ReportTelvo(TelvoTable.veloria2_games_dayscore, report, true);
    }

    private static void ReportOnFirstDay(int scene, int action = 0)
    {
        if (GameTools.Instacne.IsFirstLanuchGameIn24Hour())
            TelvoUtils.Report_veloria2_games_gamefiller(scene, action);
    }

    /// <summary>
    /// The interval is sent in whole seconds, cut off rather than rounded: 90.9 becomes 90.
    /// </summary>
    private static void ReportOpening(TimeSpan sinceLastLaunch) => TelvoUtils.ReportTelvo(
        TelvoTable.veloria2_games_openshow, $"type1=1&open_interval={(long)sinceLastLaunch.TotalSeconds}", false);

    private void LaunchSetting()
    {
        // A damaged count must not turn a returning player into a new one.
        if (GetLaunchCount() == 0 && GetAppLaunchTime().Length > 0)
            RecordLaunchCount();
        RecordLaunchCount();

        if (IsAppFirstLaunch())
            WelcomeNewPlayer();
        else
            WelcomeBack();
        // Written after the welcome, because WelcomeBack still needs the time of the launch
        // before. Written earlier, it would make the interval about zero and hide a change of day.
        SetAppLaunchTime(Clock.Now);
        SetMusicInstrumentAdTime(Clock.Now);

        if (GetCanShowTutorialTips() && IsHadUnLockLevelExceptLevelOne())
            ForbidShowTutorialTips();
        Screens.LaunchRecorded();
    }

    private void WelcomeNewPlayer()
    {
        SetFirstAppLaunchTime(Clock.Now);
        SetDefaultAssertNum();
        // A new player skips StartNewDay, so the day's allowance of power adverts is set here as
        // well.
        PlayerRecordData.WatchPowerAdNum = GameCommon.getPowerByAdMaxNumEveryDay;
        ReportOpening(TimeSpan.Zero);
        TelvoUtils.Report_veloria2_games_gamefiller(FirstLaunchReportScene, 0);
    }

    private void WelcomeBack()
    {
        // A missing or damaged time reads as now, so the interval is about zero and no new day
        // starts.
        var lastLaunch = PlayerStore.LoadTime(PlayerLocalDatakey.APPLAUNCHTIME);
        ReportOpening(Clock.Now - lastLaunch);
        // The date counts, not the time passed: from 23:50 to 00:10 is 1200 seconds, yet a
        // different day.
        IsLoginInDifferentDay = !TimeTools.IsSameDay(lastLaunch, Clock.Now);
        if (IsLoginInDifferentDay)
            StartNewDay();
        CatchUpPower();
    }

    private void StartNewDay()
    {
        PlayerGiftPackageData.TodayHadRecommand = false;
        // Reports Power before WelcomeBack goes on to CatchUpPower.
        InfoScore();
        PlayerRecordData.WatchPowerAdNum = GameCommon.getPowerByAdMaxNumEveryDay;
        PlayerLocalLevelSeriesData.ResetMotivateAward();
        PlayerCommonData.ResetNextDay();
    }
}
