namespace VL2;

/// <summary>The groups that an interface sound can be sent to; a member's name is the group's.</summary>
public enum SoundGroupName { Music = 0, Sound = 1, MusicalInstrument = 2 }

/// <summary>Plays music and interface sounds by their table ids, and keeps track of the one current tune.</summary>
public static class SoundExtension
{
    public const float FadeVolumeDuration = 1f;

    private const string MusicGroup = nameof(SoundGroupName.Music);
    private const string CrownSound = "Assets/_VL2Art/Art/Levels/LevelOther/Music/Audio/Sound_Crown.mp3";
    private const int HighPriority = 64;

    private static int? _musicSerialId;

    /// <summary>Fades the current tune out and this one in; null when the table has no such tune.</summary>
    /// <param name="userData">The name of a group whose mute flag the tune starts with, or nothing.</param>
    public static int? PlayMusic(
        this SoundMod sound, int musicId, object? userData = null, float time = 0, bool ifLoop = true)
    {
        sound.StopMusic();
        if (Mod.DataTable.Get<Music_levelMusicTable>()?[musicId] is not { } row)
        {
            Log.Warning($"Can not load music '{musicId}' from data table.");
            return null;
        }

        var playParams = new PlaySoundParams
        {
            Priority = HighPriority,
            Loop = ifLoop,
            FadeInSeconds = FadeVolumeDuration,
            Time = time,
            KeepsTime = !ifLoop,
            MuteInGroup = sound.GetSoundGroup(userData as string ?? MusicGroup)?.Mute ?? false,
        };
        var assetName = AssetUtility.GetMusicAsset(row.ResourceName);
        return _musicSerialId = sound.PlaySound(assetName, MusicGroup, playParams, userData);
    }

    public static void StopMusic(this SoundMod sound)
    {
        if (_musicSerialId is { } id)
            sound.StopSound(id, FadeVolumeDuration);
        _musicSerialId = null;
    }

    public static void PauseMusic(this SoundMod sound)
    {
        if (_musicSerialId is { } id)
            sound.PauseSound(id);
    }

    public static void ResumeMusic(this SoundMod sound)
    {
        if (_musicSerialId is { } id)
            sound.ResumeSound(id);
    }

    /// <summary>The position of the current tune in seconds, or 0.</summary>
    public static float GetMusicTime(this SoundMod sound) =>
        _musicSerialId is { } id ? sound.SoundTime(id, MusicGroup) : 0;

    /// <summary>Plays the crown's sound, whatever the id and the sound switch, following the element.</summary>
    public static int? PlaySound(
        this SoundMod sound, int soundId, IHearable? bindingElement = null, object? userData = null) =>
        sound.PlaySound(
            CrownSound, nameof(SoundGroupName.Sound), new() { Priority = HighPriority }, bindingElement, userData);

    public static int? PlayUISound(this SoundMod sound, int uiSoundId, object? userData = null) =>
        sound.PlayUISound(uiSoundId, SoundGroupName.Sound, time: 0, userData);

    /// <summary>Gives -1 when the player has switched sounds off or the table has no such row.</summary>
    public static int? PlayUISound(
        this SoundMod sound, int uiSoundId, SoundGroupName group, float time = 0, object? userData = null)
    {
        if (!PlayerDataModule.Instance.IsSoundPlayOn() || Tables.Row<UISound_uiSoundTable>(uiSoundId) is not { } row)
            return SoundMod.InvalidSoundId;
        var playParams = new PlaySoundParams { Priority = row.Priority, VolumeInGroup = row.Volume, Time = time };
        return sound.PlaySound(AssetUtility.GetUISoundAsset(row.ResourceName), group.ToString(), playParams, userData);
    }

    public static bool IsMuted(this SoundMod sound, string? soundGroupName) =>
        sound.NamedGroup(soundGroupName)?.Mute ?? true;

    public static void Mute(this SoundMod sound, string? soundGroupName, bool mute)
    {
        if (sound.NamedGroup(soundGroupName) is not { } group)
            return;
        group.Mute = mute;
        Mod.Setting.Save();
    }

    public static float GetVolume(this SoundMod sound, string? soundGroupName) =>
        sound.NamedGroup(soundGroupName)?.Volume ?? 0;

    /// <summary>What a volume slider calls: changes the group's volume and saves the settings.</summary>
    public static void SetVolume(this SoundMod sound, string? soundGroupName, float volume)
    {
        sound.ChangeToVolume(soundGroupName, volume);
        Mod.Setting.Save();
    }

    public static void ChangeToVolume(this SoundMod sound, string? soundGroupName, float volume) =>
        sound.GroupOrWarn(soundGroupName)?.Volume = volume;

    private static SoundGroup? NamedGroup(this SoundMod sound, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            return sound.GroupOrWarn(name);
        Log.Warning("Sound group is invalid.");
        return null;
    }

    private static SoundGroup? GroupOrWarn(this SoundMod sound, string? name)
    {
        var group = sound.GetSoundGroup(name);
        if (group is null)
            Log.Warning($"Sound group '{name}' is invalid.");
        return group;
    }
}
