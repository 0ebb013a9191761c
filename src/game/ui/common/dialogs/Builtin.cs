namespace VL2;

/// <summary>Names that the application knows before any content has loaded.</summary>
public static class Builtin
{
    /// <summary>The keys of the plain settings; {0} is the name of a sound group.</summary>
    public static class Settings
    {
        public const string Language = SettingKey.Language;
        public const string QualityLevel = SettingKey.QualityLevel;
        public const string SoundGroupMuted = GamePlay.Settings.SoundGroupMuted;
        public const string SoundGroupVolume = GamePlay.Settings.SoundGroupVolume;
        public const string MusicMuted = SettingKey.MusicMuted;
        public const string MusicVolume = GamePlay.Settings.MusicVolume;
        public const string SoundMuted = SettingKey.SoundMuted;
        public const string SoundVolume = GamePlay.Settings.SoundVolume;
        public const string UISoundMuted = GamePlay.Settings.UISoundMuted;
        public const string UISoundVolume = GamePlay.Settings.UISoundVolume;
    }
}
