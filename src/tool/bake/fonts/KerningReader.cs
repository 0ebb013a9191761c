/*
 * Shapes each ordered pair of printable ASCII characters with HarfBuzz and keeps those whose joint
 * advance differs from the sum of their glyphs' own advances, scaled to the em.
 */
using HarfBuzzSharp;
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Finds the kerning of a typeface's ASCII characters by shaping every pair of them.</summary>
internal static class KerningReader
{
    // A ligature would leave one glyph of the pair.
    private static readonly Feature[] s_features = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    public static KerningPair[] Read(SKTypeface typeface, float em)
    {
        using SKStreamAsset stream = typeface.OpenStream(out int index);
        using SKData file = SKData.Create(stream);
        // The blob points into the memory of `file`, which must outlive it; the usings dispose in
        // reverse order.
        using var blob = new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly);
        using var face = new HarfBuzzSharp.Face(blob, index);
        using var font = new HarfBuzzSharp.Font(face);
        using var buffer = new HarfBuzzSharp.Buffer();

        int[] codes = [.. Enumerable.Range(' ', '~' - ' ' + 1)];
        return [.. codes.SelectMany(_ => codes, Measure).Where(pair => pair.Amount != 0)];

        KerningPair Measure(int left, int right)
        {
            buffer.ClearContents();
            buffer.AddUtf16($"{(char)left}{(char)right}");
            // Script and direction are guessed from the text, so it must be added first.
            buffer.GuessSegmentProperties();
            font.Shape(buffer, s_features);
            int units = buffer.GlyphPositions.Sum(place => place.XAdvance)
                - buffer.GlyphInfos.Sum(glyph => font.GetHorizontalGlyphAdvance(glyph.Codepoint));
            // With 1000 units per em, -50 units at an em of 32 give -1.6.
            return new KerningPair { Left = left, Right = right, Amount = units * em / face.UnitsPerEm };
        }
    }
}
