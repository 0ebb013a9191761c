/*
 * Holds one level's rows and player record and draws the card from them. LevelListController
 * drives it: SetData loads the data, starts the content check, tries to open the lock and fills
 * the card, and SetItemSelected then marks it and, if selected, writes the controls the cards
 * share. SetData must come first, because the later steps read Row and Record, which are null
 * before it and after Release. OnShow plays what had to wait until the page was in sight: cup
 * handovers and the unlock effect.
 */
namespace VL2;

/// <summary>A level's card in its series' list: what the player has reached in it, and the way into it.</summary>
public sealed partial class LevelItem : Component
{
    private const int None = -1;

    private readonly EventSubscriptions _events = new();

    [Serialized] private SceneObject m_lockMark = null!;
    [Serialized] private SceneObject m_selectFrame = null!;
    [Serialized] private SceneObject m_unlockEffect = null!;
    [Serialized] private SceneObject m_levelInfo = null!;
    [Serialized] private SceneObject m_goldBase = null!;
    [Serialized] private Text m_goldBaseText = null!;
    [Serialized] private Text m_diamondText = null!;
    [Serialized] private Text m_crownText = null!;
    [Serialized] private Text m_nameText = null!;
    [Serialized] private Text m_titleText = null!;
    [Serialized] private Text m_progressText = null!;
    [Serialized] private Color m_NormalColor = Color.White;
    [Serialized] private Color m_SelectColor = Color.White;

    // The items of a list share these, and the selected one sets them.
    [Serialized] private SceneObject m_enterButton = null!;
    [Serialized] private SceneObject m_downloadFlag = null!;
    [Serialized] private Text m_lockText = null!;

    private LevelListController? m_levelListController;
    private int m_currentLevelId = None;
    private Levels_levelTable? levelData;
    private Scenes_sceneTable? SceneData;
    private PlayerLocalLevelData? m_levelLogicData;
    private LevelUnLock_table? levelUnLockTable;
    private bool m_isPrepared;
    private bool m_isSelected;
    /// <summary>
    /// Set when RefreshLockState opens the level during filling, and used up by the next OnShow.
    /// </summary>
    private bool m_needShowUnlockEffect;
    /// <summary>
    /// True until the first SetItemSelected after creation or Release. That call belongs to the
    /// filling, when the page may be hidden, so it must not hand over a cup; OnShow does it for the
    /// selected card.
    /// </summary>
    private bool isFirstSetSelect = true;

    /// <summary>Null while the item shows no level.</summary>
    public LevelMetaTableData? MetaData { get; private set; }

    /// <summary>
    /// Without a record the comparison with null is false, so an empty item does not count as
    /// locked.
    /// </summary>
    public bool LevelLocked => m_levelLogicData?.LockState > 0;

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static GameTools Tools => GameTools.Instacne;

    private Levels_levelTable Row => levelData!;
    private PlayerLocalLevelData Record => m_levelLogicData!;

    public void SetData(LevelMetaTableData metaData, LevelListController controller)
    {
        (MetaData, m_currentLevelId, m_levelListController) = (metaData, metaData.LevelId, controller);
        m_isPrepared = Tools.IsPreparing(m_currentLevelId);
        levelData = GameDataModule.Instance.GetLevelTableById(m_currentLevelId);
        SceneData = Tables.Row<Scenes_sceneTable>(Tools.GetSceneIdByLevelId(m_currentLevelId));
        m_levelLogicData = Player.GetPlayerLevelData(m_currentLevelId);
        // Needs SceneData, which gives SceneId, so it has to follow the loading of the rows.
        CheckContent();

        // Runs before ShowLevelInfo, which gets LevelLocked read afresh, so that a level opened
        // here is not drawn with the old lock state.
        if (LevelLocked && !m_isPrepared)
            RefreshLockState();
        ShowLevelInfo(LevelLocked);
        m_levelInfo.SetActive(!m_isPrepared);
        m_enterButton.SetActive(!m_isPrepared);
    }

    public void OnClick() => m_levelListController?.SwitchLevel(m_currentLevelId);

    public void SetItemSelected(bool isSelected)
    {
        // A level in preparation takes the frame and colour but is not recorded as selected, so
        // OnShow hands out no cup for it.
        if (!m_isPrepared)
            m_isSelected = isSelected;
        m_selectFrame.SetActive(isSelected);
        m_nameText.Color = m_progressText.Color = isSelected ? m_SelectColor : m_NormalColor;
        // Only the selected card may write the shared controls; a deselected one would overwrite
        // them.
        if (isSelected)
            ShowSelection();

        m_diamondText.Content = Share(Record.GetCollectedDiamoundCount(), Row.Diamonds);
        m_crownText.Content = Share(Record.GetCollectedCrownCount(), Row.Crowns);
        isFirstSetSelect = false;

        // The count is capped at the total: 12 collected of 10 shows as 10/10.
        static string Share(int collected, int total) => $"{Math.Min(collected, total)}/{total}";
    }

