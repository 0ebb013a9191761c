/*
 * Shows one gift package and sells it, with its life cycle run by the owning screen. Init comes
 * first, to store the price label's place; OnOpen and OnReset then add and remove the buy click,
 * and SetData picks the package and draws all of it. Release gives up the loaded icon and the
 * goods cells. The optional parts may be left unset, and are then skipped.
 */
namespace VL2;

/// <summary>A panel that offers a gift package inside another screen, which drives it.</summary>
public sealed class GiftPackageController : Component
{
    [Serialized] private Image? m_gitPackageIcon;
    [Serialized] private Text? m_PackageName, m_discountTxt;
    [Serialized] private SceneObject? m_discountGameObject;
    [Serialized] private DiscountController? m_discountController;
    [Serialized] private RewardItemController m_rewardItem = null!;
    [Serialized] private Transform m_rewardContent = null!;
    [Serialized] private SceneObject m_buyBtn = null!;

    // The first is what is charged, the second the price before the discount.
    [Serialized] private Text m_originalPriceTxt = null!, m_discountPriceTxt = null!;

    // Where the price stands when there is no discount.
    [Serialized] private Transform m_originalPricePos = null!;

    private readonly LoadedAssets loadedAsserts = new();
    private readonly List<RewardItemController> m_rewardList = [];
    private Vector3 m_discountOriginalPricePos;
    private GiftPackage _package = null!;

    public void Init()
    {
        // Taken before ShowPrices is handed the label, so that it is the place laid out for a
        // discounted price.
        m_discountOriginalPricePos = m_originalPriceTxt.Transform.LocalPosition;
        m_gitPackageIcon?.SetShown(false);
    }

    public void OnOpen() => m_buyBtn.AddClick(Buyhandler);

    /// <summary>
    /// Pairs with OnOpen; without it a second opening would add the click handler again.
    /// </summary>
    public void OnReset() => m_buyBtn.RemoveClick(Buyhandler);

    public void Release()
    {
        loadedAsserts.Release();
        GiftPackage.ReleaseCells(m_rewardList);
    }

    public void SetData(int giftPackageId)
    {
        // Replaced before anything is drawn, because the methods below and Buyhandler read the
        // package from this field.
        _package = new(giftPackageId);
        if (m_gitPackageIcon is not null)
            _package.ShowIcon(m_gitPackageIcon, loadedAsserts);
        m_PackageName?.Content = _package.Name;
        SetDiscount(_package.Row.Discount);
        ShowGiftPackageContent();
    }

    /// <summary>
    /// The badge text is the distance from 100: a discount of 150 gives "50% more". Below 1 the
    /// badge is hidden and its text emptied.
    /// </summary>
    public void SetDiscount(int discount) =>
        SetDiscount(discount >= 1, discount >= 1 ? $"{Math.Abs(discount - 100)}% more" : "");

    public void SetDiscount(bool active, string DiscountValue)
    {
        m_discountGameObject?.SetActive(active);
        m_discountTxt?.Content = DiscountValue;
    }

    public void ShowGiftPackageContent()
    {
        m_discountController?.SetDiscount(_package.Row.Discount);
        _package.ShowPrices(
            m_originalPriceTxt, m_discountPriceTxt, m_originalPricePos.LocalPosition, m_discountOriginalPricePos);
        _package.ShowGoods(m_rewardItem, m_rewardContent, m_rewardList);
    }

    public void Buyhandler(SceneObject button) => _package.TryBuy();
}
