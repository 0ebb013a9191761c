/*
 * Swaps the buy button for an advert button when the product is paid for by advert, and runs that
 * button's countdown. A timer polls whether an advert can be shown, and OnFrame redraws the button
 * while a cool-down runs. WatchAdvert plays the advert, and its callback Reward starts the next
 * cool-down and grants the goods. Subclasses decide where the end of the cool-down is stored.
 */
namespace VL2;

/// <summary>A cell whose product may be one that is given for an advert, with a cool-down between two takes.</summary>
public abstract class MoneyShopAdvertCell : MoneyShopCell
{
    private const uint PollMilliseconds = (uint)(GameCommon.COMMON_AD_REFRESHTIME * 1000);

    [Serialized] private Button m_adBtn = null!;
    [Serialized] private Text m_adLeftTime = null!;
    [Serialized] private SceneObject m_ClockFlag = null!, m_adFlag = null!, adPrepare = null!, bgGreen = null!;

    private uint adTimerId;
    private bool _isAdvertReady;
    /// <summary>
    /// The seconds last drawn, so that the text is formatted again only when they change.
    /// </summary>
    private long _secondsShown;
    private bool m_isCdEnd = true;

    private protected bool IsAdItem => m_itemData.buyType == (int)ShopBuyType.ADV;

    /// <summary>The stored server time at which the cool-down ends.</summary>
    private protected abstract long CooldownEnd { get; set; }

    private protected static PlayerDataModule Player => PlayerDataModule.Instance;

    public override void Data(object? data)
    {
        // The cell can be bound again without a release, so the previous product's timer is
        // stopped first.
        TimerHeap.DelTimer(adTimerId);
        base.Data(data);
        m_adBtn.SetShown(IsAdItem);
        m_buyBtn.SetActive(!IsAdItem);
        // Starting from "ended" makes ShowAdButton write the text at once if a cool-down is
        // already running.
        m_isCdEnd = true;
        if (!IsAdItem)
            return;
        adTimerId = TimerHeap.AddTimer(PollMilliseconds, PollMilliseconds, PollAdvert);
        // The timer first fires after a full interval, so the button is brought up to date now.
        PollAdvert();
    }

    public override void OnRelease()
    {
        base.OnRelease();
        TimerHeap.DelTimer(adTimerId);
    }

    protected override void OnFrame()
    {
        if (!m_isCdEnd)
            ShowAdButton();
    }

    private protected override void OnIconShown() => m_goodsIcon.SetNativeSize();

    private protected virtual void OnAdvertStarting() { }

    /// <summary>Grants the product while the shop is still open, and shows it.</summary>
    private protected virtual void GiveInShop(Action grant, GetGoodsData receipt)
    {
        grant();
        Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, receipt);
    }

    private protected void WatchAdvert()
    {
        if (CooldownEnd > Player.ServerTime || !GameTools.Instacne.CanShowAd(ADScene.NONE))
            return;
        OnAdvertStarting();
        // Held in a local because the cell may show another product by the time the advert ends.
        var product = m_itemData;
        GameTools.Instacne.PlayerVideoAd(ADScene.NONE, _ => Reward(product));
    }

    private void Reward(ShopItemData product)
    {
        // Times are in milliseconds and buyCd in seconds: a buyCd of 30 ends the cool-down 30,000
        // after the present server time.
        CooldownEnd = Player.ServerTime + product.buyCd * TimeSpan.MillisecondsPerSecond;
        // If the cell was released while the advert played, the goods are still granted, but no
        // button or receipt is touched.
        if (m_isInit)
        {
            ShowAdButton();
            GiveInShop(Grant, Checkout.Receipt(product.goodsdTeamid, product.count, isBought: false));
        }
        else
        {
            Grant();
        }

        void Grant() => Checkout.GrantTeam(product.goodsdTeamid, product.count, AssertChangeType.AD);
    }

    private void PollAdvert()
    {
        _isAdvertReady = GameTools.Instacne.CanShowAd(ADScene.MainView);
        ShowAdButton();
    }

    private void ShowAdButton()
    {
        var remaining = CooldownEnd - Player.ServerTime;
        // Whole seconds, rounded down: 61,500 left shows 61, and the text changes when 60,999 is
        // reached. In the last second it shows zero while the cool-down still counts as running.
        var seconds = remaining / TimeSpan.MillisecondsPerSecond;
        if (remaining <= 0)
            m_adLeftTime.Content = "";
        else if (m_isCdEnd || seconds != _secondsShown)
            m_adLeftTime.Content = GameTools.Instacne.TimeFormat_HH_MM_SS(seconds);
        (m_isCdEnd, _secondsShown) = (remaining <= 0, seconds);

        // The button follows advert readiness alone; during a cool-down it can be pressed, and
        // WatchAdvert turns the press away.
        m_adBtn.Interactable = _isAdvertReady;
        adPrepare.SetActive(!_isAdvertReady);
        m_adLeftTime.SetShown(_isAdvertReady);
        m_ClockFlag.SetActive(_isAdvertReady && !m_isCdEnd);
        m_adFlag.SetActive(_isAdvertReady && m_isCdEnd);
        bgGreen.SetActive(_isAdvertReady && m_isCdEnd);
    }
}
