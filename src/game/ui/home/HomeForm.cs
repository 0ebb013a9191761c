/*
 * Runs the home screen and its switch between the stage view and the series carousel. OnInit
 * prepares what survives a close: the pages, the loaded assets and the slide targets. OnOpen then
 * returns to the home view, subscribes to events and starts a due tutorial, and OnClose takes the
 * subscriptions and page state down again. SetState makes each switch, with one method per view
 * that undoes what the other showed. The chosen series and the counters sit in a static Memory,
 * apart from the form instance.
 */
namespace VL2;

/// <summary>The two views of the home scene: the stage with its instruments, and the choice of a level.</summary>
public enum HomeFormState { Education = 0, SelectLevel = 1 }

/// <summary>The screen over the home scene: the ways to shops and rewards, and the carousel of level series.</summary>
public sealed partial class HomeForm : GUIForm, ITabSelect
{
    private const int HomeMusicId = 54;
    private const int TallScreenShift = 50;
    private const int VideoAwardCloseDelay = 1;
    private const float TopSlideDistance = 350;

    /// <summary>The camera's flight to the series window.</summary>
    private const float ListDelaySeconds = 1.2f;

    private static WorldLocal<HomeForm> s_form;
    private static WorldLocal<Memory> s_memory;

    private readonly LoadedAssets loadedAsserts = new();
    private readonly EventSubscriptions _events = new();

    [Serialized] private TweenPlayer m_topContainer = null!;
    [Serialized] private TweenPlayer m_leftContainer = null!;
    [Serialized] private TweenPlayer m_rightContainer = null!;
    [Serialized] private Transform m_leftTarget = null!;
    [Serialized] private Transform m_rightTarget = null!;
    [Serialized] private AnchoredRect? m_topLeftContainer;
    [Serialized] private UIPersonalAssetsList m_assetBar = null!;
    [Serialized] private HomeHintRoot m_homeHintRoot = null!;

    private VideoAwardRoot? videoAwardRoot;

    /// <summary>The open home screen.</summary>
    public static HomeForm? Form { get => s_form.Value; private set => s_form.Value = value; }

    /// <summary>The series that the screen shows, or will show when it next opens.</summary>
    public static int CurrentSeriesId { get => Kept.SeriesId; set => Kept.SeriesId = value; }

    /// <summary>One more than the visits to the shop.</summary>
    public static int OPEN_COUNT { get => Kept.ShopOpenCount; set => Kept.ShopOpenCount = value; }

    /// <summary>The levels left since the last advert break for that.</summary>
    public static int QUIT_LEVEL_COUNT { get => Kept.QuitLevelCount; set => Kept.QuitLevelCount = value; }

    public HomeFormState State { get; private set; }

    /// <summary>
    /// Created at first use, so a reader gets the defaults, None for the series and 1 for the shop
    /// count, until something is stored.
    /// </summary>
    private static Memory Kept => s_memory.Value ??= new();
    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static GameTools Tools => GameTools.Instacne;
    private static EducationDisplayDirector? Stage => EducationDisplayDirector.Instance;

    private TweenPlayer[] Slides => [m_topContainer, m_leftContainer, m_rightContainer];

    public void SetState(HomeFormState state)
    {
        // Stored before the view changes, so whatever the view methods call already reads the new
        // state.
        State = state;
        if (state == HomeFormState.SelectLevel)
            ShowSeriesView();
        else if (state == HomeFormState.Education)
            ShowHomeView();
    }

    public void OnSelect(bool isSelect)
    {
        // The guide is hidden while another tab is selected, not closed, and the same form is
        // shown again on return.
        HideTutorialForm(!isSelect);
        m_homeHintRoot.OnSelectRefresh(isSelect);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CreateLevelBackground();
        if (DeviceManager.Instance.IsNeedSpecialAdapte())
        {
            Tools.AdapteSpecialScreen(m_topLeftContainer, TallScreenShift);
            Tools.AdapteSpecialScreen(m_topContainer.Transform.Rectangle, TallScreenShift);
        }

        m_assetBar.OnInit();
        VideoAwardRoot.Add(loadedAsserts, Transform, GetComponent<Canvas>(), VideoAwardCloseDelay, root =>
        {
            videoAwardRoot = root;
            // This callback may run after the player has moved on, so visibility is decided from
            // the state at that moment: shown only in the home view with no LevelEnterForm open.
            root.SetShown(State == HomeFormState.Education && !Mod.UI.UIFormIsOpen(UIFormId.LevelEnterForm));
        });
        Player.LuckTurnLocalData.Init();

        // The remembered id is None at the first start and may name a series that the order does
        // not list. Either way the first series replaces it before the pages are built from it.
        if (!Order.Any(row => row.LevelSeriesId == CurrentSeriesId))
            CurrentSeriesId = GetFirstSeriesId();
        InitLevelInfoById(CurrentSeriesId);
        InitTweenParam();
    }

