/*
 * Checks by ear, through a real PulseAudio server, that a tone played by the game's sound code
 * keeps its pitch. The test starts a private server with a null sink, waits until it answers,
 * records the sink's monitor, and then has a child process run PlayTone. ListenForThePitch reads
 * the recording until a second of it is in tune. All the processes are started through the local
 * Start, which points them to the same socket.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

public sealed class SpeakersTests
{
    private const double Pitch = 440;
    private const double Tolerance = 1;
    /// <summary>
    /// Bounds three things at once: the wait for the server, the seconds listened to, and how long
    /// PlayTone plays.
    /// </summary>
    private const int PatienceSeconds = 60;

    /// <summary>Whether there are gaps depends on how busy the machine is; the mix's own tests see to those.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tone_reaches_the_sound_server_at_its_pitch(bool fromAWindowThatKeepsTime)
    {
        // Declared first and so disposed last, after the processes that keep their files in it.
        using var folder = new TempFolder();
        string socket = Path.Combine(Path.GetTempPath(), $"veloria-pulse-{Environment.ProcessId}");
        using var server = Start(new("pulseaudio", [
            "-n", "--use-pid-file=no", "--exit-idle-time=-1", "--log-level=0", "--disable-shm",
            "-L", "module-null-sink sink_name=test rate=44100 norewinds=1",
            "-L", $"module-native-protocol-unix auth-anonymous=1 socket={socket}"]));
        Assert.True(SpinWait.SpinUntil(ServerAnswers, TimeSpan.FromSeconds(PatienceSeconds)));
        // The format must match ListenForThePitch, which reads bare floats of one channel and
        // takes SoundOutput.SampleRate of them for a second.
        using var recorder = Start(new(
            "parec",
            ["-d", "test.monitor", "--format=float32le", "--rate=44100", "--channels=1", "--latency-msec=50"]));
        // The flag travels to the other process as text, and PlayTone parses it back.
        using var game = Start(ChildProcess.Calling(PlayTone, $"{fromAWindowThatKeepsTime}"));

        double heard = ListenForThePitch(recorder.Process.StandardOutput.BaseStream);
        // Comes before the assertion, so that a wrong pitch does not leave the socket behind for
        // the other case, which uses the same path.
        File.Delete(socket);

        Assert.True(
            Math.Abs(heard - Pitch) <= Tolerance,
            heard == 0 ? $"No second in {PatienceSeconds} held the tone in most of its slices." : $"Heard {heard} Hz.");

        bool ServerAnswers()
        {
            // Redirected to keep the complaints of failed attempts out of the test's own error
            // output.
            using var question = Start(new("pactl", "info") { RedirectStandardError = true });
            return question.WaitForExit() == 0;
        }

        ChildProcess Start(ProcessStartInfo start)
        {
            start.Environment["PULSE_SERVER"] = $"unix:{socket}";
            start.Environment["PULSE_RUNTIME_PATH"] = start.Environment["XDG_CONFIG_HOME"] = folder.Path;
            return new ChildProcess(start);
        }
    }

    /// <summary>Not a number for a quiet slice, or one that a gap leaves with fewer than two periods begun.</summary>
    private static double PitchOf(float[] slice) =>
        slice.Max() > TestSounds.ToneLevel / 2 ? TestSounds.Hertz(slice) : double.NaN;

    /// <summary>The pitch of the first second that is in tune, or else of the last: gaps spoil the measure.</summary>
    private static double ListenForThePitch(Stream recording)
    {
        // Each slice is a twentieth of a second, in which 440 Hz makes 22 periods.
        const int Slices = 20;
        float[] second = new float[SoundOutput.SampleRate];
        double heard = 0;
        // Starting from 0, far from the pitch, the loop listens at least once. A second with too
        // few good slices leaves the earlier result standing.
        for (int waited = 0; waited < PatienceSeconds && Math.Abs(heard - Pitch) > Tolerance; waited++)
        {
            // Blocks until a whole second has been recorded, and throws if the recorder ends
            // before that.
            recording.ReadExactly(MemoryMarshal.AsBytes(second.AsSpan()));
            double[] pitches = [.. second.Chunk(second.Length / Slices).Select(PitchOf).Where(double.IsFinite).Order()];
            // At least 11 of the 20 slices must hold a pitch. The median, such as the sixth of 11
            // in order, is not moved far by a few slices that a gap has spoiled.
            if (pitches.Length > Slices / 2)
                heard = pitches[pitches.Length / 2];
        }

        return heard;
    }

    private static void PlayTone(string fromAWindowThatKeepsTime)
    {
        // Either the window or the separate speakers carry the sound, never both.
        using var window = bool.Parse(fromAWindowThatKeepsTime) ? new GameWindow(new() { Height = 64 }) : null;
        using var world = new World();
        using var speakers = window is null ? new Speakers() : null;
        var source = new SceneObject("tone").AddComponent<SoundSource>();
        (source.Sound, source.Loop) = (TestSounds.Tone(Pitch, seconds: 1), true);
        source.Play();
        speakers?.Follow(world);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed.TotalSeconds < PatienceSeconds;)
        {
            // Without a window nothing steps the world here: the thread just sleeps while the
            // speakers play.
            if (window is null)
                Thread.Sleep(TimeSpan.FromSeconds(1));
            else
                window.StepInTime(world, 1f / 60);
        }
    }
}
