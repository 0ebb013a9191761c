using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veloria.Tool;

/// <summary>Stereo samples on their way from the synthesiser to an Ogg file.</summary>
internal sealed class Recording(int length)
{
    public const int SampleRate = 44100;
    private const int Channels = 2;

    // Encoding overshoots by up to a decibel, and the decoded peaks must stay below -1 dBFS.
    private const double CeilingDecibels = -2.5;

    // Below this share of the ceiling, samples pass the limiter unchanged.
    private const float Knee = 0.6f;

    private float[] _samples = new float[length * Channels];

    /// <summary>In frames of one sample for each channel.</summary>
    public int Length => _samples.Length / Channels;

    public double PeakDecibels => ToDecibels(_samples.Max(MathF.Abs));

    /// <summary>The root mean square.</summary>
    public double LoudnessDecibels => ToDecibels(Math.Sqrt(_samples.Average(sample => (double)sample * sample)));

    public Span<float> Frames(int from, int to) => _samples.AsSpan(from * Channels, (to - from) * Channels);

    /// <summary>Cuts at a frame and mixes what rang on into the start, which is where a loop is by then.</summary>
    public void FoldTailOntoStart(int end)
    {
        for (int at = end * Channels; at < _samples.Length; at++)
            _samples[at % (end * Channels)] += _samples[at];
        Array.Resize(ref _samples, end * Channels);
    }

    public void FadeOutTail(int from)
    {
        var tail = Frames(from, Length);
        for (int at = 0; at < tail.Length; at++)
            tail[at] *= 1f - (float)at / tail.Length;
    }

    /// <summary>Amplifies, rounding off the peaks that would pass the ceiling.</summary>
    public void Amplify(double decibels)
    {
        float ceiling = (float)Math.Pow(10, CeilingDecibels / 20), gain = (float)Math.Pow(10, decibels / 20) / ceiling;
        foreach (ref float sample in _samples.AsSpan())
        {
            float level = MathF.Abs(sample) * gain;
            if (level > Knee)
                level = Knee + (1f - Knee) * MathF.Tanh((level - Knee) / (1f - Knee));
            sample = MathF.CopySign(level * ceiling, sample);
        }
    }

    public void WriteOgg(string path)
    {
        // A fixed serial number keeps the file the same for the same score.
        string[] arguments =
            ["--quiet", "--raw", "--raw-rate", $"{SampleRate}", "--quality", "3", "--serial", "1", "-o", path, "-"];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        using (var input = encoder.StandardInput.BaseStream)
            input.Write(MemoryMarshal.AsBytes(
                Array.ConvertAll(_samples, sample => (short)(sample * short.MaxValue)).AsSpan()));
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}");
    }

    private static double ToDecibels(double amplitude) => 20 * Math.Log10(amplitude);
}
