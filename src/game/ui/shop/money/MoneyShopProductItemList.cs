/*
 * Runs one tab of the money shop by passing the screen's calls on to the product list and the
 * optional asset bar, and decides on leaving whether an advert break is due. OnInit comes first,
 * since OnClose reads the data it stores. The count of leaves is static and so shared between
 * tabs, while purchases are looked up in the controller's CommonBuyRecord.
 */
namespace VL2;

/// <summary>A tab of the money shop: its product cells and its asset bar.</summary>
public sealed class MoneyShopProductItemList : Component
{
    public const int LeaveMoneyShopFormPluginAdId = PluginAdId.LeaveMoneyShop;

    // Since the last advert break on leaving the shop.
    private static WorldCount m_leaveMoneyShowFormTotalTime;

    [Serialized] private UILoopList m_uiLoopList = null!;
    [Serialized] private UIPersonalAssetsList? mPersonalAssets;

    private ShopResponseData? m_data;

    private static ScreenPluginAdController Breaks => PlayerDataModule.Instance.PluginAdController;

    public void OnInit(ShopResponseData data)
    {
        m_uiLoopList.Data(data.shopItemList);
        // The field is still null on the first call alone, so it must be assigned after this test;
        // later calls take the plain OnInit.
        if (m_data is null)
            mPersonalAssets?.InitInShop();
        else
            mPersonalAssets?.OnInit();
        m_data = data;
    }

    public void OnOpen(ShopResponseData data) => mPersonalAssets?.OnOpen(UIPersonalAssetsList.ParentType.Shop);

    public void OnTick(float elapseSeconds, float realElapseSeconds) => mPersonalAssets?.OnUpdate();

    public void OnClose()
    {
        mPersonalAssets?.OnClose();
        // A leave counts if this tab is active and its second product is sold for real money; a
        // list with fewer than two products does not match.
        if (SceneObject.IsActive && m_data?.shopItemList is [_, { buyType: (int)ShopBuyType.REAL_MONEY }, ..])
            DealMoneyShopPluginAd();
    }

    public void OnRelease()
    {
        // Inactive cells are included, as they may still hold icons or subscriptions.
        foreach (var cell in m_uiLoopList.GetComponentsInChildren<UILoopItem>(includeInactive: true))
            cell.OnRelease();
        mPersonalAssets?.OnRelease();
    }

    /// <summary>Starts an advert break, and says so, if the player has often left without buying.</summary>
    public bool DealMoneyShopPluginAd()
    {
        m_leaveMoneyShowFormTotalTime.Value++;
        // A purchase stops the test before BreakIfDue is called, though the leave has been counted
        // by then.
        var isDue = !Breaks.CommonBuyRecord.Contains(UIFormId.MoneyShopForm)
            && Breaks.BreakIfDue(LeaveMoneyShopFormPluginAdId, m_leaveMoneyShowFormTotalTime.Value, OnBreakEnded);
        // Clearing after the test makes a purchase excuse one leave, not the later ones.
        ClearMoneyShopPluginAdData();
        return isDue;
    }

    public void ClearMoneyShopPluginAdData() =>
        Breaks.CommonBuyRecord.RemoveAll(form => form == UIFormId.MoneyShopForm);

    public void ClearMoneyShopPluginAdCountData() => m_leaveMoneyShowFormTotalTime.Value = 0;

    private void OnBreakEnded()
    {
        ClearMoneyShopPluginAdData();
        ClearMoneyShopPluginAdCountData();
    }
}
