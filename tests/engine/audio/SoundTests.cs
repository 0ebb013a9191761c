/*
 * Runs the sound output against a world on two separate clocks and examines the frames that come
 * out. Listen advances both together: the output follows the world, one step of frames is mixed,
 * then the world steps. Mix alone moves only the output's clock, which acts as a stalled game, and
 * Step alone moves only the world. From the frames the tests read pitch, level, breaks or the
 * place in the tune.
 */
namespace Veloria.Tests.Engine;

public sealed class SoundTests : WorldTest
{
    /// <summary>
    /// 735 frames at 44100 a second, the amount mixed for one step of the world.
    /// </summary>
    private const int FramesAStep = SoundOutput.SampleRate / 60;
    private const double RulerSeconds = 10;
    private const double Latency = 0.06;

    private readonly SoundSource _source;
    private readonly SoundOutput _output = new(waitForDecoder: true) { Latency = Latency };
    private double _now;

    public SoundTests() => _source = new SceneObject("source").AddComponent<SoundSource>();

    // Each sample tells its own time, so the mix shows where in the tune the output is.
    private static Sound Ruler => TestSounds.Wave(RulerSeconds, time => time / RulerSeconds);

    // Ten seconds of a rising tone on the left and noise bursts on the right.
    private static Sound Ogg =>
        new() { Data = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio/sweep.ogg")) };

    /// <summary>
    /// The source goes from 0.5 to 1 although the game clock stands still, and the pause adds
    /// nothing. At double pitch 0.75 s then adds 1.5, and 2.5 wraps to 0.5 in the 2 s loop.
    /// </summary>
    [Fact]
    public void The_position_follows_unscaled_time_with_nothing_listening()
    {
        _source.Sound = TestSounds.Tone(440, 2);
        _source.Time = 0.5f;
        _source.Play();
        Assert.True(_source.IsPlaying);
        Clock.Scale = 0;
        RunFor(0.5f);
        _source.Pause();
        RunFor(1);
        Assert.False(_source.IsPlaying);
        Assert.Equal(1, _source.Time, 1e-3f);

        _source.Resume();
        (_source.Loop, _source.Pitch) = (true, 2);
        RunFor(0.75f);
        _source.Stop();
        Assert.Equal(0.5f, _source.Time, 1e-3f);

        _source.Loop = false;
        // Play after a stop begins at 0 again. At double pitch the 2 s tone is over in 1 s, so 1.1
        // s is enough to see it end.
        _source.Play();
        Assert.Equal(0, _source.Time);
        RunFor(1.1f);
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// The 0.2 s tone holds 88 whole waves and so joins up with itself: a break has to come from
    /// the looping or the resampling.
    /// </summary>
    [Theory]
    [InlineData(44100, 1f, 440)]
    [InlineData(22050, 1f, 440)]
    [InlineData(48000, 1.5f, 660)]
    public void A_looped_tone_comes_out_unbroken_at_its_pitch(int rate, float pitch, double hertz)
    {
        (_source.Sound, _source.Loop, _source.Pitch) = (TestSounds.Tone(440, 0.2, rate), true, pitch);
        _source.Play();

        float[] left = [.. Listen(60).Select(frame => frame.X)];

        Assert.Equal(hertz, TestSounds.Hertz(left), 0.1);
        Assert.InRange(TestSounds.WorstBreak(left[2..], hertz), 0, 0.002);
    }

    [Fact]
    public void Volume_group_pan_and_distance_set_each_side()
    {
        var mixer = new SoundMixer { Groups = [new() { Path = "Master/Music" }, new() { Volume = 0.5f }] };
        (_source.Sound, _source.Volume, _source.Pan) = (TestSounds.Wave(2, _ => 1), 0.8f, 0.5f);
        _source.Output = mixer.FindGroups("Master/Music")[0];
        _source.Play();
        // The right side is 0.8 × 0.5 = 0.4, and the pan halves the left to 0.2. The 0.5 is the
        // volume of the group without a path, which therefore acts on Master/Music too.
        AssertNear(new Vector3(0.2f, 0.4f, 0), new Vector3(Listen(2)[^1], 0));

        // The ears are 50 to the right of the source, so the right side has to fall silent.
        new SceneObject("ears").AddComponent<SoundListener>().Transform.Position = new Vector3(50, 0, 0);
        _source.SpatialBlend = 1;
        AssertNear(new Vector3(0.2f, 0, 0), new Vector3(Listen(2)[^1], 0));

        _source.Sound = null;
        var cut = Listen(2);
        Assert.True(cut[0].X > 0.19f && cut[^1] == Vector2.Zero, "A cut fades out, quickly.");
    }

    [Fact]
    public void An_effect_shorter_than_a_frame_is_heard_whole_and_a_loud_mix_does_not_clip()
    {
        for (int i = 0; i < 3; i++)
        {
            var source = _source.SceneObject.AddComponent<SoundSource>();
            source.Sound = TestSounds.Wave(0.01, _ => 0.9);
            source.Play();
        }

        // The world starts and finishes the effects before a single frame is mixed, as 0.01 s is
        // shorter than a step. The output has to play them all the same.
        _output.Follow(World, _now);
        Step();
        var heard = Listen(2);

        // 0.01 s is 441 frames. Three times 0.9 adds up to 2.7, which has to be held between 0.99
        // and 1.
        Assert.Equal(441, heard.Count(frame => frame.X is > 0.99f and <= 1));
    }

    [Fact]
    public void A_tune_stays_with_the_world_through_pauses_stalls_and_a_slow_machine()
    {
        _source.Sound = Ruler;
        _source.Time = 1;
        _source.Play();
        AssertTogether(Listen(30));

        _source.Pause();
        Assert.Equal(Vector2.Zero, Listen(30)[^1]);
        _source.Resume();
        AssertTogether(Listen(1));

        // Half a second is mixed while the world stands still: the output has to fall silent and
        // not run on ahead.
        Assert.Equal(Vector2.Zero, Mix(30 * FramesAStep)[^1]);
        AssertTogether(Listen(1));

        // The world loses four steps in each hitch and does not make them up, so ten ordinary
        // steps later the tune has to be back at the world's time.
        for (int hitch = 0; hitch < 5; hitch++)
        {
            Mix(4 * FramesAStep);
            AssertTogether(Listen(10));
        }

        _source.Time = 7;
        AssertTogether(Listen(1));
    }

    [Fact]
    public void A_stall_that_the_world_catches_up_leaves_the_tune_unbroken()
    {
        _source.Sound = TestSounds.Tone(440, 10);
        _source.Play();

        List<Vector2> heard = [.. Listen(10)[FramesAStep..], .. Mix(4 * FramesAStep)];
        // The world makes up the four steps at once. If the tune had been shifted to match the
        // stall, the break would be heard.
        Step(4);
        heard.AddRange(Listen(20));

        Assert.InRange(TestSounds.WorstBreak([.. heard.Select(frame => frame.X)], 440), 0, 0.002);
    }

    /// <summary>
    /// The stall lasts a full second, twice the one that silences the unlooped ruler, and a looping
    /// sound has to play through it at its pitch.
    /// </summary>
    [Fact]
    public void A_looped_background_plays_on_through_a_long_stall()
    {
        (_source.Sound, _source.Loop) = (TestSounds.Tone(440, 10), true);
        _source.Play();

        Vector2[] heard = [.. Listen(10), .. Mix(60 * FramesAStep), .. Listen(20)];

        Assert.InRange(TestSounds.WorstBreak([.. heard.Select(frame => frame.X)], 440), 0, 0.002);
        Assert.Equal(440, TestSounds.Hertz([.. heard.Select(frame => frame.X)]), 0.1);
    }

    [Fact]
    public void Seeking_in_an_ogg_gives_the_very_samples_that_playing_up_to_there_does()
    {
        // Ogg builds a new sound at each use, so nothing decoded for one side can help the other.
        var (played, sought) = (Ogg.Samples, Ogg.Samples);
        for (int frame = 0; frame < played.Frames; frame += 1000)
            played.Load(frame);

        // Going backwards asks for ever earlier frames, which decoding straight on from the last
        // place could not supply.
        for (int frame = played.Frames - 1; frame >= 0; frame--)
        {
            sought.Load(frame);
            Assert.True(Vector2.Distance(played[frame], sought[frame]) < 1e-3f, $"Frame {frame} differs.");
        }

        Assert.Equal((10f, 2), (Ogg.Length, Ogg.Channels));
        // The two sides would also agree on silence, so the last 100 frames have to hold some of
        // the tone to show that decoding reaches the end.
        Assert.Contains(Enumerable.Range(played.Frames - 100, 100), frame => played[frame].X > 0.2f);
        Assert.Empty(Logged);
    }

    [Fact]
    public void A_damaged_sound_never_throws()
    {
        // The fixed seed makes the same damage in each run. Even rounds also cut the data short,
        // and the byte picked for change lies within the first 50.
        var random = new Random(3);
        foreach (byte[] whole in new[] { Ogg.Data, TestSounds.Tone(440, 0.1).Data })
        {
            for (int round = 0; round < 40; round++)
            {
                byte[] data = round % 2 == 0 ? whole[..random.Next(whole.Length)] : [.. whole];
                data[random.Next(Math.Min(data.Length, 50))] ^= (byte)random.Next(256);
                _source.Sound = new Sound { Data = data };
                _source.Play();
                Listen(1);
            }
        }
    }

    [Fact]
    public void The_spectrum_peaks_in_the_band_of_a_tone()
    {
        // 64 bins share 22050 Hz, so this tone of about 3445 Hz falls on bin 10.
        _source.Sound = TestSounds.Tone(10 * 22050.0 / 64, 1);
        _source.Play();
        Step(5);

        float[] bins = new float[64];
        _source.GetSpectrum(bins);

        Assert.Equal(TestSounds.ToneLevel, bins[10], 0.01f);
        // Bins 9 and 11 are left out, as a peak may spill into its neighbours.
        Assert.All(bins[..9].Concat(bins[12..]), bin => Assert.InRange(bin, 0, 0.01f));
    }

    /// <summary>
    /// The output runs ahead of the world by the latency. The tolerance is a little under two steps
    /// of 1/60 s.
    /// </summary>
    private void AssertTogether(Vector2[] heard) =>
        Assert.Equal(_source.Time + Latency, heard[^1].X * RulerSeconds, 0.031);

    private Vector2[] Listen(int steps) => [.. Enumerable.Range(0, steps).SelectMany(_ =>
    {
        _output.Follow(World, _now);
        var frames = Mix(FramesAStep);
        Step();
        return frames;
    })];

    /// <summary>
    /// The count has to be a multiple of FramesAStep, or the last slice would reach past the array
    /// and throw.
    /// </summary>
    private Vector2[] Mix(int count)
    {
        var frames = new Vector2[count];
        for (int start = 0; start < count; start += FramesAStep, _now += 1.0 / 60)
            _output.Mix(frames.AsSpan(start, FramesAStep), _now);
        return frames;
    }
}
