namespace VL2;

/// <summary>
/// The most of each goods that the player can own. Beyond it a count is no longer one that play could have reached:
/// the ledger stops there, and a record that holds more is damaged (see <see cref="RecordLimits"/>).
/// </summary>
public static class GoodsLimits
{
    /// <summary>
    /// Gold and notes: 2^53, the most up to which a double counts every whole coin exactly. The dearest price, the
    /// last level of the last star, is near 3e11 notes, and production gives a few million a second at most.
    /// </summary>
    public const double MostAmount = 9_007_199_254_740_992;

    /// <summary>
    /// Keys, hearts, power and every other goods. The largest grant of any is 4500 keys, in a pack that is free; this
    /// is over two hundred thousand of them, which the bar still writes in its width ("1000000.0k").
    /// </summary>
    public const double MostItems = 1e9;

    /// <summary>Whether a goods is counted in coins, as gold and notes are, rather than in items.</summary>
    public static bool IsAmount(int goodsId) => goodsId is GameCommon.GOLD_ID or GameCommon.REPUTATION_ID;

    public static double Most(int goodsId) => IsAmount(goodsId) ? MostAmount : MostItems;

    /// <summary>Whether a count is one that play can reach: from 0 to its most, and never NaN.</summary>
    public static bool IsPossible(int goodsId, double count) => count >= 0 && count <= Most(goodsId);

    /// <summary>The count kept within what play can reach; NaN counts as none.</summary>
    public static double Bounded(int goodsId, double count) =>
        double.IsNaN(count) ? 0 : Math.Clamp(count, 0, Most(goodsId));
}
