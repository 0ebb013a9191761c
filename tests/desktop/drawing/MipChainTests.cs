using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

public sealed class MipChainTests
{
    /// <summary>
    /// Each pixel's channels are its value plus 0, 1, 2 and 3, so that a channel read from its neighbour shows. Means
    /// of four round half up: 2.5 is 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new[] { 1, 2, 3, 4 }, 1, 1, new[] { 3 })]
    [InlineData(4, 1, new[] { 10, 20, 30, 50 }, 2, 1, new[] { 15, 40 })]
    [InlineData(1, 3, new[] { 8, 16, 200 }, 1, 1, new[] { 12 })]
    [InlineData(3, 2, new[] { 0, 40, 250, 80, 120, 250 }, 1, 1, new[] { 60 })]
    [InlineData(1, 1, new[] { 77 }, 1, 1, new[] { 77 })]
    public void A_level_is_the_mean_of_the_pixels_it_covers_and_drops_an_odd_edge(
        int width, int height, int[] values, int halfWidth, int halfHeight, int[] expected)
    {
        var (pixels, gotWidth, gotHeight) = MipChain.Halve(Spread(values), width, height);

        Assert.Equal((halfWidth, halfHeight), (gotWidth, gotHeight));
        Assert.Equal(Spread(expected), pixels);
    }

    private static byte[] Spread(int[] values) =>
        [.. values.SelectMany(value => Enumerable.Range(0, Texture.BytesPerPixel).Select(channel => (byte)(value + channel)))];
}
