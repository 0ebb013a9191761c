/*
 * Fills the screen anew on each opening: the base creates Package from the shop id, then OnOpen
 * writes its labels, discount, prices and goods. OnInit has already stored the place of the price
 * label, because ShowPrices receives both that place and the one for an undiscounted price. A
 * purchase success event closes the screen through the same handler as the close button.
 */
namespace VL2;

/// <summary>Sells the gift package that the player has picked.</summary>
public sealed class GiftPackageBuyForm : GiftPackageForm
{
    [Serialized] private SceneObject m_closeBtn = null!;
    [Serialized] private RewardItemController m_rewardItem = null!;
    [Serialized] private Transform m_rewardContent = null!;
    [Serialized] private DiscountController m_discountController = null!;

    // Where the price stands when there is no discount.
    [Serialized] private Transform m_originalPricePos = null!;

    private readonly List<RewardItemController> m_rewardList = [];
    private Vector3 m_discountOriginalPricePos;

    public override void Buyhandler(SceneObject button) => Package.TryBuy();

    public void CloseHandler(SceneObject button) => Mod.UI.CloseUIForm(UIFormId.GiftPackageBuyForm);

    public void BuyPackageSuccessHandler(BuySuccessEventArgs purchase) => CloseHandler(m_closeBtn);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_discountOriginalPricePos = m_originalPriceTxt.Transform.LocalPosition;
    }

    protected override void OnOpen(object? userData)
    {
        // Must come first, since it creates the Package that the lines below read.
        base.OnOpen(userData);
        m_closeBtn.AddClick(CloseHandler);
        // Needs no matching removal in OnClose: the base clears _events there.
        _events.Listen<BuySuccessEventArgs>(BuyPackageSuccessHandler);
        ShowPackage();
        m_discountController.SetDiscount(Package.Row.Discount);
        Package.ShowPrices(
            m_originalPriceTxt, m_discountPriceTxt, m_originalPricePos.LocalPosition, m_discountOriginalPricePos);
        Package.ShowGoods(m_rewardItem, m_rewardContent, m_rewardList);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        m_closeBtn.RemoveClick(CloseHandler);
    }

    protected override void OnUnload()
    {
        base.OnUnload();
        // The cells outlive a close, as each opening passes the same list to ShowGoods, and are
        // given up here.
        GiftPackage.ReleaseCells(m_rewardList);
    }
}
