namespace VL2;

public sealed partial class GameTools
{
    /// <summary>The code by which remote configuration knows a language.</summary>
    public string GetCloudLanguage(SystemLanguage language) => language switch
    {
        SystemLanguage.Arabic => "ar",
        SystemLanguage.Dutch => "nl",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Italian => "it",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.ChineseSimplified => "zh_cn",
        SystemLanguage.ChineseTraditional => "zh_tw",
        _ => "en",
    };
}
