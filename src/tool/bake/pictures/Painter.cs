/*
 * Paints a map of shapes into a bitmap. Paint checks the size, sets the canvas to picture units
 * and hands over to Draw, which calls itself for lists and for the parts of a layer. Each layer
 * merges its style into the inherited one, opens a canvas layer for its effects, and then for each
 * placement traces its shapes with Outline and colours them with DrawShape. Styles pass down to
 * parts; effects stay with the layer that names them. The middle of the picture goes along
 * unchanged, as the centre for poses and default positions.
 */
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Rasterises a vector picture: layers of shapes with fills, strokes, shadows and glows.</summary>
internal sealed class Painter(Palette palette, Func<Node, SKTypeface> typefaces)
{
    private const float DefaultSize = 128;
    private const int MaxPixels = 4096;

    private static readonly string[] Shapes = ["path", "rect", "circle", "ellipse", "polygon", "line", "star", "text"];

    private static readonly string[] Styles =
        ["fill", "gradient", "radial", "angle", "stroke", "width", "outline", "radius", "font", "fontSize"];

    private static readonly string[] Effects =
        ["parts", "at", "turn", "scale", "mirror", "around", "opacity", "shadow", "glow", "blur", "erase", "inside"];

    /// <summary>The size of the picture in the units that its shapes use.</summary>
    public static Vector2 SizeOf(MapNode picture) => picture["size"]?.Vector2 ?? new Vector2(DefaultSize);

    /// <summary>Pixels for each unit.</summary>
    public static float DensityOf(MapNode picture) => picture["density"]?.Float ?? 1;

    public SKBitmap Paint(MapNode picture)
    {
        Vector2 size = SizeOf(picture), pixels = Vector2.Round(size * DensityOf(picture));
        if (Math.Min(pixels.X, pixels.Y) < 1 || Math.Max(pixels.X, pixels.Y) > MaxPixels)
            throw picture.Error($"a picture is 1 to {MaxPixels} pixels a side");

        var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Taken from the rounded pixels and not the density, so that shapes still reach the edges:
        // 25 units at density 1.5 give 38 pixels and a scale of 1.52.
        canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
        Draw(canvas, picture.Without("size", "density", "slice"), new MapNode(picture.Place, []), size / 2);
        return bitmap;
    }

    private static SKPoint Point(Vector2 point) => new(point.X, point.Y);

    private static SKColor Colour(Vector4 c) => (SKColor)new SKColorF(c.X, c.Y, c.Z, c.W);

