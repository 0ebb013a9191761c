namespace VL2;

/// <summary>How a buy button shows what a server shop item costs: gold beside its icon, an advert, or money as the
/// store writes it.</summary>
/// <param name="GoldPrice">For gold, the amount asked, which the label shows red while the player holds less.</param>
public readonly record struct ShopPriceLook(bool Gold, bool Advert, string Label, int GoldPrice = 0)
{
    /// <summary>The look of an item's price, or null for a way of paying that a button does not show.</summary>
    public static ShopPriceLook? Of(ShopItemData item) => (ShopBuyType)item.buyType switch
    {
        ShopBuyType.REAL_MONEY => new(Gold: false, Advert: false, item.price),
        ShopBuyType.ADV => new(Gold: false, Advert: true, ""),
        ShopBuyType.GOLD => new(
            Gold: true, Advert: false, $"x{item.price}", int.TryParse(item.price, out int gold) ? gold : 0),
        _ => null,
    };

    /// <summary>Whether the player holds less gold than this price asks.</summary>
    public bool IsShort => Gold && PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.GOLD_ID) < GoldPrice;

    /// <summary>
    /// Dresses a buy button with this price: the signs of gold or an advert, and the label, in its own colour or red
    /// while the player is short of the gold.
    /// </summary>
    public void Dress(SceneObject? goldIcon, SceneObject? advIcon, Text? label, Color affordable)
    {
        goldIcon?.SetActive(Gold);
        advIcon?.SetActive(Advert);
        if (label is null)
            return;
        label.Content = Label;
        label.Color = IsShort ? GameCommon.COMMON_RED : affordable;
    }
}
