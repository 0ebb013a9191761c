/*
 * Holds what product cells have in common: texts, icon, hot mark and the buy button. A subclass
 * supplies Product and must have it ready before it calls SetUp, which hooks the button and loads
 * the icon. OnOpen then refreshes the cell and reports it as shown, and OnRelease undoes SetUp.
 */
namespace VL2;

/// <summary>What all cells with a product share: its name, icon and hot mark, and a buy button.</summary>
public abstract class BuyableProductItem : UIProductItem
{
    private const int NoName = -1;

    [Serialized] private protected Text? m_productNameText;
    [Serialized] private protected Image m_productIconImage = null!;
    [Serialized] private protected Button m_buyButton = null!;
    [Serialized] private protected Text m_buyButtonText = null!;
    [Serialized] private SceneObject? m_hotObject;

    private protected readonly LoadedAssets m_loadedAsserts = new();

    private protected abstract ShopItemData Product { get; }

    private protected bool IsOnSale => Checkout.Shop.IsCanShowShopForm(Product.itemId);

    /// <summary>
    /// A name of -1 gives an empty text instead of a lookup in the language table.
    /// </summary>
    private protected virtual string? ProductName =>
        Product.name == NoName ? "" : Mod.Localization.GetInfoById(Product.name);

    public abstract void OnClickBuyButton();

    public override void OnOpen()
    {
        OnRefresh();
        Checkout.Report(Product.itemId, Checkout.Stage.Shown);
    }

    public override void OnRefresh()
    {
        m_productNameText?.Content = ProductName;
        m_buyButtonText.Content = Product.price;
        m_hotObject?.SetActive(Product.hot != 0);
        // Subclasses read this value after base.OnRefresh to show a sold-out state.
        m_buyButton.Interactable = IsOnSale;
    }

    public override void OnRelease()
    {
        // Pairs with SetUp: a second SetUp without a release between them would make one click buy
        // twice.
        m_buyButton.Clicked -= OnClickBuyButton;
        m_loadedAsserts.Release();
    }

    private protected void SetUp(bool nativeIconSize)
    {
        m_buyButton.Clicked += OnClickBuyButton;
        ShowIcon(m_productIconImage, Product.iconId, nativeIconSize);
    }

    private protected void ShowIcon(Image image, int iconId, bool nativeSize) =>
        m_loadedAsserts.ShowIcon(image, iconId, nativeSize ? image.SetNativeSize : null);

    /// <summary>Buys the whole package for money.</summary>
    private protected void BuyPackage()
    {
        // No result is looked at here, so the purchase record and the tracking say that a purchase
        // was started, not that it was paid.
        Checkout.BuyForMoney(Product.itemId);
        PlayerDataModule.Instance.PluginAdController.CommonBuyRecord.Add(UIFormId.ShopForm);
        Checkout.TrackShop("purchaseClick", Product.itemId);
    }
}