    private void Draw(SKCanvas canvas, Node node, MapNode inherited, Vector2 middle)
    {
        if (node is ListNode)
        {
            foreach (Node item in node.Items)
                Draw(canvas, item, inherited, middle);
            return;
        }

        MapNode layer = node.Map.Allow([.. Shapes, .. Styles, .. Effects]);
        // A new fill of one kind drops inherited ones of all three kinds; otherwise a parent's
        // gradient would still cover a child's plain fill.
        if ((layer["fill"] ?? layer["gradient"] ?? layer["radial"]) != null)
            inherited = inherited.Without("fill", "gradient", "radial");
        MapNode style = MapNode.Merge(inherited, layer.Without([.. Shapes, .. Effects])).Map;

        // Opened once round all placements, so that copies fade, blur or cast a shadow as one
        // picture.
        int depth = OpenLayer(canvas, layer);
        foreach (SKMatrix placement in Placements(layer, middle))
        {
            canvas.Save();
            canvas.Concat(placement);
            foreach (Entry shape in layer.Entries.Where(entry => Shapes.Contains(entry.Key)))
            {
                using SKPath path = Outline(shape, style, middle);
                DrawShape(canvas, path, style, isLine: shape.Key == "line");
            }

            // Parts are drawn inside the placement, so they move and repeat with the layer and lie
            // above its shapes.
            if (layer["parts"] is { } parts)
                Draw(canvas, parts, style, middle);
            canvas.Restore();
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>Turning, scaling and copying all go about the middle of the picture.</summary>
    private static IEnumerable<SKMatrix> Placements(MapNode layer, Vector2 middle)
    {
        Vector2 at = layer["at"]?.Vector2 ?? default, scale = layer["scale"]?.Vector2 ?? Vector2.One;
        // Scale, then turn, then move: `at` is itself neither scaled nor turned.
        SKMatrix pose = SKMatrix.CreateScale(scale.X, scale.Y, middle.X, middle.Y)
            .PostConcat(SKMatrix.CreateRotationDegrees(layer["turn"]?.Float ?? 0, middle.X, middle.Y))
            .PostConcat(SKMatrix.CreateTranslation(at.X, at.Y));
        // Copies turn after the move, so a layer moved off the middle makes a ring; 4 copies stand
        // at 0, 90, 180 and 270 degrees. Zero copies draw nothing, parts included.
        int copies = layer["around"]?.Int ?? 1;
        for (int copy = 0; copy < copies; copy++)
        {
            SKMatrix turned = pose.PostConcat(SKMatrix.CreateRotationDegrees(360f * copy / copies, middle.X, middle.Y));
            yield return turned;
            if (layer["mirror"] is { } axis)
            {
                float x = axis.Text switch { "x" => -1, "y" => 1, _ => throw axis.Error("expected x or y") };
                yield return turned.PostConcat(SKMatrix.CreateScale(x, -x, middle.X, middle.Y));
            }
        }
    }

    private int OpenLayer(SKCanvas canvas, MapNode layer)
    {
        // Each filter takes the one before as its input: the glow surrounds the blurred layer, and
        // the shadow falls from both.
        SKImageFilter? filter = layer["blur"] is { Float: var blur } ? SKImageFilter.CreateBlur(blur, blur) : null;
        filter = Halo(layer["glow"], Vector2.Zero, 6, filter);
        filter = Halo(layer["shadow"], new Vector2(0, 4), 3, filter);
        using var paint = new SKPaint
        {
            ImageFilter = filter,
            Color = Colour(new Vector4(Vector3.One, layer["opacity"]?.Float ?? 1)),
            BlendMode = layer["erase"]?.Bool == true ? SKBlendMode.DstOut
                : layer["inside"]?.Bool == true ? SKBlendMode.SrcATop : SKBlendMode.SrcOver,
        };
        // A plain layer needs no buffer of its own. Erasing and painting inside act on what the
        // canvas below already holds, and 'erase' wins if both are set.
        bool isPlain = filter == null && paint.Color.Alpha == byte.MaxValue && paint.BlendMode == SKBlendMode.SrcOver;
        return isPlain ? canvas.Save() : canvas.SaveLayer(paint);
    }

    private SKImageFilter? Halo(Node? halo, Vector2 offset, float blur, SKImageFilter? input)
    {
        if (halo == null)
            return input;
        if (halo is MapNode map)
        {
            offset = map.Allow("color", "at", "blur")["at"]?.Vector2 ?? offset;
            blur = map["blur"]?.Float ?? blur;
            halo = map.Need("color");
        }

        return SKImageFilter.CreateDropShadow(offset.X, offset.Y, blur, blur, Colour(palette.Read(halo)), input);
    }

    private SKPath Outline(Entry shape, MapNode style, Vector2 middle)
    {
        Node value = shape.Value;
        using var path = new SKPathBuilder();
        switch (shape.Key)
        {
            case "path":
                return Outlines.Parse(value);
            case "text":
                return Lettering(value, style, middle);
            case "rect":
                // A single number is an inset from the picture's edges.
                float[] r = value.Floats(4);
                // An inset of 8 in a picture of 128 units gives edges at 8 and 120; four numbers
                // are x, y, width and height.
                SKRect rect = value is TextNode
                    ? new SKRect(r[0], r[0], middle.X * 2 - r[0], middle.Y * 2 - r[0])
                    : SKRect.Create(r[0], r[1], r[2], r[3]);
                float radius = style["radius"]?.Float ?? 0;
                path.AddRoundRect(rect, radius, radius);
                break;
            case "circle":
                Vector3 circle = value is TextNode ? new Vector3(middle, value.Float) : value.Vector3;
                path.AddCircle(circle.X, circle.Y, circle.Z);
                break;
            case "ellipse":
                float[] e = value.Floats(4);
                path.AddOval(new SKRect(e[0] - e[2], e[1] - e[3], e[0] + e[2], e[1] + e[3]));
                break;
            default:
                // Star's first tip is towards +y, but y grows downwards on the canvas, so
                // subtracting turns it up: with an outer radius of 50 in 128 units it lies at (64,
                // 14).
                IEnumerable<Vector2> points = shape.Key == "star" && value.Vector3 is var star
                    ? Outlines.Star((int)star.X, star.Y, star.Z).Select(point => middle - point)
                    : Outlines.Points(value);
                path.AddPoly(points.Select(Point).ToArray(), close: shape.Key != "line");
                break;
        }

        return path.Detach();
    }

    private SKPath Lettering(Node text, MapNode style, Vector2 middle)
    {
        SKTypeface typeface = typefaces(style["font"] ?? new TextNode(text.Place, "bold"));
        using var font = new SKFont(typeface, style["fontSize"]?.Float ?? middle.Y) { Hinting = SKFontHinting.None };
        using SKPath atOrigin = font.GetTextPath(text.Text);
        // Measured at the origin first, so that the visible ink and not the baseline is centred:
        // ink with its middle at (20, -15) is drawn from (44, 79) when the picture's middle is
        // (64, 64).
        SKRect ink = atOrigin.TightBounds;
        return font.GetTextPath(text.Text, new SKPoint(middle.X - ink.MidX, middle.Y - ink.MidY));
    }

    /// <summary>
    /// Paints outline, fill and stroke in that order, each over the last. A radius rounds corners
    /// by a path effect, except on ovals and rounded rectangles, which have their final shape from
    /// Outline.
    /// </summary>
    private void DrawShape(SKCanvas canvas, SKPath path, MapNode style, bool isLine)
    {
        float width = style["width"]?.Float ?? 4;
        bool hasFill = (style["fill"] ?? style["gradient"] ?? style["radial"]) != null;
        using SKPathEffect? corners = style["radius"] is { } radius && !path.IsRoundRect && !path.IsOval
            ? SKPathEffect.CreateCorner(radius.Float)
            : null;

        SKPaint Pen(Node? colour, float? strokeWidth) => new()
        {
            IsAntialias = true,
            Color = colour == null ? SKColors.White : Colour(palette.Read(colour)),
            IsStroke = strokeWidth != null,
            StrokeWidth = strokeWidth ?? 0,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            PathEffect = corners,
        };

        // The pen is centred on the edge, so its width is doubled: a width of 4 is drawn 8 wide,
        // and 4 shows outside the fill.
        if (style["outline"] is { } outline)
        {
            using SKPaint rim = Pen(outline, width * 2);
            canvas.DrawPath(path, rim);
        }

        // A shape with neither fill nor stroke is filled white. A line has no area, so its fill is
        // a stroke.
        if (hasFill || style["stroke"] == null)
        {
            using SKPaint fill = Pen(style["fill"], isLine ? width : null);
            using SKShader? gradient = Gradient(style, path.TightBounds);
            fill.Shader = gradient;
            canvas.DrawPath(path, fill);
        }

        if (style["stroke"] is { } stroke)
        {
            using SKPaint line = Pen(stroke, width);
            canvas.DrawPath(path, line);
        }
    }

    private SKShader? Gradient(MapNode style, SKRect bounds)
    {
        if ((style["radial"] ?? style["gradient"]) is not { } stops)
            return null;
        SKColor[] colours = [.. palette.ReadStops(stops).Select(Colour)];
        Vector2 centre = new(bounds.MidX, bounds.MidY), half = new(bounds.Width / 2, bounds.Height / 2);
        if (style["radial"] != null)
            return SKShader.CreateRadialGradient(Point(centre), Math.Max(half.X, half.Y), colours, default);

        (float sin, float cos) = float.SinCosPi((style["angle"]?.Float ?? 0) / 180);
        // An angle of 0 runs down the canvas, and 90 runs to the right.
        var direction = new Vector2(sin, cos);
        // Half the box as measured along the direction, so that the end colours meet its outermost
        // corners: a box of 100 by 50 at 45 degrees reaches (37.5, 37.5), as far along as its
        // corner (50, 25).
        Vector2 reach = direction * Vector2.Dot(Vector2.Abs(direction), half);
        return SKShader.CreateLinearGradient(Point(centre - reach), Point(centre + reach), colours, default);
    }
}
