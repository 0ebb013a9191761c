/*
 * Binds one series to a carousel page and keeps its lock and level list up to date. SetData comes
 * first, since it supplies the home form and the series that the other methods rely on; OnOpen
 * then starts listening for key changes, and OnShow judges the lock and refreshes the levels.
 * Reset stops what is pending, and Release lets go of the series so that SetData can bind another.
 * During the tutorial, a step event leads after a delay to a guide pointing at the unlock or the
 * start button.
 */
namespace VL2;

/// <summary>The side towards which the carousel turns: to the previous series, or to the next.</summary>
public enum MoveDirection { NONE = -1, LEFT = 1, RIGHT = 2 }

/// <summary>A page of the carousel: a series' title and diorama, with its levels or the terms of its lock.</summary>
public sealed partial class LevelSeriesController : Component
{
    /// <summary>The coming-soon page, which has neither levels nor a lock.</summary>
    public const int emptyLevelSeriesId = 7;

    private const uint GuideDelayMilliseconds = 1000;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;

    /// <summary>
    /// Kept apart from the goods events because they end at different times: these in Reset, those
    /// on the next OnOpen or in OnDestroy.
    /// </summary>
    private readonly EventSubscriptions _guideEvents = new();
    private readonly EventSubscriptions _goodsEvents = new();

    [Serialized] private LevelListController m_LevelListController = null!;
    [Serialized] private CanvasGroup m_content = null!;
    [Serialized] private Text m_title = null!;
    [Serialized] private SceneObject m_openContainer = null!;
    [Serialized] private SceneObject m_startButton = null!;
    [Serialized] private SceneObject m_comingSoon = null!;
    [Serialized] private SceneObject m_placeholderNote = null!;

    /// <summary>Effects of the series' last showing, which a new binding puts out.</summary>
    [Serialized] private List<SceneObject> m_effects = [];

    private LevelSeries_table? levelData;
    private HomeForm m_HomeForm = null!;
    private uint timerId;

    /// <summary>The series' one-based place in the carousel.</summary>
    public int Index { get; private set; } = -1;

    public LevelListController LevelList => m_LevelListController;

    /// <summary>Whether the content of all the series' levels is on the device.</summary>
    public bool BundleReady => m_LevelListController.BundlesReady;

    private bool IsPlaceholder => GetSeriesId() == emptyLevelSeriesId;

    /// <summary>
    /// Gives -1 before SetData and after Release, so an unbound page does not count as the
    /// placeholder, whose id is 7.
    /// </summary>
    public int GetSeriesId() => levelData?.Id ?? -1;

    /// <summary>
    /// The series is assigned before anything else because IsPlaceholder reads it through
    /// GetSeriesId. The lock starts hidden here and is judged in OnShow.
    /// </summary>
    public void SetData(LevelSeries_table data, HomeForm homeForm, int index)
    {
        (levelData, m_HomeForm, Index) = (data, homeForm, index);
        m_effects.ForEach(effect => effect.SetActive(false));
        m_title.Content = Localised.Text(data.Name);
        m_comingSoon.SetActive(false);
        m_placeholderNote.SetActive(IsPlaceholder);
        m_openContainer.SetActive(!IsPlaceholder);
        m_lockContainer.SetActive(false);
        LoadModel();
        m_LevelListController.Init(new LevelMetaTableData { SeriesId = data.Id });
    }

    /// <summary>From here on the lock's prices follow the player's keys.</summary>
    public void OnOpen()
    {
        modelObj?.SetActive(m_isShow);
        // Cleared first so that opening the page again does not leave two handlers, each
        // refreshing it on one key change.
        _goodsEvents.Clear();
        _goodsEvents.Listen<GameGoodsNumChangeEventArgs>(e =>
        {
            if (e.GoodsId == GameCommon.KEY_ID && m_isShow)
                OnShow();
        });
    }

    /// <summary>
    /// Also runs when the number of keys changes on a shown page, so it has to bear being repeated.
    /// The placeholder has no lock or levels to refresh.
    /// </summary>
    public void OnShow()
    {
        if (IsPlaceholder)
            return;

        JudgeLock();
        m_LevelListController.OnShow();
    }

    public void OnHide() => m_LevelListController.OnHide();

    /// <summary>
    /// Runs from OnDestroy as well as on request. It keeps the series bound; only Release drops
    /// that.
    /// </summary>
    public void Reset()
    {
        CancelCalls();
        m_isShow = false;
        modelObj.OrNull()?.SetActive(false);
        TimerHeap.DelTimer(timerId);
        _guideEvents.Clear();
    }

    /// <summary>Frees the page for another series.</summary>
    public void Release()
    {
        m_LevelListController.Release();
        CancelCalls();
        ReleaseModel();
        (levelData, m_isShow) = (null, false);
    }

    public void EnterLevel()
    {
        // A press is ignored without a message while the next-level tutorial stage runs, while the
        // home form forbids entry, or while the series is locked.
        if (!GameTools.IsInTutorialStage(TutorialStageId.STAGE_NEXT_LEVEL) && m_HomeForm.CanEnterLevel && !m_isLock)
            m_LevelListController.EnterLevel();
    }

    public void TryDownloadLevel() =>
        LevelUpdateForm.OfferDownload(GetSeriesId(), new LevelUpdateData { Level = GetSeriesId() });

    /// <summary>
    /// One pulse lasts a second: half a second up to 1.2 times the size and half a second back to
    /// 1.
    /// </summary>
    public void PlayeCommonSoonEffect() => Tween.Sequence()
        .Append(m_comingSoon.Transform.TweenScale(PulseScale, PulseSeconds))
        .Append(m_comingSoon.Transform.TweenScale(1, PulseSeconds))
        .WithTarget(this);

    protected override void OnCreate()
    {
        diamoundCountColor = m_unlockThisPrice.Color;
        _guideEvents.Listen<TrigerTutorialStepEventArgs>(OnTutorialStep);
    }

    protected override void OnDestroy()
    {
        Reset();
        _goodsEvents.Clear();
    }

    private void OnTutorialStep(TrigerTutorialStepEventArgs e)
    {
        if (e.StageStepId != TutorialStepId.STAGE_HOME_MENU_STEP_2 || GetSeriesId() != GameCommon.FIRST_SERIES)
            return;

        // A step reported again within the second restarts the wait instead of adding a second
        // guide.
        TimerHeap.DelTimer(timerId);
        timerId = TimerHeap.AddTimer(GuideDelayMilliseconds, 0, PointAtTheWayIn);
    }

    private void PointAtTheWayIn()
    {
        // Both conditions are tested again because the page may have been bound to another series,
        // or the tutorial moved on, during the delay.
        if (GetSeriesId() != GameCommon.FIRST_SERIES || !GameTools.IsInTutorialStage(TutorialStageId.STAGE_HOME_MENU))
            return;

        // The guide gets the same action as the button it points at, so a locked series leads to
        // unlocking and an open one to its level.
        HomeGuide.Start(m_isLock
            ? HomeGuide.PointAt(m_unlockAllButton.Transform, TextId.GuideUnlockAll, UnlockAllLevel)
            : HomeGuide.PointAt(m_startButton.Transform, TextId.GuideEnterLevel, EnterLevel));
    }
}
