/*
 * Shows the player's counts of power, gold, keys and rebirth goods, and opens the shop from its
 * buy buttons. The host calls OnInit, then OnOpen, OnUpdate on each frame, and OnClose. OnOpen
 * writes the counts, starts the countdowns and subscribes to events; OnClose undoes the
 * subscriptions and timers. In between, OnGoodsChanged rewrites the labels of a changed goods
 * through ShowCountOf, unless a pause event has suspended it.
 */
namespace VL2;

/// <summary>The bar of what the player owns. Its host drives it, and every part is optional.</summary>
public sealed partial class UIPersonalAssetsList : Component
{
    /// <summary>The kind of screen that carries the bar.</summary>
    public enum ParentType
    {
        None = 0,
        Home = 1,
        Result = 2,
        Shop = 3,
        OriginRebirth = 4,
        UsingAssert = 5,
        ExchangeStore = 6,
    }

    private const int FramesPerKeyCheck = 30;

    public BufferContainer? m_bufferContainer;

    [Serialized] private Text? m_heartText, m_rebirthText, m_shalouText, goldCount;
    [Serialized] private Text? m_keyText, m_freekeyText, m_allKeyText;
    [Serialized] private SceneObject? m_powerBuyButton, m_keyBuyButton, m_KeyFreeFlag;
    [Serialized] private bool needPauseResponseGoodsNumChange;

    private readonly EventSubscriptions _events = new();
    private ParentType parentType;
    private bool pauseResponseGoodsNumChange;
    private int m_framCount;

    public bool IsCanClickButtons
    {
        get;
        set
        {
            field = value;
            // Keeps the container in step with the bar. The initial true does not pass through
            // this setter, but the container starts out true by itself.
            m_bufferContainer?.IsCanClickButtons = value;
        }
    } = true;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    private static GameTools Tools => GameTools.Instacne;

    public void OnInit()
    {
        m_TimePower?.SetActive(false);
        m_timePowerTxt?.SetShown(false);
        m_CoolPlayTxt?.SetShown(false);
    }

    public void OnOpen(ParentType parentType)
    {
        this.parentType = parentType;
        SetPowerTimeShowState(IsFreePlay);
        SetRecoverTime();
        WriteCounts();
        // Shown first, because the container's OnOpen hides it again when the player has no
        // permanent buff.
        m_bufferContainer?.SetShown(true);
        m_bufferContainer?.OnOpen();
        DealWithTutorial();

        m_powerBuyButton?.AddClick(OnPowerBuyClick);
        m_keyBuyButton?.AddClick(OnKeyBuyClick);
        _events.Listen<GameGoodsNumChangeEventArgs>(OnGoodsChanged);
        // A bar without needPauseResponseGoodsNumChange ignores pauses. The end of a pause
        // rewrites nothing by itself, so a count that changed meanwhile waits for the next change
        // of that goods or for ShowCounts.
        _events.Listen<PauseResponseGoodsNumChangeEventArgs>(e =>
            pauseResponseGoodsNumChange = needPauseResponseGoodsNumChange && e.IsPause);
        _events.Listen<BufferTimeChanged>(_ => CloseBuffTutorial());
        // Passing true does no harm if no free time is left, since the next OnUpdate finds that
        // out and switches back.
        _events.Listen<NoConsumePowerTimeChanged>(_ => SetPowerTimeShowState(true));
        m_KeyFreeFlag?.SetActive(false);
        _coolPlayClock.Start(m_CoolPlayTxt);
    }

    /// <summary>
    /// Reads every count afresh. A host that stays open out of view calls it as it comes into view, since a grant
    /// that lets its counts fly, such as the welcome back award, announces no change.
    /// </summary>
    public void ShowCounts()
    {
        if (!pauseResponseGoodsNumChange)
            WriteCounts();
    }

