using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

public sealed class GlowSpreadTests
{
    // The levels of a glow under a picture of 540 by 960, with the shares it gives them on the way back.
    private static readonly (int Width, int Height)[] s_sizes = [(54, 96), (27, 48), (13, 24)];
    private static readonly float[] s_shares = [0.356f, 0.8f];

    /// <summary>
    /// An even glow stays even, where the edges cannot matter: the middle level is its own value plus 0.8 of the
    /// widest, 1.8 times it, and the finest its own plus 0.356 of that, 1.6408 times it, until a level fills up at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(51, 84)] // 51 × 1.6408 = 83.7
    [InlineData(100, 164)] // 100 × 1.6408 = 164.1
    [InlineData(150, 241)] // the middle level fills up at 1: 150 + 0.356 × 255 = 240.8
    [InlineData(255, 255)]
    public void An_even_glow_gains_the_shares_of_the_wider_levels(byte value, byte expected)
    {
        byte[] pixels = Even(value);
        new GlowSpread(s_sizes, s_shares).Spread(pixels);

        for (int i = 0; i < pixels.Length; i += Texture.BytesPerPixel)
            Assert.InRange(pixels[i], expected - 1, expected + 1);
        Assert.All(pixels.Where((_, at) => at % Texture.BytesPerPixel == 3), alpha => Assert.Equal(7, alpha));
    }

    [Fact]
    public void A_point_spreads_far_and_evenly_both_ways()
    {
        var (width, height) = s_sizes[0];
        byte[] pixels = Even(0);
        Light(pixels, 20, 30);
        var spread = new GlowSpread(s_sizes, s_shares);
        spread.Spread(pixels);

        byte[] mirrored = Even(0);
        Light(mirrored, width - 1 - 20, height - 1 - 30);
        spread.Spread(mirrored);

        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                Assert.Equal(Red(pixels, x, y), Red(mirrored, width - 1 - x, height - 1 - y));
        }

        // The finest level keeps its own light and gains a faint halo from the wider two, on every side but not far.
        Assert.Equal(255, Red(pixels, 20, 30));
        int[] halo = [Red(pixels, 22, 30), Red(pixels, 18, 30), Red(pixels, 20, 32), Red(pixels, 20, 28)];
        Assert.All(halo, near => Assert.InRange(near, 1, 8));
        Assert.Equal(0, Red(pixels, 50, 90));
        Assert.Equal(0, Green(pixels, 20, 30));

        static void Light(byte[] pixels, int x, int y) =>
            pixels[(y * s_sizes[0].Width + x) * Texture.BytesPerPixel] = byte.MaxValue;
    }

    private static byte[] Even(byte value)
    {
        var (width, height) = s_sizes[0];
        byte[] pixels = new byte[width * height * Texture.BytesPerPixel];
        for (int i = 0; i < pixels.Length; i += Texture.BytesPerPixel)
            (pixels[i], pixels[i + 3]) = (value, 7);
        return pixels;
    }

    private static int Red(byte[] pixels, int x, int y) => pixels[(y * s_sizes[0].Width + x) * Texture.BytesPerPixel];

    private static int Green(byte[] pixels, int x, int y) =>
        pixels[(y * s_sizes[0].Width + x) * Texture.BytesPerPixel + 1];
}
