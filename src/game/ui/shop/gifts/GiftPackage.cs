/*
 * Wraps one row of the shop table and answers what a gift screen needs: whether the package is
 * discounted, free or at its limit, and how to draw its price, limit and goods. Limits and free
 * packages are worked out on each call from the player's gift record, so a view has to call the
 * Show methods again after a purchase. The cell lists belong to the caller, who passes the same
 * list to ShowGoods and ReleaseCells.
 */
using System.Globalization;

namespace VL2;

/// <summary>A gift package's terms, and how each of its views shows them.</summary>
internal sealed class GiftPackage(int shopId)
{
    private static readonly Color InLimit = new(0, 1, 0, 1);

    public Shops_shopTable Row { get; } = Checkout.Row(shopId);

    public string Name => GameTools.Instacne.GetGoodsTeamName(Row.GoodsTeamid);
    public bool IsDiscounted => Row.Discount >= 1;
    public Dictionary<int, int> Goods => GameTools.Instacne.DealGoodsTeamById(Row.GoodsTeamid, Row.Count);
    /// <summary>
    /// A negative AdFreeCount means never free. With 3, the package is free once the player's total
    /// ad count reaches 3; with 0, a total of 0 is already enough.
    /// </summary>
    public bool IsFree => Row.AdFreeCount >= 0 && Record.totalAdCount >= Row.AdFreeCount;

    private static PlayerLocalGiftpackageData Record => PlayerDataModule.Instance.PlayerGiftPackageData;

    private bool HasLimit => Row.LimitCount >= 1;
    /// <summary>
    /// A LimitCount below 1 means no limit. With 3, purchases are allowed at counts 0 to 2 and
    /// refused from 3 on.
    /// </summary>
    private bool IsInLimit => !HasLimit || Record.GetGiftBuyNum(shopId) < Row.LimitCount;

    private double PriceNumber
    {
        get
        {
            if (Row.BuyType != (int)ShopBuyType.REAL_MONEY)
                return Checkout.WholeNumber(Row.Price);
            // A money price is display text, so all but digits, points and minus signs is removed:
            // "$1,299.00" becomes 1299.00. Text that still is no number counts as 0, whereas the
            // whole-number branch above throws.
            var digits = string.Concat((Row.Price ?? "").Where(sign => char.IsAsciiDigit(sign) || sign is '.' or '-'));
            return double.TryParse(digits, CultureInfo.InvariantCulture, out var price) ? price : 0;
        }
    }

    /// <summary>Buys the package or, at its limit, says that it cannot be.</summary>
    public bool TryBuy()
    {
        // Checked here because BuyForMoney itself knows no limit. The result tells the caller
        // whether the package was granted.
        if (IsInLimit)
        {
            Checkout.BuyForMoney(shopId);
            return true;
        }
        Checkout.Alert(new() { alertContent = "Buy items reach the max count!", callBackFunc = Checkout.CloseAlert });
        return false;
    }

    public void ShowIcon(Image icon, LoadedAssets assets) =>
        assets.LoadIcon(GameTools.Instacne.GoodsTeamIconId(Row.GoodsTeamid), icon.Show);

    public void ShowLimit(Text text)
    {
        text.SetShown(HasLimit);
        text.Content = $"{Record.GetGiftBuyNum(shopId)}/{Row.LimitCount}";
        // With a limit of 3, "2/3" is drawn in the InLimit colour and "3/3" in red.
        text.Color = IsInLimit ? InLimit : GameCommon.COMMON_RED;
    }

    /// <summary>Shows what is charged, at one of two places, and beside it the price before any discount.</summary>
    public void ShowPrices(Text charged, Text fullPrice, Vector3 placeAlone, Vector3 placeBeside)
    {
        charged.Content = Row.Price;
        charged.Transform.LocalPosition = IsDiscounted ? placeBeside : placeAlone;
        fullPrice.SetShown(IsDiscounted);
        // Discount is the percentage charged: a price of 4 at 80 gives 4 * 100 / 80 = 5 as the
        // full price. The check also keeps a discount of 0 from becoming the divisor.
        if (IsDiscounted)
            fullPrice.Content = DiscountController.FullPriceText(PriceNumber, Row.Discount);
    }

    /// <summary>Replaces the cells with one for each goods.</summary>
    public void ShowGoods(RewardItemController template, Transform content, List<RewardItemController> cells)
    {
        // Cells are released before their objects are destroyed, and the list is emptied so that
        // it holds only the new ones.
        ReleaseCells(cells);
        DestroyChildren(content);
        foreach (var (goodsId, amount) in Goods)
        {
            cells.Add(template.Instantiate(content));
            ShowInCell(cells[^1], goodsId, amount);
        }
        content.SetShown(true);
    }

    public static void ShowInCell(RewardItemController cell, int goodsId, int amount)
    {
        cell.SetShown(true);
        cell.Init();
        cell.SetGoodsId(goodsId, amount);
    }

    public static void ReleaseCells(List<RewardItemController> cells)
    {
        cells.ForEach(cell => cell.Release());
        cells.Clear();
    }

    /// <summary>
    /// Removes everything below the parent, so a template that is still needed must not be kept
    /// there. The children are copied first because destroying them may change the collection being
    /// walked.
    /// </summary>
    public static void DestroyChildren(Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
            child.SceneObject.Destroy();
    }
}
