/*
 * Runs the screen that offers a series' levels as cards. OnOpen takes one level's metadata,
 * gathers the rows of its series, binds a card to each shown row, wires the buttons and ends in
 * SwitchLevel, which a tap on a card calls too. SwitchLevel settles currentLevel, and the play,
 * advert and key buttons act through that card. The lock panel follows the player's record of the
 * chosen level, read again on a switch and when that level is unlocked, while OnTick keeps the
 * free-entry countdown moving. OnClose drops the wiring and counters but keeps the series' rows
 * for the next opening.
 */
namespace VL2;

/// <summary>A series' levels as a row of cards, with the way into the selected one or the ways to open it.</summary>
public sealed class LevelEnterForm : GUIForm
{
    /// <summary>The source of this screen's advert break.</summary>
    public const int LevelEnterPluginAdId = PluginAdId.LeaveLevelEnter;

    /// <summary>
    /// NoSeries lies below every id that OnOpen lets past, so the first opening after creation or
    /// unload sees a change of series and builds the list.
    /// </summary>
    private const int None = -1, NoSeries = -3;
    /// <summary>
    /// Compared with &lt;=, so a level at exactly 99 still counts as unfinished.
    /// </summary>
    private const float AlmostFullProgress = 99;
    /// <summary>
    /// The window over which card switches are counted towards the screen advert, before OnTick
    /// starts the count again.
    /// </summary>
    private const float PageCountSeconds = 60;
    private const int FreeEntryRefreshTicks = 30;

    [Serialized] private SceneObject m_closeBtn = null!;
    [Serialized] private Text m_chapterName = null!;
    [Serialized] private Text m_chapterSubName = null!;
    [Serialized] private LevelDragScrollView m_scrollView = null!;
    [Serialized] private SceneObject m_lockContainer = null!;
    [Serialized] private SceneObject m_keyUnLockBtn = null!;
    [Serialized] private Text m_keyNumText = null!;
    [Serialized] private SceneObject m_adUnLockBtn = null!;
    [Serialized] private Text? m_adDescText;
    [Serialized] private SceneObject m_openContainer = null!;
    [Serialized] private SceneObject m_freeEnterBtn = null!;
    [Serialized] private Text m_freeEnterTimeText = null!;
    [Serialized] private TweenPlayer? m_panelAnim;
    [Serialized] private List<LevelItemController> m_levelDic = [];

    // Under a locked level, what opens it by itself; and under everything a dot for each card, lit for the chosen one.
    [Serialized] private Text? m_lockRuleText;

    // The rule's line: its flag and its text.
    [Serialized] private SceneObject? m_lockRule;
    [Serialized] private List<SceneObject> m_pageDots = [];

    // The gold disc inside a page dot.
    private const string LitDot = "lit";

    /// <summary>The greying of the advert button, which the selected card switches.</summary>
    [Serialized] public SetUIGrey? m_UIGray;

    [Serialized] public SceneObject m_PlayBtn = null!;

    private readonly ScreenWiring _wiring = new();

    private int m_levelSeriesId = None;
    /// <summary>
    /// The series whose rows m_levelMetaDataList holds; opening on the same one again skips the
    /// search.
    /// </summary>
    private int m_preLevelSeriesId = NoSeries;
    private List<LevelMetaTableData> m_levelMetaDataList = [];
    private LevelMetaTableData? m_currentMetaData;
    private PlayerLocalLevelData? m_CurrentlevelLogicData;
    /// <summary>
    /// The id SwitchLevel last took, so that a repeat is ignored. OnClose sets it back to None, or
    /// reopening on the same level would skip the whole switch.
    /// </summary>
    private int m_lastLevelId = None;
    private int m_changePageTotalCount;
    private float m_pluginAdTime;
    /// <summary>
    /// Runs on across openings, since just its remainder by FreeEntryRefreshTicks matters.
    /// </summary>
    private int m_totalFrame;
    private Vector3 m_sourcePos;
    private Color? _keyPriceColor;

