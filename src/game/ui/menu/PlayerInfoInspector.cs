/*
 * Draws the panel from the player data and keeps it up to date. OnStart makes the effect pools,
 * subscribes to the events and draws everything once; after that, goods, mission and rank events
 * each redraw their own part, while the income is polled. Level, mission and amounts are read
 * afresh from PlayerDataModule, and the fields keep just what the next redraw needs: the last bar
 * fill, the last speed and the loaded icon. OnDestroy releases what OnStart and the icon loading
 * took.
 */
namespace VL2;

/// <summary>
/// The player's panel on the home screen: rank, progress to the next level, mission, gold and income.
/// </summary>
public sealed partial class PlayerInfoInspector : Component
{
    private const float BarSeconds = 0.1f, CursorSeconds = 0.5f, GlowFadeSeconds = 0.1f;

    [Serialized] private Text m_title = null!, m_levelText = null!, m_exp = null!, m_mession = null!;
    [Serialized] private Text m_gold = null!, m_speed = null!;
    [Serialized] private Image m_icon = null!;
    [Serialized] private List<Image> m_stars = [];
    [Serialized] private IncreaseSlider m_expBar = null!;
    [Serialized] private ImageFade m_cursor = null!;
    [Serialized] private SceneObject m_upgradeBtn = null!, m_messionRoot = null!;
    [Serialized] private SceneObject? m_goldIcon;
    [Serialized] private UIPersonalAssetsList m_assetsList = null!;
    [Serialized] private Color m_expCurrentNormal, m_expCurrentUpgrade, m_messionNormal, m_messionFinish;

    private readonly EventSubscriptions _events = new();
    /// <summary>
    /// Lets OnDestroy skip the clean-up for a panel that was destroyed before it ever started.
    /// </summary>
    private bool _isStarted;
    private LoadedAssets m_cacheIcon = new();
    /// <summary>
    /// Starts at -1, so that the first speed, even zero, counts as a change and is written.
    /// </summary>
    private double m_cacheSpeed = -1;
    private float m_cacheFill;

    private static PlayerDataModule m_playerData => PlayerDataModule.Instance;
    private static int m_level => m_playerData.GetPlayerLevel();
    /// <summary>
    /// The kind of goods is looked up for level 1, whatever the player's level; the amount in
    /// RefreshExp is looked up for the current level.
    /// </summary>
    private static int m_expGoodsId => m_playerData.GetPlayerUpLevelNeedGoodsId(1);
    private static int CurrentMission => m_playerData.GetPlayerUpLevelNeedFinishiMessionId(m_level);

    public void OnPlayerIconClick() => MenuForm.Form?.OnUpgradeBtnClick();