    public void OnShow()
    {
        if (m_isSelected)
            SetTopCups();
        if (m_needShowUnlockEffect)
            m_unlockEffect.SetActive(true);
        m_needShowUnlockEffect = false;
    }

    public void OnHide() => m_getCupRoot.SetShown(false);

    /// <summary>
    /// Makes the item empty. MetaData as null is what tells LevelListController to skip it, and
    /// clearing the events stops late check results from reaching it.
    /// </summary>
    public void Release()
    {
        (MetaData, levelUnLockTable, m_levelLogicData, levelData, SceneData) = (null, null, null, null, null);
        m_currentLevelId = m_downloadID = None;
        m_isSelected = m_isPrepared = EnterLevelIfPossible = false;
        // Or the next filling would hand out a cup for a page that is out of sight.
        isFirstSetSelect = true;
        _events.Clear();
    }

    private void ShowSelection()
    {
        m_levelInfo.SetActive(!m_isPrepared);
        m_goldBase.SetActive(!m_isPrepared);
        // The enter button and the lock text share one condition turned round: for a level not in
        // preparation, exactly one of them shows.
        m_enterButton.SetActive(!m_isPrepared && !LevelLocked);
        m_lockText.SetShown(!m_isPrepared && LevelLocked);
        if (m_isPrepared)
            m_lockText.Content = Localised.Text(TextId.LevelComingSoon);
        else if (LevelLocked && levelUnLockTable is not null)
            m_lockText.Content = Localised.Text(levelUnLockTable.Desc);

        if (!m_isPrepared && !isFirstSetSelect)
            SetTopCups();
        RefreshUpdateState();
    }

    private void ShowLevelInfo(bool islock)
    {
        m_lockMark.SetActive(!m_isPrepared && islock);
        m_progressText.SetShown(!m_isPrepared && !islock);
        m_progressText.Content = m_isPrepared ? "Coming soon" : $"{Record.MaxProgress}%";
        m_titleText.Content = Localised.Text(Row.Title_id);
        // Values other than NORMAL and Difficulty fall to the crazy name.
        m_nameText.Content = m_isPrepared ? "" : Localised.Format((LevelDifficulty)MetaData!.DifficultDrgee switch
        {
            LevelDifficulty.NORMAL => TextId.NormalDifficulty,
            LevelDifficulty.Difficulty => TextId.HardDifficulty,
            _ => TextId.CrazyDifficulty,
        });
        m_goldBaseText.Content = Localised.Format(TextId.LevelGoldBase, Row.GoldAwardBase);
        SetCups();
    }

    // Opens a locked level that the player has already begun, or has earned by progress in others.
    private void RefreshLockState()
    {
        // Any progress opens the level whatever its rule asks, and without the unlock effect.
        if (Record.MaxProgress > 0)
        {
            Unlock(LevelLockType.NONE);
            Log.Info($"{m_currentLevelId} 关卡,兼容老用户打开");
            return;
        }

        // Only the first readable id counts: "5|7" looks up rule 5, and a cell without one looks
        // up None.
        levelUnLockTable = GameDataModule.Instance.GetLevelUnLockById(IdsIn(Row.UnLockIds).FirstOrDefault(None));
        // The progress of the linked levels is added up: for LinkLevel "3|4" with 60 and 45, the
        // sum of 105 opens a level whose UnLockNum is 100. Rules of another type leave it locked,
        // and the row is kept for the lock text.
        if (levelUnLockTable is { LockType: (int)LevelLockType.CHENGJIU } rule &&
            rule.LockTypeId == (int)ChengJiuType.PROGRESS &&
            IdsIn(rule.LinkLevel).Sum(Player.GetLevelMaxProgress) >= rule.UnLockNum)
        {
            Unlock(LevelLockType.CHENGJIU);
            m_needShowUnlockEffect = true;
        }
    }

    private void Unlock(LevelLockType by) =>
        Player.SetLevelLockState(m_currentLevelId, Tools.GenerateUnLockState(by, 0, ChengJiuType.PROGRESS));

    /// <summary>
    /// Reads a cell of ids parted by bars and skips what is no number: "12||x|7" gives 12 and 7,
    /// and null gives none.
    /// </summary>
    private static IEnumerable<int> IdsIn(string? cell)
    {
        foreach (var piece in (cell ?? "").Split('|'))
        {
            if (int.TryParse(piece, out var id))
                yield return id;
        }
    }
}
