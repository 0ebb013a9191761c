/*
 * Shows one level as a card and follows the player's record, the selection and unlock events.
 * SetData comes first: it reads the tables and the record, drops the last level's key prices,
 * checks the content, fills the card and then subscribes to events. A tap goes to the form's
 * SwitchLevel, which returns through SetItemSelected, and while selected the card keeps the form's
 * advert button and key price up to date. Reset takes away handlers and timed work, and Release
 * calls it before giving up the pictures and tweens.
 */
namespace VL2;

/// <summary>A level's card on the level enter screen: its picture and results, its lock, and the ways into it.</summary>
public sealed partial class LevelItemController : Component
{
    private const int None = -1;
    /// <summary>
    /// The content is raised 11 more than the background, so from equal starting orders it is drawn
    /// above it.
    /// </summary>
    private const int BackgroundSortingRaise = 20, ContentSortingRaise = 31;
    private const float InfoFadeSeconds = 0.5f, ContentFadeSeconds = 0.4f, ScaleSeconds = 0.3f;
    private const float DeselectedScale = 0.87f;
    // A card beside the chosen one keeps its name and difficulty, a little dimmed, so its band is never bare.
    private const float DeselectedNameAlpha = 0.7f;
    /// <summary>
    /// The progress star needs more than this, so 99 does not earn it and 100 does.
    /// </summary>
    private const float AlmostFullProgress = 99;
    private const string LitStar = "crown_up", PerfectStar = "crown_up_p";
    /// <summary>
    /// Filled with the level's id: level 12 asks for levelbg_12 and levelrole_12.
    /// </summary>
    private const string PictureFormat = "levelbg_{0}", RoleFormat = "levelrole_{0}";
    private const string LoadFailedFormat = "Can not load item '{0}' from '{1}' with error message.";

    private static readonly Vector3 PreparingPunch = new(0.1f, 0.1f, 1);
    private const float PreparingPunchSeconds = 0.5f;

    [Serialized] private Image m_levelBg = null!;
    [Serialized] private Image m_roleImg = null!;
    [Serialized] private SceneObject m_unlockContainer = null!;
    [Serialized] private SceneObject m_lockContainer = null!;
    [Serialized] private SceneObject m_normalContainer = null!;
    [Serialized] private SceneObject m_infoContent = null!;
    [Serialized] private CanvasGroup m_infoGroup = null!;
    [Serialized] private Text m_diamondText = null!;
    [Serialized] private Text m_crownText = null!;
    [Serialized] private Text m_progressText = null!;
    [Serialized] private Text m_nameText = null!;

    // The level's own title, beside the name of its difficulty.
    [Serialized] private Text? m_levelTitleText;

    // The name and difficulty under the picture, dimmed on the cards beside the chosen one.
    [Serialized] private CanvasGroup? m_namePlate;

    /// <summary>Each holds the children "crown_up" and "crown_up_p".</summary>
    [Serialized] private List<SceneObject> m_stars = [];

    [Serialized] private SceneObject m_unlockEffect = null!;
    [Serialized] private SceneObject m_centerGlow = null!;
    [Serialized] private SceneObject m_downloadFlag = null!;
    [Serialized] private SceneObject m_preparingText = null!;
    [Serialized] private SceneObject m_selectBg = null!;
    [Serialized] private SceneObject m_selectedLine = null!;
    [Serialized] private SceneObject m_unselectedLine = null!;
    [Serialized] private StateAnimator? m_animator;

    /// <summary>While it lets the pointer through, the card takes no touches.</summary>
    [Serialized] private CanvasGroup m_grayRayBlocker = null!;

    [Serialized] private Canvas m_bgCanvas = null!;
    [Serialized] private Canvas m_contentCanvas = null!;
    [Serialized] private CanvasGroup m_contentGroup = null!;

    private readonly EventSubscriptions _events = new();
    private readonly LoadedAssets loadedAsserts = new();

    private LevelMetaTableData? m_metaData;
    private int m_currentLevelId = None;
    private Levels_levelTable? levelData;
    private PlayerLocalLevelData? m_levelLogicData;
    private LevelEnterForm? m_maiForm;
    private bool m_isSelected;
    private bool m_isRelease;
    /// <summary>
    /// The repeating advert check of the selected card, or 0 when none runs; each removal sets it
    /// back to 0.
    /// </summary>
    private uint adTimerId;
    private Action<Sprite>? m_assetLoadBgCallBack, m_assetLoadRoleCallBack;
    /// <summary>
    /// The first two fade the content in and out, and each kills the other before it starts. The
    /// third is kept after it ends, to be played again on the next tap.
    /// </summary>
    private Tween? m_hideAnimation, m_ShowAnimation, prePareTween;

