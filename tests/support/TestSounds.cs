namespace Veloria.Tests;

/// <summary>Makes sounds from formulas, and measures what was played.</summary>
public static class TestSounds
{
    public const float ToneLevel = 0.5f;

    public static Sound Tone(double hertz, double seconds, int rate = SoundOutput.SampleRate) =>
        Wave(seconds, time => ToneLevel * Math.Sin(Math.Tau * hertz * time), rate);

    /// <summary>A mono, 16-bit WAV whose sample at each time is given.</summary>
    public static Sound Wave(double seconds, Func<double, double> sampleAt, int rate = SoundOutput.SampleRate)
    {
        int frames = (int)(seconds * rate);
        var bytes = new MemoryStream();
        using var file = new BinaryWriter(bytes);
        file.Write("RIFF"u8);
        file.Write(36 + frames * 2);
        file.Write("WAVEfmt "u8);
        foreach (int word in new[] { 16, 1 | 1 << 16, rate, rate * 2, 2 | 16 << 16 })
            file.Write(word);
        file.Write("data"u8);
        file.Write(frames * 2);
        for (int frame = 0; frame < frames; frame++)
            file.Write((short)Math.Round(sampleAt((double)frame / rate) * short.MaxValue));
        return new Sound { Data = bytes.ToArray() };
    }

    /// <summary>The frequency of a tone, from its rising zero crossings; not a number before two of them.</summary>
    public static double Hertz(float[] samples)
    {
        int[] rises = [.. Enumerable.Range(1, samples.Length - 1).Where(i => samples[i - 1] < 0 && samples[i] >= 0)];
        return rises.Length < 2 ? double.NaN : (rises.Length - 1.0) * SoundOutput.SampleRate / (rises[^1] - rises[0]);
    }

    /// <summary>The furthest that a sample strays from a pure tone: a gap or a click shows here.</summary>
    public static double WorstBreak(float[] samples, double hertz)
    {
        double turn = 2 * Math.Cos(Math.Tau * hertz / SoundOutput.SampleRate);
        return Enumerable.Range(2, samples.Length - 2)
            .Max(i => Math.Abs(turn * samples[i - 1] - samples[i - 2] - samples[i]));
    }
}
