/*
 * Turns a tree of model nodes into one indexed mesh. Build walks the tree twice through Faces:
 * once in full, then with _plain set, when Sides halves round parts and _stray gathers the error.
 * For each shape, Faces gets raw polygons from Solid, cleans them in Finish and colours them in
 * Shade, then repeats them at the poses from Placements. Styles pass down to nested parts, while
 * shapes, measures and placing do not. The recursion shares _plain and _stray, so one builder
 * cannot run two builds at once.
 */
using SkiaSharp;

namespace Veloria.Tool;

/// <summary>
/// Merges the posed and coloured parts of a low-poly model into one mesh, with a plainer copy for views from afar
/// where that saves enough triangles.
/// </summary>
internal sealed class ModelBuilder(Palette palette)
{
    // The plainer copy is kept only where it costs at most this share of the triangles.
    private const float LeastFarSaving = 0.75f;

    // Round parts of fewer sides keep them from afar.
    private const int FewestSidesToHalve = 6;

    // Smooth shading keeps an edge sharp where faces meet at more than about 63 degrees.
    private const float CreaseCosine = 0.45f;
    /// <summary>
    /// Compared with the length of Solids.Area, which is twice the area of the face.
    /// </summary>
    private const float LeastArea = 1e-10f;

    /// <summary>
    /// A shape added here needs its own case in Solid, or it falls through to the cylinder code at
    /// the end, and one in Reach if its round sides may be halved.
    /// </summary>
    private static readonly string[] Shapes =
        ["box", "sphere", "dome", "cylinder", "cone", "capsule", "torus", "lathe", "extrude", "star", "tube", "quad"];

    private static readonly string[] Styles = ["color", "gradient", "along", "glow", "smooth", "sides", "facets"];
    private static readonly string[] Measures = ["bevel", "top", "depth", "radius", "arc", "rows", "rough", "inward"];
    private static readonly string[] Placing = ["parts", "at", "turn", "scale", "mirror", "around"];

    // Set while the plainer copy is built, whose round parts have half their sides. A bevel stays: from afar it still
    // shows as a seam between tiles.
    private bool _plain;

    // How far the plainer copy of the parts so far strays from them, in the units of the part being built.
    private float _stray;

    public Mesh Build(Node model)
    {
        // Corners that compare equal share one vertex. The order of insertion is the index, so the
        // keys in order form the vertex list.
        var corners = new OrderedDictionary<Corner, int>();
        var indices = new List<int>();
        AddFaces(Faces(model, new MapNode(model.Place, [])), corners, indices);
        if (indices.Count == 0)
            throw model.Error("this model has no faces");

        (_plain, _stray) = (true, 0);
        var far = new List<int>();
        var farCorners = new OrderedDictionary<Corner, int>();
        AddFaces(Faces(model, new MapNode(model.Place, [])), farCorners, far);
        // Faces returns finished lists, so no deferred query still reads the flag here.
        _plain = false;
        // Stays 0 when there is no plainer copy; a kept one starts after the full indices, so
        // never at 0.
        int farStart = 0;
        List<Corner> all = [.. corners.Keys];
        // Indices stand in for triangles, three to each: with 300 in full, the copy is kept at 225
        // or fewer.
        if (far.Count > 0 && far.Count <= indices.Count * LeastFarSaving)
        {
            // The plainer copy's corners follow the others', so that drawing either touches only its own.
            farStart = indices.Count;
            // This must run before the far corners join the list, while all.Count is still the
            // number of full corners. With 100 of them, far index 3 becomes 103.
            indices.AddRange(far.Select(index => all.Count + index));
            all.AddRange(farCorners.Keys);
        }

        return new Mesh
        {
            Positions = [.. all.Select(corner => corner.Position)],
            Normals = [.. all.Select(corner => corner.Normal)],
            Colors = [.. all.Select(corner => Color.FromVector(corner.Colour))],
            Uvs = [.. all.Select(corner => corner.Uv)],
            Glow = all.Any(corner => corner.Glow != 0) ? [.. all.Select(corner => corner.Glow)] : [],
            Indices = [.. indices],
            FarStart = farStart,
            FarError = farStart > 0 ? _stray : 0,
        };
    }

    private static void AddFaces(List<Face> faces, OrderedDictionary<Corner, int> corners, List<int> indices)
    {
        // The value offered is the count before insertion, so a new corner gets the next free
        // index.
        int IndexOf(Corner corner) => corners.TryAdd(corner, corners.Count) ? corners.Count - 1 : corners[corner];
        foreach (Face face in faces)
        {
            int[] ring = Array.ConvertAll(face.Corners, IndexOf);
            // Fans out from the first corner, which is right only for convex faces: a quad 0, 1,
            // 2, 3 gives 0, 1, 2 and 0, 2, 3.
            for (int i = 2; i < ring.Length; i++)
                indices.AddRange(ring[0], ring[i - 1], ring[i]);
        }
    }

