namespace Veloria.Engine;

/// <summary>How much of an image shows, for a fill amount below 1.</summary>
public enum ImageFill
{
    /// <summary>All of it, always.</summary>
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>A dial that starts at twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>Shows a sprite, a whole texture or, with neither, a plain coloured quad.</summary>
/// <remarks>A sprite with borders is stretched as nine slices, in a filled bar too.</remarks>
public class Image : Graphic, IHasPreferredSize
{
    private const int Octants = 8;

    /// <summary>Shown when there is no sprite: a render texture, for one.</summary>
    public Texture? Picture;

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool PreserveAspect;

    /// <summary>Scales the sprite's borders, so that one panel serves for several corner radii.</summary>
    public float BorderScale = 1;

    public ImageFill Fill;

    [Serialized] private Sprite? _sprite;
    [Serialized] private float _fillAmount = 1;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value)
                return;
            _sprite = value;
            Layouts.Invalidate(Rectangle);
        }
    }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Scalar.Clamp01(value);
    }

    internal override Texture? Texture => _sprite?.Texture ?? Picture;

    /// <summary>Gives the rectangle the size of the sprite; without one nothing changes.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
            return;
        Rectangle.AnchorMax = Rectangle.AnchorMin;
        Rectangle.SizeDelta = _sprite.NativeSize;
    }

    public float PreferredSize(Axis axis) =>
        _sprite is null || _sprite.Border.Total != Vector2.Zero ? -1 : _sprite.NativeSize.Along(axis);

    internal override void Paint(QuadPainter painter)
    {
        Rect area = Rectangle.Rect;
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var look = new BatchVertex(default, default, Color);
        var uv = new Rect(0, 0, 1, 1);
        Edges border = default;
        if (_sprite is { Texture: { } texture, Pixels: { Width: > 0, Height: > 0 } pixels })
        {
            uv = QuadPainter.UvOf(pixels, texture);
            border = _sprite.Border;
            if (PreserveAspect)
            {
                Vector2 size = pixels.Size * MathF.Min(area.Width / pixels.Width, area.Height / pixels.Height);
                area = new Rect(area.Min + (area.Size - size) * Rectangle.Pivot, size);
            }
        }

        if (Fill is ImageFill.Clockwise or ImageFill.CounterClockwise)
            PaintDial(painter, area, uv, look);
        else
            PaintSlices(painter, area, uv, border, look);
    }

    private void PaintSlices(QuadPainter painter, Rect area, Rect uv, Edges border, in BatchVertex look)
    {
        Vector2 low = new(border.Left, border.Bottom), high = new(border.Right, border.Top);
        Vector2 uvPerPixel = default;
        float unitsPerPixel = 0;
        if (border.Total != Vector2.Zero)
        {
            // Where the borders do not fit they shrink on both axes alike, so that round corners stay round.
            Vector2 room = area.Size / border.Total;
            unitsPerPixel = MathF.Min(_sprite!.UnitsPerPixel * BorderScale, MathF.Min(room.X, room.Y));
            uvPerPixel = uv.Size / _sprite.Pixels.Size;
        }

        ReadOnlySpan<Vector2> cuts =
            [area.Min, area.Min + low * unitsPerPixel, area.Max - high * unitsPerPixel, area.Max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.Min + low * uvPerPixel, uv.Max - high * uvPerPixel, uv.Max];
        Rect shown = FilledPart(area);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Rect slice = Cell(cuts, column, row);
                Rect part = slice.Intersection(shown);
                if (part.Width <= 0 || part.Height <= 0)
                    continue;

                Rect sliceUv = Cell(uvs, column, row);
                Vector2 uvPerUnit = sliceUv.Size / slice.Size;
                var partUv = new Rect(sliceUv.Min + (part.Min - slice.Min) * uvPerUnit, part.Size * uvPerUnit);
                painter.AddQuad(part, partUv, look);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(lines[column].X, lines[row].Y, lines[column + 1].X - lines[column].X, lines[row + 1].Y - lines[row].Y);
    }

    private Rect FilledPart(Rect area)
    {
        Vector2 hidden = area.Size * (1 - _fillAmount);
        Edges cut = Fill switch
        {
            ImageFill.FromLeft => new() { Right = hidden.X },
            ImageFill.FromRight => new() { Left = hidden.X },
            ImageFill.FromBottom => new() { Top = hidden.Y },
            ImageFill.FromTop => new() { Bottom = hidden.Y },
            _ => default,
        };
        return cut.Inset(area);
    }

    // An octant ends at a corner or in the middle of a side, so one triangle covers it exactly.
    private void PaintDial(QuadPainter painter, Rect area, Rect uv, in BatchVertex look)
    {
        var centre = new Vector2(0.5f);
        float filled = _fillAmount * Octants;
        for (int octant = 0; octant < filled; octant++)
        {
            ReadOnlySpan<Vector2> corners = [centre, Rim(octant), Rim(MathF.Min(octant + 1, filled)), centre];
            foreach (Vector2 point in corners)
                painter.AddCorner(area.Min + point * area.Size, uv.Min + point * uv.Size, look);
        }

        Vector2 Rim(float octants)
        {
            (float x, float y) = MathF.SinCos(MathF.Tau * octants / Octants);
            float reach = 0.5f / MathF.Max(MathF.Abs(x), MathF.Abs(y));
            return centre + new Vector2(Fill == ImageFill.Clockwise ? x : -x, y) * reach;
        }
    }
}
