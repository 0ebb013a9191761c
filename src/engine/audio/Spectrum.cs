namespace Veloria.Engine;

/// <summary>Measures how loud each band of frequencies is at one moment of a sound.</summary>
internal static class Spectrum
{
    // For a few dozen bins a direct transform is quick enough, and needs no tables.
    public static void Measure(SoundSamples samples, int frame, int channel, Span<float> bins)
    {
        samples.Load(frame);
        samples.Request(frame);
        var size = bins.Length * 2;
        Span<float> windowed = size <= 1024 ? stackalloc float[size] : new float[size];
        float weight = 0;
        for (var i = 0; i < size; i++)
        {
            var hamming = 0.54f - 0.46f * MathF.Cos(MathF.Tau * i / size);
            windowed[i] = samples[frame + i][channel] * hamming;
            weight += hamming;
        }

        for (var bin = 0; bin < bins.Length; bin++)
        {
            var turn = Complex.FromPolarCoordinates(1, Math.Tau * bin / size);
            var sum = Complex.Zero;
            foreach (var sample in windowed)
                sum = sum * turn + sample;
            bins[bin] = 2 * (float)sum.Magnitude / weight;
        }
    }
}
