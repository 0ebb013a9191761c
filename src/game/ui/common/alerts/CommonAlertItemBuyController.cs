/*
 * Adds buy buttons, price labels and discount digits to the product body. ProductAlertItem.Init
 * finds the product and its price, then calls back into ShowTerms, PaintPrice and
 * OnMoneyIconShown. Both buy buttons run the same main action, and ShowTerms leaves just one of
 * them active.
 */
namespace VL2;

/// <summary>Asks whether to buy a shop product, and shows its discount if it has one.</summary>
public sealed class CommonAlertItemBuyController : ProductAlertItem
{
    [Serialized] private SceneObject buyBtn = null!, discountBuyBtn = null!;
    [Serialized] private Text priceConterTxt = null!, discountRealTxt = null!, discountPriceTxt = null!;
    [Serialized] private Image discountMoneyIcon = null!;

    // The digits 0 to 9 of the percentage taken off: its tens and its units.
    [Serialized] private List<SceneObject> tenList = [], geList = [];

    private protected override int KeyIconId => 11006;

    public override CommonAlertData.AlertShopType GetAlertType() => CommonAlertData.AlertShopType.BUY_SHOPITEM;

    public override void Init(CommonAlertData data)
    {
        buyBtn.AddClick(OnMainClick);
        discountBuyBtn.AddClick(OnMainClick);
        base.Init(data);
    }

    public override void Reset()
    {
        base.Reset();
        buyBtn.RemoveClick(OnMainClick);
        discountBuyBtn.RemoveClick(OnMainClick);
    }

    private protected override void ShowTerms(Shops_shopTable product, int price, bool isForMoney)
    {
        // A price in money is shown as the product's own text, in a label that PaintPrice does not
        // colour.
        priceTxt.SetShown(!isForMoney);
        priceConterTxt.SetShown(isForMoney);
        priceConterTxt.Content = product.Price;
        discountRealTxt.Content = $"{price}";

        // Discount is the percentage still to pay, and a value below 1 means that there is no
        // discount.
        var isDiscounted = product.Discount >= 1;
        buyBtn.SetActive(!isDiscounted);
        discountBuyBtn.SetActive(isDiscounted);
        if (!isDiscounted)
            return;
        // A Discount of 75 gives 25, shown as digit 2 from tenList and 5 from geList. As Discount
        // is at least 1 here, the result is at most 99 and needs no third digit.
        var percentOff = 100 - product.Discount;
        DiscountController.ShowDigit(tenList, percentOff / 10);
        DiscountController.ShowDigit(geList, percentOff % 10);
        discountPriceTxt.Content = DiscountController.FullPriceText(price, product.Discount);
    }

    private protected override void PaintPrice(Color color) => priceTxt.Color = discountRealTxt.Color = color;

    /// <summary>
    /// Reuses the sprite that has just loaded, so the second icon needs no load of its own.
    /// </summary>
    private protected override void OnMoneyIconShown() => discountMoneyIcon.Show(moneyIcon.Sprite);
}
