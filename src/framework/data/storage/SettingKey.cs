namespace Foundation;

/// <summary>The keys of the player's plain settings.</summary>
public static class SettingKey
{
    /// <summary>The graphics tier, 0 to 4.</summary>
    public const string QualityLevel = "Setting.QualityLevel";

    /// <summary>Despite the name, 1 means that sounds play.</summary>
    public const string SoundMuted = "Setting.SoundMuted";

    /// <summary>Despite the name, 1 means that music plays.</summary>
    public const string MusicMuted = "Setting.MusicMuted";

    /// <summary>The name of a <see cref="SystemLanguage"/>.</summary>
    public const string Language = "Setting.Language";
}