    private void WriteCounts()
    {
        // KEY_ID covers the three key labels. Gold is written apart, because ShowCountOf passes it
        // over outside the shop.
        foreach (var goodsId in (int[])
            [GameCommon.POWER_ID, GameCommon.REBIRTH_ID, GameCommon.KEY_ID, GameCommon.BUYOUT_REBIRTH_ITEM_ID])
            ShowCountOf(goodsId);
        ShowCount(goldCount, GameCommon.GOLD_ID, Player.GetPlayGoodsNum(GameCommon.GOLD_ID));
    }

    public void OnUpdate()
    {
        m_framCount++;
        if (m_isUpdatePowerTime)
            UpdateFreePlay();
        if (m_bufferContainer is { SceneObject.IsActive: true })
            m_bufferContainer.OnTick(Clock.Delta, Clock.UnscaledDelta);
        // Checked on one frame in 30, about twice a second at 60 frames a second; the flag shows
        // once the stamp lies behind the server's time.
        if (m_framCount % FramesPerKeyCheck == 0)
            m_KeyFreeFlag?.SetActive(Player.GetAdKeyTimeStamp() < Player.ServerTime);
    }

    public void OnClose()
    {
        m_isUpdatePowerTime = false;
        // Removal works because the handler is a named method, whose delegates compare equal; a
        // lambda written anew here would not be found.
        m_powerBuyButton?.RemoveClick(OnPowerBuyClick);
        m_keyBuyButton?.RemoveClick(OnKeyBuyClick);
        m_bufferContainer?.OnClose();
        _events.Clear();
        TimerHeap.DelTimer(recoverTimerId);
        _coolPlayClock.Stop();
    }

    public void OnRelease() => m_framCount = 0;

    /// <summary>
    /// The timer's callback writes to a label, so it must also end if the bar is destroyed without
    /// OnClose.
    /// </summary>
    protected override void OnDestroy() => TimerHeap.DelTimer(recoverTimerId);

    private static void ShowCount(Text? label, int goodsId, double count) =>
        label?.Content = GoodsText.Count(goodsId, count);

    private void ShowCountOf(int goodsId)
    {
        switch (goodsId)
        {
            case GameCommon.POWER_ID:
                ShowCount(m_heartText, goodsId, Player.GetPlayGoodsNum(goodsId));
                break;
            // Elsewhere gold is left to the counter that it flies to.
            case GameCommon.GOLD_ID when parentType == ParentType.Shop:
                ShowCount(goldCount, goodsId, Player.GetPlayGoodsNum(goodsId));
                break;
            case GameCommon.REBIRTH_ID:
                ShowCount(m_rebirthText, goodsId, Player.GetPlayGoodsNum(goodsId));
                break;
            case GameCommon.BUYOUT_REBIRTH_ITEM_ID:
                ShowCount(m_shalouText, goodsId, Player.GetPlayGoodsNum(goodsId));
                break;
            case GameCommon.KEY_ID or GameCommon.FREE_KEY_ID:
                ShowCount(m_keyText, GameCommon.KEY_ID, Player.GetKeyNum());
                ShowCount(m_freekeyText, GameCommon.FREE_KEY_ID, Player.GetFreeKeyNum());
                ShowCount(m_allKeyText, GameCommon.KEY_ID, Player.GetAllKeyNum());
                break;
        }
    }

    private void OnGoodsChanged(GameGoodsNumChangeEventArgs change)
    {
        if (pauseResponseGoodsNumChange)
            return;
        ShowCountOf(change.GoodsId);
        if (BufferContainer.IsBuff(change.GoodsId))
            CloseBuffTutorial();
    }

    private void OnPowerBuyClick(SceneObject button) => OpenShop(MoneyShopForm.MoneyType.Power);

    private void OnKeyBuyClick(SceneObject button) => OpenShop(MoneyShopForm.MoneyType.Money);

    /// <summary>
    /// Both buy buttons pass through here, so IsCanClickButtons is read at the moment of the click
    /// and the handlers can stay attached while it is false.
    /// </summary>
    private void OpenShop(MoneyShopForm.MoneyType tab)
    {
        if (IsCanClickButtons)
            Mod.UI.OpenUIForm(UIFormId.MoneyShopForm, tab);
    }
}
