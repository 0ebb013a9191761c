namespace VL2;

/// <summary>Starts, pauses, stops and fades the one tune that plays, in the menus and in a level.</summary>
public sealed partial class MenuMusicController : Singleton<MenuMusicController>
{
    public const string MusicGroupName = "Music";

    private const int None = -1;

    /// <summary>Whether the menu's requests are heeded.</summary>
    public bool IfEnable { get; set; } = true;

    public int CurrentPlayedLevelId { get; private set; } = None;

    /// <summary>The serial id of the level tune last started, even when it has stopped since.</summary>
    public int CurrentPlayedMusicId { get; private set; } = None;

    public bool IsMusicOn => PlayerDataModule.Instance.IsMusicPlayOn();

    private bool HasLevelMusic => IsMusicOn && CurrentPlayedMusicId >= 0;

    public bool IfSoundOn() => PlayerDataModule.Instance.IsSoundPlayOn();

    public void Init() => SetMute(!IsMusicOn);

    public void SetMute(bool ifMute) => Mod.Sound.Mute(MusicGroupName, ifMute);

    public void SetVolume(float volume) => Mod.Sound.SetVolume(MusicGroupName, volume);

    public void ChangeGameVolumeTo(float volume) => Mod.Sound.ChangeToVolume(MusicGroupName, volume);

    /// <summary>The position of the current tune in seconds, or 0.</summary>
    public float GetTime() => Mod.Sound.GetMusicTime();

    public void PlayMenuMusic(int musicId, float skipTime = 0)
    {
        if (IfEnable)
            Mod.Sound.PlayMusic(musicId, MusicGroupName, skipTime, ifLoop: true);
    }

    public void StopMenuMusic()
    {
        if (IfEnable)
            Mod.Sound.StopMusic();
    }

    public void PauseMenuMusic()
    {
        if (IfEnable)
            Mod.Sound.PauseMusic();
    }

    public void ResumeMenuMusic()
    {
        if (IfEnable)
            Mod.Sound.ResumeMusic();
    }

    public void PlayGameMusic(int levelId, float time = 0)
    {
        if (IsMusicOn)
            CurrentPlayedLevelId = levelId;
        ResumeGameMusic(time);

        // A run keeps the time of its tune. So its contacts fall in the same physics steps after a revive, however long
        // the start screen waited, as in a run straight through.
        Clock.AlignPhysicsSteps(time);
        if (!Mod.Event.Contains(BackMusicFadeOutEventArgs.EventId, OnBackMusicFadeOut))
            Mod.Event.Subscribe(BackMusicFadeOutEventArgs.EventId, OnBackMusicFadeOut);
        Log.Info($"Play Game Music:{levelId}");
    }

    /// <summary>Starts the level's tune where a restored run takes up, in the frame that starts it.</summary>
    /// <param name="time">Seconds into the tune, where the scene as restored stands.</param>
    public void PlayGameMusicOnRestart(int levelId, float time) => PlayGameMusic(levelId, FrameOn(time));

    public void StopGameMusic()
    {
        if (HasLevelMusic)
        {
            Mod.Sound.StopMusic();
            ChangeGameVolumeTo(1);
        }
        Log.Info("Stop Game Music");
        CoroutineManager.DestroyCoroutine(CoroutineManagerType.AUDIO);
        Mod.Event.Unsubscribe(BackMusicFadeOutEventArgs.EventId, OnBackMusicFadeOut);
    }

    public void PauseGameMusic()
    {
        if (IsMusicOn)
            Mod.Sound.PauseMusic();
    }

    public void ResumeGameMusic()
    {
        if (IsMusicOn)
            Mod.Sound.ResumeMusic();
    }

    /// <summary>Starts the last level's tune again from a position, at full volume.</summary>
    public void ResumeGameMusic(float time)
    {
        if (!IsMusicOn)
            return;
        if (Mod.DataTable.Get<Levels_levelTable>()?[CurrentPlayedLevelId] is { } level)
            CurrentPlayedMusicId = Mod.Sound.PlayMusic(level.MusicId, MusicGroupName, time, ifLoop: false) ?? None;
        ChangeGameVolumeTo(1);
    }

    /// <summary>Starts the last level's tune again, in a frame that the rail moves on in, where the rail stands.</summary>
    /// <param name="time">Seconds into the tune, where the scene stands before the frame moves it.</param>
    public void ResumeGameMusicOnRestart(float time) => ResumeGameMusic(FrameOn(time));

    // The rail moves on in this frame already, but a tune started now first plays in the next one; so it starts as
    // far on as the frame runs, in seconds of game time.
    private static float FrameOn(float time) => time + Clock.Delta;

    private void OnBackMusicFadeOut(object? sender, EventArgs e)
    {
        if (e is not BackMusicFadeOutEventArgs fade || !HasLevelMusic)
            return;
        CoroutineManager.DestroyCoroutine(CoroutineManagerType.AUDIO);
        CoroutineManager.CreateCoroutine(
            CoroutineManagerType.AUDIO, FadeMusic(fade.DelayTime, fade.FadeOutTime, fade.BeginVolume, fade.EndVolume));
    }

    private IEnumerator FadeMusic(float delayTime, float fadeTime, float beginVol, float endVol)
    {
        yield return Wait.Seconds(delayTime);
        Log.Info("Begin Fade Music");
        for (var counter = Clock.Delta; counter < fadeTime; counter += Clock.Delta)
        {
            ChangeGameVolumeTo(Scalar.Mix(beginVol, endVol, counter / fadeTime));
            yield return null;
        }
        ChangeGameVolumeTo(endVol);
    }
}
