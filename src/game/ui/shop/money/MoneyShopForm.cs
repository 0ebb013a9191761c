/*
 * Runs the money shop as one screen whose four tabs are lists, shown one at a time. OnInit loads
 * the shop rows into the lists' data once, and each OnOpen binds the product lists to that data,
 * sets up the gift panel and calls Refresh to show the chosen tab. Later tab clicks only go
 * through Refresh, so the product lists stay open behind the visible one and are all ticked,
 * closed and released together. The advert removal list is handled apart, as it is optional and
 * opens when its tab is shown.
 */
namespace VL2;

/// <summary>The shop for keys, gold, power and advert removal, with a tab for each.</summary>
public sealed class MoneyShopForm : GUIForm
{
    /// <summary>The tabs. The first two are named for what they charge: they sell keys, and gold.</summary>
    public enum MoneyType { Money = 0, Key = 1, Power = 2, RemoveAd = 3 }

    private const int GoodsSort = 2;
    private const int NoGift = 0;

    [Serialized] private MoneyShopProductItemList m_moneyProductItemList = null!;
    [Serialized] private MoneyShopProductItemList m_keyProductItemList = null!;
    [Serialized] private MoneyShopProductItemList m_powerProductItemList = null!;
    [Serialized] private MoneyShopRemoveAdList? m_removeAdItemList;
    [Serialized] private GiftPackageController? m_giftPackageController;

    // Shown on every tab but that of advert removal.
    [Serialized] private SceneObject?[] m_removeAdNeedActives = [];

    // The highlight of each tab's button, in the order of the tabs.
    [Serialized] private SceneObject[] m_tabMarks = [];
    [Serialized] private SceneObject m_closeBtn = null!;

    /// <summary>
    /// Filled by LoadData and empty before it; the loops over it drive the product lists through
    /// their life cycle.
    /// </summary>
    private (MoneyShopProductItemList List, ShopResponseData Data)[] _productTabs = [];

    public MoneyType CurrentMoneyType { get; private set; } = MoneyType.Key;

    public static MoneyShopForm? Open => Mod.UI.GetUIForm(UIFormId.MoneyShopForm) as MoneyShopForm;

    /// <summary>
    /// Follows the current tab, but is read only in OnOpen, which is why later tab changes leave
    /// the gift alone.
    /// </summary>
    private int GiftOfTab => CurrentMoneyType switch
    {
        MoneyType.Money => GameCommon.moneyGiftPackageShopID,
        MoneyType.Key => GameCommon.keyGiftPackageShopID,
        MoneyType.Power => GameCommon.powerGiftPackageShopID,
        MoneyType.RemoveAd => GameCommon.removeAdGiftPackageShopID,
        _ => NoGift,
    };

    /// <summary>Shows a tab. The gift stays that of the tab on which the shop was opened.</summary>
    public void Refresh(MoneyType type)
    {
        CurrentMoneyType = type;
        // An undefined value is still remembered as the current tab, but the lists and marks stay
        // as they were.
        if (!Enum.IsDefined(type))
            return;

        // The order must match the values of MoneyType, because the type serves as the index here
        // and for the tab marks.
        Component?[] lists = [m_moneyProductItemList, m_keyProductItemList, m_powerProductItemList, m_removeAdItemList];
        for (var tab = 0; tab < lists.Length; tab++)
        {
            lists[tab]?.SetShown(tab == (int)type);
            // There may be fewer marks than tabs; a missing one is skipped.
            m_tabMarks.ElementAtOrDefault(tab)?.SetActive(tab == (int)type);
        }
        // This list opens on each showing of its tab, unlike the product lists, which OnOpen has
        // opened already.
        if (type == MoneyType.RemoveAd)
            m_removeAdItemList?.OnOpen();
        m_giftPackageController?.SetShown(true);
        foreach (var part in m_removeAdNeedActives)
            part?.SetActive(type != MoneyType.RemoveAd);
        // The closing animation is taken from the list now shown, and is null if that list is
        // unset or has no animator.
        closeAnim = lists[(int)type]?.GetComponentInChildren<StateAnimator>();
    }

    public void OnClickTab(int tab)
    {
        // Clicking the tab already shown does nothing, so it does not open the advert removal list
        // again.
        if ((MoneyType)tab != CurrentMoneyType)
            Refresh((MoneyType)tab);
    }

