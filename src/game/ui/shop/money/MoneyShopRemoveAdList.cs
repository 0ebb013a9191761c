/*
 * Shows the products that remove adverts, and closes the money shop again if it was opened while
 * LevelEnterForm is open. OnOpen only notes that case, and the next OnTick does the closing. A
 * flag pairs each real showing with one close, so the asset bar, the open count, the page report
 * and the close event do not run twice.
 */
namespace VL2;

/// <summary>The money shop's tab with the products that remove the advert breaks.</summary>
public sealed class MoneyShopRemoveAdList : ShopProductRows
{
    private const int ReportPage = 11, ReportBuyButton = 15;
    private const int ReportedProduct = 1009;

    [Serialized] private UIPersonalAssetsList? mPersonalAssets;

    private bool m_isCloseUI;

    // The tab has really been shown since it was last closed.
    private bool m_isOpen;

    public void OnInit(ShopResponseData data)
    {
        AddPackages(data);
        mPersonalAssets?.InitInShop();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        m_isCloseUI = Mod.UI.UIFormIsOpen(UIFormId.LevelEnterForm);
        // A tab that is about to be closed, or that is already shown, is neither counted nor
        // reported.
        if (m_isCloseUI || m_isOpen)
            return;
        m_isOpen = true;
        mPersonalAssets?.OnOpen(UIPersonalAssetsList.ParentType.Shop);
        PlayerDataModule.Instance.PlayerRecordData.AddShopRemoveAdFormOpenCount();
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 0, action: 1);
    }

    public void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        if (m_isOpen)
            mPersonalAssets?.OnUpdate();
        if (!m_isCloseUI)
            return;
        // Reset before the call, so the closing is asked for once and not on each tick.
        m_isCloseUI = false;
        Mod.UI.CloseUIForm(UIFormId.MoneyShopForm);
    }

    public override void OnClose()
    {
        base.OnClose();
        // Without a real showing there is nothing to undo and no event to fire, but the base has
        // been closed either way.
        if (!m_isOpen)
            return;
        m_isOpen = false;
        mPersonalAssets?.OnClose();
        Mod.Event.Fire(this, RemoveAdListCloseEventArgs.Make());
    }

    public override void OnRelease()
    {
        mPersonalAssets?.OnRelease();
        base.OnRelease();
    }

    public void BuyPackageSuccessHandler(object? sender, BuySuccessEventArgs e)
    {
        if (e.ShopItemId == ReportedProduct)
            TelvoUtils.Report_veloria2_games_pageshow(ReportPage, ReportBuyButton, action: 2);
    }
}
