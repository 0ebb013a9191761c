using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

public sealed class SpeakersTests
{
    private const double Pitch = 440;

    /// <summary>Whether there are gaps depends on how busy the machine is; the mix's own tests see to those.</summary>
    [Fact]
    public void A_tone_reaches_the_sound_server_at_its_pitch()
    {
        using var folder = new TempFolder();
        string socket = Path.Combine(Path.GetTempPath(), $"veloria-pulse-{Environment.ProcessId}");
        using var server = Start(new("pulseaudio", [
            "-n", "--use-pid-file=no", "--exit-idle-time=-1", "--log-level=0", "--disable-shm",
            "-L", "module-null-sink sink_name=test rate=44100 norewinds=1",
            "-L", $"module-native-protocol-unix auth-anonymous=1 socket={socket}"]));
        Assert.True(SpinWait.SpinUntil(() => File.Exists(socket), TimeSpan.FromSeconds(30)));
        using var recorder = Start(new(
            "parec",
            ["-d", "test.monitor", "--format=float32le", "--rate=44100", "--channels=1", "--latency-msec=50"]));
        using var game = Start(ChildProcess.Calling(PlayTone));

        float[] heard = RecordOneSecondOfSound(recorder.Process.StandardOutput.BaseStream);
        File.Delete(socket);

        double[] pitches = [.. heard.Chunk(heard.Length / 20).Where(IsLoud).Select(TestSounds.Hertz).Order()];
        Assert.Equal(Pitch, pitches[pitches.Length / 2], 1.0);

        ChildProcess Start(ProcessStartInfo start)
        {
            start.Environment["PULSE_SERVER"] = $"unix:{socket}";
            start.Environment["PULSE_RUNTIME_PATH"] = start.Environment["XDG_CONFIG_HOME"] = folder.Path;
            return new ChildProcess(start);
        }
    }

    private static bool IsLoud(float[] samples) => samples.Max() > TestSounds.ToneLevel / 2;

    private static float[] RecordOneSecondOfSound(Stream recording)
    {
        float[] second = new float[SoundOutput.SampleRate];
        for (int silent = 0; silent < 30; silent++)
        {
            bool hasBegun = IsLoud(second);
            recording.ReadExactly(MemoryMarshal.AsBytes(second.AsSpan()));
            if (hasBegun)
                break;
        }

        return second;
    }

    private static void PlayTone()
    {
        using var world = new World();
        using var speakers = new Speakers();
        var source = new SceneObject("tone").AddComponent<SoundSource>();
        source.Sound = TestSounds.Tone(Pitch, seconds: 20);
        source.Play();
        var clock = Stopwatch.StartNew();
        for (int frame = 0; source.IsPlaying; Thread.Sleep(16))
        {
            for (; frame < clock.Elapsed.TotalSeconds * 60; frame++)
                world.Step(1f / 60);
            speakers.Follow(world);
        }
    }
}
