/*
 * Fills a fixed set of LevelItem cards with the levels of one series and keeps one of them
 * selected. Init picks the series' levels, fills or releases each card and ends in SwitchLevel, to
 * which a tap on a card also leads through LevelItem.OnClick. The chosen card is kept in
 * currentLevel, and entering, the lock form and the cup tips all act on it.
 */
namespace VL2;

/// <summary>The row of a series' levels, of which one is selected.</summary>
public sealed class LevelListController : Component
{
    private const int None = -1;

    [Serialized] private List<LevelItem> m_levelDic = [];
    [Serialized] private SceneObject? m_BG;
    [Serialized] private SceneObject cup0Tips = null!;
    [Serialized] private SceneObject cup1Tips = null!;

    private List<LevelMetaTableData> m_levelMetaDataList = [];
    private int m_levelSeriesId = None;
    /// <summary>
    /// The id last asked for, even if its level is in preparation. SwitchLevel ignores a repeat, so
    /// selecting the same level after a refill needs this cleared first.
    /// </summary>
    private int m_lastLevelId = None;

    public LevelItem? currentLevel { get; private set; }

    /// <summary>
    /// Also true when no item is filled.
    /// </summary>
    public bool BundlesReady => FilledItems.All(item => item.BundleReady);

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    // A series may have fewer levels than the template has items.
    private IEnumerable<LevelItem> FilledItems => m_levelDic.Where(item => item.MetaData is not null);

    private IEnumerable<LevelMetaTableData> ShownLevels => m_levelMetaDataList.Where(meta => meta.IsShowInSelect);

    /// <summary>Shows the record's series, and selects its level or else a fitting one.</summary>
    public void Init(LevelMetaTableData metaData)
    {
        m_levelSeriesId = metaData.SeriesId;
        // An id of 0 or less leaves the list as it was.
        if (m_levelSeriesId <= 0)
            return;
        this.SetShown(m_levelSeriesId != LevelSeriesController.emptyLevelSeriesId);
        if (!SceneObject.IsActive)
            return;

        m_levelMetaDataList = Player.GloableLevelLableData.FindAll(meta => meta.SeriesId == m_levelSeriesId);
        m_BG?.SetActive(false);
        foreach (var (index, item) in m_levelDic.Index())
        {
            // Cards and shown levels are paired by position: with 5 cards and 3 levels, the last 2
            // get null and are hidden. Levels beyond the number of cards do not appear.
            var level = ShownLevels.ElementAtOrDefault(index);
            item.SetShown(level is not null);
            if (level is null)
            {
                // Clears the card's MetaData, or FilledItems would still count the level of the
                // series before.
                item.Release();
                continue;
            }

            item.Name = $"{level.LevelId}";
            item.SetData(level, this);
        }

        // Comes after the filling, because each SetData writes the shared enter button and the
        // selected card must have the last word. An id below 1 asks for the default level.
        SwitchLevel(metaData.LevelId >= 1 ? metaData.LevelId : FindDefaultLevelId());
    }

    public void SwitchLevel(int levelId)
    {
        if (levelId == m_lastLevelId)
            return;
        m_lastLevelId = levelId;
        // A level in preparation cannot be selected, and the earlier selection stays.
        if (GameTools.Instacne.IsPreparing(levelId))
            return;

        // If no filled card has the id, currentLevel stays as it was and is selected again below.
        foreach (var item in FilledItems)
        {
            if (item.MetaData!.LevelId == levelId)
                currentLevel = item;
            else
                item.SetItemSelected(false);
        }

        if (currentLevel?.MetaData is not null)
            currentLevel.SetItemSelected(true);
    }

    public void OnShow()
    {
        foreach (var item in FilledItems)
            item.OnShow();
    }

    public void OnHide()
    {
        foreach (var item in FilledItems)
            item.OnHide();
    }

    public void Release()
    {
        m_levelSeriesId = None;
        m_levelDic.ForEach(item => item.Release());
    }

    /// <summary>Whether the player has already begun the series.</summary>
    public bool CompatibleOldVersionUnLock() =>
        FilledItems.Any(item => Player.GetLevelMaxProgress(item.MetaData!.LevelId) > 0);

    public void EnterLevel() => currentLevel?.EnterLevelHandler();

    /// <summary>Shows the series' levels on a screen of their own, from the selected one.</summary>
    public void OpenLevelEnter() => Mod.UI.OpenUIForm(
        UIFormId.LevelEnterForm,
        new LevelMetaTableData { SeriesId = m_levelSeriesId, LevelId = currentLevel?.MetaData?.LevelId ?? None });

    /// <summary>Offers the ways into the selected level while it is locked.</summary>
    public void OpenLevelLock()
    {
        // Goes on only with a selected, filled and locked card. The card and its level are
        // captured here, so the callback acts on them even if the selection has changed by then.
        if (currentLevel is not { LevelLocked: true, MetaData: { } level } item)
            return;

        Mod.UI.OpenUIForm(UIFormId.LevelLockForm, new LevelLockData
        {
            currentLevelId = level.LevelId,
            m_isHadDowloaded = item.BundleReady,
            callBack = way => OnLevelLockLeft(item, level, way),
        });
    }

    private void OnLevelLockLeft(LevelItem item, LevelMetaTableData level, LevelLockData.EnterLevelType way)
    {
        if (way == LevelLockData.EnterLevelType.LOCKED)
        {
            // The cards show the lock as it was when they were filled.
            m_lastLevelId = None;
            // Filling again reads the lock state anew. EnterLevelHandler then goes ahead only if
            // the level is now open, since CanEnter refuses a locked one.
            Init(new LevelMetaTableData { SeriesId = level.SeriesId, LevelId = level.LevelId });
            currentLevel?.EnterLevelHandler();
        }
        else if (way == LevelLockData.EnterLevelType.TRY)
        {
            // Without the content the trial only starts a download, and no ticket is spent.
            if (!item.BundleReady)
            {
                item.TryDownloadLevel();
                return;
            }
            var record = Player.GetPlayerLevelData(level.LevelId);
            // One ticket pays for the trial, so 3 become 2. The entry then skips
            // EnterLevelHandler, which would refuse the locked level.
            Player.SetLevelTicketNum(level.LevelId, record.GetTicketNum() - 1);
            item.EnterLevelFromMenuById(level.LevelId);
        }
    }

    public void OnClickCup0()
    {
        cup0Tips.SetActive(true);
        currentLevel?.ClickTips0();
    }

    public void OnClickCup1()
    {
        cup1Tips.SetActive(true);
        currentLevel?.ClickTips1();
    }

    // The first level that is still to be finished, or the last one.
    private int FindDefaultLevelId()
    {
        var playable = ShownLevels.Select(meta => meta.LevelId)
            .Where(id => !GameTools.Instacne.IsPreparing(id)).ToList();
        // With levels 11, 12 and 13 of which 11 is finished, this gives 12; with all finished it
        // gives 13, and with none playable None.
        return playable.FirstOrDefault(id => !Player.GetPlayerLevelData(id).IsFinished, playable.LastOrDefault(None));
    }
}
