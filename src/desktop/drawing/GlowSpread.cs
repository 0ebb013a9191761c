namespace Veloria.Desktop;

/// <summary>
/// Spreads the finest level of a glow over two wider ones and back, on the processor. The levels are a few thousand
/// pixels, far too small to be worth a pass of software OpenGL each: every pass waits for the one before it.
/// </summary>
/// <remarks>
/// Each level takes four taps of the one it comes from, one of its pixels out along both diagonals, each tap blending
/// the two by two pixels around it as the device's linear filter does at the edge of a picture.
/// </remarks>
internal sealed class GlowSpread
{
    private const int Channels = 3;

    private readonly Level[] _levels;

    /// <param name="sizes">The levels from the finest, whose pixels are handed in, to the widest.</param>
    /// <param name="shares">For each level but the finest, the share of it that the next finer one takes.</param>
    public GlowSpread(ReadOnlySpan<(int Width, int Height)> sizes, ReadOnlySpan<float> shares)
    {
        _levels = new Level[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
            _levels[i] = new Level(sizes[i].Width, sizes[i].Height, i > 0 ? shares[i - 1] : 0);
    }

    public int Width => _levels[0].Width;

    public int Height => _levels[0].Height;

    /// <summary>Spreads the finest level in place.</summary>
    /// <param name="pixels">Four bytes a pixel, bottom row first. Its alpha is left as it is.</param>
    public void Spread(Span<byte> pixels)
    {
        var finest = _levels[0];
        for (int i = 0, at = 0; i < finest.Values.Length; i += Channels, at += Texture.BytesPerPixel)
        {
            for (int channel = 0; channel < Channels; channel++)
                finest.Values[i + channel] = pixels[at + channel] / (float)byte.MaxValue;
        }

        for (int i = 1; i < _levels.Length; i++)
            Soften(_levels[i - 1], _levels[i], 1, adds: false);
        for (int i = _levels.Length - 1; i > 0; i--)
            Soften(_levels[i], _levels[i - 1], _levels[i].Share, adds: true);

        for (int i = 0, at = 0; i < finest.Values.Length; i += Channels, at += Texture.BytesPerPixel)
        {
            for (int channel = 0; channel < Channels; channel++)
                pixels[at + channel] = (byte)(finest.Values[i + channel] * byte.MaxValue + 0.5f);
        }
    }

    /// <param name="adds">Adds to what the target holds, as far as a byte goes, in place of replacing it.</param>
    private static void Soften(Level from, Level to, float strength, bool adds)
    {
        float weight = strength * 0.25f;
        for (int y = 0; y < to.Height; y++)
        {
            // Where the pixel's centre falls among those of the level it comes from, and one of them either way.
            float centreY = (y + 0.5f) * from.Height / to.Height - 0.5f;
            var (below, above) = (from.Row(centreY - 1), from.Row(centreY + 1));
            for (int x = 0; x < to.Width; x++)
            {
                float centreX = (x + 0.5f) * from.Width / to.Width - 0.5f;
                var (left, right) = (from.Column(centreX - 1), from.Column(centreX + 1));
                int at = (y * to.Width + x) * Channels;
                for (int channel = 0; channel < Channels; channel++)
                {
                    float sum = from.Tap(left, below, channel) + from.Tap(right, below, channel)
                        + from.Tap(left, above, channel) + from.Tap(right, above, channel);
                    to.Values[at + channel] = adds
                        ? MathF.Min(to.Values[at + channel] + sum * weight, 1)
                        : MathF.Min(sum * weight, 1);
                }
            }
        }
    }

    /// <summary>Where a tap falls along a side: the two pixels it blends, as offsets, and the second's part.</summary>
    private readonly record struct Between(int First, int Second, float Share);

    private sealed class Level(int width, int height, float share)
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public float Share { get; } = share;

        public float[] Values { get; } = new float[width * height * Channels];

        public Between Column(float centre) => Locate(centre, Width, Channels);

        public Between Row(float centre) => Locate(centre, Height, Width * Channels);

        public float Tap(in Between column, in Between row, int channel)
        {
            var values = Values;
            float near = values[row.First + column.First + channel] * (1 - column.Share)
                + values[row.First + column.Second + channel] * column.Share;
            float far = values[row.Second + column.First + channel] * (1 - column.Share)
                + values[row.Second + column.Second + channel] * column.Share;
            return near * (1 - row.Share) + far * row.Share;
        }

        /// <param name="centre">In pixels, where 0 is the centre of the first.</param>
        /// <param name="stride">Floats from one pixel to the next along this side.</param>
        private static Between Locate(float centre, int count, int stride)
        {
            float floor = MathF.Floor(centre);
            int first = (int)floor;
            return new Between(
                Math.Clamp(first, 0, count - 1) * stride, Math.Clamp(first + 1, 0, count - 1) * stride, centre - floor);
        }
    }
}
