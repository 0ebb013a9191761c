/*
 * Turns a premultiplied bitmap into PNG bytes with straight alpha, in which clear pixels near a
 * shape carry its colour: Encode converts into a bitmap of its own, and Bleed edits that copy in
 * place before it is compressed.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Encodes pictures for textures.</summary>
internal static class Png
{
    private const int BleedPasses = 3;

    /// <summary>Spreads colour into the clear pixels first: filtering would otherwise draw a dark fringe.</summary>
    public static byte[] Encode(SKBitmap premultiplied)
    {
        using var straight = new SKBitmap(premultiplied.Info.WithAlphaType(SKAlphaType.Unpremul));
        using SKPixmap source = premultiplied.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        Bleed(MemoryMarshal.Cast<byte, uint>(straight.GetPixelSpan()), straight.Width);
        using SKData png = straight.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void Bleed(Span<uint> pixels, int width)
    {
        // Drops the top byte, where alpha sits, so a filled pixel gains colour but stays clear.
        const uint ColourBits = 0x00FFFFFF;
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            // Reading from a snapshot moves colour one pixel per pass; otherwise a pixel filled a
            // moment ago would pass its colour straight along the row.
            uint[] before = pixels.ToArray();
            for (int i = 0; i < before.Length; i++)
            {
                foreach (int beside in (ReadOnlySpan<int>)[i - 1, i + 1, i - width, i + width])
                {
                    if (pixels[i] == 0 && beside >= 0 && beside < before.Length)
                        pixels[i] = before[beside] & ColourBits;
                }
            }
        }
    }
}
