namespace Veloria.Engine;

/// <summary>A typeface as a signed-distance atlas, which stays sharp at any size, with its metrics.</summary>
/// <remarks>Every length is in atlas pixels, at an em of <see cref="Size"/>.</remarks>
public sealed class Font : Asset
{
    private const int FirstWideForm = 0xFF01;
    private const int LastWideForm = 0xFF5E;

    /// <summary>One channel: 0.5 on a glyph's edge, 1 at <see cref="Spread"/> inside, 0 that far outside.</summary>
    public Texture? Atlas;

    public float Size = 48;
    public float Spread = 8;

    /// <summary>From the baseline up to the top of a line.</summary>
    public float Ascent = 48;

    /// <summary>From the baseline down to the bottom of a line; positive.</summary>
    public float Descent = 12;

    public Glyph[] Glyphs = [];
    public KerningPair[] Kerning = [];

    private Dictionary<int, Glyph>? _glyphsByCode;
    private Dictionary<(int, int), float>? _kerningByPair;

    private Dictionary<int, Glyph> GlyphsByCode =>
        _glyphsByCode ??= Glyphs.DistinctBy(glyph => glyph.Code).ToDictionary(glyph => glyph.Code);

    public bool HasGlyph(int code) => GlyphsByCode.ContainsKey(code);

    /// <summary>The glyph of a code point; failing that a look-alike, a box, a question mark or a gap.</summary>
    public Glyph GetGlyph(int code)
    {
        foreach (int candidate in (ReadOnlySpan<int>)[code, LookAlike(code), '□', '?'])
        {
            if (GlyphsByCode.TryGetValue(candidate, out Glyph glyph))
                return glyph;
            if (candidate == ' ')
                break;
        }

        return new Glyph { Code = ' ', Advance = Size / 4 };
    }

    /// <summary>What to add to the advance of <paramref name="left"/> when <paramref name="right"/> follows.</summary>
    public float GetKerning(int left, int right)
    {
        _kerningByPair ??= Kerning
            .DistinctBy(pair => (pair.Left, pair.Right))
            .ToDictionary(pair => (pair.Left, pair.Right), pair => pair.Amount);
        return _kerningByPair.GetValueOrDefault((left, right));
    }

    private static int LookAlike(int code) => code switch
    {
        >= FirstWideForm and <= LastWideForm => code - FirstWideForm + '!',
        '\t' or '\u00A0' or '\u3000' or (>= '\u2000' and <= '\u200A') => ' ',
        '‘' or '’' => '\'',
        '“' or '”' => '"',
        '–' or '—' or '−' => '-',
        '。' or '·' or '…' => '.',
        '、' => ',',
        '×' => 'x',
        _ => code,
    };
}

/// <summary>Where one character lies in a font's atlas and how it sits on the line.</summary>
public struct Glyph
{
    /// <summary>The Unicode code point.</summary>
    public int Code;

    public float Advance;

    /// <summary>The atlas pixels, spread included, counted from the picture's top left; empty for a blank.</summary>
    public Rect Region;

    /// <summary>From the pen on the baseline to the region's top left corner, y up.</summary>
    public Vector2 Offset;
}

/// <summary>A correction of the gap between two code points.</summary>
public struct KerningPair
{
    public int Left;
    public int Right;
    public float Amount;
}