    public LevelItemController? currentLevel { get; private set; }

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static GameTools Tools => GameTools.Instacne;

    /// <summary>
    /// Cards that were never given a level are left out, having no id to compare.
    /// </summary>
    private IEnumerable<LevelItemController> BoundCards => m_levelDic.Where(card => card.MetaData is not null);

    public void SwitchLevel(int levelId)
    {
        // Choosing the same level again would restart the card's tweens and count one more page
        // change towards the advert.
        if (levelId == m_lastLevelId)
            return;
        m_lastLevelId = levelId;
        foreach (var card in BoundCards)
        {
            if (card.GetLevelId() != levelId)
                card.SetItemSelected(false);
            else
                currentLevel = card;
        }
        // Comes after the loop, so the other cards have let go before this one takes over the
        // form's shared advert button and key price.
        currentLevel?.SetItemSelected(true);
        if (currentLevel is not null)
            m_scrollView.CenterOn(currentLevel);

        // Without a chapter row the names already on the screen stay.
        if (currentLevel?.MetaData is { } meta && Tables.Row<LevelChapters_table>(meta.ChapterId) is { } chapter)
        {
            m_chapterName.Content = Localised.Text(chapter.Name);
            m_chapterSubName.Content = Localised.Text(chapter.SubName);
        }
        ShowLockContentByState(levelId);
        ShowPageDots();
        // Counted before the check, so the switch that reaches TriggerNum can itself bring the
        // advert. The switch made by OnOpen counts too: with a TriggerNum of 3, opening and two
        // taps on other cards within the window are enough.
        m_changePageTotalCount++;
        DealLeaveformPluginAd();
    }

    public void SetAdTextByState(bool isHadAd) =>
        m_adDescText?.Content = Localised.Text(isHadAd ? TextId.PlayOnceForAdvert : TextId.AdvertNotReady);

    public void SetKeyUnLockNum(int unlockKeyNum)
    {
        // Red while the player's keys fall short, as every price in keys reads.
        _keyPriceColor ??= m_keyNumText.Color;
        m_keyNumText.Content = $"{unlockKeyNum}";
        KeyPrice.Tint(m_keyNumText, unlockKeyNum, _keyPriceColor.Value);
    }

    /// <summary>The drag handler's notices, which this screen takes no action on.</summary>
    public void OnBeginDrag() { }

    public void OnCenterStart(int levelId) { }

    public void OnCenterEnd() { }

