namespace VL2;

/// <summary>The game's texts by id, and its dictionaries by short name.</summary>
public static class LocalizationExtension
{
    private const string NoText = "null";

    public static void LoadDictionary(
        this LocalizationMod localization, string? dictionaryName, object? userData = null)
    {
        if (string.IsNullOrEmpty(dictionaryName))
            Log.Warning("Dictionary name is invalid.");
        else
            localization.Load(AssetUtility.GetDictionaryAsset(dictionaryName), userData);
    }

    /// <summary>The text in the current language; null for an empty cell, and "null" for an id without a row.</summary>
    public static string? GetInfoById(this LocalizationMod localization, int id)
    {
        if (id < 1)
            return NoText;
        if (Mod.DataTable.Get<Language_languagetable>()?[id] is not { } row)
        {
            Log.Warning($"Text {id} is not in the language table.");
            return NoText;
        }

        return localization.Language switch
        {
            SystemLanguage.Spanish => row.Spanish,
            SystemLanguage.ChineseSimplified => row.ChineseSimplified,
            SystemLanguage.ChineseTraditional => row.ChineseTraditional,
            SystemLanguage.Japanese => row.Japanese,
            SystemLanguage.French => row.French,
            SystemLanguage.German => row.German,
            SystemLanguage.Italian => row.Italian,
            SystemLanguage.Dutch => row.Dutch,
            SystemLanguage.Russian => row.Russian,
            SystemLanguage.Korean => row.Korean,
            _ => row.English,
        };
    }
}
