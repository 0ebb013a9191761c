namespace VL2;

/// <summary>Names that the application knows before any content has loaded.</summary>
public static class Builtin
{
    /// <summary>The keys of the plain settings; {0} is the name of a sound group.</summary>
    public static class Settings
    {
        public const string Language = SettingKey.Language;
        public const string QualityLevel = SettingKey.QualityLevel;
        public const string SoundGroupMuted = "Setting.{0}Muted";
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = SettingKey.MusicMuted;
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = SettingKey.SoundMuted;
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
    }
}