    /// <summary>Whether the level's achievement rows alone would open it on a card of this difficulty.</summary>
    public bool LevelIsCanUnlockByChengJiu(int levelId, LevelDifficulty degree)
    {
        // For a hard level the order of the rows decides. A met OR row opens it at once and an
        // unmet row refuses it at once, so a met OR row followed by an unmet AND row gives true,
        // and the reverse order gives false.
        bool anyAndPassed = false;
        foreach (var rule in LevelLockRules.RowsOf(levelId))
        {
            // Rows of another lock type, or without a sum to compare, neither open the level nor
            // hold it back.
            if (rule.LockType != (int)LevelLockType.CHENGJIU || LevelLockRules.AchievedSum(rule) is not { } sum)
                continue;

            bool met = sum >= rule.UnLockNum;
            if (degree == LevelDifficulty.Difficulty && !met)
                return false;
            // On normal difficulty a single met diamond row is enough, whatever the other rows
            // say.
            if (degree == LevelDifficulty.NORMAL && rule.LockTypeId == (int)ChengJiuType.DIAMOND && met)
                return true;
            // Only hard levels weigh relations. A normal level without a met diamond row, or a
            // level of any further difficulty, runs through the rows and ends in false.
            if (degree != LevelDifficulty.Difficulty)
                continue;

            if (rule.Relation == LevelLockRules.OrRelation)
                return true;
            anyAndPassed |= rule.Relation == LevelLockRules.AndRelation;
        }
        // True here means a hard level with at least one met AND row and no unmet one; with no
        // achievement rows the answer is false.
        return anyAndPassed;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The resting place of the panel, which OnClose restores after the animation has moved it.
        m_sourcePos = m_panelAnim?.Transform.LocalPosition ?? Vector3.Zero;
        SetAdTextByState(true);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Mod.Event.Fire(this, UIFormOpenEvent.Make(UIFormId.LevelEnterForm));
        // The opener has to pass a level's metadata, as null or another type throws before the
        // screen is set up.
        m_currentMetaData = (LevelMetaTableData)userData!;
        m_levelSeriesId = m_currentMetaData.SeriesId;
        // Series ids start at 1; anything lower closes the form before cards are bound or buttons
        // wired.
        if (m_levelSeriesId < 1)
        {
            Close();
            return;
        }

        if (m_levelSeriesId != m_preLevelSeriesId)
            m_levelMetaDataList = Player.GloableLevelLableData.FindAll(meta => meta.SeriesId == m_levelSeriesId);
        m_preLevelSeriesId = m_levelSeriesId;
        // The card chosen last time drops its flag until the content check of the new binding sets
        // it again.
        currentLevel?.HideDownloadFlag();

        var shown = m_levelMetaDataList.Where(meta => meta.IsShowInSelect).ToList();
        // The number of cards is fixed. With 5 cards and 3 shown levels the last two cards are
        // hidden; with 8 levels the last three get no card.
        foreach (var (index, card) in m_levelDic.Index())
        {
            card.SetShown(index < shown.Count);
            if (index >= shown.Count)
                continue;
            card.Name = $"{shown[index].LevelId}";
            card.SetData(shown[index], this);
        }

        // The handlers read currentLevel when tapped, not now, so a switch needs no new wiring.
        _wiring.OnClick(m_PlayBtn, () => currentLevel?.EnterLevelHandler());
        _wiring.OnClick(m_freeEnterBtn, () => currentLevel?.EnterLevelHandler());
        _wiring.OnClick(m_adUnLockBtn, () => currentLevel?.AdUnLockkHandler());
        _wiring.OnClick(m_keyUnLockBtn, () => currentLevel?.KeyUnLockHandler());
        _wiring.OnClick(m_closeBtn, CloseHandler);
        _wiring.On<LevelUnLockEventArgs>(OnLevelUnLock);

        // Has to follow the binding, because SwitchLevel finds a card by its bound id. An id below
        // 1 names no particular level and leaves the choice to DefaultLevelId.
        SwitchLevel(m_currentMetaData.LevelId >= 1 ? m_currentMetaData.LevelId : DefaultLevelId(shown));
        PlayPanelAnimation();
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        // The window is fixed, not sliding: switches at seconds 59 and 61 fall into different
        // counts.
        m_pluginAdTime += elapseSeconds;
        if (m_pluginAdTime >= PageCountSeconds)
            (m_changePageTotalCount, m_pluginAdTime) = (0, 0);
        if (++m_totalFrame % FreeEntryRefreshTicks == 0)
            RefreshFreeEnterLevelTime();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        StopRoutines();
        (m_changePageTotalCount, m_pluginAdTime, m_lastLevelId) = (0, 0, None);
        m_panelAnim?.Transform.LocalPosition = m_sourcePos;
        Mod.Event.Fire(this, UIFormCloseEvent.Make(UIFormId.LevelEnterForm));
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        m_levelDic.ForEach(card => card.Release());
        m_scrollView.Release();
        (m_levelSeriesId, m_preLevelSeriesId) = (None, NoSeries);
    }

