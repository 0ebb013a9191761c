using VL2;

namespace Veloria.Tool;

/// <summary>
/// Watches the lines of sight from the main camera to the role's body through the frame's own draw list, and the
/// run's own screens drawn over it, and notes each spell in which something opaque hides the role for longer than a
/// glance.
/// </summary>
internal sealed class SightCheck
{
    /// <summary>A spell this long or shorter passes: a post flicking by, a pad's rim as the role lands.</summary>
    public const float GlanceSeconds = 0.1f;

    // Frame times added up stray from the spell's length by far less than this, in seconds.
    private const float Slack = 1e-3f;

    // Points of the body, above the role's feet and across its width, in units. The first is the chest: a cable or a
    // beam across it cuts the figure in half, though the rest shows.
    private static readonly Vector3[] Body =
    [
        new(0, 0.45f, 0), new(0, 0.8f, 0), new(0, 0.15f, 0), new(-0.16f, 0.45f, 0), new(0.16f, 0.45f, 0),
    ];

    // Also hidden when this many of the other points are: a crowd that leaves a gap at the chest.
    private const int HiddenPoints = 3;

    // How far from the chest the other points lie at most, in units, with the body's tilt in a jump.
    private const float BodyReach = 0.5f;

    // A hit this near the body, as a share of the line, is on its surface rather than before it.
    private const float Margin = 1e-4f;

    private readonly DrawList _frame = new();
    private readonly List<(Mesh Mesh, Matrix4x4 ToWorld)> _roleParts = [];
    private readonly List<(Mesh Mesh, int Part, Matrix4x4 ToWorld)> _near = [];
    private readonly Vector3[] _corners = new Vector3[3];
    private readonly RunHud _hud = new();
    private (int Row, string By, float Seconds)? _spell;

    /// <summary>The spells longer than a glance, in running order.</summary>
    public List<(int Row, string By, float Seconds)> Spells { get; } = [];

    /// <summary>Looks at the frame that has just been played.</summary>
    public void See(float frameSeconds)
    {
        var hit = BaseRole.theBall is { } role && Camera.Main is { } camera ? Blocker(role, camera) : null;
        if (hit is not { } blocker)
        {
            End();
            return;
        }

        _spell ??= ((int)BaseRole.BallPosition.Z, blocker.Element ?? NameOf(blocker.Mesh!, blocker.ToWorld), 0);
        _spell = _spell.Value with { Seconds = _spell.Value.Seconds + frameSeconds };
    }

    /// <summary>Closes a spell that lasts until the run ends.</summary>
    public void End()
    {
        if (_spell is { Seconds: > GlanceSeconds + Slack } spell)
            Spells.Add(spell);
        _spell = null;
    }

    /// <summary>What hides the role, a screen's element or a drawn mesh, or null if it shows.</summary>
    private (string? Element, Mesh? Mesh, Matrix4x4 ToWorld)? Blocker(BaseRole role, Camera camera)
    {
        _frame.Build(camera);
        if (_frame.Passes.IsEmpty)
            return null;
        ref readonly var pass = ref _frame.Passes[0];
        var figure = role.ballRoleObj.Transform;

        // A screen's element lies over all the world, so one point of the body under it is enough.
        _hud.Gather();
        for (int point = 0; point < Body.Length; point++)
        {
            if (OnScreen(pass, BodyPoint(figure, point, pass)) is { } pixel && _hud.Covering(pixel) is { } element)
                return (element, null, default);
        }

        _roleParts.Clear();
        // The figure, which a ride seats on itself and a pet may hold by the foot.
        foreach (var part in figure.SceneObject.GetComponentsInChildren<ShapeRenderer>())
        {
            if (part.Mesh is { } mesh && IsOwnPart(part.Transform, figure))
                _roleParts.Add((mesh, part.Transform.ToWorld));
        }

        GatherNear(pass, BodyPoint(figure, 0, pass));
        (Mesh Mesh, Matrix4x4 ToWorld)? first = null;
        int hidden = 0;
        for (int point = 0; point < Body.Length; point++)
        {
            if (FirstHit(pass, BodyPoint(figure, point, pass)) is not { } hit)
                continue;
            if (point == 0)
                return (null, hit.Mesh, hit.ToWorld);
            (first, hidden) = (first ?? hit, hidden + 1);
        }

        return hidden >= HiddenPoints && first is { } cover ? (null, cover.Mesh, cover.ToWorld) : null;
    }

