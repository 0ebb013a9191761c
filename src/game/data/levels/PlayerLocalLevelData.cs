namespace VL2;

/// <summary>Everything the player has achieved on one level.</summary>
public sealed class PlayerLocalLevelData
{
    public const int ClearedLockState = -100;

    /// <summary>The progress, in percent, of a run that reached the end.</summary>
    public const int FullProgress = 100;

    private const int Collected = 1;

    public int levelId;
    public int maxProgress;
    public int maxDiamondNum;
    public int maxCrownNum;
    public List<int> currentCanFinishTargets = [];
    public int hadFinishTargetNum;
    public int lockState;

    /// <summary>The server time at which the record was made, from which a time lock counts.</summary>
    public long initTime;

    public int tictetsNum;
    public int buyOutRebirth;
    public int isPerfect;
    public int isAllStarPlay;
    public int isPerfectAllStarPlay;
    public int isClickCupTips0;
    public int isClickCupTips1;

    /// <summary>Whether the current run shows its gift box.</summary>
    [NonSerialized] public bool isShowGiftBox;

    [Serialized] private long m_freeEnterLevelTimeStamp;
    [Serialized] private int m_FinishLevelCount;
    [Serialized] private int m_PlayLevelCount;
    [Serialized] private int m_totalDiamondsCount;
    [Serialized] private int m_totalCrownsCount;
    [Serialized] private List<int> m_crownCollect = [];
    [Serialized] private List<int> m_diamondsCollect = [];

    private readonly List<int> lastFinishTargets = [];
    private int? levelSeriesId;
    private PlayerLocalLevelSeriesData.LocalLevelSeriesData? levelSeriesData;

    /// <summary>An empty record, for stored fields to be read into.</summary>
    public PlayerLocalLevelData() { }

    public PlayerLocalLevelData(int levelId)
    {
        this.levelId = levelId;
        if (Row is not { } row)
            return;
        lockState = row.LockState;
        initTime = ServerTime;
        currentCanFinishTargets.AddRange(DrawTargets(Tables.Ints(row.TargetIds)));
        InitFromLocal();
    }

    /// <summary>Above 0 is locked; below 0 tells how the level was unlocked.</summary>
    public int LockState { get => lockState; set => lockState = value; }

    public int MaxProgress { get => maxProgress; set => maxProgress = value; }
    public int MaxDiamondNum { get => maxDiamondNum; set => maxDiamondNum = value; }
    public int MaxCrownNum { get => maxCrownNum; set => maxCrownNum = value; }
    public int BuyOutRebirth { get => buyOutRebirth; set => buyOutRebirth = value; }
    public int IsPerfect { get => isPerfect; set => isPerfect = value; }
    public long FreeEnterLevelTimeStamp { get => m_freeEnterLevelTimeStamp; set => m_freeEnterLevelTimeStamp = value; }
    public int FinishLevelCount { get => m_FinishLevelCount; set => m_FinishLevelCount = value; }
    public int PlayLevelCount { get => m_PlayLevelCount; set => m_PlayLevelCount = value; }
    public int TotalDiamondsCount { get => m_totalDiamondsCount; set => m_totalDiamondsCount = value; }
    public int TotalCrownsCount { get => m_totalCrownsCount; set => m_totalCrownsCount = value; }

    /// <summary>One flag for each crown, 1 if it was ever collected. A run marks this very list.</summary>
    public List<int> CrownCollect => m_crownCollect;

    /// <summary>One flag for each diamond, 1 if it was ever collected. A run marks this very list.</summary>
    public List<int> DiamondsCollect => m_diamondsCollect;

    public bool IsFinished => maxProgress >= FullProgress;

    public int MaxStarLevel => GameTools.Instacne.ComputerLevelStar(levelId, maxProgress, maxDiamondNum, maxCrownNum);

    private static long ServerTime => PlayerDataModule.Instance.ServerTime;

    private Levels_levelTable? Row => Tables.Row<Levels_levelTable>(levelId);

    /// <summary>Adds flags for the crowns and diamonds that the level has gained since the record was stored.</summary>
    public void InitFromLocal()
    {
        if (Row is not { } row)
            return;
        PadFlags(m_crownCollect, row.Crowns);
        PadFlags(m_diamondsCollect, row.Diamonds);
    }

    /// <summary>Runs just before the record is stored; its fields need no preparation.</summary>
    public void SaveToLocal() { }

    public PlayerLocalLevelData InitFormServerData(PlayerServerLevelData? server)
    {
        if (server is null)
            return this;
        levelId = server.levelId;
        maxProgress = server.maxProgress;
        maxDiamondNum = server.maxDiamondNum;
        maxCrownNum = server.maxCrownNum;
        lockState = server.lockState;
        buyOutRebirth = server.buyOutRebirth;
        isPerfect = server.isPerfect;
        m_FinishLevelCount = server.finishLevelCount;
        m_PlayLevelCount = server.playLevelCount;
        CopyFlags(server.crownCollect, m_crownCollect);
        CopyFlags(server.diamondsCollect, m_diamondsCollect);
        return this;
    }

    public void Clear()
    {
        (levelId, lockState) = (-1, ClearedLockState);
        maxProgress = maxDiamondNum = maxCrownNum = hadFinishTargetNum = 0;
    }

    public int GetLockState() => lockState;

    public void SetLockState(int state) => lockState = state;

    public int GetBuyOutRebirth() => buyOutRebirth;

