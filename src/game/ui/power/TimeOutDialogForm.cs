/*
 * Runs the out-of-power dialog from its opening to the level that follows. OnOpen starts a clock
 * for the next power and listens for goods changes; OnPlayerAssetChange then decides by change
 * type how the gain is shown, and closing that display leads to CarryOn, which enters or replays
 * the level. Openers set CurrentLevelId first and pass a ShowData that selects the route. Reset
 * drops listeners, timers and delayed calls on close and on destroy.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>Where the player ran out of power.</summary>
public enum TimeOutOpenFrom { NONE = -1, MenuForm = 0, ResultForm = 1 }

/// <summary>The out-of-power dialog. However power arrives, it carries the player on into their level.</summary>
public sealed partial class TimeOutDialogForm : GUIForm
{
    private const uint ClockTickMilliseconds = 100;
    private const float SecondsPerMillisecond = 0.001f;
    private const float RegenerationEffectSeconds = 2;
    private const int CoveredEffectOrder = 100, EffectOrder = 30000;

    [Serialized] private SceneObject backBtn = null!;
    [Serialized] private Text powerLeftTxt = null!, clockTxt = null!;
    [Serialized] private Image clockDial = null!;
    [Serialized] private SceneObject startHandEffect = null!, clockEffect = null!;
    [Serialized] private SceneObject? endHandEffect, effectCamera, topLeft;
    [Serialized] private List<Renderer> particleRenderers = [];
    [Serialized] private GiftPackageController? giftPackage;

    private readonly ScreenWiring _wiring = new();
    private ShowData showData = new();
    /// <summary>
    /// The length of a full turn of the dial. It divides restTime, so it has to be in seconds as
    /// well.
    /// </summary>
    private float TIME_TO_COUNT = GameCommon.powerCdTime;
    private float restTime;
    /// <summary>
    /// Timer ids, where 0 means that none is running; StopTimer and OnApplicationPause rely on
    /// that.
    /// </summary>
    private uint timerId, adTimerId;
    /// <summary>
    /// Set when power was bought with real money. CarryOn then waits for the received screen to
    /// close, as no callback of this dialog is attached to it.
    /// </summary>
    private bool m_isRealMoneyBuy;

    /// <summary>The level that the player wants to play, which every opener sets.</summary>
    public static int CurrentLevelId { get; set; }

    /// <summary>
    /// True once this opening has restarted the level, so that a second CarryOn does not restart it
    /// again. OnOpen clears it.
    /// </summary>
    public static bool isReplay { get; private set; }

    private bool IsFromResult => showData.openFrom == TimeOutOpenFrom.ResultForm;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        startHandEffect.SetActive(false);
        endHandEffect?.SetActive(false);
        LowerOnTallScreen(topLeft, BelowNotch);
        giftPackage?.Init();
        ShowOffers();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Without a ShowData the source is NONE, which CarryOn and the back button treat like the
        // menu.
        showData = userData as ShowData ?? new();
        TIME_TO_COUNT = Tools.GetPowerCDByAd();
        isReplay = false;
        _wiring.OnClick(backBtn, OnMenuBackBtnClick);
        _wiring.On<GameGoodsNumChangeEventArgs>(OnPlayerAssetChange);
        _wiring.OnClosed(UIFormId.GetGoodsForm, OnCloseUIFormSuccess);
        ShowPower();
        clockTxt.SetShown(true);
        startHandEffect.SetActive(true);
        clockEffect.SetActive(false);
        StartClock();
        Player.PlayerRecordData.TimeOutFormOpenTime++;
        OpenOffers();
        giftPackage?.OnOpen();
        giftPackage?.SetData(GameCommon.powerRecoveryGiftPackageShopID);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        giftPackage?.OnReset();
        Reset();
    }

    protected override void OnUnload() => giftPackage?.Release();

    /// <summary>
    /// Reset may already have run in OnClose; repeating it is harmless to the timers, whose ids are
    /// 0 by then.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Reset();
    }

    protected override void OnCover() => ShowEffects(false, CoveredEffectOrder);

    protected override void OnReveal() => ShowEffects(true, EffectOrder);

    /// <summary>
    /// The clock subtracts a fixed step per tick and does not read the time, so after a pause the
    /// rest is taken afresh from the player's data. A clock that has already stopped is not started
    /// again.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && timerId != 0)
            StartRoutine(SynchroniseNextFrame());

        IEnumerator SynchroniseNextFrame()
        {
            yield return null;
            StartClock();
        }
    }

    private static void StopTimer(ref uint id)
    {
        if (id != 0)
            TimerHeap.DelTimer(id);
        id = 0;
    }

    private void Reset()
    {
        _wiring.Clear();
        StopTimer(ref timerId);
        StopTimer(ref adTimerId);
        m_isRealMoneyBuy = false;
        CancelCalls();
        StopRoutines();
    }

    private void ShowEffects(bool isOnTop, int order)
    {
        effectCamera?.SetActive(isOnTop);
        foreach (var renderer in particleRenderers)
            renderer.SortingOrder = order;
    }

    private void ShowPower() =>
        powerLeftTxt.Content = Localised.Format(
            TextId.PowerLeft, GoodsText.Count(GameCommon.POWER_ID, Player.GetPlayGoodsNum(GameCommon.POWER_ID)));

    /// <summary>
    /// Also used to resynchronise, hence the stop first: two timers would count down at double
    /// speed. RecordPower comes before the rest is read. The first tick has no delay, so 90000 ms
    /// becomes 90 s and then 89.9 s, still shown as "90s".
    /// </summary>
    private void StartClock()
    {
        StopTimer(ref timerId);
        Player.RecordPower();
        restTime = Player.PowerCdGoing() * SecondsPerMillisecond;
        timerId = TimerHeap.AddTimer(0, ClockTickMilliseconds, TickClock);
    }

    /// <summary>
    /// Rounds the text up and fills the dial by the share that has passed: with 75 s left of 300,
    /// it shows "75s" and a fill of 0.75. Below zero the rest is held at 0, giving "0s" and a full
    /// dial. The tick grants no power; that arrives as a goods change.
    /// </summary>
    private void TickClock()
    {
        restTime -= ClockTickMilliseconds * SecondsPerMillisecond;
        if (restTime < 0)
        {
            restTime = 0;
            startHandEffect.SetActive(false);
            StopTimer(ref timerId);
        }
        clockTxt.Content = $"{MathF.Ceiling(restTime)}s";
        clockDial.FillAmount = 1 - restTime / TIME_TO_COUNT;
    }

    /// <summary>
    /// A power change of whatever type refreshes the count and removes the clock; only the types
    /// listed below lead on to the level.
    /// </summary>
    private void OnPlayerAssetChange(GameGoodsNumChangeEventArgs change)
    {
        if (change.GoodsId != GameCommon.POWER_ID)
            return;
        ShowPower();
        StopTimer(ref timerId);
        clockTxt.Content = "";
        clockTxt.SetShown(false);
        double gained = change.ChangeNum;
        switch (change.ChangeType)
        {
            case AssertChangeType.TIME when IsAvailable:
                clockEffect.SetActive(true);
                // The delayed call uses the copied amount, not the event object, which belongs to
                // a handler that has long returned. Closing the dialog within these two seconds
                // cancels the call.
                CallAfter(RegenerationEffectSeconds, () => ShowReceived(GameCommon.POWER_ID, gained, isBought: false));
                break;
            case AssertChangeType.AD or AssertChangeType.SHOP_KEY:
                ShowReceived(GameCommon.POWER_ID, gained, isBought: change.ChangeType == AssertChangeType.SHOP_KEY);
                break;
            case AssertChangeType.SHOP_REALMONEY:
                // No received screen is opened here; OnCloseUIFormSuccess picks up the flag when
                // the shop's own one closes.
                m_isRealMoneyBuy = true;
                Player.ClearPowerCDStartTimestamp();
                break;
        }
    }

    private void ShowReceived(int goodsId, double count, bool isBought) => Mod.UI.OpenUIForm(
        UIFormId.GetGoodsForm,
        new GetGoodsData { GoodsId = goodsId, GoodsNum = count, Buy = isBought, CallBackFunc = CarryOn });

    // The shop shows what money bought by itself.
    private void OnCloseUIFormSuccess()
    {
        // Screens opened by ShowReceived already call CarryOn through their callback, so without
        // this test they would carry on twice.
        if (m_isRealMoneyBuy)
            CarryOn();
    }

    /// <summary>
    /// Closes the dialog in every case, and stops there if no level is set. From the menu it enters
    /// the level; from the result screen it replays from the checkpoint or from the start, as
    /// ShowData asks.
    /// </summary>
    private void CarryOn()
    {
        Mod.UI.CloseUIForm(UIFormId.TimeOutDialogForm);
        if (CurrentLevelId <= 0)
            return;
        if (!IsFromResult)
            EnterLevel();
        else if (showData.isRebirth)
            ReplayFromCheckpoint(showData.isFirst, checkFreeBuff: false);
        else if (!isReplay)
            ReplayLevelFromStart();
    }

    private static void EnterLevel()
    {
        // The scene change is a method of the menu procedure, so in another procedure nothing
        // happens.
        if (Mod.Procedure.Current is not MenuProcedure menu)
            return;
        GameDataModule.Instance.CurLevelId = CurrentLevelId;
        menu.WillToScene(Tools.GetSceneIdByLevelId(CurrentLevelId));
    }

    private static void ReplayLevelFromStart()
    {
        isReplay = true;
        Mod.UI.CloseLoadedUIForms();
        ReplayFromStart();
    }

    /// <summary>
    /// Giving up from the menu only closes the dialog. From the result screen there is a finished
    /// run behind it, so that screen is closed and the level left as well.
    /// </summary>
    private void OnMenuBackBtnClick()
    {
        Mod.UI.CloseUIForm(UIFormId.TimeOutDialogForm);
        if (!IsFromResult)
            return;
        Mod.UI.CloseUIForm(UIFormId.ResultForm);
        LeaveLevel(this);
    }

    /// <summary>What the dialog is opened with.</summary>
    public sealed class ShowData
    {
        public TimeOutOpenFrom openFrom = TimeOutOpenFrom.NONE;

        /// <summary>The player asked to replay from a bought-out checkpoint.</summary>
        public bool isRebirth;

        /// <summary>That checkpoint is the level's first.</summary>
        public bool isFirst;
    }
}
