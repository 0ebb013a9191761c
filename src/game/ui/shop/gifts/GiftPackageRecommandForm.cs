/*
 * Offers one package for money or for free, and may queue an advert break when the player leaves
 * without buying. OnOpen draws the offer through DoOpen at once, unless the level entry screen is
 * open; then the root stays hidden until that screen's close event arrives. Buyhandler sets
 * m_isBuy, which OnClose reads to decide on the advert break before clearing it. The goods slots
 * are hidden at the start and on each close, so DoOpen only has to fill those it needs.
 */
namespace VL2;

/// <summary>Recommends the next gift package, which is free once enough adverts have been watched.</summary>
public sealed class GiftPackageRecommandForm : GiftPackageForm
{
    public const int LeaveFormPluginAdId = PluginAdId.LeaveGiftRecommendation;

    private const int ReportPage = 12, FirstGiftReportScene = 17;
    private const float OutOfView = 5000;

    private static WorldCount m_leaveFormTotalTime;

    [Serialized] private SceneObject root = null!, freeBtn = null!, discountRoot = null!;
    [Serialized] private Text m_giftPackageDesc = null!;

    // The slots for up to three goods, and for four.
    [Serialized] private RewardItemController[] rewardList_3 = [], rewardList_4 = [];

    /// <summary>
    /// Set once TryBuy accepts the click, which is before any purchase success event is handled
    /// here.
    /// </summary>
    private bool m_isBuy;

    private IEnumerable<RewardItemController> Slots => rewardList_3.Concat(rewardList_4);

    public void DoOpen()
    {
        var row = Package.Row;
        ShowPackage();
        m_originalPriceTxt.Content = row.Price;
        discountRoot.SetActive(Package.IsDiscounted);
        // The share is 10000 / Discount, and adding 0.5 before the cast rounds to the nearest
        // whole number: a Discount of 80 gives 125, and 150 gives 66.67, shown as 67.
        if (Package.IsDiscounted)
            m_discountPriceTxt.Content = $"{(int)(10000f / row.Discount + 0.5f)}%MORE";
        m_giftPackageDesc.Content = GameTools.Instacne.GetGoodsTeamDesc(row.GoodsTeamid).WithLineBreaks();

        var goods = Package.Goods;
        // The larger set is used only when the goods outnumber the smaller one: with three slots
        // in rewardList_3, three goods stay there and a fourth moves them all to rewardList_4. Zip
        // stops at the shorter side, so slots without goods are left hidden.
        var slots = goods.Count > rewardList_3.Length ? rewardList_4 : rewardList_3;
        foreach (var (slot, (goodsId, amount)) in slots.Zip(goods))
            GiftPackage.ShowInCell(slot, goodsId, amount);

        // The button that does not apply is pushed sideways out of view rather than deactivated;
        // its other coordinates are kept.
        var unused = (Package.IsFree ? m_buyBtn : freeBtn).Transform;
        unused.LocalPosition = unused.LocalPosition with { X = OutOfView };
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 0, action: 1);
        Track("open", row.Id);
    }

    public override void Buyhandler(SceneObject button)
    {
        // A refused purchase is not tracked and leaves m_isBuy false, so closing can still bring
        // the advert break.
        if (!Package.TryBuy())
            return;
        m_isBuy = true;
        Track("purchaseClick", Package.Row.Id);
    }

    public void OnClickFree()
    {
        var row = Package.Row;
        // The report scene is the package's index plus 17, so index 0 reports scene 17 and index 2
        // scene 19.
        var scene = PlayerDataModule.Instance.PlayerGiftPackageData.GetGiftIdIndex(row.Id) + FirstGiftReportScene;
        new AdvertPlace(scene).ReportWatched();
        Track("freeGet", row.Id);
        // The free path grants the goods directly, without TryBuy, and does not touch m_isBuy.
        GameTools.Instacne.AddGoodsByShopTable(row);
        GameTools.Instacne.ShowBuyResult(true, row.GoodsTeamid, row.Count);
    }

    public void CloseHandler() => Mod.UI.CloseUIForm(UIFormId.GiftPackageRecommandForm);

    public void BuySuccessHandler(BuySuccessEventArgs purchase)
    {
        Track("purchaseSuccess", purchase.ShopItemId);
        // Other products' purchases are tracked as well, but only this package's own closes the
        // screen.
        if (purchase.ShopItemId == Package.Row.Id)
            CloseHandler();
    }

    public void OnUIFormClosed(UIFormCloseEvent closed)
    {
        // Finishes the opening that OnOpen put off; closing any other screen is ignored.
        if (closed.UIFormId != UIFormId.LevelEnterForm)
            return;
        root.SetActive(true);
        DoOpen();
    }

    /// <summary>Queues an advert break if one is due on leaving, and says so.</summary>
    public bool DealLeaveformPluginAd()
    {
        // The count goes up on each call, even when no advert is ready. With TriggerNum 1 and a
        // count of 0, it becomes 1 and the break is due if an advert is ready. If the row is
        // missing, the comparison with null is false and nothing is queued.
        var isDue = ++m_leaveFormTotalTime.Value >= PluginAdId.RowOf(LeaveFormPluginAdId)?.TriggerNum
            && PlayerDataModule.Instance.PluginAdController.IsScreenAdRead();
        if (isDue)
        {
            UIPopupManager.Instance.PopupUI(
                UIFormId.ScreenPluginsForm,
                new PluginAdData { PluginId = LeaveFormPluginAdId, EndHandler = ClearLeaveFormPluginAdData });
        }
        return isDue;
    }

    public void ClearLeaveFormPluginAdData() => (m_leaveFormTotalTime.Value, m_isBuy) = (0, false);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        HideSlots();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        _events.Listen<BuySuccessEventArgs>(BuySuccessHandler);
        _events.Listen<UIFormCloseEvent>(OnUIFormClosed);
        if (Mod.UI.UIFormIsOpen(UIFormId.LevelEnterForm))
            root.SetActive(false);
        else
            DoOpen();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        HideSlots();
        Mod.Event.Fire(this, GiftRecommandCloseEvent.Make());
        // Has to be read before the clear below resets it.
        if (!m_isBuy)
            DealLeaveformPluginAd();
        ClearLeaveFormPluginAdData();
        Mod.Event.Fire(this, UIFormCloseEvent.Make(UIFormId.GiftPackageRecommandForm));
        Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(UIFormId.GiftPackageRecommandForm));
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        foreach (var slot in Slots)
            slot.Release();
    }

    private static void Track(string action, int shopId) =>
        AnalyticsSender.Track("menu", "giftPackage", action, $"{shopId}", null);

    private void HideSlots()
    {
        foreach (var slot in Slots)
            slot.SetShown(false);
    }
}
