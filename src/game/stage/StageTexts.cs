namespace VL2;

/// <summary>How the home scene and its screens word amounts and refusals.</summary>
internal static class StageTexts
{
    public static string Format(int textId, params ReadOnlySpan<object?> values) =>
        string.Format(Localised.Text(textId).WithLineBreaks(), values);

    public static string Amount(double amount) => GameTools.Instacne.DoubleToFormatString(amount);

    public static string Rate(double perSecond) => $"{Amount(perSecond)}/s";

    public static string Tinted(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    /// <summary>Broadcasts a notice unless one is showing, so that repeated taps do not queue it up.</summary>
    public static void Announce(string notice)
    {
        if (!Mod.UI.IsOpenOrLoading(UIFormId.BroadCastForm))
            BroadCastManager.Inform(notice);
    }

    /// <summary>Tells why a button did nothing, and gives input back.</summary>
    public static void Refuse(int textId, params ReadOnlySpan<object?> values)
    {
        Announce(Format(textId, values));
        GameTools.Instacne.EnableInput();
    }
}
