namespace Veloria.Desktop;

/// <summary>Converts between the row order of picture files, top first, and the device's, bottom first.</summary>
internal static class PixelRows
{
    public static byte[] Flip(ReadOnlySpan<byte> pixels, int width)
    {
        byte[] flipped = new byte[pixels.Length];
        int stride = width * Texture.BytesPerPixel;
        for (int start = 0; start < pixels.Length; start += stride)
            pixels.Slice(start, stride).CopyTo(flipped.AsSpan(pixels.Length - start - stride));
        return flipped;
    }
}
