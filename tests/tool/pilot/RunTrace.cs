using VL2;

namespace Veloria.Tests.Tool;

/// <summary>How the role, the camera and the elements near them stood in each frame of a run.</summary>
internal sealed class RunTrace
{
    private const float RowsBehind = 4, RowsAhead = 24;

    // Contacts are found in physics steps, whose phase against the frames differs from run to run.
    private const float SlackRows = 0.35f;
    private const float SlackUnits = 0.2f, SlackDegrees = 8;

    private readonly List<(float Z, Dictionary<string, Look> Looks)> _frames = [];

    public void NoteFrame() => _frames.Add((BaseRole.BallPosition.Z, Looks(margin: 1)));

    /// <summary>What stands otherwise now than it did at this place of the traced run.</summary>
    public IEnumerable<string> Differences()
    {
        float z = BaseRole.BallPosition.Z;
        var near = _frames.Where(frame => MathF.Abs(frame.Z - z) <= SlackRows).Select(frame => frame.Looks).ToList();
        if (near.Count == 0)
            return [$"the traced run never was at {z}"];

        var now = Looks(margin: 1);
        var due = Looks(margin: 0).Keys.Union(near.Select(looks => looks.Where(look => IsNear(look.Value.Z, z, 0))
            .Select(look => look.Key)).Aggregate(Enumerable.Intersect));
        return
            from name in due
            let look = now.GetValueOrDefault(name)
            where !near.Exists(looks => look?.Resembles(looks.GetValueOrDefault(name)) == true)
            select $"{name} at {z:F1}: {look}, was {near[near.Count / 2].GetValueOrDefault(name)}";
    }

    private static bool IsNear(float z, float roleZ, float margin) =>
        z > roleZ - RowsBehind - margin && z < roleZ + RowsAhead + margin;

    private static Dictionary<string, Look> Looks(float margin)
    {
        var role = BaseRole.theBall!;
        float z = role.Transform.Position.Z;
        Dictionary<string, Look> looks = new()
        {
            ["role"] = Look.Of(z, $"{InsideGameDataModule.Current.ProgressPercentage}%", role.Transform),
            ["role's state"] = new(z, $"{role.CurrentState}", Vector3.Zero, Quaternion.Identity),
            ["camera"] = Look.Of(z, "", Camera.Main!.Transform),
        };

        // What becomes of an award depends on whether the player has had it before, and of a trigger fragment or a
        // checkpoint on whether this attempt has taken it already.
        foreach (var element in GameController.m_map.allElementList
            .Where(it => it is not (IAward or TriggerFragmentTrigger or BuyOutRebirthBoxTrigger)))
        {
            if (IsNear(RowOf(element), z, margin))
                Add(
                    element, element.Transform,
                    $"{element.GetType().Name} {element.m_uuId} of row {element.point.m_y}");
        }

        return looks;

        void Add(BaseElement element, Transform node, string name)
        {
            if (!node.SceneObject.IsActive)
                return;
            if (node == element.Transform
                || node.GetComponent<BoxVolume>() is not null
                || node.GetComponent<MeshRenderer>() is not null)
                looks[name] = Look.Of(RowOf(element), $"{element.commonState}", node);
            foreach (var child in node.Children)
            {
                if (child.GetComponent<BaseElement>() is null && !IsIdling(child))
                    Add(element, child, $"{name}/{child.Name}");
            }
        }
    }

    /// <summary>
    /// How far along the level the element started. Only the grids after the first can turn, and for an element on
    /// one of those the row that it was laid on tells, since where it started depends on when it was placed.
    /// </summary>
    private static float RowOf(BaseElement element) => element.m_gridId == 0
        ? element.StartPos.Z
        : element.point.m_y + 0.5f + (GameController.m_map.GetGridDataById(element.m_gridId)?.m_beforeTheLength ?? 0);

    // An ornament that loops from the moment it is placed has no phase worth keeping.
    private static bool IsIdling(Transform node) => node.GetComponent<ClipPlayer>() is { AutoPlay: true };

    private sealed record Look(float Z, string State, Vector3 Position, Quaternion Rotation)
    {
        public static Look Of(float z, string state, Transform node) => new(z, state, node.Position, node.Rotation);

        public bool Resembles(Look? other) =>
            other?.State == State && Vector3.Distance(other.Position, Position) <= SlackUnits
            && MathF.Abs(Quaternion.Dot(other.Rotation, Rotation))
                >= MathF.Cos(float.DegreesToRadians(SlackDegrees) / 2);

        public override string ToString() => $"{State} {Position:F2} {Rotation.Angles:F0}";
    }
}
