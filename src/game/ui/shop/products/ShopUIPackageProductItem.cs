/*
 * Shows a package with its goods and opens GiftPackageBuyForm on a click, passing the item's id,
 * so no payment starts here. OnInit fills the icon, the nodes and the button colours, and
 * OnRefresh shades the cell by whether the package is on sale.
 */
namespace VL2;

/// <summary>A grid cell that shows a package, and leads to the screen that sells it.</summary>
public sealed class ShopUIPackageProductItem : NodeProductItem
{
    private static readonly Color OnSaleText = new ByteColor(0, 0, 0, 255), SoldOutText = new ByteColor(0, 0, 0, 120);

    /// <summary>
    /// A type that is not listed keeps the colours its button already has.
    /// </summary>
    private static readonly Dictionary<ShopType, (Color Resting, Color Pressed)> ButtonColors = new()
    {
        [ShopType.BASICPACKAGE] = (new ByteColor(141, 189, 212, 255), new ByteColor(121, 169, 192, 255)),
        [ShopType.ABILITYPACKAGE] = (new ByteColor(212, 176, 141, 255), new ByteColor(192, 156, 121, 255)),
    };

    // Lies over the cell while it cannot be bought.
    [Serialized] private Image? m_interactableImage;

    public override void OnInit(object? data)
    {
        m_data = (ShopItemData)data!;
        SetUp(nativeIconSize: true);
        // Goods is worked out again at each read, so one result serves both the log and the nodes.
        var goods = Goods;
        Log.Info($"{m_data.itemId}={goods.Count}");
        FillNodes(goods, nativeSize: true);

        if (ButtonColors.TryGetValue((ShopType)m_data.type, out var colors))
        {
            m_buyButton.Colors.Normal = m_buyButton.Colors.Highlighted = colors.Resting;
            m_buyButton.Colors.Pressed = colors.Pressed;
        }
        m_buyButton.TargetGraphic?.Color = Color.White;
    }

    public override void OnRefresh()
    {
        base.OnRefresh();
        // Relies on base.OnRefresh having set Interactable; sold out lowers the text's alpha from
        // 255 to 120.
        m_buyButtonText.Color = m_buyButton.Interactable ? OnSaleText : SoldOutText;
        m_interactableImage?.SetShown(!m_buyButton.Interactable);
    }

    public override void OnClickBuyButton() => Mod.UI.OpenUIForm(UIFormId.GiftPackageBuyForm, m_data.itemId);
}
