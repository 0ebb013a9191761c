/*
 * Keeps one record per level id in playerLevelDic and answers questions about results, locks and
 * totals from it. A setter changes the record, hands it to changeLevelDataBuffer for the server
 * when there is news, and passes the same change to PlayerAllLocalData; follow-ups such as events,
 * level targets and reports come last. Most simple setters go through ChangeLevel, which decides
 * whether there is news, while the totals go through SumLevels. Looking a level up with
 * GetPlayerLevelData adds a missing record, so code that must know whether one existed asks the
 * dictionary beforehand.
 */
namespace VL2;

// The level records: results, locks and the totals that missions count.
public sealed partial class PlayerDataModule
{
    private const int LevelOne = 1;
    private const int FallbackSeriesId = 2;
    private const int FirstFinishReportScene = 3;

    // Lock states below this were reached by an achievement or by waiting, not by paying.
    private const int LowestPaidLockState = -19999;

    /// <summary>
    /// Maps a level id to the scene number reported when that level is unlocked: level 4 reports
    /// scene 21, and a level that is not a key reports nothing.
    /// </summary>
    private static readonly Dictionary<int, int> UnlockReportScenes =
        new() { [2] = 15, [3] = 16, [4] = 21, [5] = 22, [6] = 23 };

    // After the start these are the same objects as in the stored record.
    private readonly Dictionary<int, PlayerLocalLevelData> playerLevelDic = [];

    /// <summary>Every level that is listed for the player.</summary>
    public List<LevelMetaTableData> GloableLevelLableData { get; } = [];

    public LevelMetaTableData LastEndterLevelData { get; set; } = new();

    public LevelEnterType CurrentEnterLevelType { get; set; }

    /// <summary>The level's record, made on demand.</summary>
    public PlayerLocalLevelData GetPlayerLevelData(int levelId) =>
        playerLevelDic.TryGetValue(levelId, out var level)
            ? level
            : playerLevelDic[levelId] = new PlayerLocalLevelData(levelId);

    /// <summary>
    /// Even this read adds an empty record for an unknown level, after which ChangeLevel no longer
    /// treats the level as new.
    /// </summary>
    public int GetLevelMaxProgress(int levelId) => GetPlayerLevelData(levelId).MaxProgress;

    public int GetLevelMaxCrown(int levelId) => GetPlayerLevelData(levelId).MaxCrownNum;

    public int GetLevelMaxDiamond(int levelId) => GetPlayerLevelData(levelId).MaxDiamondNum;

    /// <summary>Merges the result of a run. The first finish of a level earns free keys.</summary>
    public void SetLevelMaxProgressData(
        int levelId,
        int percentage,
        int maxDiamondsCollected,
        int maxCrownsCollected,
        IReadOnlyList<int>? crownCollect = null,
        IReadOnlyList<int>? diamondsCollect = null)
    {
        // Worked out before the merge below, which makes the record and may finish it. It asks the
        // dictionary directly so that the question does not create a record. An ordinary level
        // earns keys while it is unrecorded or unfinished; the tutorial level earns them only
        // while it has no record at all.
        bool earnsKeys = percentage >= PlayerLocalLevelData.FullProgress
            && (!playerLevelDic.TryGetValue(levelId, out var known)
                || (levelId != GameCommon.TUTORIAL_LEVEL && !known.IsFinished));
        if (earnsKeys)
        {
            ChangePlayerGoodsNum(
                GameCommon.FREE_KEY_ID,
                GameCommon.firstFinishLevelGetKeysMum,
                AssertChangeType.LEVEL_CONSUME,
                NetWorkSynType.IMEDIATELY);
        }

        var level = GetPlayerLevelData(levelId);
        level.SetLevelMaxProgressData(
            percentage, maxDiamondsCollected, maxCrownsCollected, crownCollect, diamondsCollect);
        // Sent without comparing old and new values, unlike the changes that go through
        // ChangeLevel.
        SyncLevel(level);
        PlayerAllLocalData.SetLevelMaxProgressData(
            levelId, percentage, maxDiamondsCollected, maxCrownsCollected, crownCollect, diamondsCollect);

        // The percentage is that of this run, not the best so far. Unlocking any level above the
        // first is the other way to open the targets.
        if (levelId == LevelOne && percentage >= GameCommon.levelTargetOpenFirstLevelPercent)
            OpenLevelTargetsOnce();
        if (earnsKeys)
            ReportOnFirstDay(FirstFinishReportScene, levelId);
    }