    /// <summary>
    /// Returns the faces of a node in the space of its parent, with the node's own poses applied.
    /// </summary>
    private List<Face> Faces(Node node, MapNode inherited)
    {
        if (node is ListNode)
            return [.. node.Items.SelectMany(item => Faces(item, inherited))];

        MapNode part = node.Map.Allow([.. Shapes, .. Styles, .. Measures, .. Placing]);
        // Shade looks for a gradient before a colour, so one from further up would hide this
        // part's own colour.
        if (part["color"] != null)
            inherited = inherited.Without("gradient");
        MapNode style = MapNode.Merge(inherited, part.Without([.. Shapes, .. Measures, .. Placing])).Map;

        // A part's stray is measured before its scale applies, so the total so far is set aside.
        // If this part strays 0.1 and is scaled by 3, it counts as 0.3; where its surroundings
        // already stray 0.5, the total stays 0.5.
        float strayAround = _stray;
        _stray = 0;
        var faces = new List<Face>();
        // Each shape is shaded alone, so gradients span one shape and smoothing does not cross
        // into the next.
        foreach (Entry shape in part.Entries.Where(entry => Shapes.Contains(entry.Key)))
            faces.AddRange(Shade(Finish(Solid(shape, part, style), part), style));
        if (part["parts"] is { } parts)
            faces.AddRange(Faces(parts, style));
        var placements = Placements(part);
        _stray = Math.Max(strayAround, _stray * placements.Max(Stretch));
        return [.. placements.SelectMany(pose => faces.Select(face => face.Transform(pose)))];
    }

    /// <summary>The most that a pose lengthens any line.</summary>
    private static float Stretch(Matrix4x4 pose) => MathF.Sqrt(MathF.Max(pose.X.AsVector3().LengthSquared(),
        MathF.Max(pose.Y.AsVector3().LengthSquared(), pose.Z.AsVector3().LengthSquared())));

    /// <summary>How far the middle of a side of a round part lies inside the circle through its corners.</summary>
    private static float Sag(float radius, int sides) => radius * (1 - MathF.Cos(MathF.PI / sides));

    /// <summary>The widest radius of a round part; null for a shape whose sides are not round or cannot be told.</summary>
    private static float? Reach(Entry shape, MapNode part) => shape.Key switch
    {
        "sphere" or "dome" => MathF.Max(shape.Value.Vector3.X, MathF.Max(shape.Value.Vector3.Y, shape.Value.Vector3.Z)),
        "cylinder" or "cone" or "capsule" =>
            MathF.Max(shape.Value.Vector2.X, part["top"]?.Float ?? 0),
        "torus" => shape.Value.Vector2.X + shape.Value.Vector2.Y,
        "lathe" => Outlines.Points(shape.Value).Max(point => MathF.Abs(point.X)),
        "tube" => MathF.Max((part["radius"]?.Vector2 ?? new(0.05f)).X, (part["radius"]?.Vector2 ?? new(0.05f)).Y),
        _ => null,
    };

    /// <summary>The sides of a round part, halved in the plainer copy; notes how far that strays.</summary>
    private int Sides(int sides, float? radius)
    {
        if (!_plain || sides < FewestSidesToHalve || radius is not { } reach)
            return sides;
        // Every other corner of the full part lies on the circle, where the plainer part's sides are furthest from it.
        _stray = Math.Max(_stray, Sag(reach, sides / 2));
        // Twelve sides of radius 1 become six, which stray by 1 - cos(30 degrees), about 0.13. Odd
        // counts round down, so 7 becomes 3.
        return sides / 2;
    }



    /// <summary>
    /// Gives one pose for each copy, doubled by every letter of `mirror`: an `around` of 4 with a
    /// mirror of `xz` makes 16.
    /// </summary>
    private static List<Matrix4x4> Placements(MapNode part)
    {
        // The leftmost matrix acts first: scale, turn, then move. The turn for `around` comes
        // after the move, so copies circle the parent's y axis instead of spinning in place.
        Matrix4x4 pose = Matrix4x4.CreateScale(part["scale"]?.Vector3 ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Poses.Turn(part["turn"]))
            * Matrix4x4.CreateTranslation(part["at"]?.Vector3 ?? default);
        if (pose.GetDeterminant() == 0)
            throw part.Error("a part cannot have a scale of 0");

        int count = part["around"]?.Int ?? 1;
        List<Matrix4x4> copies =
            [.. Enumerable.Range(0, count).Select(copy => pose * Matrix4x4.CreateRotationY(float.Tau * copy / count))];
        foreach (char letter in part["mirror"]?.Text ?? "")
        {
            Vector3 flip = Vector3.One;
            flip[Axis(letter, part.Need("mirror"))] = -1;
            // The flip follows the pose, so it mirrors across the parent's plane. The new copies
            // are gathered in a list of their own first, because `copies` cannot be read while it
            // grows.
            copies.AddRange([.. copies.Select(copy => copy * Matrix4x4.CreateScale(flip))]);
        }

        return copies;
    }

