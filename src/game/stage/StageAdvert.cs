namespace VL2;

/// <summary>The rewarded adverts of the home scene's screens, by their number in the usage reports.</summary>
internal enum StageAdvert { DoubleLevelReward = 25, SpeedUp = 26, SkipMission = 30, InstrumentLevel = 31, Unlock = 32 }

/// <summary>Reports the two moments of a <see cref="StageAdvert"/>.</summary>
internal static class StageAdvertReports
{
    private const int Asked = 3, Watched = 4;

    public static void ReportAsked(this StageAdvert advert) => Report(advert, Asked);

    public static void ReportWatched(this StageAdvert advert) => Report(advert, Watched);

    private static void Report(StageAdvert advert, int action) => TelvoUtils.Report_veloria2_games_ads(
        (int)advert, scenes_source: 0, ad_source: 1, level: 0, action, source: 0);
}