    public LevelMetaTableData? MetaData => m_metaData;

    public Scenes_sceneTable? SceneData { get; private set; }

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    private static GameTools Tools => GameTools.Instacne;

    /// <summary>
    /// SetData stores a fresh record at each binding; the read here only serves when none is stored
    /// yet.
    /// </summary>
    private PlayerLocalLevelData Record => m_levelLogicData ??= Player.GetPlayerLevelData(m_currentLevelId);

    private bool IsLocked => Record.LockState > 0;

    private bool IsPreparing => Tools.IsPreparing(m_currentLevelId);

    /// <summary>
    /// A card without a level answers None.
    /// </summary>
    public int GetLevelId() => m_metaData?.LevelId ?? None;

    public void SetData(LevelMetaTableData metaData, LevelEnterForm maiForm)
    {
        (m_metaData, m_maiForm, m_currentLevelId) = (metaData, maiForm, metaData.LevelId);
        levelData = GameDataModule.Instance.GetLevelTableById(m_currentLevelId);
        SceneData = Tables.Row<Scenes_sceneTable>(Tools.GetSceneIdByLevelId(m_currentLevelId));
        m_levelLogicData = Player.GetPlayerLevelData(m_currentLevelId);
        // Both callbacks have to be in place before ShowContent, which hands them to the picture
        // loader.
        m_assetLoadBgCallBack = sprite => ShowPicture(m_levelBg, sprite);
        m_assetLoadRoleCallBack = sprite => ShowPicture(m_roleImg, sprite);

        // Or a card bound to a level without a price in keys would offer, and open, its last level's.
        m_unLockDic.Clear();
        m_keyUnLockList.Clear();

        // Needs SceneData from above, as the check goes by scene id. ShowContent has to come after
        // the clearing, because for a locked level it works out the key price anew.
        CheckLevelBundle();
        ShowContent();
        OnOpen();
        (EnterLevelIfPossible, m_downloadID) = (false, None);
    }

    public void SetItemSelected(bool isSelected)
    {
        m_isSelected = isSelected;
        m_ShowAnimation?.Kill();
        m_hideAnimation?.Kill();
        // The old check goes first in both directions, so a card never has two running and a
        // deselected one has none.
        TimerHeap.DelTimer(adTimerId);
        adTimerId = 0;
        if (isSelected)
        {
            // Sets the button at once, and the timer then repeats it. The timer starts even if an
            // advert is ready now, and its first tick then removes it. While the content is
            // missing it keeps running.
            SetAddButtonState();
            // The refresh time is in seconds and the timer takes milliseconds, so 5 would become
            // 5000.
            var refresh = (uint)(GameCommon.COMMON_AD_REFRESHTIME * TimeSpan.MillisecondsPerSecond);
            adTimerId = TimerHeap.AddTimer(refresh, refresh, SetAddButtonState);
            if (!SceneObject.IsActive)
                SceneObject.SetActive(true);
        }

        m_centerGlow.SetActive(isSelected);
        m_infoGroup.TweenAlpha(isSelected ? 1 : 0, InfoFadeSeconds);
        m_namePlate?.TweenAlpha(isSelected ? 1 : DeselectedNameAlpha, InfoFadeSeconds);
        m_animator?.Enabled = isSelected;
        m_selectBg.SetActive(!isSelected);
        m_selectedLine.SetActive(isSelected);
        m_unselectedLine.SetActive(!isSelected);
        Transform.TweenScale(isSelected ? 1 : DeselectedScale, ScaleSeconds);
        // Only a level priced in keys has an entry; without one the form's price label is left
        // alone.
        if (isSelected && m_unLockDic.TryGetValue(GameCommon.KEY_ID, out int price))
            m_maiForm?.SetKeyUnLockNum(price);
    }

    public void PlayContentShowAnimation()
    {
        // A fade-out still running would otherwise hide the group at its end, after this call has
        // shown it.
        m_hideAnimation?.Kill();
        m_contentGroup.SetShown(true);
        m_ShowAnimation = m_contentGroup.TweenAlpha(1, ContentFadeSeconds);
    }