    /// <summary>
    /// Gives 0, 1 or 2. An empty `along` arrives as a null character and is refused here too.
    /// </summary>
    private static int Axis(char letter, Node where) =>
        letter is >= 'x' and <= 'z' ? letter - 'x' : throw where.Error("expected x, y or z");

    private IEnumerable<Vector3[]> Solid(Entry shape, MapNode part, MapNode style)
    {
        Node value = shape.Value;
        // At least 3 go in and halving starts at 6, so the result never drops below 3.
        int sides = Sides(Math.Max(style["sides"]?.Int ?? 12, 3), Reach(shape, part));
        int quarter = Math.Max(sides / 4, 1);
        float bevel = part["bevel"]?.Float ?? 0, depth = part["depth"]?.Float ?? 0.1f;
        IEnumerable<Vector3[]> Turned(IEnumerable<Vector2> profile) =>
            Solids.Lathe([.. profile], sides, part["arc"]?.Float ?? 360);
        // Turns a profile of radius 1 and then scales it by three radii. Shade takes normals from
        // the stretched faces, so they need no correction.
        IEnumerable<Vector3[]> Stretched(IEnumerable<Vector2> profile) =>
            Turned(profile).Select(face => Array.ConvertAll(face, point => point * value.Vector3));
        IEnumerable<Vector3[]> Extruded(Vector2[] outline) => Solids.Extrusion(outline, depth, bevel);

        switch (shape.Key)
        {
            case "box":
                return Solids.Box(value.Vector3, bevel);
            case "quad":
                int stops = style["gradient"]?.Items.Count ?? 0;
                // Colours sit only on corners, so each step between two stops needs its own row:
                // three stops give two rows.
                return Solids.Sheet(value.Vector2, part["rows"]?.Int ?? Math.Max(stops - 1, 1));
            case "sphere":
                return Stretched(Solids.Arc(default, 1, -90, 90, Math.Max(sides / 2, 2)));
            case "dome":
                // The extra point at the centre closes the flat underside.
                return Stretched([default, .. Solids.Arc(default, 1, 0, 90, quarter)]);
            case "torus":
                Vector2 radii = value.Vector2;
                // X is the radius of the ring and Y that of its pipe. The pipe gets 4 to 10 steps:
                // 12 sides give 6.
                return Turned(Solids.Arc(radii with { Y = 0 }, radii.Y, -180, 180, Math.Clamp(sides / 2, 4, 10)));
            case "lathe":
                Vector2[] profile = Outlines.Points(value);
                // Solids.Lathe needs the profile from bottom to top for its faces to point
                // outwards. Only the two ends are compared.
                return Turned(profile[0].Y > profile[^1].Y ? profile.Reverse() : profile);
            case "tube" when value.Items.Count > 1:
                Vector3[] route = [.. value.Items.Select(point => point.Vector3)];
                return Solids.Tube(route, part["radius"]?.Vector2 ?? new(0.05f), sides);
            case "tube":
                throw value.Error("a tube needs two points or more");
            case "star":
                Vector3 star = value.Vector3;
                return Extruded(Outlines.Star((int)star.X, star.Y, star.Z));
            case "extrude" when value is TextNode:
                using (SKPath path = Outlines.Parse(value))
                    return Outlines.Flatten(path, quarter + 1).SelectMany(Extruded);
            case "extrude":
                return Extruded(Outlines.Points(value));
        }

        float radius = value.Vector2.X, half = value.Vector2.Y / 2;
        if (shape.Key == "capsule")
        {
            // The height includes the round ends: radius 0.5 and height 2 put the centres at -0.5
            // and 0.5. A height below twice the radius gives a plain sphere.
            var centre = new Vector2(0, Math.Max(half - radius, 0));
            return Turned([
                .. Solids.Arc(-centre, radius, -90, 0, quarter), .. Solids.Arc(centre, radius, 0, 90, quarter),
            ]);
        }

        float top = part["top"]?.Float ?? (shape.Key == "cone" ? 0 : radius);
        // The points at radius 0 close both ends. Without a bevel some points coincide, and Finish
        // drops the empty faces between them.
        return Turned([
            new(0, -half), new(radius - bevel, -half), new(radius, bevel - half),
            new(top, half - bevel), new(Math.Max(top - bevel, 0), half), new(0, half),
        ]);
    }

