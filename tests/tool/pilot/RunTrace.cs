using VL2;

namespace Veloria.Tests.Tool;

/// <summary>
/// How the role, what travels with it (couple, pet, ride), the camera and the elements near them stood in each frame
/// of a run, with every animator's clip, time and speed.
/// </summary>
internal sealed class RunTrace
{
    private const float RowsBehind = 4, RowsAhead = 24;

    // Contacts are found in physics steps, whose phase against the frames differs from run to run.
    private const float SlackRows = 0.35f;
    private const float SlackUnits = 0.2f, SlackDegrees = 8;

    // Clips move on in frames, which a revived run meets a little off the traced run's; about five frames at 60 a second.
    private const float SlackSeconds = 0.08f;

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
        var ride = role.CurrentVehicle.OrNull();
        Dictionary<string, Look> looks = new()
        {
            ["role"] = Look.Of(z, $"{InsideGameDataModule.Current.ProgressPercentage}%", role.Transform),
            ["role's state"] = Look.Of(
                z, $"{role.CurrentState}{Holding(role.IfHaveTreasureChest)} riding {ride?.GetType().Name ?? "nothing"}"),
            ["camera"] = Look.Of(z, "", Camera.Main!.Transform),

            // At the start button the role takes up a run, a wait or a jump afresh, whatever it was doing when the
            // point was recorded: of its own clips only their speed is held to the run straight through.
            ["role's clips"] = Look.Of(z, $"at {role._roleAnimator.Speed:F2}×"),
        };
        AddAnimators("role", role.Transform);

        // What travels with the role is due wherever the role is.
        if (BaseCouple.theCouple.OrNull() is { SceneObject.IsActiveInHierarchy: true } couple)
        {
            string state = $"{Holding(couple.IfHaveTreasureChest)}{(couple.IfDizziness ? " dizzy" : "")}"
                + $"{(couple.IfNewRound ? " in its grace" : "")}";
            looks["couple"] = Look.Of(z, $"{couple.GetType().Name}{state}", couple.Transform);
            AddAnimators("couple", couple.Transform);
        }

        // A revive keeps nothing of a pet: it flies in afresh, or waits until the track calls it, and follows the
        // role from there. What holds is that the role has it, which keeps the role in a narrower lane.
        if (role.currentPet.OrNull() is { } pet)
            looks["pet"] = Look.Of(z, pet.GetType().Name);

        if (ride is not null)
            looks["ride"] = Look.Of(z, $"{ride.GetType().Name} {ride.m_uuId}{(ride.IsSeated ? " seated" : "")}", ride.Transform);

