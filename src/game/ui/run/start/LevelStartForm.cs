/*
 * Runs the screen shown before a run. Opening it wires the buttons and events, resets the rebirth
 * flag, and draws the buy-out state and the three buff badges from the player's data. It closes on
 * the start button's event, or from OnTick once the game is running. Closing undoes the wiring and
 * stops the gift clock, both of which the next opening sets up again.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>What can be chosen before a run: boosters and the level's buy-out. It also shows the buffs.</summary>
public sealed class LevelStartForm : GUIForm
{
    [Serialized] private SceneObject adapterRoot = null!, rebirthRoot = null!, info = null!;
    [Serialized] private SceneObject activeIcon = null!, inactiveIcon = null!;
    [Serialized] private SceneObject? openBtn, block, infoEffect;
    [Serialized] private GuideBuffRoot guideBuffRoot = null!;
    [Serialized] private RebirthBuffRoot rebirthBuffRoot = null!;
    [Serialized] private ShieldBuffRoot shieldBuffRoot = null!;
    [Serialized] private Text? m_CoolPlayTxt;

    private readonly ScreenWiring _wiring = new();
    private readonly LoadedAssets loadedAsserts = new();
    private readonly CoolPlayClock _giftClock = new();

    public void OnClickShowInfo()
    {
        // Remembered in the player's data, so OnOpen leaves the info effect off from now on.
        Player.PlayerLocalVideoAwardData.HasClickGuideInfo = true;
        info.SetActive(true);
        infoEffect?.SetActive(false);
    }

    public void OnClickCloseInfo() => info.SetActive(false);

    public void OnClickRebirthBuff() => ToggleTip(rebirthBuffRoot);

    public void OnClickGuideBuff() => ToggleTip(guideBuffRoot);

    public void OnClickShieldBuff() => ToggleTip(shieldBuffRoot);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        LowerOnTallScreen(adapterRoot, AboveHomeBar);
        m_CoolPlayTxt?.Content = "";
        m_CoolPlayTxt?.SetShown(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _wiring.OnClick(openBtn, () => Mod.UI.OpenUIForm(UIFormId.BuyOutRebirthForm, userData: 0));
        _wiring.OnClick(block, () => Mod.UI.OpenUIForm(UIFormId.BuyOutRebirthIntroductionForm));
        _wiring.On<ClickGameStartButtonEventArgs>(CloseSelf);
        _wiring.On<BuyOutRebirthUnLockEventArgs>(ShowBuyOut);
        _wiring.On<GameStartButtonActiveEventArgs>(button => adapterRoot.SetActive(button.mActive));
        infoEffect?.SetActive(!Player.PlayerLocalVideoAwardData.HasClickGuideInfo);
        info.SetActive(false);
        ShowBuyOut();
        // GuidLineRoot sets this when a run takes a rebirth item, so it must be false again before
        // the next run starts.
        Run.HasUseRebirthItem = false;
        // With no ShowData passed, a new one stands in, and its showRebirth is true: the area
        // shows unless the caller asks otherwise.
        rebirthRoot.SetActive((userData as ShowData ?? new()).showRebirth);
        ShowBuff(guideBuffRoot, GameCommon.GuideLine);
        ShowBuff(rebirthBuffRoot, GameCommon.ORIGIN_REBIRTH_FREE);
        ShowBuff(shieldBuffRoot, GameCommon.START_FREE_SHIELD);
        // Given the text even when it is null; OnInit has emptied and hidden it, so nothing stale
        // shows before the clock writes.
        _giftClock.Start(m_CoolPlayTxt);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        // Closes the form even when the run began without the start button's event.
        if (GameState == GAMESTATE.Runing)
            CloseSelf();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _wiring.Clear();
        _giftClock.Stop();
    }

    protected override void OnUnload() => loadedAsserts.Release();

    private static void CloseSelf() => Mod.UI.CloseUIForm(UIFormId.LevelStartForm);

    private static void ShowBuff(RebirthBuffRoot badge, int buffId)
    {
        if (Player.BufferIsEnable(buffId))
            badge.Show();
        else
            badge.Hide();
    }

    private void ToggleTip(RebirthBuffRoot tapped)
    {
        // Read before the loop hides every tip. Read afterwards it would be false, and a second
        // tap would reopen the tip instead of closing it.
        bool wasShown = tapped.IsTipShow;
        foreach (var badge in (ReadOnlySpan<RebirthBuffRoot>)[guideBuffRoot, rebirthBuffRoot, shieldBuffRoot])
            badge.HideTips();
        if (!wasShown)
            tapped.ShowTips();
    }

    private void ShowBuyOut()
    {
        // Any count above zero means bought. This runs on opening and again on the unlock event,
        // so the icons change while the screen is still up.
        bool isBought = Player.GetPlayerLevelData(LevelId).GetBuyOutRebirth() > 0;
        block?.SetActive(isBought);
        activeIcon.SetActive(isBought);
        inactiveIcon.SetActive(!isBought);
    }

    /// <summary>What the start screen is opened with.</summary>
    public sealed class ShowData
    {
        /// <summary>Whether the revive area shows, which is of no use to a run that has been revived.</summary>
        public bool showRebirth = true;
    }
}
