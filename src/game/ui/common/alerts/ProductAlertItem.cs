/*
 * Looks up the product that the alert names, works out its price and count and shows them, while
 * subclasses add buttons and terms. Init calls the hooks in order: ShowTerms, then PaintPrice
 * through ChangePriceColor, then OnMoneyIconShown once the icon has loaded; a price in money stops
 * after ShowTerms. While the body is in use it listens for changes in the player's goods and
 * repaints the price from m_currentGoldId and m_needNm. Each Init needs a Reset to end that
 * subscription.
 */
namespace VL2;

/// <summary>An alert body that shows a shop product and its price, in red while the player cannot pay.</summary>
public abstract class ProductAlertItem : CommonAlertItemController
{
    private const int PaidInMoney = 1, PaidInKeys = 2, PaidInGold = 4;
    private const int GoldIconId = 10000;

    private static readonly Color AffordableColor = new(1, 0.95f, 0.6f, 1);

    [Serialized] private protected Text priceTxt = null!;
    [Serialized] private protected Image moneyIcon = null!;
    [Serialized] private Text numTxt = null!, numAlertTxt = null!, m_goodsTeamDesc = null!;
    [Serialized] private Image goodsIcon = null!;

    /// <summary>
    /// The goods that pay the price, or -1 if it is not paid in keys or gold.
    /// </summary>
    private int m_currentGoldId = -1;
    /// <summary>
    /// The amount needed, kept so that a change in the player's goods can be judged without the
    /// product.
    /// </summary>
    private int m_needNm;

    private protected abstract int KeyIconId { get; }

    public override void Init(CommonAlertData data)
    {
        m_AlertData = data;
        // Comes before the lookup, so Reset has a subscription to end even when no product is
        // found and Init returns early.
        Mod.Event.Subscribe(GameGoodsNumChangeEventArgs.EventId, OnPlayerAssetChange);
        if (data.shopItemId < 1 || Mod.DataTable.Get<Shops_shopTable>()?[data.shopItemId] is not { } product)
            return;

        ShowProduct(product, data.alertContent);
        var isForMoney = product.BuyType == PaidInMoney;
        m_currentGoldId = product.BuyType switch
        {
            PaidInKeys => GameCommon.KEY_ID,
            PaidInGold => GameCommon.GOLD_ID,
            _ => -1,
        };
        var isForGoods = m_currentGoldId != -1;
        // Outside money products the count is the last amount in the goods team, or 0 if the team
        // is empty.
        var count = isForMoney
            ? product.Count
            : GameTools.Instacne.DealGoodsTeamById(product.GoodsTeamid, 1).Values.LastOrDefault();
        // Only a price in keys or gold is parsed, so it has to be a whole number; a price in money
        // may be any text.
        m_needNm = isForGoods ? int.Parse(product.Price!) : 0;
        // Dividing first would round the single price down, to nothing when the row holds more than it costs.
        if (data.isBuyBySinglePrice)
            (m_needNm, count) = (PriceOf(data.itemNum, m_needNm, count), data.itemNum);

        numTxt.Content = $"X{count}";
        priceTxt.Content = isForMoney ? product.Price : isForGoods || data.isBuyBySinglePrice ? $"{m_needNm}" : "";
        ShowTerms(product, m_needNm, isForMoney);
        moneyIcon.SetShown(!isForMoney);
        if (isForMoney)
            return;
        ChangePriceColor(m_needNm);
        loadedAsserts.ShowIcon(moneyIcon, product.BuyType == PaidInGold ? GoldIconId : KeyIconId, OnMoneyIconShown);
    }

    public override void Reset()
    {
        m_currentGoldId = -1;
        Mod.Event.Unsubscribe(GameGoodsNumChangeEventArgs.EventId, OnPlayerAssetChange);
    }

    /// <summary>
    /// Halves round away from zero: 5 items from a row of 10 that costs 25 come to 12.5, so the
    /// price is 13. The minimum of 1 avoids dividing by an empty row's count of 0.
    /// </summary>
    private static int PriceOf(int items, int rowPrice, int rowCount) =>
        (int)Math.Round((double)rowPrice * items / Math.Max(1, rowCount), MidpointRounding.AwayFromZero);

    /// <summary>Shows whatever the body says about the price besides its amount.</summary>
    private protected virtual void ShowTerms(Shops_shopTable product, int price, bool isForMoney) { }

    private protected virtual void PaintPrice(Color color) => priceTxt.Color = color;

    private protected virtual void OnMoneyIconShown() { }

    private void ShowProduct(Shops_shopTable product, string? heading)
    {
        var team = Mod.DataTable.Get<GoodsTeam_goodsTeamTable>()?[product.GoodsTeamid];
        m_goodsTeamDesc.Content = team is { Desc: > 0 } ? Mod.Localization.GetInfoById(team.Desc) : "";
        numAlertTxt.Content = string.IsNullOrEmpty(heading)
            ? Mod.Localization.GetInfoById(product.Name == -1 ? TextId.BuyHeading : product.Name)
            : heading;
        loadedAsserts.ShowIcon(goodsIcon, product.IconId, goodsIcon.SetNativeSize);
    }

    private void ChangePriceColor(int price)
    {
        var player = PlayerDataModule.Instance;
        var held = m_currentGoldId == GameCommon.KEY_ID
            ? player.GetAllKeyNum()
            : player.GetPlayGoodsNum(m_currentGoldId);
        // Holding exactly the price is enough: with a price of 30, 30 held is affordable and 29
        // turns it red.
        PaintPrice(held >= price ? AffordableColor : GameCommon.COMMON_RED);
    }

    private void OnPlayerAssetChange(object? sender, EventArgs e)
    {
        // Free keys pay a price in keys too.
        var changed = ((GameGoodsNumChangeEventArgs)e).GoodsId;
        // A change in free keys is compared as if it were one in keys, so it also repaints a key
        // price.
        if ((changed == GameCommon.FREE_KEY_ID ? GameCommon.KEY_ID : changed) == m_currentGoldId)
            ChangePriceColor(m_needNm);
    }
}
