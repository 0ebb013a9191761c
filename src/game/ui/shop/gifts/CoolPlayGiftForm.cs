/*
 * Shows one product in one of two modes, chosen by the CoolPlayData it is opened with. In BUY mode
 * the close button first leads to a second view that asks whether to leave, and a purchase closes
 * the screen; in INFO mode a timer counts down the time left. OnOpen fills both views with the
 * same price and goods, so switching between them only toggles their containers. OnClose stops the
 * timer, drops the subscription and calls the opener back.
 */
namespace VL2;

/// <summary>Offers the timed package to a player who keeps failing, or tells how long it still runs.</summary>
public sealed class CoolPlayGiftForm : GUIForm
{
    private const float CloseButtonDelay = 1.5f;

    // The package's view, and the one that asks whether the player really wants to leave.
    [Serialized] private SceneObject m_NoramlContainer = null!, m_AlertContainer = null!;
    [Serialized] private SceneObject m_closeButton = null!, m_BuyContainer = null!, m_InfoContainer = null!;
    [Serialized] private Text m_InfoText = null!, m_normalPriceTxt = null!, m_alertPrceTx = null!;
    [Serialized] private GoodsItemController m_NormalItemController = null!, m_AlertItemController = null!;
    [Serialized] private Transform m_normalItemContainer = null!, m_AlertItemContainer = null!;

    private readonly List<GoodsItemController> _cells = [];
    private readonly EventSubscriptions _events = new();
    private MonoTimer? m_timer;
    private CoolPlayData? m_Data;

    private static PlayerLocalCoolPlayPackageData Record => PlayerDataModule.Instance.CoolPlayPagageData;
    /// <summary>
    /// Whole seconds, rounded down: 61,500 ms gives 61, and anything below 1,000 ms gives 0.
    /// </summary>
    private static long SecondsLeft => Record.LeftTime / TimeSpan.MillisecondsPerSecond;

    /// <summary>
    /// Relies on OnOpen having closed the screen if it got no data. The goods are granted at once,
    /// and the package is added to the player's record as well.
    /// </summary>
    public void OnBuyClickHandler()
    {
        Checkout.BuyForMoney(m_Data!.ShopId);
        Record.AddPacakge();
    }

    public void OnBuyCloseBtnClickHandler() => AskToLeave(true);
    public void AlertCloseHandler() => AskToLeave(false);
    public void OnQutiBtnClickHandler() => Mod.UI.CloseUIForm(UIFormId.CoolPlayGiftForm);
    public void OnInfoCloseHandler() => OnQutiBtnClickHandler();
    /// <summary>
    /// The purchased product is not compared with this one, so any purchase reported while the
    /// screen is open closes it.
    /// </summary>
    public void BuySuccessHandler(BuySuccessEventArgs purchase) => OnQutiBtnClickHandler();
    public void ShowCloseButton() => m_closeButton.SetActive(true);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SceneObject.SetActive(true);
        if ((m_Data = userData as CoolPlayData) is null)
        {
            Close();
            return;
        }
        _events.Listen<BuySuccessEventArgs>(BuySuccessHandler);
        m_closeButton.SetActive(false);
        // The button was hidden just above, so the player sees the package for 1.5 seconds before
        // being able to close it there.
        CallAfter(CloseButtonDelay, ShowCloseButton);
        ShowView(isAlert: false);
        // With NONE both containers keep the state they had.
        if (m_Data.Type != CoolPlayData.OpenType.NONE)
        {
            m_BuyContainer.SetActive(m_Data.Type == CoolPlayData.OpenType.BUY);
            m_InfoContainer.SetActive(m_Data.Type == CoolPlayData.OpenType.INFO);
        }
        if (m_Data.Type == CoolPlayData.OpenType.INFO)
            StartCountdown();

        var product = Checkout.Row(m_Data.ShopId);
        m_normalPriceTxt.Content = m_alertPrceTx.Content = product.Price;
        // Only the ids are used, so a team count of 1 will do whatever the product's own count is.
        var goods = GameTools.Instacne.DealGoodsTeamById(product.GoodsTeamid, 1).Keys;
        ShowGoods(goods, m_NormalItemController, m_normalItemContainer, explainsOnTap: false);
        ShowGoods(goods, m_AlertItemController, m_AlertItemContainer, explainsOnTap: true);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        _events.Clear();
        Record.Record();
        // Also reached when the screen was opened without data, hence the null check; the timer is
        // likewise null unless a countdown was started.
        m_Data?.CallBack?.Invoke();
        m_timer?.Stop();
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        _cells.ForEach(cell => cell.Release());
    }

    /// <summary>
    /// The question makes sense only while the package is on offer; in the other modes the click
    /// changes nothing.
    /// </summary>
    private void AskToLeave(bool asks)
    {
        if (m_Data?.Type == CoolPlayData.OpenType.BUY)
            ShowView(isAlert: asks);
    }

    private void ShowView(bool isAlert)
    {
        m_AlertContainer.SetActive(isAlert);
        m_NoramlContainer.SetActive(!isAlert);
    }

    private void StartCountdown()
    {
        // The timer first fires after a second, so the text is set once by hand to avoid showing
        // an old value until then.
        ShowTimeLeft();
        m_timer = new(interval: 1, repeat: true) { FireElapsedOnStop = false };
        m_timer.Elapsed += () =>
        {
            if (SecondsLeft < 1)
                m_timer.Stop();
            else
                ShowTimeLeft();
        };
        m_timer.Start();
    }

    private void ShowTimeLeft() => m_InfoText.Content = GameTools.Instacne.TimeFormat_HH_MM_SS(SecondsLeft);

    /// <summary>
    /// With explainsOnTap the description is left empty and the cell gets the flag instead; without
    /// it the description is passed along.
    /// </summary>
    private void ShowGoods(
        IEnumerable<int> goods, GoodsItemController template, Transform container, bool explainsOnTap)
    {
        // The form can be opened again, so cells from the last opening are removed before new ones
        // are made.
        GiftPackage.DestroyChildren(container);
        foreach (var goodsId in goods)
        {
            var cell = template.Instantiate(container);
            _cells.Add(cell);
            cell.SetShown(true);
            cell.Init();
            cell.SetGoodsId(goodsId, 0, explainsOnTap ? "" : GameTools.Instacne.GetGoodsDesc(goodsId), explainsOnTap);
        }
    }
}