    /// <summary>Locks a level, or unlocks it with a negative state.</summary>
    public void SetLevelLockState(int levelId, int state)
    {
        ChangeLevel(levelId, level => level.LockState != state, level => level.LockState = state);
        PlayerAllLocalData.SetLevelLockState(levelId, state);
        // Zero and positive states mean locked, so the steps below run for an unlock only. They
        // run again if an open level is given a negative state once more.
        if (state >= 0)
            return;

        if (levelId > LevelOne)
        {
            OpenLevelTargetsOnce();
            if (GetCanShowTutorialTips())
                ForbidShowTutorialTips();
        }
        // Fired after the new state is in place, so a handler that reads the level finds it
        // unlocked.
        Mod.Event.FireNow(this, LevelUnLockEventArgs.Make(levelId));
        // GenerateUnLockState gives -10000 for goods with no achievement, which passes this test,
        // and -20020 for a crown achievement, which does not. An unlock by waiting starts at
        // -30000 and is left out too.
        if (state >= LowestPaidLockState && UnlockReportScenes.TryGetValue(levelId, out int scene))
            ReportOnFirstDay(scene);
    }

    /// <summary>
    /// For a known level the ticket count is not sent. A level without a record is still sent once,
    /// because ChangeLevel counts the new record itself as news.
    /// </summary>
    public void SetLevelTicketNum(int levelId, int num)
    {
        // The server keeps no tickets.
        ChangeLevel(levelId, _ => false, level => level.SetTicketNum(num));
        PlayerAllLocalData.SetLevelTicketNum(levelId, num);
    }

    /// <summary>Makes the level free to enter for <paramref name="lastTime"/> seconds.</summary>
    public void SetLevelAdEnterTime(int levelId, int lastTime)
    {
        // Bypasses ChangeLevel, so nothing is queued for the server, even if the record is made
        // here.
        GetPlayerLevelData(levelId).AllowFreeEntry(lastTime);
        PlayerAllLocalData.SetLevelAdEnterTime(levelId, lastTime);
    }

    /// <summary>
    /// Setting the value that the record already has queues nothing for the server, but
    /// PlayerAllLocalData is still called.
    /// </summary>
    public void SetLevelBuyOutRebirth(int levelId, int isBuy)
    {
        ChangeLevel(levelId, level => level.BuyOutRebirth != isBuy, level => level.BuyOutRebirth = isBuy);
        PlayerAllLocalData.SetLevelBuyOutRebirth(levelId, isBuy);
    }

    public void SetLevelIsPerfect(int levelId, int isPerfect)
    {
        ChangeLevel(levelId, level => level.IsPerfect != isPerfect, level => level.IsPerfect = isPerfect);
        PlayerAllLocalData.SetLevelIsPerfect(levelId, isPerfect);
    }

    /// <summary>The progress that chooses the set of motivate awards; a perfect level counts twice.</summary>
    public int GetLevelAwardCount() =>
        Screens.TutorialStageFinished(TutorialStageId.STAGE_FIRST_LEVEL)
            ? 1 + SumLevels(exceptTutorial: false, level => level.IsPerfect != 0 ? 2 : level.IsFinished ? 1 : 0)
            : 0;

    /// <summary>
    /// Counts each finished level once, whereas the total below adds up every level's
    /// FinishLevelCount.
    /// </summary>
    public int GetPlayerFinishLevelCount(bool exceptTutorial) =>
        SumLevels(exceptTutorial, level => level.IsFinished ? 1 : 0);

    public int GetPlayerFinishLevelTotalCount(bool exceptTutorial) =>
        SumLevels(exceptTutorial, level => level.FinishLevelCount);

    /// <summary>
    /// Each record costs a search through the listed levels. Levels that are not listed have the
    /// difficulty NONE, so they count only when NONE is asked for.
    /// </summary>
    public int GetPlayerFinishLevelTotalCountByLevelDifficulty(LevelDifficulty difficulty, bool exceptTutorial) =>
        SumLevels(
            exceptTutorial, level => GetLevelDifficulty(level.levelId) == difficulty ? level.FinishLevelCount : 0);

