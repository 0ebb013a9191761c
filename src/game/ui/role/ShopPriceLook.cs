namespace VL2;

/// <summary>How a buy button shows what a server shop item costs: gold beside its icon, an advert, or money as the
/// store writes it.</summary>
public readonly record struct ShopPriceLook(bool Gold, bool Advert, string Label)
{
    /// <summary>The look of an item's price, or null for a way of paying that a button does not show.</summary>
    public static ShopPriceLook? Of(ShopItemData item) => (ShopBuyType)item.buyType switch
    {
        ShopBuyType.REAL_MONEY => new(Gold: false, Advert: false, item.price),
        ShopBuyType.ADV => new(Gold: false, Advert: true, ""),
        ShopBuyType.GOLD => new(Gold: true, Advert: false, $"x{item.price}"),
        _ => null,
    };

    /// <summary>Dresses a buy button with this price: the signs of gold or an advert, and the label.</summary>
    public void Dress(SceneObject? goldIcon, SceneObject? advIcon, Text? label)
    {
        goldIcon?.SetActive(Gold);
        advIcon?.SetActive(Advert);
        label?.Content = Label;
    }
}
