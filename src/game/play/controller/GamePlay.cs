namespace VL2;

/// <summary>Constants that the whole game shares.</summary>
public static class GamePlay
{
    /// <summary>The keys of the plain settings store. "{0}" stands for the name of a sound group.</summary>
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