        // What becomes of an award depends on whether the player has had it before, and of a trigger fragment, a
        // checkpoint or a tutorial tip on whether this attempt has taken it already.
        foreach (var element in GameController.m_map.allElementList
            .Where(it => it is not (IAward or TriggerFragmentTrigger or BuyOutRebirthBoxTrigger or GuideUiTrigger)))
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
            float row = RowOf(element);
            if (node == element.Transform
                || node.GetComponent<BoxVolume>() is not null
                || node.GetComponent<MeshRenderer>() is not null)
                looks[name] = Look.Of(row, $"{element.commonState}", node);
            if (IsIdling(node))
                return;
            AddAnimator(row, name, node);
            foreach (var child in node.Children)
            {
                if (child.GetComponent<BaseElement>() is null && !IsIdling(child))
                    Add(element, child, $"{name}/{child.Name}");
            }
        }

        void AddAnimators(string owner, Transform root)
        {
            AddAnimator(z, owner, root);
            foreach (var animated in root.GetComponentsInChildren<Animated>())
            {
                if (animated.Transform != root && !IsIdling(animated.Transform)
                    && animated.GetComponentInParents<PetBase>() is null)
                    AddAnimator(z, $"{owner}/{PathOf(animated.Transform, root)}", animated.Transform);
            }
        }

        void AddAnimator(float row, string name, Transform node)
        {
            if (node.GetComponent<StateAnimator>() is { IsRunning: true } animator && animator != role._roleAnimator)
            {
                var state = animator.CurrentState;
                var states = animator.Machine?.States ?? [];
                var machineState = Array.Find(states, it => StateMachine.Hash(it.Name) == state.Hash);

                // Still in its first state, an animator has played since the element was placed, and an element is
                // placed when the rows are laid ahead, which a revive does at once: that phase is worth nothing.
                bool isFirst = states.Length > 0 && machineState == states[0];
                looks[$"{name}'s animator"] = Look.Of(
                    row, $"{machineState?.Name ?? $"{state.Hash:x8}"} at {animator.Speed * state.Speed:F2}×",
                    isFirst ? float.NaN : state.NormalizedTime * state.Length,
                    LapOf(machineState?.Clip?.Wrap, state.Length), state.Length);
            }

            if (node.GetComponent<ClipPlayer>() is { IsRunning: true } player)
            {
                var playing = player.States.FirstOrDefault(clip => player.IsPlayingClip(clip.Name));
                looks[$"{name}'s clip"] = playing is null
                    ? Look.Of(row, "no clip")
                    : Look.Of(
                        row, $"{playing.Name} at {playing.Speed:F2}×", playing.Time,
                        LapOf(playing.Wrap, playing.Length), playing.Length);
            }
        }
    }

    // Seconds after which a clip shows the same again; none for one that plays once.
    private static float LapOf(WrapMode? wrap, float length) => wrap switch
    {
        WrapMode.Loop => length,
        WrapMode.PingPong => 2 * length,
        _ => 0,
    };

    private static string Holding(bool holds) => holds ? " holding the chest" : "";

    private static string PathOf(Transform node, Transform root) =>
        node.Parent is { } parent && parent != root ? $"{PathOf(parent, root)}/{node.Name}" : node.Name;

    /// <summary>
    /// How far along the level the element started. Only the grids after the first can turn, and for an element on
    /// one of those the row that it was laid on tells, since where it started depends on when it was placed.
    /// </summary>
    private static float RowOf(BaseElement element) => element.m_gridId == 0
        ? element.StartPos.Z
        : element.point.m_y + 0.5f + (GameController.m_map.GetGridDataById(element.m_gridId)?.m_beforeTheLength ?? 0);

    // An ornament that loops from the moment it is placed has no phase worth keeping, nor have the parts it poses.
    private static bool IsIdling(Transform node) => node.GetComponent<ClipPlayer>() is { AutoPlay: true };

    /// <summary>
    /// Where a thing stood; for an animator, how far into its clip it was (seconds), the laps not told apart, and no
    /// further than the clip's length for one that plays once and then holds its last pose.
    /// </summary>
    private sealed record Look(
        float Z, string State, Vector3 Position, Quaternion Rotation, float Seconds = float.NaN, float Lap = 0,
        float Length = float.PositiveInfinity)
    {
        public static Look Of(float z, string state, Transform node) => new(z, state, node.Position, node.Rotation);

        public static Look Of(
            float z, string state, float seconds = float.NaN, float lap = 0, float length = float.PositiveInfinity) =>
            new(z, state, Vector3.Zero, Quaternion.Identity, seconds, lap, length);

        public bool Resembles(Look? other) =>
            other?.State == State && Vector3.Distance(other.Position, Position) <= SlackUnits
            && MathF.Abs(Quaternion.Dot(other.Rotation, Rotation))
                >= MathF.Cos(float.DegreesToRadians(SlackDegrees) / 2)
            && (float.IsNaN(Seconds) || SecondsApart(other.Seconds) <= SlackSeconds);

        public override string ToString() =>
            float.IsNaN(Seconds) ? $"{State} {Position:F2} {Rotation.Angles:F0}" : $"{State}, {Seconds:F2} s in";

        private float SecondsApart(float seconds)
        {
            if (Lap <= 0)
                return MathF.Abs(MathF.Min(seconds, Length) - MathF.Min(Seconds, Length));
            float apart = MathF.Abs(seconds - Seconds);
            apart %= Lap;
            return MathF.Min(apart, Lap - apart);
        }
    }
}
