/*
 * Plays a generated tone through the sound module to check how music crosses over, ends and
 * follows its group's mute. The constructor launches the modules with the tone as an asset, then
 * creates a music table whose only row is id 1. Play waits out the loading, so times and volumes
 * count from a loaded tune.
 */
namespace Veloria.Tests.Game;

public sealed class SoundExtensionTests : ResourceTest
{
    public SoundExtensionTests()
    {
        Add<DataTableMod>();
        Add<SettingMod>();
        Add<SoundMod>(("_groupInfos", new SoundMod.GroupInfo[] { new("Music", agentCount: 2) }));
        LaunchWith((AssetUtility.GetMusicAsset("tune"), TestSounds.Tone(440, seconds: 4)));
        Mod.DataTable.Create<Music_levelMusicTable>(
            TableLayout.Of(typeof(Music_levelMusicTable)).Write([[1, "", "tune", 0, 1f, 4f]]));
    }

    public override void Dispose()
    {
        Mod.Sound.StopMusic();
        base.Dispose();
    }

    [Fact]
    public void One_tune_fades_into_the_next_and_a_missing_one_ends_the_music()
    {
        var first = Play(time: 0);
        RunFor(1.5f);
        var second = Play(time: 2);
        RunFor(0.25f);
        Assert.Equal(0.75f, first.Volume, 0.1f);
        Assert.Equal(0.25f, second.Volume, 0.1f);
        Assert.Equal(2.25f, Mod.Sound.GetMusicTime(), 0.05f);

        // The table has no row 7, so this returns null and the music fades out. A quarter of the
        // volume went in 0.25 s, so 1.2 s outlasts the fade, while the second tune, at about 3.45
        // s, is still short of the tone's 4 s.
        Assert.Null(Mod.Sound.PlayMusic(7));
        RunFor(1.2f);
        Assert.Equal((false, false, 0f), (first.IsPlaying, second.IsPlaying, Mod.Sound.GetMusicTime()));
    }

    [Fact]
    public void A_tune_started_while_muted_is_heard_once_the_group_is()
    {
        Mod.Sound.Mute("Music", true);
        var agent = Play(time: 0);
        Assert.True(agent.Mute);
        Mod.Sound.Mute("Music", false);
        Assert.False(agent.Mute);
    }

    private SoundAgent Play(float time)
    {
        var id = Mod.Sound.PlayMusic(1, "Music", time)!.Value;
        StepUntil(() => !Mod.Sound.IsLoadingSound(id));
        return Mod.Sound.GetSoundGroup("Music")!.GetSoundAgent(id)!;
    }
}
