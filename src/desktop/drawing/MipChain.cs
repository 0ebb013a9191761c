namespace Veloria.Desktop;

/// <summary>
/// The smaller copies of a picture that keep it smooth when drawn far below its size. Made here rather than by the
/// device: software OpenGL makes them by drawing each level, which cost a third of a second at every start.
/// </summary>
internal static class MipChain
{
    /// <summary>
    /// The next level down: half as wide and high, rounded down and at least 1, each pixel the mean of the two by two
    /// that it covers. An odd last row or column is left out, as the device's own levels do.
    /// </summary>
    /// <param name="pixels">Four bytes a pixel with colours already multiplied by alpha, so that means stay true.</param>
    public static (byte[] Pixels, int Width, int Height) Halve(ReadOnlySpan<byte> pixels, int width, int height)
    {
        const int Pixel = Texture.BytesPerPixel;
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var half = new byte[halfWidth * halfHeight * Pixel];
        int stride = width * Pixel;
        // Across a side of one pixel there is nothing to pair with.
        var (right, down) = (width > 1 ? Pixel : 0, height > 1 ? stride : 0);
        for (int y = 0; y < halfHeight; y++)
        {
            int row = y * 2 * stride, to = y * halfWidth * Pixel;
            for (int x = 0; x < halfWidth; x++, to += Pixel)
            {
                int from = row + x * 2 * Pixel;
                for (int channel = 0; channel < Pixel; channel++)
                {
                    int at = from + channel;
                    int sum = pixels[at] + pixels[at + right] + pixels[at + down] + pixels[at + down + right];
                    half[to + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }

        return (half, halfWidth, halfHeight);
    }
}
