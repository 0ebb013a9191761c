using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veloria.Desktop;

/// <summary>Feeds a world's sound to the system's audio device. A process has one at a time.</summary>
public sealed unsafe class Speakers : IDisposable
{
    private const int BitsPerSample = 32;
    private const int Channels = 2;

    // What the device's buffers hold. Wireless headphones add to it, which only their owner can know.
    private const int UsualLatencyMs = 30;

    // The device's callback carries no state of its own.
    private static SoundOutput? s_output;

    private readonly AudioStream _stream;

    /// <summary>Opens the default device. Without one the game runs silent, and the log says so.</summary>
    public Speakers()
    {
        QuietenDriver();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            EngineLog.Warning("No audio device was found: the game runs without sound.");
            return;
        }

        int latencyMs = Settings.Get("audioLatencyMs", UsualLatencyMs, min: 0, max: SettingsFile.MostAudioLatencyMs);
        s_output = new SoundOutput { Latency = latencyMs / 1000.0 };
        _stream = Raylib.LoadAudioStream(SoundOutput.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    private static double Now => (double)Stopwatch.GetTimestamp() / Stopwatch.Frequency;

    /// <summary>Call it once the steps that were due have run.</summary>
    public void Follow(World world) => s_output?.Follow(world, Now);

    public void Dispose()
    {
        if (s_output is null)
            return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        s_output = null;
    }

    // On a Linux machine without a sound card, the driver would fill the terminal with its search for one.
    private static void QuietenDriver()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint driver)
            && NativeLibrary.TryGetExport(driver, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    // The device's own thread asks for the samples, so a slow frame leaves no gap in them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => s_output?.Mix(new Span<Vector2>(buffer, (int)frames), Now);
}
