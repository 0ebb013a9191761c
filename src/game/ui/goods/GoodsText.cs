namespace VL2;

/// <summary>How the screens write amounts of goods, so that one count shows one figure wherever it is.</summary>
public static class GoodsText
{
    /// <summary>An amount of gold or notes, rounded to the coin, with a magnitude suffix from 10,000 up.</summary>
    public static string Amount(double amount) => GameTools.Instacne.DoubleToFormatString(amount);

    /// <summary>How much of a goods there is: gold and notes as <see cref="Amount"/>, the rest in thousands.</summary>
    public static string Count(int goodsId, double count) =>
        GoodsLimits.IsAmount(goodsId) ? Amount(count) : GameTools.Instacne.ProductsCountToString(count);

    public static string Times(double amount) => $"X{Amount(amount)}";
}
