/*
 * Keeps a window of up to five series pages in level order and moves between them. The arrows go
 * through TurnPage, and GoToLevel through NavigateToSpecialSeries; both refill the window with
 * InitLevelInfoById and then call GoToSeries, which waits for the page's background before
 * SwitchSeries shows it. m_CurrentItemController is the page asked for and m_preItemController the
 * one last shown, so the two differ while a background loads. SwitchSeries lists the page it
 * leaves in m_HideList, whose backgrounds HidePreIemBg later turns off.
 */
namespace VL2;

public sealed partial class HomeForm
{
    /// <summary>How many pages are kept round the current one, itself included.</summary>
    private const int LEVELITEM_BUFFER_COUNT = 5;

    private const int None = -1;
    private const float BackgroundPollSeconds = 0.02f;

    private readonly List<LevelSeriesController> itemControllerList = [];
    private readonly List<LevelSeriesController> m_HideList = [];

    [Serialized] private LevelSeriesController m_seriesTemplate = null!;
    [Serialized] private AnchoredRect levelsContainer = null!;
    [Serialized] private SceneObject m_leftArrow = null!;
    [Serialized] private SceneObject m_rightArrow = null!;
    [Serialized] private StateAnimator? m_newUnlockAlert;
    [Serialized] private SceneObject? m_newUnlockEffect;

    private LevelSeriesController? m_CurrentItemController;
    private LevelSeriesController? m_preItemController;
    private LevelSeriesController? m_showBgController;

    /// <summary>The one-based place of the series last moved to.</summary>
    private int m_currentIndexId = None;

    /// <summary>The series whose tune plays.</summary>
    private int m_currentSeriesId = None;

    /// <summary>Set by a page while it slides in.</summary>
    public bool PlayingTweenAniation { get; set; }

    /// <summary>
    /// Filtered from the table and sorted again on each read, which is why WindowAround and
    /// TurnPage hold it in a local.
    /// </summary>
    private static LevelOrder_levelOrderTable[] Order =>
        [.. Tables.Rows<LevelOrder_levelOrderTable>().OrderBy(row => row.Id)];

    private bool IsBusy => PlayingTweenAniation || m_isPlayingEffect;

    /// <summary>
    /// One page still loading makes this false and so holds back TurnPage; an empty list counts as
    /// complete.
    /// </summary>
    public bool isLoadComplete() => itemControllerList.TrueForAll(page => page.BgLoaded);

    public void LeftMoveHandle()
    {
        if (!IsBusy)
            TurnPage(MoveDirection.LEFT);
    }

    public void RightMoveHandle()
    {
        if (IsBusy)
            return;

        // Called before the turn, so it runs even when TurnPage then refuses because a page is
        // loading or the last series is reached.
        EndNextLevelTutorial();
        TurnPage(MoveDirection.RIGHT);
    }

    /// <summary>Opens the series view on a level.</summary>
    public void GoToLevel(int level)
    {
        var seriesId = Player.GetPlayerLevelData(level).GetLevelSeriesId();
        if (seriesId == None)
            return;

        // The level is chosen in the continuation, since only then is the page of its series shown
        // and current.
        NavigateToSpecialSeries(seriesId, () =>
        {
            m_CurrentItemController?.LevelList.SwitchLevel(level);
            Stage?.OnSelectLevel();
        });
    }

    public void SetDirectionShowState()
    {
        if (State != HomeFormState.SelectLevel)
            return;

        // With five series, index 0 shows only the right arrow and index 4 only the left one.
        var index = OrderIndexOf(CurrentSeriesId);
        m_leftArrow.SetActive(index != 0);
        m_rightArrow.SetActive(index == 0 || index + 1 != Order.Length);
    }

    public void ShowPreIemBg() => m_showBgController.OrNull()?.SetBgShow(true);

    public void HidePreIemBg()
    {
        // A page without a diorama ends no slide, so the one now in view may still be listed.
        foreach (var page in m_HideList.Where(page => page != m_CurrentItemController))
            page.SetBgShow(false);
        m_HideList.Clear();
    }

    public void PlayHadNewUnLockEffect() => m_newUnlockAlert?.Enabled = true;

    public void StopHadNewUnLockEffect()
    {
        m_newUnlockAlert?.Enabled = false;
        m_newUnlockEffect?.SetActive(false);
    }

    private static int GetFirstSeriesId() => Order[0].LevelSeriesId;

    /// <summary>
    /// An id that is not in the order, such as None, gives -1 from the search and is treated as the
    /// first place.
    /// </summary>
    private static int OrderIndexOf(int seriesId) =>
        Math.Max(0, Array.FindIndex(Order, row => row.LevelSeriesId == seriesId));

    private static LevelOrder_levelOrderTable[] WindowAround(int orderIndex)
    {
        var rows = Order;
        // Near the ends the window shifts rather than shrinks: with ten rows lastStart is 5, so
        // index 1 gives rows 0 to 4, index 5 rows 3 to 7 and index 9 rows 5 to 9. The floor of 0
        // keeps Clamp from throwing when there are fewer than five rows.
        var lastStart = Math.Max(0, rows.Length - LEVELITEM_BUFFER_COUNT);
        var start = Math.Clamp(orderIndex - LEVELITEM_BUFFER_COUNT / 2, 0, lastStart);
        return [.. rows.Skip(start).Take(LEVELITEM_BUFFER_COUNT)];
    }