    public int GetPlayerPlayLevelTotalCount(bool exceptTutorial) =>
        SumLevels(exceptTutorial, level => level.PlayLevelCount);

    public int GetPlayerAllLevelTotalDiamondsCount(bool exceptTutorial) =>
        SumLevels(exceptTutorial, level => level.TotalDiamondsCount);

    public int GetPlayerAllLevelTotalCrownsCount(bool exceptTutorial) =>
        SumLevels(exceptTutorial, level => level.TotalCrownsCount);

    /// <summary>How many different diamonds were ever collected.</summary>
    public int GetPlayerAllLevelTotalDiamondsMaxCount(bool exceptTutorial) =>
        SumLevels(exceptTutorial, level => level.GetCollectedDiamoundCount());

    /// <summary>How many different crowns were ever collected.</summary>
    public int GetPlayerAllLevelTotalCrownsMaxCount(bool exceptTutorial) =>
        SumLevels(exceptTutorial, level => level.GetCollectedCrownCount());

    public LevelMetaTableData? FindLevelMeta(int levelId) =>
        GloableLevelLableData.Find(meta => meta.LevelId == levelId);

    /// <summary>
    /// The stored number is the level's position in its section, so 1 becomes Difficulty. A
    /// position above 2 would give a value that the enum does not name.
    /// </summary>
    public LevelDifficulty GetLevelDifficulty(int levelId) =>
        (LevelDifficulty?)FindLevelMeta(levelId)?.DifficultDrgee ?? LevelDifficulty.NONE;

    /// <summary>The series that the home screen shows first.</summary>
    public int FirstEnterSeriesId()
    {
        // During the home menu stage the first series wins. Otherwise the last entered series is
        // used if the stored version equals the running one, and the new version's series if not.
        // Before any level was entered the last series is -1, which the next line turns into 2.
        int seriesId = Screens.TutorialStage == TutorialStageId.STAGE_HOME_MENU
            ? GameCommon.FIRST_SERIES
            : GetAppLocalVersion() == App.Version ? LastEndterLevelData.SeriesId : GameCommon.newVersionShowSeriesId;
        return seriesId < 1 ? FallbackSeriesId : seriesId;
    }

    /// <summary>
    /// Setting LastEndterLevelData or its fields changes memory only; the choice lasts beyond this
    /// session once this is called.
    /// </summary>
    public void SaveLastEnterLevelData() =>
        PlayerStore.Save(PlayerLocalDatakey.PLAYERLASTENTELEVELDATA, LastEndterLevelData);

    public bool IsInNewPlayerProtectedStage() => !Screens.TutorialOver;

    // A record that had to be made is news to the server in any case.
    private void ChangeLevel(int levelId, Predicate<PlayerLocalLevelData> needsSync, Action<PlayerLocalLevelData> set)
    {
        // Must come before the two lines below: GetPlayerLevelData would add the missing record,
        // and the setter would overwrite the old value that needsSync compares.
        bool isNews = !playerLevelDic.TryGetValue(levelId, out var known) || needsSync(known);
        var level = GetPlayerLevelData(levelId);
        set(level);
        // Comes after the setter, so that the buffer is given the record with its new value.
        if (isNews)
            SyncLevel(level);
    }

    private void SyncLevel(PlayerLocalLevelData level)
    {
        changeLevelDataBuffer.ChangeLevelData(level.levelId, level);
        changeLevelDataBuffer.SynLevelData(force: false);
    }

    /// <summary>
    /// Levels without a record add nothing. The count function must not add records, for instance
    /// through GetPlayerLevelData on an unknown level, since adding to the dictionary while its
    /// values are being enumerated throws.
    /// </summary>
    private int SumLevels(bool exceptTutorial, Func<PlayerLocalLevelData, int> count) =>
        playerLevelDic.Values.Where(level => !exceptTutorial || level.levelId != GameCommon.TUTORIAL_LEVEL).Sum(count);

    /// <summary>
    /// Both a good run on the first level and an unlock of a later one lead here, so the check
    /// keeps the second of them from opening the targets again.
    /// </summary>
    private void OpenLevelTargetsOnce()
    {
        if (!PlayerLevelTargetData.IsOpened)
            PlayerLevelTargetData.OpenLevelTarget();
    }
}