    /// <summary>The pixel at which a point shows, from the bottom left, or null if it lies behind the eye.</summary>
    private static Vector2? OnScreen(in DrawPass pass, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), pass.ViewProjection);
        return clip.W > 0 ? (clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size : null;
    }

    /// <summary>
    /// Whether a part below the figure is its own, and not a pet's or an element's that it carries for a while.
    /// </summary>
    private static bool IsOwnPart(Transform part, Transform figure)
    {
        for (var step = part; step is not null && step != figure; step = step.Parent)
        {
            if (step.GetComponent<PetBase>() is not null || step.GetComponent<BaseElement>() is not null)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Gathers the opaque meshes, not the role's own, whose bounding spheres come near the line from the eye to the
    /// chest: only they can stand before any point of the body.
    /// </summary>
    private void GatherNear(in DrawPass pass, Vector3 chest)
    {
        _near.Clear();
        var (eye, line) = (pass.Eye, chest - pass.Eye);
        foreach (ref readonly var call in _frame.Calls.Slice(pass.FirstCall, pass.OpaqueCalls))
        {
            if (call.Mesh is not { } mesh)
                continue;
            var bounds = mesh.Bounds;
            foreach (ref readonly var instance in _frame.Instances.Slice(call.First, call.Count))
            {
                var toWorld = Matrix4x4.Transpose(
                    Matrix4x4.Create(instance.WorldX, instance.WorldY, instance.WorldZ, Vector4.UnitW));
                float scale = MathF.Sqrt(MathF.Max(toWorld.X.AsVector3().LengthSquared(),
                    MathF.Max(toWorld.Y.AsVector3().LengthSquared(), toWorld.Z.AsVector3().LengthSquared())));
                var centre = Vector3.Transform(bounds.Center, toWorld);
                float radius = bounds.Extents.Length() * scale + BodyReach;

                // The far side of the sphere is bent further than its centre, as the view's culling has it.
                var shift = pass.Bend.Shift(centre - eye);
                radius += Vector3.Distance(shift, pass.Bend.Shift(centre - eye + pass.Bend.Ahead * radius));
                centre += shift;

                float along = Math.Clamp(Vector3.Dot(centre - eye, line) / line.LengthSquared(), 0, 1);
                if (Vector3.DistanceSquared(eye + along * line, centre) <= radius * radius
                    && !_roleParts.Contains((mesh, toWorld)))
                    _near.Add((mesh, call.Part, toWorld));
            }
        }
    }

    /// <summary>Where a point of the body shows, bent as the view bends the world.</summary>
    private static Vector3 BodyPoint(Transform figure, int point, in DrawPass pass)
    {
        var at = figure.Position + Vector3.Transform(Body[point], figure.Rotation);
        return at + pass.Bend.Shift(at - pass.Eye);
    }

    /// <summary>The nearest of the gathered meshes on the line from the eye to a point.</summary>
    private (Mesh Mesh, Matrix4x4 ToWorld)? FirstHit(in DrawPass pass, Vector3 target)
    {
        var (eye, line) = (pass.Eye, target - pass.Eye);

        // Nothing nearer the eye than its near plane is drawn.
        float from = pass.Camera!.NearClip / line.Length(), nearest = 1 - Margin;
        (Mesh Mesh, Matrix4x4 ToWorld)? found = null;
        foreach (var (mesh, part, toWorld) in _near)
        {
            var (first, count) = mesh.Part(part);
            for (int index = first; index < first + count; index += 3)
            {
                for (int corner = 0; corner < 3; corner++)
                {
                    var at = Vector3.Transform(mesh.Positions[mesh.Indices[index + corner]], toWorld);
                    _corners[corner] = at + pass.Bend.Shift(at - eye);
                }

                if (Crossing(eye, line, _corners) is { } share && share > from && share < nearest)
                    (nearest, found) = (share, (mesh, toWorld));
            }
        }

        return found;
    }

    /// <summary>Where the line from the eye crosses a triangle, as a share of its length, seen from either side.</summary>
    private static float? Crossing(Vector3 eye, Vector3 line, ReadOnlySpan<Vector3> corners)
    {
        var (edge1, edge2) = (corners[1] - corners[0], corners[2] - corners[0]);
        var p = Vector3.Cross(line, edge2);
        float determinant = Vector3.Dot(edge1, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return null;
        var fromCorner = eye - corners[0];
        float u = Vector3.Dot(fromCorner, p) / determinant;
        if (u is < 0 or > 1)
            return null;
        var q = Vector3.Cross(fromCorner, edge1);
        float v = Vector3.Dot(line, q) / determinant;
        if (v < 0 || u + v > 1)
            return null;
        return Vector3.Dot(edge2, q) / determinant;
    }

    /// <summary>The drawn object of this mesh and pose, by the last steps of its path, which name it and its owner.</summary>
    private static string NameOf(Mesh mesh, Matrix4x4 toWorld)
    {
        const int Steps = 4;
        const string CopySuffix = "(Clone)";
        var renderer = Scenes.FindAll<ShapeRenderer>()
            .FirstOrDefault(shape => shape.Mesh == mesh && shape.Transform.ToWorld == toWorld);
        if (renderer is null)
            return mesh.Name;
        // From the innermost copy of a template that holds it, which names the element or the figure; else its last steps.
        string[] path = renderer.Transform.Path.Split('/');
        int copy = Array.FindLastIndex(path, step => step.EndsWith(CopySuffix, StringComparison.Ordinal));
        return string.Join('/', path[(copy >= 0 ? copy : Math.Max(0, path.Length - Steps))..]);
    }
}