    public void PlayContentHideAnimation()
    {
        // The group is hidden only once it has faded out, and a fade-in is stopped first so the
        // two do not pull the alpha in opposite directions.
        m_ShowAnimation?.Kill();
        m_hideAnimation = m_contentGroup.TweenAlpha(0, ContentFadeSeconds)
            .OnComplete(() => m_contentGroup.SetShown(false));
    }

    public void ChangeAlpha(float alpha) => m_contentGroup.Alpha = alpha;

    public float GetContentAlpha() => m_contentGroup.Alpha;

    /// <summary>Takes the card's handlers and timed work away; a later binding brings them back.</summary>
    public void Reset()
    {
        _events.Clear();
        this.RemoveClick(OnItemClick);
        CancelCalls();
        StopRoutines();
        m_unlockEffect.SetActive(false);
        TimerHeap.DelTimer(adTimerId);
        adTimerId = 0;
        // UnLockLevelhandler opens the blocker and leaves closing it to a delayed call, which
        // CancelCalls may just have dropped.
        m_grayRayBlocker.BlocksPointer = true;
    }

    public void Release()
    {
        Reset();
        loadedAsserts.Release();
        levelData = null;
        m_isRelease = true;
        m_ShowAnimation?.Kill();
        m_hideAnimation?.Kill();
        prePareTween?.Kill();
        // Forgotten as well as killed, so a later tap builds a new tween instead of restarting a
        // dead one.
        prePareTween = null;
        m_isSelected = false;
        m_keyUnLockList.Clear();
    }

