/*
 * Walks the tables from series through chapters and sections down to level ids, and decides and
 * records which series are open. The lock is worked out at each call from the bought flag, the
 * player's rank and level progress, so nothing has to be refreshed when one of them changes.
 * Buying and cancelling both end in SetSeriesBought, which writes the local record before any
 * sending and then tracks the event.
 */
namespace VL2;

public sealed partial class GameTools
{
    private static PlayerLocalLevelSeriesData SeriesRecords => Player.PlayerLocalLevelSeriesData;

    public List<int> GetAllLevelsBySeriesId(int seriesId) =>
        StringToIntList(Tables.Row<LevelSeries_table>(seriesId)?.LevelChapters)
            .SelectMany(GetAllLevelsByChapterId).ToList();

    public List<int> GetAllLevelsByChapterId(int chapterId) =>
        [.. StringToIntList(Tables.Row<LevelChapters_table>(chapterId)?.Sections).SelectMany(GetAllLevelsBySectionId)];

    public List<int> GetAllLevelsBySectionId(int sectionId) =>
        StringToIntList(Tables.Row<LevelSections_table>(sectionId)?.Levels);

    /// <summary>
    /// Whether a series is locked: neither bought, nor reached by the player's rank, nor already begun.
    /// </summary>
    public bool CheckSeriesLock(int seriesId)
    {
        // Tested before the table, so a bought series stays open even without a row.
        if (SeriesRecords.GetOrAddLocalLevelSeriesData(seriesId).IsBought)
            return false;
        if (Tables.Row<LevelSeries_table>(seriesId) is not { } series)
            return true;
        // Tuples compare stars first and levels only on a tie. Against a requirement of (2, 5), a
        // rank of (3, 1) passes, while (2, 4) stays locked unless a level of the series has
        // progress.
        var rank = (Player.GetPlayerStarLevel(), Player.GetPlayerLevel());
        return rank.CompareTo((series.UnlockStar, series.UnlockLevel)) < 0 &&
               !Player.GloableLevelLableData.Any(meta => meta.SeriesId == seriesId && BestProgress(meta.LevelId) > 0);
    }

    /// <summary>The number of locked series less one, which is how many the player pays for to open them all.</summary>
    public int GetLockedSeriesCount() => Rows<LevelSeries_table>().Count(series => CheckSeriesLock(series.Id)) - 1;

    public bool UnlockSeries(int seriesId, bool isSyncServer = true)
    {
        SetSeriesBought(seriesId, true, isSyncServer);
        return true;
    }

    /// <summary>
    /// Clears only the bought flag; a series reached by rank or already begun remains open.
    /// </summary>
    public void CancelUnlockSeries(int seriesId, bool isSyncServer = true) =>
        SetSeriesBought(seriesId, false, isSyncServer);

    public bool UnlockAllSeries()
    {
        foreach (var series in Rows<LevelSeries_table>().Where(series => CheckSeriesLock(series.Id)))
            UnlockSeries(series.Id, isSyncServer: false);
        // The loop holds back each sending, so one call here covers all the series.
        SeriesRecords.SendSynChangeData();
        return true;
    }

    /// <summary>Channels that the series' row leaves out are those of transparent white.</summary>
    public ByteColor GetSeriesBgColor(int seriesID)
    {
        var channels = StringToIntList(Tables.Row<LevelSeries_table>(seriesID)?.LevelBgColor);
        // Two listed numbers, 10 and 20, give (10, 20, 255, 0).
        return new(Channel(0, 255), Channel(1, 255), Channel(2, 255), Channel(3, 0));

        byte Channel(int index, byte absent) => index < channels.Count ? (byte)channels[index] : absent;
    }

    private static void SetSeriesBought(int seriesId, bool bought, bool isSyncServer)
    {
        SeriesRecords.SetLocalLevelIsBought(seriesId, bought);
        if (isSyncServer)
            SeriesRecords.SendSynChangeData();
        AnalyticsSender.Track("game", "unlock", bought ? "complete" : "cancel", $"{seriesId}", null);
    }
}
