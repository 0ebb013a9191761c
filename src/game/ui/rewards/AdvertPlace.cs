namespace VL2;

/// <summary>A place that offers a rewarded advert, by the number that the reports know it by.</summary>
internal readonly record struct AdvertPlace(int Scenes)
{
    public static readonly AdvertPlace
        VideoAward = new(7),
        FreeBuff = new(11),
        LoginAward = new(13),
        Turntable = new(27),
        ExchangeGold = new(28),
        ExchangeNotes = new(29),
        OfflineAward = new(33);

    private const int RewardedVideo = 1;
    private const int Asked = 3, Watched = 4;

    public void ReportAsked(int level = 0) => Report(Asked, level);

    public void ReportWatched(int level = 0) => Report(Watched, level);

    private void Report(int action, int level) =>
        TelvoUtils.Report_veloria2_games_ads(Scenes, scenes_source: 0, RewardedVideo, level, action, source: 0);
}