    /// <summary>Roughens a solid, turns it inside out if asked, and drops faces that have shrunk to nothing.</summary>
    private static Vector3[][] Finish(IEnumerable<Vector3[]> faces, MapNode part)
    {
        if (part["rough"] is { Float: var amount })
        {
            // The shift depends only on a point's position, so faces that share a corner move it
            // alike and no gap opens. A moved corner can bend its face, hence the split into
            // triangles.
            faces = faces
                .Select(face => Array.ConvertAll(face, point => point + (Scatter(point) * 2 - Vector3.One) * amount))
                .SelectMany(face => face.Skip(1).Zip(face.Skip(2), (b, c) => new[] { face[0], b, c }));
        }

        if (part["inward"]?.Bool == true)
            faces = faces.Select(face => face.Reverse().ToArray());
        // Quads that touch the axis of a lathe lose a doubled corner and become triangles.
        // Dropping the empty ones also keeps Shade from normalising a zero vector.
        return faces
            .Select(face => face.DistinctBy(Weld).ToArray())
            .Where(face => Solids.Area(face).Length() > LeastArea)
            .ToArray();
    }

    /// <summary>The same for points that differ only by rounding.</summary>
    private static Vector3 Weld(Vector3 point) => Vector3.Round(point * 8191) + Vector3.Zero;

    private static Vector3 Scatter(Vector3 point)
    {
        // Seeding from the welded point makes points that differ by rounding scatter alike.
        double seed = Vector3.Dot(Weld(point), new Vector3(1, 31, 977));
        float Along(int axis) => (float)Expression.Noise(seed + axis / 4.0);
        return new Vector3(Along(0), Along(1), Along(2));
    }

    private IEnumerable<Face> Shade(Vector3[][] faces, MapNode style)
    {
        // Aggregate without a seed throws on an empty sequence.
        if (faces.Length == 0)
            yield break;
        Vector3[] normals = [.. faces.Select(face => Vector3.Normalize(Solids.Area(face)))];
        var meeting = faces.SelectMany((face, i) => face.Select(point => (Point: point, Normal: normals[i]))).ToArray();
        ILookup<Vector3, Vector3>? smooth =
            style["smooth"]?.Bool == true ? meeting.ToLookup(at => Weld(at.Point), at => at.Normal) : null;
        Vector3 min = meeting.Select(at => at.Point).Aggregate(Vector3.Min);
        // The lower limit avoids 0 / 0 on an axis where the shape is flat, such as the depth of a
        // quad; the share there is 0.
        Vector3 size = Vector3.Max(meeting.Select(at => at.Point).Aggregate(Vector3.Max) - min, new Vector3(1e-6f));

        Vector4[] stops = style["gradient"] is { } gradient ? palette.ReadStops(gradient)
            : [style["color"] is { } colour ? palette.Read(colour) : Vector4.One];
        int along = style["along"] is { } axis ? Axis(axis.Text.FirstOrDefault(), axis) : 1;
        float glow = style["glow"]?.Float ?? 0, facets = style["facets"]?.Float ?? 0;

        foreach ((Vector3[] face, Vector3 flat) in faces.Zip(normals))
        {
            // The sum of the corners is the seed, so one face has one shade throughout.
            var tint = new Vector4(new Vector3(1 - facets * Scatter(face.Aggregate(Vector3.Add)).X), 1);
            yield return new Face(Array.ConvertAll(face, point =>
            {
                Vector3 share = (point - min) / size;
                // A face's own normal passes the test, so there is something to add up. Faces
                // turned 45 degrees apart have a dot of 0.71 and blend; at 90 degrees it is 0 and
                // the edge stays sharp.
                Vector3 normal = smooth?[Weld(point)]
                    .Where(other => Vector3.Dot(other, flat) > CreaseCosine)
                    .Aggregate(Vector3.Add) ?? flat;
                // Faces within about 26 degrees of level are mapped from above, the others from
                // the front.
                var uv = Math.Abs(flat.Y) > 0.9f ? new Vector2(share.X, share.Z) : new Vector2(share.X, share.Y);
                return new Corner(point, Vector3.Normalize(normal), Blend(stops, share[along]) * tint, uv, glow);
            }));
        }
    }

    private static Vector4 Blend(Vector4[] stops, float share)
    {
        float position = share * (stops.Length - 1);
        // With three stops, a share of 0.75 gives position 1.5, halfway between the second and
        // third. A share of 1 lands on the last stop, where Min keeps the next index inside the
        // array.
        int index = (int)position;
        return Vector4.Lerp(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], position - index);
    }
}
