namespace VL2;

/// <summary>How the reward screens write amounts.</summary>
public static class GoodsText
{
    public static string Amount(double amount) => GameTools.Instacne.DoubleToFormatString(amount);

    public static string Times(double amount) => $"X{Amount(amount)}";
}
