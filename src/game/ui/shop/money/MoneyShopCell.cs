namespace VL2;

/// <summary>What the cells of the money shop's lists share: icon, amount, badges and a buy button.</summary>
public abstract class MoneyShopCell : UILoopItem
{
    private const int Hot = 1, NoDigit = -1;

    [Serialized] private protected Image m_goodsIcon = null!;
    [Serialized] private protected SceneObject m_buyBtn = null!;
    [Serialized] private protected Text m_buyBtnTxt = null!;
    [Serialized] private Text m_goodsNumTxt = null!;
    [Serialized] private SceneObject m_hotObject = null!;
    [Serialized] private SceneObject? m_goodsSale;

    // The digits 0 to 9 of each place of the sale badge.
    [Serialized] private List<SceneObject> m_ten = [], m_ge = [];

    private protected readonly LoadedAssets m_loadedAsserts = new();
    private protected ShopItemData m_itemData = null!;

    /// <summary>Bound and not yet released.</summary>
    private protected bool m_isInit;

    /// <summary>In keys.</summary>
    private protected int Price => Checkout.WholeNumber(m_itemData.price);

    public override void Data(object? data)
    {
        // The icon of the product that the cell showed before may still be on its way.
        m_loadedAsserts.Release();
        (m_isInit, m_itemData) = (true, (ShopItemData)data!);
        m_buyBtnTxt.Content = m_itemData.price;
        m_goodsNumTxt.Content = m_itemData.showInfo;
        m_hotObject.SetActive(m_itemData.hot == Hot);
        m_goodsSale?.SetActive(m_itemData.discount >= 1);
        var (tens, units) = Math.DivRem(m_itemData.discount, 10);
        DiscountController.ShowDigit(m_ten, tens == 0 ? NoDigit : tens);
        DiscountController.ShowDigit(m_ge, units);
        m_loadedAsserts.ShowIcon(m_goodsIcon, m_itemData.iconId, OnIconShown);
        EventTriggerListener.Get(m_buyBtn).onClick = _ => OnClickBuy();
    }

    public override object? GetData() => m_itemData;

    public override void OnRelease()
    {
        m_isInit = false;
        m_loadedAsserts.Release();
    }

    private protected abstract void OnClickBuy();

    private protected virtual void OnIconShown() { }
}