    public void OnClickClose() => Mod.UI.CloseUIForm(UIFormId.MoneyShopForm);

    public void BuyPackageSuccessHandler(object? sender, EventArgs e)
    {
        // Purchases made on other tabs need nothing here; only the advert removal list is told of
        // them.
        if (e is not BuySuccessEventArgs purchase || CurrentMoneyType != MoneyType.RemoveAd)
            return;
        m_removeAdItemList?.OnRefresh();
        m_removeAdItemList?.BuyPackageSuccessHandler(sender, purchase);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        LoadData();
        m_giftPackageController?.Init();
    }

    protected override void OnOpen(object? userData)
    {
        // Opening without data starts on the Key tab. A boxed MoneyType is expected otherwise.
        CurrentMoneyType = (MoneyType?)userData ?? MoneyType.Key;
        base.OnOpen(userData);
        m_closeBtn.AddClick(OnCloseButton);
        Mod.Event.Subscribe(BuySuccessEventArgs.EventId, BuyPackageSuccessHandler);
        // The lists are all bound to their data before the first of them is opened.
        foreach (var (list, data) in _productTabs)
            list.OnInit(data);
        foreach (var (list, data) in _productTabs)
            list.OnOpen(data);
        // A tab whose gift id is 0 has no gift, so the panel gets neither a click handler nor a
        // package.
        if (GiftOfTab != NoGift)
        {
            m_giftPackageController?.OnOpen();
            m_giftPackageController?.SetData(GiftOfTab);
        }
        // Comes after the lists are bound and opened, and hides all but the chosen one.
        Refresh(CurrentMoneyType);
        if (CurrentMoneyType == MoneyType.Money)
            AnalyticsSender.Track("home", "gemShop", "open", "", null);
        else if (CurrentMoneyType == MoneyType.Power)
            AnalyticsSender.Track("home", "lifeShop", "open", "", null);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        m_removeAdItemList?.OnTick(elapseSeconds, realElapseSeconds);
        // Hidden lists are ticked too, not just the one on show.
        foreach (var (list, _) in _productTabs)
            list.OnTick(elapseSeconds, realElapseSeconds);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        m_closeBtn.RemoveClick(OnCloseButton);
        Mod.Event.Unsubscribe(BuySuccessEventArgs.EventId, BuyPackageSuccessHandler);
        foreach (var (list, _) in _productTabs)
            list.OnClose();
        // Called even if no gift was set up on opening.
        m_giftPackageController?.OnReset();
        m_removeAdItemList?.OnClose();
        Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(UIFormId.MoneyShopForm));
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        foreach (var (list, _) in _productTabs)
            list.OnRelease();
        m_giftPackageController?.Release();
        m_removeAdItemList?.OnRelease();
    }

    private static ShopResponseData ListOf(IEnumerable<Shops_shopTable> rows) =>
        new() { shopItemList = [.. rows.Select(row => new ShopItemData(row))] };

    private void LoadData()
    {
        var rows = Tables.Rows<Shops_shopTable>();
        var currencies = rows.Where(row => row.Type == (int)ShopType.MONEY).ToArray();
        // The first tab takes currency rows paid for with real money or by advert, ordered by
        // Shopsort. Rows of the same type that cost keys go to the second tab in table order.
        var forMoney = currencies.Where(row => (ShopBuyType)row.BuyType is ShopBuyType.REAL_MONEY or ShopBuyType.ADV);
        _productTabs =
        [
            (m_moneyProductItemList, ListOf(forMoney.OrderBy(row => row.Shopsort))),
            (m_keyProductItemList, ListOf(currencies.Where(row => row.BuyType == (int)ShopBuyType.KEY))),
            (m_powerProductItemList, ListOf(rows.Where(row => row is { Type: (int)ShopType.POWER, Sort: GoodsSort }))),
        ];
        // Null ids count as an empty list, and OfType drops the ids for which no row was found, so
        // ListOf gets only real rows.
        var removals = (GameCommon.removeAdMoneyShopIDs ?? []).Select(Tables.Row<Shops_shopTable>);
        m_removeAdItemList?.OnInit(ListOf(removals.OfType<Shops_shopTable>()));
    }

    private void OnCloseButton(SceneObject button) => OnClickClose();
}
