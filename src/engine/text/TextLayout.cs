using System.Runtime.InteropServices;

namespace Veloria.Engine;

/// <summary>Everything that decides where the glyphs of a text go.</summary>
/// <param name="MinSize">The size down to which the text shrinks to fit its box; 0 for no shrinking.</param>
internal readonly record struct TextSettings(
    string Content,
    Font? Font,
    float Size,
    float MinSize,
    bool Bold,
    bool Italic,
    bool RichText,
    bool Wrap,
    float LineSpacing,
    float LetterSpacing,
    Alignment Alignment);

/// <summary>A glyph on its line: the pen on the baseline, and the units that one atlas pixel covers.</summary>
internal record struct PlacedGlyph(Glyph Glyph, Vector2 Pen, float Scale, TextStyle Style);

/// <summary>Breaks a text into lines and places its glyphs, and keeps the result until an input changes.</summary>
internal sealed class TextLayout
{
    /// <summary>How far a bold glyph swells on each side, in ems.</summary>
    public const float BoldSwell = 0.022f;

    // A box that was fitted to a text must hold it, whatever the rounding.
    private const float Tolerance = 0.01f;
    private const int FirstIdeograph = 0x2E80;

    private readonly List<(int Code, TextStyle Style)> _characters = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private TextSettings _settings;
    private Vector2? _placedIn;
    private (float Width, Vector2 Size)? _measuredWrapped;
    private Vector2? _measuredFree;

    /// <summary>The size of the text at its full font size, wrapped at a width, which may be infinite.</summary>
    public Vector2 Measure(in TextSettings settings, float width)
    {
        Use(settings);
        if (!settings.Wrap || float.IsInfinity(width))
            return _measuredFree ??= Flow(float.PositiveInfinity, 1, place: false).Size;

        if (_measuredWrapped?.Width != width)
            _measuredWrapped = (width, Flow(width, 1, place: false).Size);
        return _measuredWrapped.Value.Size;
    }

    /// <summary>The visible glyphs, relative to the top left corner of a box, y up.</summary>
    public ReadOnlySpan<PlacedGlyph> Place(in TextSettings settings, Vector2 box)
    {
        Use(settings);
        if (_placedIn != box)
        {
            _placedIn = box;
            _glyphs.Clear();
            float height = Flow(box.X, ZoomToFit(box), place: true).Size.Y;
            foreach (ref PlacedGlyph glyph in CollectionsMarshal.AsSpan(_glyphs))
                glyph.Pen -= Vector2.UnitY * (box.Y - height) * settings.Alignment.Lead().Y;
        }

        return CollectionsMarshal.AsSpan(_glyphs);
    }

    private void Use(in TextSettings settings)
    {
        if (settings == _settings)
            return;
        _settings = settings;
        (_placedIn, _measuredWrapped, _measuredFree) = (null, null, null);
        RichText.Parse(settings.Content, settings.RichText, _characters);
    }

    private float ZoomToFit(Vector2 box)
    {
        if (_settings.MinSize <= 0 || _settings.MinSize >= _settings.Size)
            return 1;

        for (float size = _settings.Size; size > _settings.MinSize; size--)
        {
            (Vector2 extent, bool splitsWord) = Flow(box.X, size / _settings.Size, place: false);
            if (!splitsWord && extent.X <= box.X + Tolerance && extent.Y <= box.Y + Tolerance)
                return size / _settings.Size;
        }

        return _settings.MinSize / _settings.Size;
    }

    private (Vector2 Size, bool SplitsWord) Flow(float width, float zoom, bool place)
    {
        if (_settings.Font is not { Size: > 0 } font || _characters.Count == 0)
            return default;

        Vector2 size = default;
        bool splitsWord = false;
        float top = 0;
        for (int start = 0; start <= _characters.Count;)
        {
            Line line = ReadLine(font, start, _settings.Wrap ? width : float.PositiveInfinity, zoom);
            if (place)
            {
                float left = (width - line.Width) * _settings.Alignment.Lead().X;
                PlaceLine(font, start, line.End, new Vector2(left, -top - font.Ascent * line.Scale), zoom);
            }

            float height = (font.Ascent + font.Descent) * line.Scale;
            size = new Vector2(MathF.Max(size.X, line.Width), top + height);
            top += height * _settings.LineSpacing;
            splitsWord |= line.SplitsWord;
            start = line.Next;
        }

        return (size, splitsWord);
    }

    private Line ReadLine(Font font, int start, float width, float zoom)
    {
        Line? atLastBreak = null;
        var line = new Line(start, _characters.Count + 1, Width: 0, Scale: 0, SplitsWord: false);
        float pen = 0;
        for (int i = start; i < _characters.Count; i++)
        {
            int code = _characters[i].Code;
            if (code == '\n')
            {
                line = line with { Next = i + 1 };
                break;
            }

            bool hasInk = line.End > start;
            if (hasInk && code != ' ' && CanBreakBetween(_characters[i - 1].Code, code))
                atLastBreak = line with { Next = i };

            (PlacedGlyph glyph, float kerning, float advance) = Shape(font, i, start, zoom);
            pen += kerning + advance;
            if (code == ' ')
                continue;
            if (hasInk && pen > width + Tolerance)
                return atLastBreak ?? line with { Next = i, SplitsWord = true };
            line = line with { End = i + 1, Width = pen, Scale = MathF.Max(line.Scale, glyph.Scale) };
        }

        return line.Scale > 0 ? line : line with { Scale = _settings.Size * zoom / font.Size };
    }

    private void PlaceLine(Font font, int start, int end, Vector2 pen, float zoom)
    {
        for (int i = start; i < end; i++)
        {
            (PlacedGlyph glyph, float kerning, float advance) = Shape(font, i, start, zoom);
            pen.X += kerning;
            if (glyph.Glyph.Region.Width > 0)
                _glyphs.Add(glyph with { Pen = pen + glyph.Pen });
            pen.X += advance;
        }
    }

    /// <summary>One character's glyph, with how far the pen moves before and after it.</summary>
    private (PlacedGlyph Glyph, float Kerning, float Advance) Shape(Font font, int index, int lineStart, float zoom)
    {
        (int code, TextStyle style) = _characters[index];
        style.Bold |= _settings.Bold;
        style.Italic |= _settings.Italic;
        float size = (style.Size > 0 ? style.Size : _settings.Size) * zoom;
        float scale = size / font.Size;
        float swell = style.Bold ? BoldSwell * size : 0;
        float kerning = index > lineStart
            ? font.GetKerning(_characters[index - 1].Code, code) * scale + _settings.LetterSpacing * size
            : 0;
        Glyph glyph = font.GetGlyph(code);
        float advance = glyph.Advance * scale + 2 * swell;
        return (new PlacedGlyph(glyph, new Vector2(swell, 0), scale, style), kerning, advance);
    }

    private static bool CanBreakBetween(int before, int after) =>
        before == ' '
        || (before == '-' && after is not (>= '0' and <= '9'))
        || (before == '%' && after <= char.MaxValue && char.IsLetter((char)after))
        || ((before >= FirstIdeograph || after >= FirstIdeograph)
            && after is not ('，' or '。' or '、' or '！' or '？' or '：' or '）'));

    /// <summary>A line's ink ends before <c>End</c>; the following line starts at <c>Next</c>.</summary>
    private readonly record struct Line(int End, int Next, float Width, float Scale, bool SplitsWord);
}