    /// <summary>Points the first-level guidance at the play button, once the screen has come in.</summary>
    public void StartTutorial()
    {
        SceneObject.SetActive(true);
        // The conditions are tested after the delay and not before, since the stage or the card's
        // level may have changed by then. Only the card of the first level goes on, and only when
        // the form has a play button to point at.
        CallAfter(TutorialDelaySeconds, () =>
        {
            if (!GameTools.IsInTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL) ||
                m_currentLevelId != GameCommon.FIRST_LEVEL || m_maiForm?.m_PlayBtn is not { } play)
                return;

            var tutorial = new CommonTutorialData();
            var place = CommonTutorialStepData.PlaceOf(play.Transform);
            tutorial.AddStep(new CommonTutorialStepData
            {
                target = play.Transform,
                position = place,
                posOffset = Vector2.Zero,
                showContent = false,
                needBlock = true,
                changeRect = true,
                finishTargetActive = false,
                stepAction = () => EnterLevelFromMenuById(m_currentLevelId),
            });
            TutorialManager.Instance.GetCurrentStage()?.AddStep(new CommonClickTutorialStep(tutorial));
            TutorialManager.Instance.GetCurrentStage()?.Execute();
        });
    }

    private const float TutorialDelaySeconds = 0.05f;

    private void OnOpen()
    {
        // A card bound again hears each thing once.
        _events.Clear();
        this.RemoveClick(OnItemClick);
        _events.Listen<LevelBundleCheckCompleteEventArgs>(OnBundleChecked);
        _events.Listen<BunldeUpdateAllCompleteEventArgs>(OnAllBundlesUpdated);
        _events.Listen<LevelUnLockEventArgs>(OnLevelUnLockChange);
        this.AddClick(OnItemClick);
        m_bgCanvas.SortingOrder += BackgroundSortingRaise;
        m_contentCanvas.SortingOrder += ContentSortingRaise;
        // Every binding starts from the look of an unselected card; SetItemSelected fades the
        // information in again.
        m_infoGroup.Alpha = 0;
        m_animator?.Enabled = false;
        m_centerGlow.SetActive(false);
    }

    private void ShowContent()
    {
        m_unlockEffect.SetActive(false);
        m_levelBg.SetShown(false);
        m_roleImg.SetShown(false);
        if (!IsLocked)
        {
            ShowUnlockedContent();
        }
        else
        {
            m_unlockContainer.SetActive(false);
            m_lockContainer.SetActive(true);
            m_normalContainer.SetActive(true);
            ShowLevelInfo();
            // Comes after the locked look is set, because it may find the achievements met, open
            // the level and replace that look with the open one. Otherwise it may store the price
            // in keys that SetItemSelected later shows.
            ShowLockState(m_currentLevelId, (LevelDifficulty)m_metaData!.DifficultDrgee);
        }

        // Any difficulty other than the first two reads as the third.
        m_nameText.Content = Localised.Text((LevelDifficulty)m_metaData!.DifficultDrgee switch
        {
            LevelDifficulty.NORMAL => TextId.NormalDifficulty,
            LevelDifficulty.Difficulty => TextId.HardDifficulty,
            _ => TextId.CrazyDifficulty,
        });
        m_levelTitleText?.Content = Localised.Text(levelData?.Title_id);
        LoadPicture(PictureFormat, m_assetLoadBgCallBack!);
        LoadPicture(RoleFormat, m_assetLoadRoleCallBack!);

        // Tested last, so that it overrides whichever look was set above, locked or open.
        bool preparing = IsPreparing;
        m_preparingText.SetActive(preparing);
        if (preparing)
        {
            m_lockContainer.SetActive(false);
            m_infoContent.SetActive(false);
        }
    }

    private void ShowUnlockedContent()
    {
        m_unlockContainer.SetActive(true);
        m_lockContainer.SetActive(false);
        ShowLevelInfo();
    }

    private void ShowLevelInfo()
    {
        m_infoContent.SetActive(true);
        int diamonds = levelData?.Diamonds ?? 0, crowns = levelData?.Crowns ?? 0;
        // Results are capped at the level's totals: a record of 12 diamonds where the level has 10
        // reads 10/10.
        int gotDiamonds = Math.Min(Record.MaxDiamondNum, diamonds), gotCrowns = Math.Min(Record.MaxCrownNum, crowns);
        m_diamondText.Content = $"{gotDiamonds}/{diamonds}";
        m_crownText.Content = $"{gotCrowns}/{crowns}";
        m_progressText.Content = $"{Record.MaxProgress}%";

        // One star each for all crowns, full progress and all diamonds. With 10/10 diamonds, 2/3
        // crowns and 100% the sum is 0 + 1 + 1 = 2. A total of 0 counts as reached.
        int stars = (gotCrowns >= crowns ? 1 : 0) + (Record.MaxProgress > AlmostFullProgress ? 1 : 0)
            + (gotDiamonds >= diamonds ? 1 : 0);
        bool perfect = Record.IsPerfect > 0;
        // Stars light from the first on, so they tell how many goals were met and not which. A
        // perfect record swaps the picture of the lit ones and lights no more of them.
        foreach (var (index, star) in m_stars.Index())
        {
            bool lit = index < stars;
            star.Transform.Find(LitStar)?.SceneObject.SetActive(lit && !perfect);
            star.Transform.Find(PerfectStar)?.SceneObject.SetActive(lit && perfect);
        }
    }

    // A picture that arrives after the release is given back at once, unseen.
    private void LoadPicture(string format, Action<Sprite> onLoaded)
    {
        var asset = AssetUtility.GetUISpriteAsset(string.Format(format, m_currentLevelId));
        loadedAsserts.LoadSprite(
            asset, sprite => { if (!m_isRelease) onLoaded(sprite); },
            error => Log.Error(string.Format(LoadFailedFormat, asset, error)));
    }

    private static void ShowPicture(Image image, Sprite sprite) => image.Show(sprite);

    private void OnItemClick(SceneObject _)
    {
        // In the first-level stage a tap must not move the selection away from the card the
        // guidance points from.
        if (GameTools.IsInTutorialStage(TutorialStageId.STAGE_FIRST_LEVEL))
            return;

        // A level in preparation cannot be selected; its label gives a short punch instead.
        if (IsPreparing)
        {
            // Quick taps let the running punch finish rather than starting it over.
            if (prePareTween is { IsPlaying: true })
                return;
            if (prePareTween is not null)
            {
                prePareTween.Restart();
                prePareTween.Play();
                return;
            }
            // KeepAlive lets the finished tween be restarted by the branch above on later taps.
            prePareTween = m_preparingText.Transform
                .TweenPunchScale(PreparingPunch, PreparingPunchSeconds, vibrato: 1, elasticity: 1).KeepAlive();
            return;
        }

        // The form deselects the other cards and then calls this card's SetItemSelected, so the
        // card does not mark itself here.
        m_maiForm?.SwitchLevel(m_currentLevelId);
    }
}
