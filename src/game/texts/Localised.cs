namespace VL2;

/// <summary>The rows of the language table, ready to be shown: in the current language, and never null.</summary>
public static class Localised
{
    public static string Text(int? textId) => textId is { } id ? Mod.Localization.GetInfoById(id) ?? "" : "";

    /// <summary>A text with values in place of its <c>{0}</c>, <c>{1}</c> and so on.</summary>
    public static string Format(int textId, params ReadOnlySpan<object?> values) => string.Format(Text(textId), values);
}
