namespace Veloria.Engine;

/// <summary>What is drawn behind the letters of a text; lengths are in the units of its font size.</summary>
public struct TextEffects()
{
    /// <summary>The font's spread limits it, to about an eighth of the font size.</summary>
    public float OutlineWidth;

    public Color OutlineColor = Color.Black;

    /// <summary>Zero for no shadow.</summary>
    public Vector2 ShadowOffset;

    public Color ShadowColor = new(0, 0, 0, 0.5f);
}

/// <summary>Turns placed glyphs into quads.</summary>
internal static class GlyphPainting
{
    private const float ItalicSlant = 0.2f;

    public static void AddText(
        this QuadPainter painter, Font? font, ReadOnlySpan<PlacedGlyph> glyphs, Vector2 origin, Color color,
        in TextEffects effects)
    {
        if (font?.Atlas is not { } atlas)
            return;

        float slope = 0.5f / font.Spread;

        // Whole passes, so that the outline of one letter never covers its neighbour.
        if (effects.ShadowOffset != Vector2.Zero)
            AddPass(glyphs, effects.ShadowOffset, effects.OutlineWidth, effects.ShadowColor);
        if (effects.OutlineWidth > 0)
            AddPass(glyphs, Vector2.Zero, effects.OutlineWidth, effects.OutlineColor);
        AddPass(glyphs, Vector2.Zero, 0, null);

        void AddPass(ReadOnlySpan<PlacedGlyph> glyphs, Vector2 shift, float outline, Color? ink)
        {
            foreach ((Glyph glyph, Vector2 pen, float scale, TextStyle style) in glyphs)
            {
                // The label's alpha fades coloured words and effects along with the rest.
                Color shade = (ink ?? style.Color) is { } own ? own with { A = own.A * color.A } : color;
                float swell = outline / scale + (style.Bold ? TextLayout.BoldSwell * font.Size : 0);
                var look = new BatchVertex(default, default, shade) { Weight = swell * slope, FieldSlope = slope };
                float slant = style.Italic ? ItalicSlant : 0;
                float bottom = glyph.Offset.Y - glyph.Region.Height;
                Vector2 corner = origin + shift + pen + new Vector2(glyph.Offset.X + bottom * slant, bottom) * scale;
                var area = new Rect(corner, glyph.Region.Size * scale);
                painter.AddQuad(area, QuadPainter.UvOf(glyph.Region, atlas), look, slant);
            }
        }
    }
}
