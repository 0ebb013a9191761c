/*
 * Makes a font whose atlas holds the distance to each glyph's outline. Bake chooses the
 * characters, flattens their outlines, measures them, packs them and draws the atlas. Codes,
 * outlines and glyphs are parallel arrays, so an index means the same character in all three, and
 * Pack must set the regions before Draw reads them.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Turns a typeface into a font asset with a signed-distance atlas.</summary>
internal static class FontBaker
{
    private const int Em = 48;
    /// <summary>
    /// Both the margin around a glyph and the distance at which the field runs out, so the field
    /// fades to 0 within the glyph's own region.
    /// </summary>
    private const int Spread = 8;
    private const int AtlasWidth = 1024;
    private const int CurveSteps = 5;

    // Printable ASCII and Latin-1 are always included.
    private const string Extras = "ŒœŸ–—‘’‚“”„•…€™−";

    public static Font Bake(SKTypeface typeface, string moreCharacters, string cacheKey, BakeCache cache)
    {
        using var face = new SKFont(typeface, Em);
        (face.Hinting, face.LinearMetrics, face.Subpixel) = (SKFontHinting.None, true, true);
        int[] codes =
        [
            .. Enumerable.Range(' ', 95).Concat(Enumerable.Range(0xA1, 95))
                .Concat((Extras + moreCharacters).EnumerateRunes().Select(rune => rune.Value))
                .Distinct().Where(face.ContainsGlyph).Order(),
        ];
        List<Vector2[]>[] outlines = [.. codes.Select(code => Outline(face, code))];
        Glyph[] glyphs = [.. codes.Select((code, i) => Measure(face, code, outlines[i]))];
        int height = Pack(glyphs);
        // Packing runs on every call, but a cached atlas was drawn with an earlier layout, so the
        // same glyphs must land in the same places each time.
        byte[] atlas = cache.Get($"font {cacheKey} {moreCharacters}", () => Draw(glyphs, outlines, height));

        return new Font
        {
            Size = Em,
            Spread = Spread,
            Ascent = -face.Metrics.Ascent,
            Descent = face.Metrics.Descent,
            Glyphs = glyphs,
            Kerning = KerningReader.Read(typeface, Em),
            Atlas = Texture.FromPng(atlas),
        };
    }

    private static List<Vector2[]> Outline(SKFont face, int code)
    {
        using SKPath? drawn = face.GetGlyphPath(face.GetGlyph(code));

        // Strokes that overlap would leave false edges inside the letter.
        using SKPath? merged = drawn?.Simplify();
        return (merged ?? drawn) is { } path ? Outlines.Flatten(path, CurveSteps) : [];
    }

    private static Glyph Measure(SKFont face, int code, List<Vector2[]> outline)
    {
        var glyph = new Glyph { Code = code, Advance = face.MeasureText(char.ConvertFromUtf32(code)) };
        Vector2[] points = [.. outline.SelectMany(contour => contour)];
        // A space has no outline, so it gets an advance and an empty region.
        if (points.Length == 0)
            return glyph;

        Vector2 min = points.Aggregate(Vector2.Min), max = points.Aggregate(Vector2.Max);
        // Outline y grows downwards but Offset.Y upwards. An outline from (2.3, -30.5) to (20.2,
        // 0.4) gets the offset (-6, 39) and a region of 35 by 48.
        glyph.Offset = new Vector2(MathF.Floor(min.X) - Spread, Spread - MathF.Floor(min.Y));
        glyph.Region = new Rect(
            0, 0, MathF.Ceiling(max.X) + Spread - glyph.Offset.X, MathF.Ceiling(max.Y) + Spread + glyph.Offset.Y);
        return glyph;
    }

    /// <summary>Puts the glyphs on shelves, tallest first, and gives the height that they take.</summary>
    private static int Pack(Glyph[] glyphs)
    {
        float x = 0, top = 0, bottom = 0;
        foreach (int i in Enumerable.Range(0, glyphs.Length).OrderByDescending(i => glyphs[i].Region.Height))
        {
            Vector2 size = glyphs[i].Region.Size;
            // With glyphs 600 and 500 wide and 60 and 50 high, the second starts a shelf at 60,
            // and the bottom of 110 is rounded up to 128.
            if (x + size.X > AtlasWidth)
                (x, top) = (0, bottom);
            glyphs[i].Region = new Rect(x, top, size.X, size.Y);
            (x, bottom) = (x + size.X, Math.Max(bottom, top + size.Y));
        }

        return (int)BitOperations.RoundUpToPowerOf2((uint)bottom);
    }

    private static byte[] Draw(Glyph[] glyphs, List<Vector2[]>[] outlines, int height)
    {
        var atlas = new byte[AtlasWidth * height];
        // Each glyph writes only to its own region of the atlas, so the loop needs no lock.
        System.Threading.Tasks.Parallel.For(0, glyphs.Length, i =>
        {
            (Rect region, Vector2 offset) = (glyphs[i].Region, glyphs[i].Offset);
            int width = (int)region.Width, rows = (int)region.Height;
            byte[] field = DistanceField.Sample(outlines[i], offset with { Y = -offset.Y }, width, rows, Spread);
            for (int row = 0; row < rows; row++)
                Array.Copy(field, row * width, atlas, ((int)region.Y + row) * AtlasWidth + (int)region.X, width);
        });

        using var bitmap = new SKBitmap(AtlasWidth, height, SKColorType.Gray8, SKAlphaType.Opaque);
        // One copy is enough, since a Gray8 row here is 1024 bytes with no padding.
        Marshal.Copy(atlas, 0, bitmap.GetPixels(), atlas.Length);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
