/*
 * Builds report rows as key=value pairs joined by "&". The Report_ methods each pair a row with a
 * table name from TelvoTable and pass both to ReportTelvo, the single way out, whose body is
 * empty. Most arguments are plain integers, so a swapped pair still compiles and only the key in
 * the row shows it.
 */
using static VL2.TelvoTable;

namespace VL2;

/// <summary>Formats the rows of the reporting service. No transport is attached, so none leaves the device.</summary>
public static class TelvoUtils
{
    /// <summary>Where every row ends up, and where a transport would go.</summary>
    public static void ReportTelvo(string table, string info, bool isForce = false) { }

    /// <summary>
    /// Does not go through ReportTelvo, so a transport added there would not see this call; the two
    /// methods below are alike.
    /// </summary>
    public static void ReportEvent(int action) { }

    public static void ReportRewardAdShowChance(int scene) { }

    public static void ReportInterstitialAdShowChance(int scene) { }

    /// <summary>Whole seconds from the start of 1970 to a local time.</summary>
    public static long ConvertDateTimeInt(DateTime time) =>
        (time - Clock.UtcOffset - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>
    /// Begins with "&amp;" so that it can follow other pairs. The uptime is in Unix seconds: at an
    /// offset of two hours, local 02:00 on 2 January 1970 gives 86400.
    /// </summary>
    public static string GetPointTime() =>
        $"&player_time={Clock.Now:MM-dd-HH:mm:ss}&uptime={ConvertDateTimeInt(Clock.Now)}";

    /// <summary>
    /// Arguments left out are still written, as 0: page 3, button 2, action 1 gives
    /// page=3&amp;button=2&amp;level=0&amp;button_source=0&amp;action=1&amp;days=0.
    /// </summary>
    public static void Report_veloria2_games_pageshow(
        int page, int button, int action, int level = 0, int button_source = 0, int days = 0) => ReportTelvo(
        veloria2_games_pageshow,
        $"page={page}&button={button}&level={level}&button_source={button_source}&action={action}&days={days}");

    /// <summary>
    /// The level is the fourth argument but the last key of the row.
    /// </summary>
    public static void Report_veloria2_games_ads(
        int scenes, int scenes_source, int ad_source, int level, int action, int source) => ReportTelvo(
        veloria2_games_ads,
        $"scenes={scenes}&scenes_source={scenes_source}&ad_source={ad_source}&action={action}&source={source}"
        + $"&level={level}");

    public static void Report_veloria2_games_currency(int powerups, int cost, int produce, int level, int remark) =>
        ReportTelvo(
            veloria2_games_currency,
            $"powerups={powerups}&cost={cost}&produce={produce}&level={level}&remark={remark}");

    public static void Report_veloria2_games_Unlock(int action, int levelId) =>
        ReportTelvo(veloria2_games_Unlock, $"action={action}&level={levelId}");

    public static void Report_veloria2_games_gamefiller(int scenes, int action) =>
        ReportTelvo(veloria2_games_gamefiller, $"scenes={scenes}&action={action}");

    public static void Report_veloria2_games_Runningtime(int level, int scenes, int run_score) =>
        ReportTelvo(veloria2_games_Runningtime, $"scenes={scenes}&run_score={run_score}&level={level}");

    /// <summary>
    /// The level is written twice, as level and as boxlevel, while revive and revive_time are fixed
    /// at 0.
    /// </summary>
    public static void Report_veloria2_games_levelnum(
        int level, int score, int diamond, int crown, bool livebuff, bool shieldbuff, bool revivebuff, int session,
        int box) => ReportTelvo(
        veloria2_games_levelnum,
        $"level={level}&score={score}&diamond={diamond}&crown={crown}&session={session}&revive=0&revive_time=0"
        + $"&livebuff={Flag(livebuff)}&shieldbuff={Flag(shieldbuff)}&revivebuff={Flag(revivebuff)}"
        + $"&box={box}&boxlevel={level}");

    public static void Report_veloria2_games_Mission(int scenes, int star) =>
        ReportTelvo(veloria2_games_Mission, $"scenes={scenes}&star={star}");

    /// <summary>
    /// The id goes out under the key "scenes", after three reserved fields fixed at 0.
    /// </summary>
    public static void Report_veloria2_games_neigou(int id, int action, int remark) => ReportTelvo(
        veloria2_games_neigou, $"reserved1=0&reserved2=0&reserved3=0&scenes={id}&action={action}&remark={remark}");

    /// <summary>
    /// Needed because a bool put straight into the string would read True or False.
    /// </summary>
    private static int Flag(bool value) => value ? 1 : 0;
}
