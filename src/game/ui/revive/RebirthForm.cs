/*
 * Gives a failed run ten seconds to carry on from its checkpoint box for one heart. OnTick counts
 * the time and ends in GiveUp. A press on the heart button spends a heart and fires the reset
 * event, or, when hearts are short, opens an alert whose callback is Exchange. Exchange only
 * trades keys for hearts and redraws, so the player presses again to revive. The price read in
 * OnInit feeds KeysTaken, which both the display and the payment use.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Offers a failed run to carry on from its checkpoint box for a heart, until its count-down ends.</summary>
public sealed class RebirthForm : GUIForm
{
    private const int ReportPowerups = GameCommon.REBIRTH_ID;

    [Serialized] private Text saveText = null!, levelProgressText = null!;
    [Serialized] private Text heartRebirthCountText = null!, heartRebirthText = null!;
    [Serialized] private Image timeSliderFill = null!;
    [Serialized] private SceneObject heartRebirthButton = null!, closeButton = null!;

    // The seconds left, the bar of what the player owns, and while hearts are short the trade that a press makes:
    // its keys and the hearts that they buy.
    [Serialized] private Text? timeText, exchangePriceText, exchangeHeartsText;
    [Serialized] private SceneObject? exchangeTag;
    [Serialized] private KeyPriceTag? keyTag;
    [Serialized] private UIPersonalAssetsList? assetsList;

    private readonly ScreenWiring _wiring = new();
    private readonly float m_continueTime = 10;
    private readonly int m_needResurrectionHeartCount = 1;
    private readonly int m_keyToResurrectionHeartProductID = 10001;
    private float m_currentTime, m_laveTime = 10, m_progress;
    /// <summary>
    /// These values stand when the shop tables have no usable entry: 1 key for 5 hearts.
    /// </summary>
    private int m_needkeyCount = 1, m_keyToResurrectionHeart = 5;
    private bool m_isPause;
    private Color _keyPriceColor;

    private static int Hearts => (int)Player.GetPlayGoodsNum(GameCommon.REBIRTH_ID);

    // What the player must hold is what is taken: a star ability may raise it above the shop's price.
    private int KeysTaken => m_needkeyCount * (1 + (Player.PlayerIsHadSpecialStarAbility(StarAbility.ReviveKeys)
        ? Player.GetStarLevelAbilityNum(StarAbility.ReviveKeys)
        : 0));

    /// <summary>Seconds left of the count-down.</summary>
    public float TimeLeft => m_laveTime;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The default colour is never shown, as TintKeys skips the tint when there is no price
        // text.
        _keyPriceColor = exchangePriceText?.Color ?? default;
        // The shop's price is read once for the life of the form, while KeysTaken looks up the
        // star ability at each use.
        ReadExchangePrice();
        assetsList?.OnInit();
        LowerOnTallScreen(assetsList?.SceneObject, BelowNotch);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        assetsList?.OnOpen(UIPersonalAssetsList.ParentType.OriginRebirth);
        // Without a box or its progress data the text shows 0%.
        int progress = Run.CurrentRebirthBoxData?.m_rebirthProgressData?.m_levelProgress ?? 0;
        levelProgressText.Content = $"{Localised.Text(TextId.ReviveFrom).TrimEnd()}: {progress}%";
        // Negative, as the change that a press makes to the player's hearts.
        heartRebirthText.Content = Localised.Format(TextId.HeartCost, -m_needResurrectionHeartCount);
        saveText.Content = Localised.Text(TextId.CheckpointReviveTitle);
        m_isPause = false;
        _wiring.OnClick(heartRebirthButton, OnClickHeartRebirthButtonBySelect);
        _wiring.OnClick(closeButton, OnClickCloseButton);
        _wiring.On<GameGoodsNumChangeEventArgs>(OnPlayerAssetChange);
        ResetWindow(resetData: true);
        if (Hearts >= m_needResurrectionHeartCount)
            TelvoUtils.ReportTelvo(
                TelvoTable.veloria2_games_ads, "scenes=2&scenes_source=0&ad_source=1&action=1&source=0", false);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        // Runs before the pause test, so the list of assets keeps updating while the count-down is
        // halted.
        assetsList?.OnUpdate();
        if (m_isPause)
            return;
        m_currentTime += elapseSeconds;
        if (m_currentTime > m_continueTime)
        {
            GiveUp();
            return;
        }
        // After 2.5 seconds 7.5 are left, so the bar stands at 0.75 and the text, rounded up,
        // reads 8.
        m_laveTime = m_continueTime - m_currentTime;
        m_progress = m_laveTime / m_continueTime;
        timeSliderFill.FillAmount = m_progress;
        ShowTimeLeft();
    }

    /// <summary>
    /// Worked out from m_currentTime rather than m_laveTime, because ResetWindow sets back only the
    /// former before it calls this.
    /// </summary>
    private void ShowTimeLeft() => timeText?.Content = $"{MathF.Ceiling(m_continueTime - m_currentTime)}";

    /// <summary>
    /// A form lying over this one halts the count-down. OnReveal lets it go on from the same
    /// moment, without giving back the time already used.
    /// </summary>
    protected override void OnCover()
    {
        base.OnCover();
        m_isPause = true;
    }

    protected override void OnReveal()
    {
        base.OnReveal();
        m_isPause = false;
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        assetsList?.OnClose();
        _wiring.Clear();
    }

    protected override void OnUnload() => assetsList?.OnRelease();

    // The price in keys of one exchange, and the hearts that it gives.
    private void ReadExchangePrice()
    {
        if (Tables.Row<Shops_shopTable>(m_keyToResurrectionHeartProductID) is not { } shop)
            return;
        // A price that is not a whole number leaves the starting value in place.
        if (int.TryParse(shop.Price, out int price))
            m_needkeyCount = price;
        // The hearts of one exchange are the team's count times the shop's: a team of 5 sold 2 at
        // a time gives 10.
        if (Tables.Row<GoodsTeam_goodsTeamTable>(shop.GoodsTeamid) is { } team
            && int.TryParse(team.GoodsCount, out int hearts))
            m_keyToResurrectionHeart = hearts * shop.Count;
    }

    /// <summary>
    /// Opening passes true to start the count-down from zero. Exchange passes false, so that
    /// trading keys does not buy extra time.
    /// </summary>
    private void ResetWindow(bool resetData)
    {
        if (resetData)
            m_currentTime = 0;
        ShowTimeLeft();
        ShowHearts();
        heartRebirthButton.SetActive(true);
    }

    private void OnPlayerAssetChange(GameGoodsNumChangeEventArgs change)
    {
        // ShowHearts also ends in TintKeys, so a change in hearts refreshes the key price as well.
        if (change.GoodsId == GameCommon.REBIRTH_ID)
            ShowHearts();
        else if (change.GoodsId is GameCommon.KEY_ID or GameCommon.FREE_KEY_ID)
            TintKeys();
    }

    private void ShowHearts()
    {
        heartRebirthCountText.Content = $"{Hearts}";
        exchangeTag?.SetActive(Hearts < m_needResurrectionHeartCount);
        // At a shop price of 10 keys and a star ability of 1, this shows 20, the same number that
        // Exchange checks and takes.
        exchangePriceText?.Content = $"{KeysTaken}";
        exchangeHeartsText?.Content = $"{m_keyToResurrectionHeart}";
        TintKeys();
    }

    private void TintKeys()
    {
        if (exchangePriceText is not null)
            KeyPrice.Tint(exchangePriceText, KeysTaken, _keyPriceColor);
        // Passing null hides the price once the player has enough hearts, when a press revives
        // instead of trading.
        keyTag?.Show(Hearts < m_needResurrectionHeartCount ? KeysTaken : null);
    }

    private void OnClickHeartRebirthButtonBySelect()
    {
        if (Hearts < m_needResurrectionHeartCount)
        {
            // Opens the alert and stops: no heart is taken and the run stays undecided.
            OnClickExchangeHeartButton();
            return;
        }
        if (Run.CurrentRebirthBoxData is { } box)
        {
            Run.m_isOriginRebirth = true;
            Run.m_rebirthProgress = box.m_rebirthProgressData?.m_levelProgress ?? 0;
        }
        ChangeGoods(GameCommon.REBIRTH_ID, -m_needResurrectionHeartCount);
        // Counted in the same field that OriginRebirthForm reads for its price, so a revive here
        // makes a later one there dearer, up to its maximum.
        Run.m_theBoardRebirthCount++;
        Mod.Event.Fire(this, GameRebirthResetEventArgs.Make());
        Mod.UI.CloseUIForm(UIFormId.RebirthForm);
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
        TelvoUtils.Report_veloria2_games_currency(ReportPowerups, cost: 2, produce: 4, level: 0, remark: 0);
    }

    private void OnClickExchangeHeartButton() => Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
    {
        showType = CommonAlertData.AlertShopType.BUY_SHOPITEM,
        shopItemId = m_keyToResurrectionHeartProductID,
        lableContent = Localised.Text(TextId.BuyForKeys),
        alertContent = Localised.Text(TextId.BuyHeartsHeading),
        callBackFunc = Exchange,
    });

    private void Exchange()
    {
        // Each confirmation reports step 2, then step 3 when the keys were paid or step 4 when
        // they fell short.
        ReportExchange(step: 2);
        // The player must hold what is taken, which the button's price shows; a star ability can raise it above the
        // shop's price.
        if (Player.GetAllKeyNum() >= KeysTaken)
        {
            // Free keys first, then keys.
            Player.ConsumeKey(KeysTaken, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
            ChangeGoods(GameCommon.REBIRTH_ID, m_keyToResurrectionHeart);
            TelvoUtils.Report_veloria2_games_currency(ReportPowerups, cost: 1, produce: 1, level: 0, remark: 0);
            ReportExchange(step: 3);
            Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
        }
        else
        {
            ReportExchange(step: 4);
            // The alert is not closed on this path, so the exchange can be confirmed again after
            // keys have been bought.
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, MoneyShopForm.MoneyType.Money);
        }
        ResetWindow(resetData: false);
    }

    private void ReportExchange(int step) =>
        TelvoUtils.Report_veloria2_games_neigou(m_keyToResurrectionHeartProductID, step, LevelId);

    private void OnClickCloseButton() => GiveUp();

    /// <summary>
    /// Shared by the close button and the end of the count-down, so both end the run in the same
    /// way.
    /// </summary>
    private void GiveUp()
    {
        Mod.UI.CloseUIForm(UIFormId.RebirthForm);
        Mod.Event.Fire(this, GameOverEventArgs.Make());
    }
}