    private LevelSeriesController? GetLeveItemControllerById(int seriesId) =>
        itemControllerList.Find(page => page.GetSeriesId() == seriesId);

    /// <summary>Gives each series near this one a page, reusing those of the series that are now too far.</summary>
    private void InitLevelInfoById(int seriesId)
    {
        var window = WindowAround(OrderIndexOf(seriesId));
        // The queue copies the pages out before any gets new data, so AddPage can extend
        // itemControllerList while the rows are worked through.
        var spare = new Queue<LevelSeriesController>(
            itemControllerList.Where(page => window.All(row => row.LevelSeriesId != page.GetSeriesId())));

        foreach (var row in window.Where(row => GetLeveItemControllerById(row.LevelSeriesId) is null))
        {
            if (spare.TryDequeue(out var page))
                page.Release();
            else
                page = AddPage();
            page.SetData(Tables.Row<LevelSeries_table>(row.LevelSeriesId)!, this, row.Id);
            page.SetShown(false);
            page.Name = $"{row.LevelSeriesId}";
        }

        // A reused page keeps its old slot: when the window moves from series 1-5 to 2-6, the page
        // of 1 becomes 6 but still stands first until this sort.
        itemControllerList.Sort((a, b) => a.Index - b.Index);
    }

    private LevelSeriesController AddPage()
    {
        // Woken before it goes into the list, which may be hidden.
        var page = m_seriesTemplate.Instantiate();
        page.SetShown(true);
        page.Transform.SetParent(levelsContainer, keepWorldPose: false);
        page.Transform.Rectangle.Stretch();
        page.OnOpen();
        itemControllerList.Add(page);
        return page;
    }

    private void TurnPage(MoveDirection direction)
    {
        var order = Order;
        var step = direction == MoveDirection.LEFT ? -1 : 1;
        var target = order[Math.Clamp(OrderIndexOf(CurrentSeriesId) + step, 0, order.Length - 1)];
        // At either end the clamp yields the series already in place, and the id check turns that
        // into no move.
        if (!isLoadComplete() || target.Id == m_currentIndexId)
            return;

        m_currentIndexId = target.Id;
        InitLevelInfoById(target.LevelSeriesId);
        GoToSeries(target.LevelSeriesId, direction);
        CountPageChange();
    }

    private void NavigateToSpecialSeries(int seriesId, Action then)
    {
        // The current page is hidden before the window is refilled, because a far jump may hand
        // that very page to another series.
        if (m_CurrentItemController is { } current)
        {
            current.SetBgShow(false);
            current.SetShown(false);
            current.OnHide();
        }

        // With no previous page, SwitchSeries slides nothing out and lists nothing to hide.
        m_preItemController = null;
        m_HideList.Clear();
        InitLevelInfoById(seriesId);
        // TurnPage compares this place with a row's Id, so the ids in the order table have to run
        // 1, 2, 3 and so on.
        m_currentIndexId = OrderIndexOf(seriesId) + 1;
        GoToSeries(seriesId, MoveDirection.NONE, then);
    }

    private void GoToSeries(int seriesId, MoveDirection direction, Action? finishAction = null)
    {
        if (seriesId < 0)
            return;

        m_CurrentItemController = GetLeveItemControllerById(seriesId);
        if (m_CurrentItemController is { } page)
            WaitSeriesBgLoaded(page, () => SwitchSeries(page, direction, finishAction));
    }

    private void WaitSeriesBgLoaded(LevelSeriesController page, Action then)
    {
        // A poll that finds the page still loading books another, unless a different page has
        // become current; then the continuation is dropped.
        if (page.BgLoaded)
            then();
        else if (page == m_CurrentItemController)
            CallAfter(BackgroundPollSeconds, () => WaitSeriesBgLoaded(page, then));
    }

    private void SwitchSeries(LevelSeriesController page, MoveDirection direction, Action? finishAction)
    {
        if (m_preItemController is { } previous && previous != page)
        {
            previous.HideCurrentLevel(direction);
            m_HideList.Add(previous);
            m_showBgController = previous;
            MenuMusicController.Instance.StopMenuMusic();
        }

        page.ShowCurrentLevel(direction);
        (CurrentSeriesId, m_preItemController) = (page.GetSeriesId(), page);
        // Comes after CurrentSeriesId is set, since the arrows are worked out from it.
        SetDirectionShowState();
        if (State == HomeFormState.SelectLevel)
            PlayMusic(CurrentSeriesId);
        page.OnShow();
        finishAction?.Invoke();
    }

    private void PlayMusic(int seriesId)
    {
        if (m_currentSeriesId == seriesId)
            return;

        m_currentSeriesId = seriesId;
        MenuMusicController.Instance.PlayMenuMusic(Tables.Row<LevelSeries_table>(seriesId)!.MuisicId);
    }
}
