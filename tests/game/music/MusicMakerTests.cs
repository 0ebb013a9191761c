/*
 * Checks that MusicMaker plays its clip from the start of a time window and turns seconds into
 * track length. Make supplies a 12-second tone to each test.
 */
using User.Music;

namespace Veloria.Tests.Game;

public sealed class MusicMakerTests : WorldTest
{
    private static MusicMaker Make()
    {
        var maker = new SceneObject("maker").AddComponent<MusicMaker>();
        maker.m_audioClip = TestSounds.Tone(440, seconds: 12);
        return maker;
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData(3.5f, 3.5f)]
    public void A_tune_plays_from_the_start_of_its_window(float? start, float expected)
    {
        var maker = Make();
        // Refresh sets the window to the whole clip, 0 to 12, so a chosen start has to be written
        // after it and before Play.
        maker.Refresh();
        Assert.Equal(0, maker.m_minMusicTime);
        Assert.Equal(12, maker.m_maxMusicTime, 2);
        if (start is { } chosen)
            maker.m_minMusicTime = chosen;

        maker.Play();
        RunFor(0.5f);

        Assert.True(maker.GetAudioSource.IsPlaying);
        Assert.InRange(maker.GetAudioSource.Time, expected + 0.45f, expected + 0.55f);
        maker.Stop();
        Assert.False(maker.GetAudioSource.IsPlaying);
    }

    [Fact]
    public void Seconds_of_music_become_track_at_its_speed()
    {
        var maker = Make();
        Step();
        // The starting speed is 5 a second, so 2 seconds give 10; at 8, half a second gives 4.
        Assert.Equal(10, maker.GetLenghtByTime(2), 3);
        maker.m_speed = 8;
        Assert.Equal(4, maker.GetLenghtByTime(0.5f), 3);
    }
}