    public void SetBuyOutRebirth(int isBuy) => buyOutRebirth = isBuy;

    public int GetTicketNum() => tictetsNum;

    public void SetTicketNum(int num) => tictetsNum = Math.Max(0, num);

    /// <summary>Merges the result of a run into the bests.</summary>
    public bool SetLevelMaxProgressData(
        int percentage,
        int maxDiamondsCollected,
        int maxCrownsCollected,
        IReadOnlyList<int>? crownCollect,
        IReadOnlyList<int>? diamondsCollect)
    {
        maxProgress = Math.Max(maxProgress, percentage);
        maxDiamondNum = Math.Max(maxDiamondNum, maxDiamondsCollected);
        maxCrownNum = Math.Max(maxCrownNum, maxCrownsCollected);
        SaveCrownCollect(crownCollect);
        SaveDiamondsCollect(diamondsCollect);
        return true;
    }

    /// <summary>Takes over the flags, unless there are more or fewer than the level has crowns.</summary>
    public void SaveCrownCollect(IReadOnlyList<int>? flags) => ReplaceFlags(flags, m_crownCollect);

    /// <summary>Takes over the flags, unless there are more or fewer than the level has diamonds.</summary>
    public void SaveDiamondsCollect(IReadOnlyList<int>? flags) => ReplaceFlags(flags, m_diamondsCollect);

    public void ResetCrownCollected() => SaveCrownCollect(new int[m_crownCollect.Count]);

    public void ResetDiamondsCollected() => SaveDiamondsCollect(new int[m_diamondsCollect.Count]);

    public bool IsCrownCollectFinished() => GetCollectedCrownCount() == m_crownCollect.Count;

    public bool IsDiamondsCollectFinished() => GetCollectedDiamoundCount() == m_diamondsCollect.Count;

    public int GetCollectedCrownCount() => m_crownCollect.Count(flag => flag == Collected);

    public int GetCollectedDiamoundCount() => m_diamondsCollect.Count(flag => flag == Collected);

    /// <summary>Unlocked and never played.</summary>
    public bool IsNewUnLock() => lockState < 0 && maxProgress < 1;

    public void AllowFreeEntry(int seconds) =>
        m_freeEnterLevelTimeStamp = ServerTime + seconds * TimeSpan.MillisecondsPerSecond;

    public bool IsCanFreeEnterLevel() => ServerTime < m_freeEnterLevelTimeStamp;

    /// <summary>Opens the level if a time lock has run out. The record is not stored here.</summary>
    public void CheckUnLockByTime()
    {
        if (TimeLocksLeft().Any(left => left < 0))
            lockState = GameTools.Instacne.GenerateUnLockState(LevelLockType.TIME, 0, ChengJiuType.NONE);
    }

    /// <summary>Milliseconds until the first time lock opens, negative after that; 0 without one.</summary>
    public long LeftUnlockTime() => TimeLocksLeft().FirstOrDefault();

    /// <summary>-1 for a level that is not listed.</summary>
    public int GetLevelSeriesId() => levelSeriesId ??= FindSeriesId();

    public PlayerLocalLevelSeriesData.LocalLevelSeriesData GetLevelSeriesData() => levelSeriesData ??=
        PlayerDataModule.Instance.PlayerLocalLevelSeriesData.GetOrAddLocalLevelSeriesData(GetLevelSeriesId());

    public List<int> GetCurrentCanFinishTargets() => currentCanFinishTargets;

    public void SetCurrentCanFinishTargets(IEnumerable<int> targets) => Refill(currentCanFinishTargets, targets);

    /// <summary>The targets that the last run finished.</summary>
    public List<int> GetLastFinishTargets() => lastFinishTargets;

    public void SetLastFinishTargets(IEnumerable<int> targets) => Refill(lastFinishTargets, targets);

    private static IEnumerable<int> DrawTargets(IReadOnlyList<int> ids) =>
        ids.Count > GameCommon.levelTargetSelectedNum
            ? GameTools.Instacne.GetRandom(ids.Count, GameCommon.levelTargetSelectedNum).Select(index => ids[index])
            : ids;

    private static void Refill(List<int> list, IEnumerable<int> items)
    {
        if (ReferenceEquals(list, items))
            return;
        list.Clear();
        list.AddRange(items);
    }

    private static void PadFlags(List<int> flags, int count) =>
        flags.AddRange(new int[Math.Max(0, count - flags.Count)]);

    private static void ReplaceFlags(IReadOnlyList<int>? from, List<int> to)
    {
        if (from?.Count == to.Count)
            CopyFlags(from, to);
    }

    private static void CopyFlags(IReadOnlyList<int> from, List<int> to)
    {
        for (int i = 0; i < Math.Min(from.Count, to.Count); i++)
            to[i] = from[i];
    }

    private IEnumerable<long> TimeLocksLeft() =>
        from id in Tables.Ints(Row?.UnLockIds)
        let condition = Tables.Row<LevelUnLock_table>(id)
        where condition?.LockType == (int)LevelLockType.TIME
        select initTime + condition.UnLockNum * TimeSpan.MillisecondsPerMinute - ServerTime;

    private int FindSeriesId()
    {
        if (PlayerDataModule.Instance.FindLevelMeta(levelId) is { } meta)
            return meta.SeriesId;
        Log.Info($"GetLevelSeriesId levelId {levelId}");
        return -1;
    }
}