    public void OnClickGoldButton(SceneObject obj) =>
        Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Key);

    protected override void OnStart()
    {
        // Comes before the subscriptions, because their handlers take copies from these pools.
        CreateEffectPools();
        _isStarted = true;
        _events.Listen<GameGoodsNumChangeEventArgs>(OnGoodsChange);
        _events.Listen<MessionChangeEventArgs>(_ => RefreshMession());
        _events.Listen<MusicalInstrumentClickEventArgs>(OnMusicalInstrumentClick);
        _events.Listen<PlayerUpgradeEventArg>(_ => OnPlayerStarUpgrade());
        m_goldIcon?.AddClick(OnClickGoldButton);
        OnPlayerStarUpgrade();
        RefreshGold();
        // Polled at the production interval, with the first call asked for without delay.
        // RefreshSpeed leaves the text alone while the value is the same.
        CallRepeatedly(0, GameCommon.instrumentProductFrequency, RefreshSpeed);
        m_assetsList.OnInit();
        m_assetsList.OnOpen(UIPersonalAssetsList.ParentType.Home);
    }

    protected override void OnFrame() => m_assetsList.OnUpdate();

    protected override void OnDestroy()
    {
        if (!_isStarted)
            return;
        CancelCalls();
        _events.Clear();
        m_assetsList.OnClose();
        TimerHeap.DelTimer(m_timerId);
        m_cacheIcon.Release();
    }

    // What a tap or a level's reward brings is shown when its note or its coins arrive.
    private void OnGoodsChange(GameGoodsNumChangeEventArgs change)
    {
        if (change.GoodsId == m_expGoodsId && change.ChangeType != AssertChangeType.INSTRUMENT_PLAY)
            ShowExpChange(change.ChangeNum);
        else if (change.GoodsId == GameCommon.GOLD_ID && change.ChangeType != AssertChangeType.PLAYER_UPGRADE)
            RefreshGold();
    }

    /// <summary>
    /// Reached from OnGoodsChange and from a tap note that lands on the bar. The bar is refreshed
    /// even if RiseText then drops the text.
    /// </summary>
    private void ShowExpChange(double change)
    {
        RefreshExp();
        RiseExp(change);
    }

    private void OnPlayerStarUpgrade()
    {
        RefreshTitle();
        LoadAndApplyPlayerIcon();
        RefreshStar();
        RefreshProgress();
    }

    /// <summary>
    /// The part that depends on the player level, redrawn on a rank change and after each attempt
    /// to level up.
    /// </summary>
    private void RefreshProgress()
    {
        RefreshLevel();
        RefreshExp();
        RefreshMession();
    }

    private void RefreshTitle() =>
        m_title.Content = m_playerData.GetPlayerTitleByStarLevel(m_playerData.GetPlayerStarLevel());

    private void LoadAndApplyPlayerIcon()
    {
        var portrait = new LoadedAssets();
        portrait.LoadIcon(m_playerData.GetPlayerHeadIcon(), sprite =>
        {
            // The icon may finish loading after the panel is gone. Its assets are then released
            // here, since OnDestroy never saw them.
            if (!this.Exists())
            {
                portrait.Release();
                return;
            }

            // The new sprite is in place before the old assets are released, so the image does not
            // show a released one. The first time, m_cacheIcon is still empty.
            m_icon.Sprite = sprite;
            m_cacheIcon.Release();
            m_cacheIcon = portrait;
        });
    }

    private void RefreshStar()
    {
        // A star level of 3 shows the stars at 0, 1 and 2.
        foreach (var (index, star) in m_stars.Index())
            star.SetShown(index < m_playerData.GetPlayerStarLevel());
    }

    private void RefreshLevel() => m_levelText.Content = $"Lv:{m_level}";

    private void RefreshGold() => m_gold.Content = StageTexts.Amount(m_playerData.GetPlayGoodsNum(GameCommon.GOLD_ID));

    private void RefreshSpeed()
    {
        var speed = m_playerData.GetCurrentProductReputaionSpeed();
        if (speed != m_cacheSpeed)
            m_speed.Content = StageTexts.Rate(m_cacheSpeed = speed);
    }

    /// <summary>
    /// The bar fills by the share held: 30 of 120 gives 0.25, and enough or more gives 1. A need of
    /// zero is met by holding zero, so that case does not reach the division. The button shows just
    /// when the amount suffices.
    /// </summary>
    private void RefreshExp()
    {
        var need = m_playerData.GetPlayerUpLevelNeedGoodsNum(m_level);
        var have = m_playerData.GetPlayGoodsNum(m_expGoodsId);
        var isEnough = have >= need;
        var held = StageTexts.Tinted(StageTexts.Amount(have), isEnough ? m_expCurrentUpgrade : m_expCurrentNormal);
        m_exp.Content = $"{held}/{StageTexts.Amount(need)}";
        m_upgradeBtn.SetActive(isEnough);
        var fill = isEnough ? 1 : (float)(have / need);
        // Runs from the last fill to the new one, so after a level-up the bar may move backwards,
        // as from 1 to 0.25. The new fill must be stored after this call.
        StartIncrease(m_cacheFill, fill);
        m_cacheFill = fill;
    }

    private void StartIncrease(float start, float end)
    {
        m_expBar.StartIncrease(start, end, BarSeconds, GlowFadeSeconds);
        m_cursor.StartFade(CursorSeconds, GlowFadeSeconds);
    }

    private void RefreshMession()
    {
        // A current mission comes first, then the next one ahead. If neither gives a text, the
        // whole mission block is hidden.
        m_mession.Content = CurrentMission is > 0 and var mission ? DescribeMission(mission) : DescribeMissionAhead();
        m_messionRoot.SetActive(m_mession.Content.Length > 0);
    }

    /// <summary>
    /// Yields the description and the tinted progress, as in (3/10), or (40/100%) for a mission
    /// measured in percent.
    /// </summary>
    private string DescribeMission(int mission)
    {
        var (done, target) = m_playerData.GetMessionPrgressPartList(mission);
        var unit = m_playerData.GetMessionTypeById(mission) == MessionType.SPECIAL_LEVEL_PROGRESS ? "%" : "";
        var color = m_playerData.MessionIsFinished(mission) ? m_messionFinish : m_messionNormal;
        return $"{m_playerData.GetMessionDesc(mission)} {StageTexts.Tinted($"({done}/{target}{unit})", color)}";
    }

    private static string DescribeMissionAhead()
    {
        // The lookup takes the level by reference and may change it, so it needs a local; the text
        // then names the level it returned. A mission id below 1 gives an empty text.
        var level = m_level;
        var mission = m_playerData.GetNextEffectMessionId(m_level, ref level);
        return mission < 1 ? "" : StageTexts.Format(TextId.MissionAhead, level, m_playerData.GetMessionDesc(mission));
    }
}
