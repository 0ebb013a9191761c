namespace Veloria.Tests.Game;

public sealed class LevelMusicTests : ResourceTest
{
    private const int Level = 10000;

    // Half a frame: the tune may be out by none.
    private const float Tolerance = FrameSeconds / 2;

    public LevelMusicTests()
    {
        Add<DataTableMod>();
        Add<SettingMod>();
        Add<SoundMod>(("_groupInfos", new SoundMod.GroupInfo[] { new("Music", agentCount: 2) }));
        LaunchWith((AssetUtility.GetMusicAsset("tune"), TestSounds.Tone(440, seconds: 20)));
        var tables = new TestTables();
        tables.Set<Levels_levelTable>(new { Id = Level, MusicId = 1 });
        tables.Set<Music_levelMusicTable>(new { Id = 1, ResourceName = "tune" });
        tables.Install();
        Mod.Setting.SetInt(SettingKey.MusicMuted, 1); // 1 means that music plays.
    }

    private static MenuMusicController Music => MenuMusicController.Instance;

    private static bool IsLoading => Mod.Sound.IsLoadingSound(Music.CurrentPlayedMusicId);

    private static float Volume => Mod.Sound.GetVolume("Music");

    public override void Dispose()
    {
        Music.StopGameMusic();
        base.Dispose();
    }

    [Fact]
    public void The_time_that_a_tune_takes_to_load_does_not_put_it_behind_the_run()
    {
        Music.PlayGameMusic(Level, 5);
        Step();
        Assert.True(IsLoading);
        for (var frame = 1; frame < 120; frame++)
        {
            Assert.Equal(5 + frame * FrameSeconds, Music.GetTime(), Tolerance);
            Step();
        }
        Assert.False(IsLoading);
    }

    [Fact]
    public void A_pause_holds_the_position_also_while_the_tune_is_loading()
    {
        Music.PlayGameMusic(Level, 5);
        Step();
        for (var pause = 0; pause < 2; pause++)
        {
            Music.PauseGameMusic();
            RunFor(2);
            Music.ResumeGameMusic();
            RunFor(1);
        }
        Assert.Equal(7 + FrameSeconds, Music.GetTime(), Tolerance);
    }

    [Fact]
    public void A_restored_run_starts_at_its_snapshot_in_either_form()
    {
        Music.PlayGameMusic(Level, 3);
        RunFor(1);
        var (text, bytes) = (Music.GetOriginRebirthData(), Music.GetOriginRebirthBsonData());
        Music.StopGameMusic();
        Music.SetOriginRebirthData(text);
        Assert.Equal(0, Music.GetTime());
        Music.StartRunByOriginRebirthData(text);
        RunFor(1);
        Assert.Equal(5, Music.GetTime(), Tolerance);

        Music.SetOriginRebirthData("{}");
        Music.SetOriginRebirthBsonData(bytes);
        Music.StartRunByOriginRebirthBsonData(bytes);
        RunFor(2);
        Assert.Equal(6, Music.GetTime(), Tolerance);
    }

    /// <summary>
    /// The snapshot is taken while a frame is under way, as a revive point is passed, and the run is restored in a
    /// frame at a rate of its own, as a player's device runs it. Afterwards the tune must keep the beat that it kept
    /// against the scene when the snapshot was taken.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void A_restored_run_keeps_the_tune_on_the_scene_s_beat_at_any_frame_rate(int fps)
    {
        var scene = new SceneObject("Scene").AddComponent<Pacer>();
        scene.InFrame = () => (scene.Place, scene.Runs) = (3, true);
        Music.PlayGameMusic(Level, 3);
        RunFor(2);
        float beat = Music.GetTime() - scene.Place;
        (byte[]? snapshot, float place) = (null, 0);
        scene.InFrame = () => (snapshot, place) = (Music.GetOriginRebirthBsonData(), scene.Place);
        Step();
        Music.StopGameMusic();
        scene.Runs = false;
        RunFor(1);

        scene.InFrame = () =>
        {
            Music.SetOriginRebirthBsonData(snapshot);
            Music.StartRunByOriginRebirthBsonData(snapshot);
            (scene.Place, scene.Runs) = (place, true);
        };
        for (int frame = 0; frame < fps; frame++)
            World.Step(1f / fps);

        Assert.Equal(beat, Music.GetTime() - scene.Place, 0.001f);
    }

    [Fact]
    public void A_fade_replaces_the_one_before_and_ends_with_the_run()
    {
        Music.PlayGameMusic(Level);
        Fade(delay: 1, seconds: 2, from: 1, to: 0);
        RunFor(2);
        Assert.Equal(0.5f, Volume, 0.03f);
        Fade(delay: 0, seconds: 0, from: 1, to: 0.2f);
        RunFor(2);
        Assert.Equal(0.2f, Volume);

        Fade(delay: 0, seconds: 4, from: 1, to: 0);
        RunFor(1);
        Music.StopGameMusic();
        Fade(delay: 0, seconds: 0, from: 1, to: 0);
        RunFor(1);
        Assert.Equal(1, Volume);
    }

    private void Fade(float delay, float seconds, float from, float to) =>
        Mod.Event.FireNow(this, BackMusicFadeOutEventArgs.Make(delay, seconds, from, to));

    /// <summary>Stands for the scene that a run moves on after each frame, as the rail does.</summary>
    private sealed class Pacer : Component
    {
        /// <summary>Seconds of the run that the scene has moved through.</summary>
        public float Place;

        public bool Runs;

        /// <summary>Done once in the next frame, after the tune has moved on and before the scene does.</summary>
        public Action? InFrame;

        protected override void OnFrame()
        {
            InFrame?.Invoke();
            InFrame = null;
        }

        protected override void OnAfterFrame()
        {
            if (Runs)
                Place += Clock.Delta;
        }
    }
}
