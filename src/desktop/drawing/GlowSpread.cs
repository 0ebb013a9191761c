namespace Veloria.Desktop;

/// <summary>
/// Spreads the finest level of a glow over two wider ones and back, on the processor. The levels are a few thousand
/// pixels, far too small to be worth a pass of software OpenGL each: every pass waits for the one before it.
/// </summary>
/// <remarks>
/// Each level takes four taps of the one it comes from, one of its pixels out along both diagonals, each tap blending
/// the two by two pixels around it as the device's linear filter does at the edge of a picture. The four together
/// weigh rows and columns apart, so a level is made across and then up, from weights worked out once.
/// </remarks>
internal sealed class GlowSpread
{
    private const int Channels = 3;

    // Along a side, for each pixel: two taps, each of two pixels.
    private const int Reads = 4;

    private readonly Level[] _levels;
    private readonly Step[] _down, _up;

    /// <param name="sizes">The levels from the finest, whose pixels are handed in, to the widest.</param>
    /// <param name="shares">For each level but the finest, the share of it that the next finer one takes.</param>
    public GlowSpread(ReadOnlySpan<(int Width, int Height)> sizes, ReadOnlySpan<float> shares)
    {
        _levels = new Level[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
            _levels[i] = new Level(sizes[i].Width, sizes[i].Height);
        _down = new Step[sizes.Length - 1];
        _up = new Step[sizes.Length - 1];
        for (int i = 1; i < sizes.Length; i++)
        {
            _down[i - 1] = new Step(_levels[i - 1], _levels[i], 1, adds: false);
            _up[i - 1] = new Step(_levels[i], _levels[i - 1], shares[i - 1], adds: true);
        }
    }

    public int Width => _levels[0].Width;

    public int Height => _levels[0].Height;

    /// <summary>Spreads the finest level in place.</summary>
    /// <param name="pixels">Four bytes a pixel, bottom row first. Its alpha is left as it is.</param>
    public void Spread(Span<byte> pixels)
    {
        var finest = _levels[0].Values;
        for (int i = 0, at = 0; i < finest.Length; i += Channels, at += Texture.BytesPerPixel)
        {
            for (int channel = 0; channel < Channels; channel++)
                finest[i + channel] = pixels[at + channel] / (float)byte.MaxValue;
        }

        foreach (var step in _down)
            step.Run();
        for (int i = _up.Length - 1; i >= 0; i--)
            _up[i].Run();

        for (int i = 0, at = 0; i < finest.Length; i += Channels, at += Texture.BytesPerPixel)
        {
            for (int channel = 0; channel < Channels; channel++)
                pixels[at + channel] = (byte)(finest[i + channel] * byte.MaxValue + 0.5f);
        }
    }

    private sealed class Level(int width, int height)
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public float[] Values { get; } = new float[width * height * Channels];
    }

    /// <summary>One level made from another.</summary>
    /// <param name="adds">Adds to what the target holds, as far as a byte goes, in place of replacing it.</param>
    private sealed class Step(Level from, Level to, float strength, bool adds)
    {
        private readonly Weights _across = new(from.Width, to.Width), _up = new(from.Height, to.Height);

        // The source's rows, each already taken across to the target's columns.
        private readonly float[] _rows = new float[from.Height * to.Width * Channels];

        public void Run()
        {
            var (source, rows, target) = (from.Values, _rows, to.Values);
            for (int y = 0; y < from.Height; y++)
            {
                int sourceRow = y * from.Width * Channels, row = y * to.Width * Channels;
                for (int x = 0; x < to.Width; x++)
                {
                    var (r, g, b) = (0f, 0f, 0f);
                    for (int k = x * Reads; k < (x + 1) * Reads; k++)
                    {
                        int at = sourceRow + _across.Pixel[k] * Channels;
                        float weight = _across.Share[k];
                        (r, g, b) = (r + source[at] * weight, g + source[at + 1] * weight, b + source[at + 2] * weight);
                    }

                    int into = row + x * Channels;
                    (rows[into], rows[into + 1], rows[into + 2]) = (r, g, b);
                }
            }

            int stride = to.Width * Channels;
            for (int y = 0; y < to.Height; y++)
            {
                for (int column = 0; column < stride; column++)
                {
                    float sum = 0;
                    for (int k = y * Reads; k < (y + 1) * Reads; k++)
                        sum += rows[_up.Pixel[k] * stride + column] * _up.Share[k];
                    int at = y * stride + column;
                    target[at] = MathF.Min((adds ? target[at] : 0) + sum * strength, 1);
                }
            }
        }
    }

    /// <summary>
    /// For each pixel along a side of the target, the source's pixels that its taps blend, one of the source's pixels
    /// either way of its centre, with the share of each.
    /// </summary>
    private sealed class Weights
    {
        public Weights(int fromCount, int toCount)
        {
            Pixel = new int[toCount * Reads];
            Share = new float[toCount * Reads];
            for (int i = 0, k = 0; i < toCount; i++)
            {
                // Where the pixel's centre falls among those of the source, where 0 is the centre of the first.
                float centre = (i + 0.5f) * fromCount / toCount - 0.5f;
                foreach (float tap in (ReadOnlySpan<float>)[centre - 1, centre + 1])
                {
                    float floor = MathF.Floor(tap);
                    float second = tap - floor;
                    (Pixel[k], Share[k++]) = (Math.Clamp((int)floor, 0, fromCount - 1), (1 - second) / 2);
                    (Pixel[k], Share[k++]) = (Math.Clamp((int)floor + 1, 0, fromCount - 1), second / 2);
                }
            }
        }

        public int[] Pixel { get; }

        public float[] Share { get; }
    }
}
