/*
 * Reports how far a rewarded advert got at a given place. The public methods differ only in the
 * action number that they hand to Report, which adds the place's own number and sends both on.
 */
namespace VL2;

/// <summary>A place that offers a rewarded advert, by the number that the reports know it by.</summary>
internal readonly record struct AdvertPlace(int Scenes)
{
    /// <summary>
    /// The numbers go into the reports unchanged, so altering one would split a place's figures
    /// between two numbers, and reusing one would merge two places.
    /// </summary>
    public static readonly AdvertPlace
        LevelLock = new(3),
        LevelTargets = new(4),
        VideoAward = new(7),
        Revive = new(10),
        FreeBuff = new(11),
        MoneyShop = new(12),
        LoginAward = new(13),
        DoubleLevelReward = new(25),
        SpeedUp = new(26),
        Turntable = new(27),
        ExchangeGold = new(28),
        ExchangeNotes = new(29),
        SkipMission = new(30),
        InstrumentLevel = new(31),
        InstrumentUnlock = new(32),
        OfflineAward = new(33),
        ResultGold = new(34);

    private const int RewardedVideo = 1;
    private const int Offered = 1, Asked = 3, Watched = 4;

    /// <summary>
    /// A place that belongs to no level leaves the level at 0.
    /// </summary>
    public void ReportOffered(int level = 0) => Report(Offered, level);

    public void ReportAsked(int level = 0) => Report(Asked, level);

    public void ReportWatched(int level = 0) => Report(Watched, level);

    private void Report(int action, int level) =>
        TelvoUtils.Report_veloria2_games_ads(Scenes, scenes_source: 0, RewardedVideo, level, action, source: 0);
}
