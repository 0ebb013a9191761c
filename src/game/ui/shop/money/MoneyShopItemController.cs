/*
 * Fills a loop-list cell with one product's icon, price and amount, and leaves its button without
 * a click handler, so the cell shows a product but does not sell it.
 */
namespace VL2;

/// <summary>A cell that only shows a product.</summary>
public sealed class MoneyShopItemController : UILoopItem
{
    [Serialized] private Image goodsIcon = null!;
    [Serialized] private Text goodsNumTxt = null!, buyBtnTxt = null!;
    [Serialized] private SceneObject buyBtn = null!;

    private ShopItemData? itemData;

    public override void Data(object? data)
    {
        // Null or data of another type also clears itemData, so GetData returns null while the old
        // picture stays.
        if ((itemData = data as ShopItemData) is null)
            return;
        goodsIcon.Sprite = ResourcesManager.Load<Sprite>(GameCommon.ICON_PATH + itemData.iconId);
        goodsIcon.SetNativeSize();
        buyBtnTxt.Content = itemData.price;
        // The part of GoodsCount before the first colon is multiplied by the count: "5:2" with a
        // count of 3 shows x15.
        if (GameDataModule.Instance.GetGoodsTeamTableById(itemData.goodsdTeamid) is { } team)
            goodsNumTxt.Content = $"x{Checkout.WholeNumber(team.GoodsCount?.Split(':')[0]) * itemData.count}";
        EventTriggerListener.Get(buyBtn).onClick = null;
    }

    public override object? GetData() => itemData;
}
