/*
 * Purchase counts live in EncodeConfig under one key per product, so the module holds none itself.
 * Building it first lets ShopAdTimer check its own reset, then compares the stored reset time with
 * the clock and zeroes the counts of day-limited items if it has passed. Later, IsCanShowShopForm
 * joins the sale period and the limits, looking up the table row again at each call.
 */
namespace VL2;

/// <summary>Counts purchases and decides which items may be offered. Daily limits reset at start-up only.</summary>
public sealed class ShopDataModule : IDataModule
{
    private const string NoTimeLimit = "-1";

    public delegate void OnResetFunction(TimeSpan untilNextReset);

    public ShopDataModule()
    {
        ShopAdTimer.OnInit();
        CheckShopDataForTime();
    }

    public ShopAdTimer ShopAdTimer { get; } = new();

    public DataNames GetName() => DataNames.ShopDataModule;

    public string GetSaveBuyCountKeyByID(int productID) => $"{PlayerLocalDatakey.SHOPBUYCOUNT}_{productID}";
    public int GetBuyCountByID(int productID) => EncodeConfig.getInt(GetSaveBuyCountKeyByID(productID));

    public void SetBuyCountByID(int productID, int count) =>
        EncodeConfig.setInt(GetSaveBuyCountKeyByID(productID), count);

    public void AddBuyCountByID(int productID) => PlayerStore.Increase(GetSaveBuyCountKeyByID(productID));
    public void ResetBuyCountByID(int productID, int count) => SetBuyCountByID(productID, count);
    public void ResetBuyCountByID(int[] productIDs) => Array.ForEach(productIDs, id => SetBuyCountByID(id, 0));

    /// <summary>The items whose limit is a daily one.</summary>
    public int[] GetNeedResetIDs() =>
        [.. Tables.Rows<Shops_shopTable>().Where(item => item.IsResetForDay == 1).Select(item => item.Id)];

    public void ResetBuyCountForNeedIDs() => ResetBuyCountByID(GetNeedResetIDs());

    public bool IsCanShowShopForm(int productID) => IsWithinTimeLimit(productID) && !IsBeyondLimits(productID);

    /// <summary>Whether the item has been bought as often as it may be, or holds a buff that the player has.</summary>
    public bool IsBeyondLimits(int productID)
    {
        if (ItemOf(productID) is not { } item)
            return true;
        // A negative MaxBuyCount means no limit; 0 blocks the item from the start, since a count
        // of 0 already reaches it.
        if ((ShopType)item.Type is not (ShopType.ABILITYPACKAGE or ShopType.REMOVEAD))
            return item.MaxBuyCount >= 0 && GetBuyCountByID(productID) >= item.MaxBuyCount;

        var goods = GameTools.Instacne.DealGoodsTeamById(item.GoodsTeamid, item.Count);
        // Owning one lasting buff blocks the whole package. REMOVE_AD blocks only as the sole kind
        // of goods, so owning it does not by itself hide a bundle with other goods.
        return goods.Keys.Any(id => (IsLastingBuff(id) || (id == GameCommon.REMOVE_AD && goods.Count == 1))
            && PlayerDataModule.Instance.GetPlayGoodsNum(id) > 0);
    }

    /// <summary>Whether the item is on sale now. Its times are in UTC and both are included.</summary>
    public bool IsWithinTimeLimit(int productID)
    {
        // An unknown item or an empty time counts as not on sale; an open end must be written as
        // NoTimeLimit.
        if (ItemOf(productID) is not { OnTime.Length: > 0, OutTime.Length: > 0 } item)
            return false;
        var now = TimeTools.GetLocalTime();
        return (item.OnTime == NoTimeLimit || TimeTools.StringToDatetime(item.OnTime) <= now)
            && (item.OutTime == NoTimeLimit || now <= TimeTools.StringToDatetime(item.OutTime));
    }

    public void CheckShopDataForTime() =>
        OnResetForTime(Clock.Now, PlayerLocalDatakey.SHOPRESETTIME, GameCommon.shopResetTime, OnResetNeedIDs);

    public void OnResetForTime(DateTime currentTime, string configKey, int targetHour, OnResetFunction? resetFunction)
    {
        // With no stored time, TakeReset stores tomorrow's but returns false, so a first run
        // clears nothing. With hour 5, a stored time of today 05:00 and now 09:00, the callback
        // gets 20 hours.
        if (StoredDay.TakeReset(configKey, currentTime, targetHour, out var next))
            resetFunction?.Invoke(next - currentTime);
    }

    public void OnResetNeedIDs(TimeSpan untilNextReset) => ResetBuyCountForNeedIDs();

    private static bool IsLastingBuff(int goodsId) =>
        goodsId is GameCommon.ORIGIN_REBIRTH_FREE or GameCommon.START_FREE_SHIELD or GameCommon.EVERY_DAY_GIVE_POWER;

    private static Shops_shopTable? ItemOf(int productID) => Tables.Row<Shops_shopTable>(productID);
}
