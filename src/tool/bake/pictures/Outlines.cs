/*
 * Turns path text, point lists and star measures into outlines, and cuts paths into polygons.
 * Flatten walks a path verb by verb, gathers one list of points for each contour and takes its
 * curves through Cubic or Conic; WithoutRepeats then drops doubled points. The code keeps no state
 * between calls.
 */
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>Reads flat outlines and turns their curves into straight pieces.</summary>
internal static class Outlines
{
    public static SKPath Parse(Node svg) =>
        SKPath.ParseSvgPathData(svg.Text) ?? throw svg.Error("this is not SVG path data");

    public static Vector2[] Points(Node list) =>
        list.Items.Count > 1 && list.Items.All(point => point is ListNode)
            ? [.. list.Items.Select(point => point.Vector2)]
            : throw list.Error("expected a list of [x, y] points");

    /// <summary>A star round the origin with its first tip towards +y.</summary>
    public static Vector2[] Star(int tips, float outer, float inner) =>
    [
        .. Enumerable.Range(0, tips * 2).Select(corner =>
            new Vector2(float.SinPi((float)corner / tips), float.CosPi((float)corner / tips))
            * (corner % 2 == 0 ? outer : inner)),
    ];

    /// <summary>The closed contours of a path, with every curve cut into so many steps.</summary>
    public static List<Vector2[]> Flatten(SKPath path, int steps)
    {
        var contours = new List<List<Vector2>>();
        var points = new SKPoint[4];
        using SKPath.RawIterator iterator = path.CreateRawIterator();
        for (SKPathVerb verb; (verb = iterator.Next(points)) != SKPathVerb.Done;)
        {
            Vector2[] p = [.. points.Select(point => new Vector2(point.X, point.Y))];
            if (verb == SKPathVerb.Move)
                contours.Add([p[0]]);
            else if (verb == SKPathVerb.Line)
                contours[^1].Add(p[1]);
            else if (verb != SKPathVerb.Close)
            {
                // A quadratic curve is a conic of weight 1, whose divisor is then (s + t) squared,
                // which is 1.
                float weight = verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1;
                // Step 0 is left out, since the curve's start is already the contour's last point.
                for (int step = 1; step <= steps; step++)
                {
                    float t = (float)step / steps;
                    contours[^1].Add(verb == SKPathVerb.Cubic ? Cubic(p, t) : Conic(p, weight, t));
                }
            }
        }

        // What is left with fewer than three points encloses no area.
        return [.. contours.Select(WithoutRepeats).Where(contour => contour.Length >= 3)];
    }

    /// <summary>
    /// Drops a point that lies on the next one, where the first comes next after the last: a square
    /// drawn back to its start has five points and keeps four.
    /// </summary>
    private static Vector2[] WithoutRepeats(List<Vector2> contour) =>
        [.. contour.Where((point, i) => Vector2.Distance(point, contour[(i + 1) % contour.Count]) > 1e-5f)];

    private static Vector2 Cubic(Vector2[] p, float t)
    {
        float s = 1 - t;
        return s * s * s * p[0] + 3 * s * s * t * p[1] + 3 * s * t * t * p[2] + t * t * t * p[3];
    }

    private static Vector2 Conic(Vector2[] p, float weight, float t)
    {
        float s = 1 - t, middle = 2 * s * t * weight;
        return (s * s * p[0] + middle * p[1] + t * t * p[2]) / (s * s + middle + t * t);
    }
}