    private void CloseHandler()
    {
        // During the first-level stage the close button does nothing, which keeps the player on
        // the guided screen.
        if (!GameTools.IsInTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL))
            Mod.UI.CloseUIForm(UIFormId.LevelEnterForm);
    }

    private void OnLevelUnLock(LevelUnLockEventArgs e)
    {
        if (currentLevel is not null && e.LevelId == currentLevel.GetLevelId())
            ShowLockContentByState(e.LevelId);
    }

    // The first level that is ready and not yet finished, or the first one shown.
    private int DefaultLevelId(List<LevelMetaTableData> shown) =>
        shown.FirstOrDefault(meta => !Tools.IsPreparing(meta.LevelId) &&
            Player.GetLevelMaxProgress(meta.LevelId) <= AlmostFullProgress)?.LevelId
        ?? shown.FirstOrDefault()?.LevelId ?? None;

    private void ShowLockContentByState(int levelId)
    {
        // A level in preparation can be neither opened nor played, so both panels go and its
        // record is not read.
        if (Tools.IsPreparing(levelId))
        {
            m_lockContainer.SetActive(false);
            m_openContainer.SetActive(false);
            return;
        }

        m_CurrentlevelLogicData = Player.GetPlayerLevelData(levelId);
        bool locked = m_CurrentlevelLogicData.LockState >= 1;
        m_lockContainer.SetActive(locked);
        m_openContainer.SetActive(!locked);
        if (!locked)
            return;

        string? rule = LevelLockRules.RuleTextOf(levelId) is { } text ? Localised.Text(text) : null;
        m_lockRule?.SetActive(!string.IsNullOrEmpty(rule));
        m_lockRuleText?.Content = rule ?? "";
        // A locked level may still be inside its free-entry period; the free button then takes the
        // place of the advert button.
        bool free = m_CurrentlevelLogicData.IsCanFreeEnterLevel();
        m_adUnLockBtn.SetActive(!free);
        m_freeEnterBtn.SetActive(free);
        m_freeEnterTimeText.SetShown(free);
        // Fills the countdown at once instead of leaving old text until the next refresh tick.
        if (free)
            RefreshFreeEnterLevelTime();
    }

    private void ShowPageDots()
    {
        for (int i = 0; i < m_pageDots.Count; i++)
        {
            var card = i < m_levelDic.Count ? m_levelDic[i] : null;
            m_pageDots[i].SetActive(card?.MetaData is not null);
            // Without the null test, a dot beyond the last card would light up while currentLevel
            // is null too.
            m_pageDots[i].Transform.Find(LitDot)?.SceneObject.SetActive(card is not null && card == currentLevel);
        }
    }

    private void RefreshFreeEnterLevelTime()
    {
        if (m_CurrentlevelLogicData is not { } record)
            return;

        if (record.IsCanFreeEnterLevel())
        {
            // Both times are in milliseconds and the division drops the rest: 90,500 left reads as
            // 90 seconds.
            long seconds = (record.FreeEnterLevelTimeStamp - Player.ServerTime) / TimeSpan.MillisecondsPerSecond;
            m_freeEnterTimeText.Content = Localised.Format(TextId.FreeEntryLeft, Tools.TimeFormat_HH_MM_SS(seconds));
        }
        else
        {
            // The period ran out while the screen was open, so the advert button comes back
            // without a new switch.
            m_adUnLockBtn.SetActive(true);
            m_freeEnterBtn.SetActive(false);
            m_freeEnterTimeText.SetShown(false);
        }
    }

    private void DealLeaveformPluginAd()
    {
        var row = Tables.Row<ScreenPluginsAd_table>(Tools.ComputerScreenPluginAdId(LevelEnterPluginAdId));
        if (row is null || m_changePageTotalCount < row.TriggerNum || !Player.PluginAdController.IsScreenAdRead())
            return;

        // Opening the advert does not clear the count; EndHandler does, once the advert is over.
        Mod.UI.OpenUIForm(UIFormId.ScreenPluginsForm, new PluginAdData
        {
            PluginId = LevelEnterPluginAdId,
            EndHandler = () => (m_changePageTotalCount, m_pluginAdTime) = (0, 0),
        });
    }

    private void PlayPanelAnimation()
    {
        if (m_panelAnim is null)
            return;
        var tween = m_panelAnim.Tween;
        // The handler takes itself off first, so a later run of the same tween does not start the
        // guidance again.
        tween.OnComplete(() =>
        {
            tween.OnComplete(null);
            currentLevel?.StartTutorial();
        });
        tween.Restart();
        tween.PlayForward();
    }
}
