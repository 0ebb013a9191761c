/*
 * Decides which kind of revive is on offer, shows its price and counts down to giving up. OnOpen
 * starts the count-down and wires the buttons and events; from then on OnTick advances either the
 * count-down or the short wait after a choice. ShowChoices works out m_needHeartRebirthCount, on
 * which the click handlers and ShowTrade rely. Several sources share m_isPause: alerts, adverts
 * and other screens set it, and RestartCountDown clears it while starting the time afresh.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Offers a failed run a revive, for hearts, an advert or nothing, until its count-down ends.</summary>
public sealed partial class OriginRebirthForm : GUIForm
{
    /// <summary>
    /// Multiplied by 60 because the time it is compared with is summed in seconds.
    /// </summary>
    private const float AdvertRetestSeconds = GameCommon.COMMON_AD_REFRESHTIME * 60;
    private const int ReportPage = 8;

    [Serialized] private Text timeTxt = null!, progressTxt = null!, heartsTxt = null!, needHeartsTxt = null!;
    [Serialized] private Text heartBtnTxt = null!, freeBtnTxt = null!, unlimitedBtnTxt = null!, keyPriceTxt = null!;
    [Serialized] private Image timeBar = null!;
    [Serialized] private SceneObject heartBtn = null!, freeBtn = null!, unlimitedBtn = null!, closeBtn = null!;
    [Serialized] private SceneObject infoGroup = null!, shortfall = null!, reviveIcon = null!;
    [Serialized] private SceneObject? unlimitedIcon;
    [Serialized] private Text? tradedHeartsTxt;
    [Serialized] private KeyPriceTag? keyTag;
    [Serialized] private Button adBtn = null!;
    [Serialized] private SetUIGrey adGrey = null!;
    [Serialized] private ParticleEmitter? clickEffect;
    [Serialized] private UIPersonalAssetsList? assetsList;

    private readonly ScreenWiring _wiring = new();
    private readonly float m_continueTime = GameCommon.originRebirthContinueTime;
    private readonly float m_continueShowTime = GameCommon.originRebirthContinueShowTime;
    private float m_currentTime, m_currentRemoveAdTime;
    private int m_needHeartRebirthCount;
    /// <summary>
    /// _isOpen lets callbacks from adverts, alerts and the tutorial notice that the screen has
    /// closed in the meantime.
    /// </summary>
    private bool m_isPause, m_isMoneyShopBuy, _isOpen;
    private Color _keyPriceColor;

    public enum RebirthState { NormalRebirth = 0, FreeRebirth = 1, UnlimitedRebirth = 2, AdRebirth = 3 }

    private static int Hearts => (int)Player.GetPlayGoodsNum(GameCommon.REBIRTH_ID);

    /// <summary>
    /// A free revive comes first, through the buffer or the item in use. After that an advert is
    /// offered until the paid revives reach rebirthMaxAdNum, and from then on hearts alone.
    /// </summary>
    private static RebirthState State
    {
        get
        {
            int revives = Run.m_theBoardRebirthCount;
            if (Player.BufferIsEnable(GameCommon.ORIGIN_REBIRTH_FREE)
                || (Run.HasUseRebirthItem && revives < Run.FreeRebirthCount))
                return RebirthState.FreeRebirth;
            // With the item in use, one revive is left out of the count. At a limit of 2 and after
            // 2 revives, that leaves 1 and an advert is still offered; without the item it is 2
            // and the adverts end.
            int paidRevives = Run.HasUseRebirthItem ? revives - 1 : revives;
            return paidRevives < GameCommon.rebirthMaxAdNum ? RebirthState.AdRebirth : RebirthState.NormalRebirth;
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Read before ShowTrade first tints the text, so that the colour kept is the normal one.
        _keyPriceColor = keyPriceTxt.Color;
        assetsList?.OnInit();
        LowerOnTallScreen(assetsList?.SceneObject, BelowNotch);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _isOpen = true;
        assetsList?.OnOpen(UIPersonalAssetsList.ParentType.OriginRebirth);
        ShowTexts();
        // Comes before the buttons are wired, because it sets the hearts needed, and before the
        // steps below that may halt the count-down, because it clears m_isPause.
        RestartCountDown();
        // One handler serves all three buttons, since the hearts needed already tell a free revive
        // from a paid one.
        foreach (var button in (ReadOnlySpan<SceneObject>)[heartBtn, freeBtn, unlimitedBtn])
            _wiring.OnClick(button, OnClickHeartRebirthButtonBySelect);
        _wiring.OnClick(adBtn.SceneObject, OnClickAdButtonHandler);
        _wiring.OnClick(closeBtn, OnClickCloseButton);
        if (userData is OriginRebirthFormData { m_isGuideUnlimitedRebirth: true })
            GuideToUnlimitedRevive();
        WatchOtherScreens();
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 0, action: 1);
        // A receipt that was open before this screen raises no opening event here, so it is looked
        // for once.
        m_isPause |= Mod.UI.UIFormIsOpen(UIFormId.GetGoodsForm);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        if (!_isOpen)
            return;
        assetsList?.OnUpdate();
        // Only ever sets the halt; lifting it is left to the event handlers and RestartCountDown.
        m_isPause |= Mod.UI.UIFormIsOpen(UIFormId.BuyOutRebirthForm);
        // Tested before the pause, so a revive already chosen goes through even while the
        // count-down is halted.
        if (m_isWaitClose)
            WaitToRestart(elapseSeconds);
        // The run must not end while the player reads about the buy-out that they have just made.
        else if (!m_isPause && !Mod.UI.UIFormIsOpen(UIFormId.BuyOutRebirthIntroductionForm))
            CountDown(elapseSeconds);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _isOpen = false;
        assetsList?.OnClose();
        _wiring.Clear();
    }

    protected override void OnUnload() => assetsList?.OnRelease();

    private void CountDown(float seconds)
    {
        m_currentTime += seconds;
        if (m_currentTime > m_continueTime)
        {
            GiveUp();
            // Returning here keeps ShowTime from drawing a negative time.
            return;
        }
        ShowTime();
        // The time since the last test grows only while the button is disabled and the count-down
        // runs; TestAdvert sets it back to 0.
        if (!adBtn.Interactable && (m_currentRemoveAdTime += seconds) >= AdvertRetestSeconds)
            TestAdvert();
    }

    /// <summary>
    /// Gives the player the full time again instead of resuming, and works the choices out anew,
    /// since goods may have changed during the halt.
    /// </summary>
    private void RestartCountDown()
    {
        (m_isPause, m_currentTime) = (false, 0);
        ShowTime();
        ShowChoices();
    }

    private void ShowTime()
    {
        // The bar follows the real time, while the number counts down from m_continueShowTime.
        // With 10 real seconds shown as 5, after 5 seconds the bar is at 0.5 and the text reads 3,
        // which is 2.5 rounded up.
        float left = timeBar.FillAmount = (m_continueTime - m_currentTime) / m_continueTime;
        timeTxt.Content = $"{MathF.Ceiling(left * m_continueShowTime)}";
    }

    private void ShowTexts()
    {
        heartBtnTxt.Content = Localised.Text(TextId.ReviveForHearts);
        freeBtnTxt.Content = unlimitedBtnTxt.Content = Localised.Text(TextId.ReviveForFree);
        if (Run.CurrentOriginRebirth?.m_rowValue.m_sceneData is not { } scene)
            return;
        // The flag tells which of the scene's two fields to load the progress from.
        var progress = RecordOriginRebirthManager.m_isBson
            ? ProgressController.LoadData(scene.ProgressData)
            : ProgressController.LoadData(scene.m_progressData);
        progressTxt.Content = $"{Localised.Text(TextId.ReviveFrom)}{progress.m_levelProgress}%";
    }

    private void ShowChoices()
    {
        var state = State;
        bool isFree = state == RebirthState.FreeRebirth;
        // The price rises by one heart with each revive up to the maximum: at a maximum of 3, the
        // first costs 1, the second 2, and the third and later ones 3.
        m_needHeartRebirthCount =
            isFree ? 0 : Math.Min(Run.m_theBoardRebirthCount + 1, GameCommon.needHeartRebirthMaxNumber);
        heartBtn.SetActive(!isFree);
        infoGroup.SetActive(!isFree);
        freeBtn.SetActive(isFree);
        reviveIcon.SetActive(true);
        unlimitedBtn.SetActive(false);
        unlimitedIcon?.SetActive(false);
        adBtn.SetShown(state == RebirthState.AdRebirth);
        if (state == RebirthState.AdRebirth)
            TestAdvert();
        needHeartsTxt.Content = $"X{m_needHeartRebirthCount}";
        heartsTxt.Content = GoodsText.Count(GameCommon.REBIRTH_ID, Hearts);
        // Must follow the new m_needHeartRebirthCount, from which the missing hearts are counted.
        ShowTrade();
    }

    // The keys for the hearts missing, on the strip and the button, red while the player holds fewer.
    private void ShowTrade()
    {
        var exchange = MissingHearts();
        shortfall.SetActive(exchange is not null);
        // Without an exchange this is an empty text, and the strip around it is hidden.
        keyPriceTxt.Content = $"{exchange?.Price}";
        tradedHeartsTxt?.Content = $"{exchange?.Count}";
        if (exchange is not null)
            KeyPrice.Tint(keyPriceTxt, exchange.Price, _keyPriceColor);
        keyTag?.Show(exchange?.Price);
    }

    private void TestAdvert()
    {
        adBtn.Interactable = Tools.CanShowAd(ADScene.ReBirthView);
        adGrey.SetGrey(!adBtn.Interactable);
        m_currentRemoveAdTime = 0;
    }

    private void WatchOtherScreens()
    {
        _wiring.On<BuyOutRebirthShowEventArgs>(buyOut =>
        {
            // Opening the buy-out always halts the count-down. Closing it resumes only when no
            // alert is open, since the alert needs the halt for itself.
            if (buyOut.IsShow || !Mod.UI.UIFormIsOpen(UIFormId.CommonAlertForm))
                m_isPause = buyOut.IsShow;
        });
        _wiring.On<UIMod.OpenSuccessEventArgs>(opened => m_isPause |= opened.UIForm.Logic is CommonDialogForm);
        _wiring.OnClosed(UIFormId.CommonDialogForm, () =>
        {
            if (!Mod.UI.UIFormIsOpen(UIFormId.CommonAlertForm))
                RestartCountDown();
        });
        _wiring.OnClosed(UIFormId.MoneyShopForm, () =>
        {
            // After a purchase the alert stays open and the count-down halted, so that the player
            // can go on to confirm the exchange with the new keys.
            if (m_isMoneyShopBuy)
                return;
            Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
            RestartCountDown();
        });
        // The receipt for keys lies over the exchange, which must stay halted.
        _wiring.OnClosed(UIFormId.GetGoodsForm, () => m_isPause = Mod.UI.UIFormIsOpen(UIFormId.CommonAlertForm));
        _wiring.On<GameGoodsNumChangeEventArgs>(OnGoodsChanged);
    }

    private void OnGoodsChanged(GameGoodsNumChangeEventArgs change)
    {
        if (change.GoodsId is GameCommon.KEY_ID or GameCommon.FREE_KEY_ID)
            ShowTrade();
        // Only a gain or loss of KEY_ID while the money shop shows its Money page counts as a
        // purchase there; free keys merely refresh the price above.
        if (change.GoodsId != GameCommon.KEY_ID
            || MoneyShopForm.Open?.CurrentMoneyType != MoneyShopForm.MoneyType.Money)
            return;
        // Set before the shop is closed, because the handler for its closing reads it to decide
        // whether to keep the alert.
        m_isMoneyShopBuy = true;
        Mod.UI.CloseUIForm(UIFormId.MoneyShopForm);
    }

    private void GuideToUnlimitedRevive()
    {
        m_isPause = true;
        var tutorial = new CommonTutorialData(GameCommon.TUTORIAL_UNLIMITEDREBIRTH_SHOW);
        tutorial.AddStep(new()
        {
            target = unlimitedBtn.Transform,
            position = CommonTutorialStepData.PlaceOf(unlimitedBtn.Transform),
            changeRect = true,
            needBlock = true,
            stepAction = () =>
            {
                // The tutorial is a form of its own, so its step may be run after this screen has
                // closed.
                if (!_isOpen)
                    return;
                OnClickHeartRebirthButtonBySelect();
                Restart();
            },
        });
        Mod.UI.OpenUIForm(UIFormId.CommonTutorialForm, tutorial);
    }

    /// <summary>What the screen may be opened with.</summary>
    public sealed class OriginRebirthFormData
    {
        public bool m_isGuideUnlimitedRebirth;
    }
}
