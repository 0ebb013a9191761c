namespace VL2;

/// <summary>How the reward screens write amounts and texts.</summary>
public static class GoodsText
{
    public static string Amount(double amount) => GameTools.Instacne.DoubleToFormatString(amount);

    public static string Times(double amount) => $"X{Amount(amount)}";

    public static string Format(int textId, object value) =>
        string.Format(Mod.Localization.GetInfoById(textId) ?? "", value);
}