    protected override void OnOpen(object? userData)
    {
        Form = this;
        base.OnOpen(userData);
        Mod.UI.OpenUIForm(UIFormId.GetAwardForm);
        m_levelDebugEntry?.SetActive(false);
        m_assetBar.OnOpen(UIPersonalAssetsList.ParentType.Home);

        // Set directly so that GoToSeries already runs under the home state. The panels, music and
        // arrows follow with SetState below.
        State = HomeFormState.Education;
        GoToSeries(CurrentSeriesId, MoveDirection.NONE);
        // Kept counting from one: an order index of 2 is stored as 3.
        m_currentIndexId = OrderIndexOf(CurrentSeriesId) + 1;

        WireButtons();
        _events.Listen<UIFormOpenEvent>(OnUIFormOpened);
        _events.Listen<UIFormCloseEvent>(OnUIFormClosed);
        DealQuitLevelPluginAd();
        SetState(HomeFormState.Education);
        // Comes last because the guides point at the stage and at buttons of the home view, which
        // SetState has just brought up.
        StartDueTutorial();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        UnwireButtons();
        _events.Clear();
        // Pages are only reset here and are released in OnUnload together with the loaded assets,
        // so a reopened form can use them again.
        itemControllerList.ForEach(page => page.Reset());
        m_assetBar.OnClose();

        // The form can close while an effect or page tween is running, and a flag left true would
        // carry over into the next opening.
        m_isPlayingEffect = PlayingTweenAniation = false;
        m_unlockEffect?.SetActive(false);
        m_currentIndexId = None;
        m_HideList.Clear();
        ClearPageChanges();
        ReleaseLevelBackground();
        Form = null;
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        itemControllerList.ForEach(page => page.Release());
        loadedAsserts.Release();
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        // Form is set in OnOpen and cleared at the end of OnClose, so a tick outside that span
        // updates neither the asset bar nor the page changes.
        if (Form != this)
            return;

        m_assetBar.OnUpdate();
        AgePageChanges(elapseSeconds);
    }

    private void InitTweenParam()
    {
        // The target is relative to where the panel stands now, so this must run after OnInit has
        // shifted the panel for tall screens. A panel at a height of 900 gets 1250 as its target.
        m_topContainer.To = m_topContainer.Transform.LocalPosition + Vector3.UnitY * TopSlideDistance;
        // The side panels take only X from their target and keep their own height, so the targets
        // need not be level with them.
        m_leftContainer.To = new(m_leftTarget.LocalPosition.X, m_leftContainer.Transform.LocalPosition.Y, 0);
        m_rightContainer.To = new(m_rightTarget.LocalPosition.X, m_rightContainer.Transform.LocalPosition.Y, 0);
        foreach (var slide in Slides)
            slide.Rebuild();
    }

    private void ShowSeriesView()
    {
        // The list waits until the camera has arrived. Everything else in this method happens at
        // once.
        CallAfter(ListDelaySeconds, DelayOpenLevelsContainer);
        m_levelBgContainer?.SetActive(true);
        videoAwardRoot.OrNull()?.SetShown(false);
        // Forward leads to the To positions from InitTweenParam and clears the panels away;
        // ShowHomeView plays the same tweens backward.
        foreach (var slide in Slides)
            slide.PlayForward();
        m_CurrentItemController?.OnShow();
        PlayMusic(CurrentSeriesId);
        DealWithNextLevelTutorial();
    }

    private void ShowHomeView()
    {
        // A player who returns within 1.2 seconds still has the call pending, and it would open
        // the series list over the home view.
        CancelCalls(DelayOpenLevelsContainer);
        m_levelBgContainer?.SetActive(false);
        ShowSeriesList(false);
        m_leftArrow.SetActive(false);
        m_rightArrow.SetActive(false);
        videoAwardRoot.OrNull()?.SetShown(true);
        foreach (var slide in Slides)
            slide.PlayBackward();
        // Only the page's field is cleared. CurrentSeriesId lives in Memory and keeps the choice
        // for the next opening.
        m_currentSeriesId = None;
        m_CurrentItemController?.OnHide();
        MenuMusicController.Instance.PlayMenuMusic(HomeMusicId);
    }

    private void DelayOpenLevelsContainer()
    {
        ShowSeriesList(true);
        SetDirectionShowState();
    }

    // In the home view the player panel has the counters.
    private void ShowSeriesList(bool shown)
    {
        levelsContainer.SetShown(shown);
        m_assetBar.SetShown(shown);
    }

    private void OnUIFormOpened(UIFormOpenEvent e)
    {
        if (e.UIFormId != UIFormId.LevelEnterForm)
            return;

        Log.Info($"HomeForm OnUIFormOpened videoAwardRoot {videoAwardRoot}");
        videoAwardRoot.OrNull()?.SetShown(false);
    }

    private void OnUIFormClosed(UIFormCloseEvent e)
    {
        if (e.UIFormId != UIFormId.LevelEnterForm)
            return;

        Log.Info($"HomeForm OnUIFormClosed videoAwardRoot {videoAwardRoot}");
        // The root arrives through a load callback, so LevelEnterForm may close before there is
        // one to show.
        if (!videoAwardRoot.Exists())
            return;

        videoAwardRoot.SetShown(true);
        videoAwardRoot.videoAwardItem?.StartWork();
    }

    /// <summary>What lasts from one opening of the screen to the next.</summary>
    private sealed class Memory
    {
        public int SeriesId = None;
        public int ShopOpenCount = 1;
        public int QuitLevelCount;
    }
}
