/*
 * Keeps the player's marks for each level series as one set of objects reachable two ways: a list,
 * and a dictionary built from it for lookup by id. Init has to run before any lookup, as it loads
 * the record, or seeds one entry for each series row, and then fills the dictionary. The setters
 * go through Change, which finds or creates the entry, edits it and saves. The count of motivate
 * awards belongs to the same record and is saved after each change.
 */
namespace VL2;

/// <summary>Which series the player has bought and mastered, and how many motivate awards were taken today.</summary>
public sealed class PlayerLocalLevelSeriesData
{
    /// <summary>The player's marks on one series.</summary>
    public sealed class LocalLevelSeriesData(int levelSeriesId)
    {
        public int levelSeriesId = levelSeriesId;
        public int isAllStarPlay;
        public int isPerfectAllStarPlay;
        public bool IsBought;

        public LocalLevelSeriesData() : this(0) { }
    }

    public List<LocalLevelSeriesData> levelSeriesDatas = [];
    public int motivateAwardTimes;

    private readonly Dictionary<int, LocalLevelSeriesData> levelSeriesDataDic = [];
    private readonly RecordPoster _poster = new(NetMessageId.POST_LEVELSERIESDATA);

    public void Init()
    {
        if (!PlayerStore.Load(PlayerLocalDatakey.PLAYERLOCALLEVELSERIESDATA, this))
            levelSeriesDatas.AddRange(Tables.Rows<LevelSeries_table>().Select(row => new LocalLevelSeriesData(row.Id)));
        ResetDic();
    }

    public void ResetDic()
    {
        levelSeriesDataDic.Clear();
        // With duplicate ids in the list the first entry wins, where a plain Add would throw.
        foreach (var series in levelSeriesDatas)
            levelSeriesDataDic.TryAdd(series.levelSeriesId, series);
    }

    public void Save() => PlayerStore.Save(PlayerLocalDatakey.PLAYERLOCALLEVELSERIESDATA, this);

    public void SendSynChangeData() => _poster.Post(this);

    public LocalLevelSeriesData GetOrAddLocalLevelSeriesData(int levelSeriesId)
    {
        if (levelSeriesDataDic.TryGetValue(levelSeriesId, out var series))
            return series;
        // A new entry must go into both collections, since the dictionary is rebuilt from the
        // list. Looking up an unknown id therefore writes to the store, even for the -1 of an
        // unlisted level.
        levelSeriesDataDic[levelSeriesId] = series = new LocalLevelSeriesData(levelSeriesId);
        levelSeriesDatas.Add(series);
        Save();
        return series;
    }

    public void SetLocalLevelIsAllStarPlay(int levelSeriesId, int isPlay) =>
        Change(levelSeriesId, series => series.isAllStarPlay = isPlay);

    public void SetLocalLevelIsPerfectAllStarPlay(int levelSeriesId, int isPlay) =>
        Change(levelSeriesId, series => series.isPerfectAllStarPlay = isPlay);

    public void SetLocalLevelIsBought(int levelSeriesId, bool isBought) =>
        Change(levelSeriesId, series => series.IsBought = isBought);

    public void AddMotivateAwardTimes()
    {
        if (IsInMotivateAwardCD())
            return;
        motivateAwardTimes++;
        Save();
    }

    public void ResetMotivateAward()
    {
        motivateAwardTimes = 0;
        Save();
    }

    /// <summary>Today's motivate awards are used up.</summary>
    public bool IsInMotivateAwardCD() => GetLeftTimes() <= 0;

    /// <summary>
    /// Falls below 0 if the limit is lower than the stored count, which is why the cooldown tests
    /// for &lt;= 0.
    /// </summary>
    public int GetLeftTimes() => GameCommon.maxMotivateAwardTimes - motivateAwardTimes;

    /// <summary>What the next motivate award needs; the last row serves for all beyond it.</summary>
    public MotivateReward_needEnergy? GetNeedEnergyTableData() =>
        Mod.DataTable.Get<MotivateReward_needEnergy>() is { } table
            ? table[Math.Min(motivateAwardTimes + 1, table.Count)]
            : null;

    public bool IsRare() => GetNeedEnergyTableData()?.Rare == 1;

    private void Change(int levelSeriesId, Action<LocalLevelSeriesData> change)
    {
        // A new series is saved once on creation, still without its mark, so the save after the
        // change is needed too.
        change(GetOrAddLocalLevelSeriesData(levelSeriesId));
        Save();
    }
}
