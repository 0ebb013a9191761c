/*
 * Sends reports tied to the player's first launch, and remembers each one sent so that it is not
 * repeated. Level entries are marked per level in the player's record, the return visit by one
 * stored flag.
 */
namespace VL2;

public sealed partial class GameTools
{
    private const int EnterLevelReportScene = 2;
    private const int EnterLevelReported = 1;
    private const string RetentionNotSent = "0";
    private const string RetentionSent = "1";

    /// <summary>
    /// Counts 24 hours from the first launch, not a calendar day: after a launch at 20:00 it still
    /// holds at 19:00 the next day. With no stored time the comparison with null gives false.
    /// </summary>
    public bool IsFirstLanuchGameIn24Hour() => Clock.Now - FirstLaunchTime() < TimeSpan.FromDays(1);

    /// <summary>Reports the first entry into each level during the player's first day.</summary>
    public void FirstTimeEnterLevelTelvo(int levelId)
    {
        var record = Player.PlayerRecordData;
        if (!IsFirstLanuchGameIn24Hour() || record.GetTelvoGameFillerState(levelId) >= EnterLevelReported)
            return;
        TelvoUtils.Report_veloria2_games_gamefiller(EnterLevelReportScene, levelId);
        record.SetTelvoGameFillerState(levelId, EnterLevelReported);
    }

    /// <summary>Tells the attribution service, once, that the player has come back on another day.</summary>
    public void AFReportRetention()
    {
        // A missing first launch time is taken as now, which makes the days equal and sends
        // nothing.
        if (EncodeConfig.getConfig(PlayerLocalDatakey.AFREPORTRETENTION, RetentionNotSent) != RetentionNotSent ||
            (FirstLaunchTime() ?? Clock.Now).Day == Clock.Now.Day)
            return;
        OutsideServices.Instance.Attribution.TrackRichEvent(
            "retention-day-1", new Dictionary<string, string> { ["loginDays"] = "1" });
        EncodeConfig.setConfig(PlayerLocalDatakey.AFREPORTRETENTION, RetentionSent);
    }

    private static DateTime? FirstLaunchTime() => Player.GetFirstAppLaunchTime() is { Length: > 0 } text
        ? PlayerStore.ParseTime(text, PlayerLocalDatakey.APPFIRSTLAUNCHTIME)
        : null;
}
