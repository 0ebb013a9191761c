/*
 * Lists the star levels in rows copied from a template, and lets the player rise to the next one.
 * Refresh reads the player's data and repaints the rows, the needs and the buttons. A click on the
 * upgrade button passes a network check and then a question before the star is raised. Both steps
 * answer through callbacks, when the screen may already be gone, so these test Exists before they
 * touch it.
 */
namespace VL2;

/// <summary>Lists the ten star levels and what each brings, and raises the player to the next.</summary>
public sealed class PlayerUpgradeForm : SideScreen
{
    private const float RowHeight = 160;

    private static readonly Color MetColor = new ByteColor(216, 180, 102, 255), UnmetColor = new(1, 0, 0, 1);
    private static WorldLocal<PlayerUpgradeForm> s_instance;

    [Serialized] private PlayerUpgradeItem m_playerUpgradeItemToCopy = null!;
    [Serialized] private Text m_currentTitle = null!, m_neededLevel = null!, m_neededGoods = null!;
    [Serialized] private Button m_playerUpgradeLevelUpBtn = null!, m_playerUpgradeUnlevelUpBtn = null!;
    [Serialized] private Text m_unlevelUpText = null!;
    [Serialized] private SceneObject? m_needs;

    private PlayerUpgradeItem[] m_playerUpgradeItemList = [];

    /// <summary>The screen from its opening until it is gone.</summary>
    public static PlayerUpgradeForm? m_Instance => s_instance.Value;

    protected override UIFormId FormId => UIFormId.PlayerUpgradeForm;
    protected override int SheetOrder => 10002;

    private static PlayerDataModule Player => PlayerDataModule.Instance;
    /// <summary>
    /// Read from the player's data at each use, so it gives the new level as soon as a star has
    /// been raised.
    /// </summary>
    private static int Star => Player.GetPlayerStarLevel();

    public override void Refresh()
    {
        // Rows are in star order and stars count from 1, so the row at index 0 describes star 1.
        foreach (var (index, row) in m_playerUpgradeItemList.Index())
            row.SetData(Describe(index + 1));

        Player.IfCanPlayerParticularStarUpgradeByAbilityLevel(Star, out var hasLevel, out var hasGoods);
        Player.GetPlayerParticulerStarUpgradeDataByAbilityLevel(Star, out var level, out _, out var price);
        m_currentTitle.Content = StageTexts.Format(TextId.CurrentTitle, Player.GetPlayerTitleByStarLevel(Star));
        ShowNeed(m_neededLevel, $"Lv{level}", hasLevel);
        ShowNeed(m_neededGoods, StageTexts.Amount(price), hasGoods);

        var canRise = !Player.PlayerIsHadSpecialStarAbility(StarAbility.Last);
        // The two buttons stand in for each other: the usable one appears when the level is
        // reached, the locked one when it is not, and neither once the last star is owned. Missing
        // gold does not lock the button; it is refused after the click.
        m_playerUpgradeLevelUpBtn.Interactable = hasLevel;
        m_playerUpgradeLevelUpBtn.SetShown(canRise && hasLevel);
        m_playerUpgradeUnlevelUpBtn.Interactable = false;
        m_playerUpgradeUnlevelUpBtn.SetShown(canRise && !hasLevel);
        m_unlevelUpText.Content = StageTexts.Format(TextId.StarUpNeedsLevel, level);
        m_needs?.SetActive(canRise);
    }

    public void OnPlayerUpgradeFormCloseClick() => HideForm();

    public void OnPlayerUpgradeFormStarLevelUpgradeBtnClick() => NetworkVerifyForm.Verify(() =>
    {
        if (!this.Exists())
            return;
        // When the test fails but the level is reached, the goods are what is lacking, hence the
        // gold message. A missing level gives no message here, as the locked button already names
        // it.
        if (Player.IfCanPlayerParticularStarUpgradeByAbilityLevel(Star, out var hasLevel, out _))
        {
            Confirmation.Ask(
                StageTexts.Format(TextId.StarUpQuestion), TextId.StarUpConfirm,
                RealOnPlayerUpgradeFormStarLevelUpgradeBtnClick);
        }
        else if (hasLevel)
        {
            StageTexts.Refuse(TextId.StarUpLacksGold);
        }
        Refresh();
    });

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Set here rather than in OnOpen, so m_Instance is available before the screen is first
        // opened.
        s_instance.Value = this;
        m_playerUpgradeItemList = [.. CopyRows(m_playerUpgradeItemToCopy, StarAbility.Last)];
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Transform.SiblingIndex = 0;
        ApplySheetOrder();
        var content = m_playerUpgradeItemToCopy.Transform.Parent!.Rectangle;
        // Moves the list by the height of the rows before the current star: star 4 gives 160 * 3 =
        // 480. Max keeps star 0 at 0, the same as star 1.
        content.AnchoredPosition = content.AnchoredPosition with { Y = RowHeight * Math.Max(0, Star - 1) };
        EducationDisplayDirector.Instance?.OnPlayerUpgradeFormOpen();
    }

    protected override void OnHiding() => EducationDisplayDirector.Instance?.OnPlayerUpgradeFormClose();

    /// <summary>
    /// Takes a star counted from 1 and passes on an index counted from 0; a star without a table
    /// row gets icon 0.
    /// </summary>
    private static PlayerUpgradeData Describe(int star) => new(
        star - 1, Player.GetSpecialStarAbilityDesc(star), Player.GetPlayerTitleByStarLevel(star),
        Player.PlayerIsHadSpecialStarAbility(star), Tables.Row<PlayerStarLevel_table>(star)?.PlayerIcon ?? 0);

    private static void ShowNeed(Text label, string need, bool isMet) =>
        (label.Content, label.Color) = (need, isMet ? MetColor : UnmetColor);

    private void RealOnPlayerUpgradeFormStarLevelUpgradeBtnClick()
    {
        // The upgrade can still fail after the earlier test, and then the screen stays open and
        // nothing is announced.
        if (Player.UpPlayerStarLevel() != UpStarLevelResultState.SUCCESS)
        {
            StageTexts.Refuse(TextId.StarUpLacksGold);
            return;
        }

        Mod.Sound.PlayUISound(SoundId.PlayerStarUp);
        // Only the hiding depends on the screen. The star is already raised, so the event and the
        // tracking must follow even if the screen is gone.
        if (this.Exists())
            HideForm();
        Mod.Event.FireNow(this, PlayerUpgradeEventArg.Make());
        EducationDisplayDirector.Instance?.OnPlayerStarUpgrade();
        // Star is the level after the rise: going from 3 to 4 tracks "4".
        AnalyticsSender.Track("home", "magician", "upgrade", Star.ToString());
        AnalyticsSender.TrackLevel(Star, 1);
    }
}
