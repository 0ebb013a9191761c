namespace VL2;

/// <summary>The stored record of the player's goods and levels.</summary>
public sealed class PlayerLocalGoodsAndLevelData
{
    /// <summary>So many keys cannot have been earned honestly.</summary>
    public const int CHEAT_THRESHOLD = 1000000;

    public List<PlayerLocalGoodsData> assertDataList = [];
    public List<PlayerLocalLevelData> levelDataList = [];

    /// <summary>The server's time at the last reset from its copy.</summary>
    public long serverTime;

    // The records of levels that this version of the game lacks: a level retired, or one of downloaded content that
    // gives way to the shipped content for a start. They go back to the store as they came, so that the progress in
    // them is there again once the level is.
    private List<PlayerLocalLevelData> _otherVersionLevels = [];

    /// <summary>A change is held in memory only, until <see cref="CheckNeedSave"/> or any other save.</summary>
    public static bool NeedSave { get; set; }

    public int GoodsCount => assertDataList.Count;

    /// <summary>Loads the record and matches its levels to those of this version of the game.</summary>
    public void InitFromLocal()
    {
        PlayerStore.Load(PlayerLocalDatakey.PLAYEGOODSDATA, this);
        _otherVersionLevels = levelDataList.FindAll(level => !GameTools.Instacne.IsLevelInVersion(level.levelId));
        levelDataList.RemoveAll(level => !GameTools.Instacne.IsLevelInVersion(level.levelId));
        int storedLevels = levelDataList.Count;
        foreach (var row in Tables.Rows<Levels_levelTable>().Where(row => GameTools.Instacne.IsLevelInVersion(row.Id)))
            GetOrAddLevel(row.Id).InitFromLocal();
        if (levelDataList.Count > storedLevels)
            SaveToLocal();
    }

    /// <summary>Gives every listed level a record.</summary>
    public void InitLevelDefaultData()
    {
        foreach (var meta in PlayerDataModule.Instance.GloableLevelLableData)
            GetOrAddLevel(meta.LevelId);
        SaveToLocal();
    }

    public void SaveToLocal()
    {
        foreach (var level in levelDataList)
            level.SaveToLocal();
        var inVersion = levelDataList;
        if (_otherVersionLevels.Count > 0)
        {
            var listed = inVersion.Select(level => level.levelId).ToHashSet();
            levelDataList = [.. inVersion, .. _otherVersionLevels.Where(level => !listed.Contains(level.levelId))];
        }
        try
        {
            PlayerStore.Save(PlayerLocalDatakey.PLAYEGOODSDATA, this);
        }
        finally
        {
            levelDataList = inVersion;
        }
        NeedSave = false;
    }

    public void CheckNeedSave()
    {
        if (NeedSave)
            SaveToLocal();
    }

    public bool IsHadDatas() => assertDataList.Count > 0 || levelDataList.Count > 0;

    public void ClearData()
    {
        assertDataList.Clear();
        levelDataList.Clear();
        _otherVersionLevels.Clear();
        SaveToLocal();
    }

    public PlayerLocalGoodsData? FindGoods(int goodsId)
    {
        foreach (var goods in assertDataList)
        {
            if (goods.goodsId == goodsId)
                return goods;
        }

        return null;
    }

    /// <summary>Sets a count, kept within what play can reach, so that the stored record is never one to refuse.</summary>
    public void SetGoodsNum(int goodsId, double goodsNum, bool save = true)
    {
        goodsNum = GoodsLimits.Bounded(goodsId, goodsNum);
        if (FindGoods(goodsId) is { } goods)
            goods.num = goodsNum;
        else
            assertDataList.Add(new PlayerLocalGoodsData { goodsId = goodsId, num = goodsNum });
        if (save)
            SaveToLocal();
    }

    public void SetLevelLockState(int levelId, int state) => ChangeLevel(levelId, level => level.LockState = state);

    public void SetLevelTicketNum(int levelId, int num) => ChangeLevel(levelId, level => level.SetTicketNum(num));

    /// <summary>Makes the level free to enter for <paramref name="lastTime"/> seconds.</summary>
    public void SetLevelAdEnterTime(int levelId, int lastTime) =>
        ChangeLevel(levelId, level => level.AllowFreeEntry(lastTime));

    public void SetLevelBuyOutRebirth(int levelId, int isBuy) =>
        ChangeLevel(levelId, level => level.BuyOutRebirth = isBuy);

    public void SetLevelIsPerfect(int levelId, int isPerfect) =>
        ChangeLevel(levelId, level => level.IsPerfect = isPerfect);

    public void SetLocalLevelIsAllStarPlay(int levelId, int isPlay) =>
        ChangeLevel(levelId, level => level.isAllStarPlay = isPlay);

    public void SetLocalLevelIsPerfectAllStarPlay(int levelId, int isPlay) =>
        ChangeLevel(levelId, level => level.isPerfectAllStarPlay = isPlay);

    public void SetLocalLevelIsClickCupTips0(int levelId, int isClick) =>
        ChangeLevel(levelId, level => level.isClickCupTips0 = isClick);

    public void SetLocalLevelIsClickCupTips1(int levelId, int isClick) =>
        ChangeLevel(levelId, level => level.isClickCupTips1 = isClick);

    public void SetLevelMaxProgressData(
        int levelId,
        int percentage,
        int maxDiamondsCollected,
        int maxCrownsCollected,
        IReadOnlyList<int>? crownCollect,
        IReadOnlyList<int>? diamondsCollect)
    {
        var level = FindLevel(levelId) ?? Append(PlayerDataModule.Instance.GetPlayerLevelData(levelId));
        level.SetLevelMaxProgressData(
            percentage, maxDiamondsCollected, maxCrownsCollected, crownCollect, diamondsCollect);
        SaveToLocal();
    }

    private void ChangeLevel(int levelId, Action<PlayerLocalLevelData> change)
    {
        change(GetOrAddLevel(levelId));
        SaveToLocal();
    }

    private PlayerLocalLevelData GetOrAddLevel(int levelId) =>
        FindLevel(levelId) ?? Append(TakeOtherVersionLevel(levelId) ?? new PlayerLocalLevelData(levelId));

    private PlayerLocalLevelData? TakeOtherVersionLevel(int levelId)
    {
        int index = _otherVersionLevels.FindIndex(level => level.levelId == levelId);
        if (index < 0)
            return null;
        var level = _otherVersionLevels[index];
        _otherVersionLevels.RemoveAt(index);
        return level;
    }

    private PlayerLocalLevelData? FindLevel(int levelId) => levelDataList.Find(level => level.levelId == levelId);

    private PlayerLocalLevelData Append(PlayerLocalLevelData level)
    {
        levelDataList.Add(level);
        return level;
    }
}
