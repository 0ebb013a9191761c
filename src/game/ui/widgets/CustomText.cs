/*
 * Chooses a font by language and, for an id of 1 or more, looks up the text in Mod.Localization.
 * The first enabling runs SetContent once; after that a caller has to run SetContent or SwitchFont
 * for the label to follow a change of language. A label whose id is below 1 gets only the font and
 * keeps the content it has.
 */
namespace VL2;

/// <summary>A label that takes the font of the player's language and, given an id, its text in that language.</summary>
public sealed class CustomText : Text
{
    private const string LatinFont = "AvenirNextCondensedRegular";
    private const string SecondEnglishFont = "SavanaRegular";
    private const string ChineseFont = "HYQiHeiX2-45W";

    [Serialized, RowId(nameof(Language_languagetable))] private int m_LanguageId;

    private SystemLanguage m_Language = SystemLanguage.English;
    private bool isInited;

    public int LanguageId => m_LanguageId;

    public void SetContent(int languageId)
    {
        m_LanguageId = languageId;
        SetContent();
    }

    public void SetContent()
    {
        // Without a localization module the last known language stays, English at first, so a font
        // can still be chosen.
        m_Language = Mod.Localization.OrNull()?.Language ?? m_Language;
        SwitchFont(m_Language);
        if (m_LanguageId < 1)
            return;
        if (Mod.Localization!.GetInfoById(m_LanguageId) is { Length: > 0 } text)
            Content = text.WithLineBreaks();
        else
            Log.Error($"Language  is Null Id is:{m_LanguageId}");
    }

    public void SwitchFont(SystemLanguage language)
    {
        // English keeps the second English font only where the label already has it; a label that
        // comes from the Chinese font gets the Latin one.
        var wanted = language switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => ChineseFont,
            SystemLanguage.English when Font?.Name == SecondEnglishFont => SecondEnglishFont,
            _ => LatinFont,
        };
        if (Font?.Name != wanted)
            Font = LoadFontByName(wanted);
    }

    public static Font? LoadFontByName(string defaultFontName, string? fontFormat = null)
    {
        var font = BuiltIn.Load<Font>($"Builtin/{defaultFontName}");
        if (font is null)
            Log.Warning($"{defaultFontName} font can not be loaded!");
        return font;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isInited)
            return;
        SetContent();
        isInited = true;
    }
}
