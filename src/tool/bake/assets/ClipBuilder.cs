/*
 * Reads curves, clips and state machines from compact nodes into engine objects. Clip turns each
 * key that is not an option into a track, going down through '/' keys for child paths, and Keys
 * times the values; Curve uses the same timing over a length of 1. Machine builds its states one
 * by one and gets their clips through AssetBuilder.Read, which comes back to Clip for them. The
 * places of clips and tracks are recorded as they are made, for PlaceOf to look up.
 */
namespace Veloria.Tool;

/// <summary>Reads the compact forms of curves, clips and state machines.</summary>
internal sealed class ClipBuilder(Bake bake)
{
    /// <summary>
    /// Keys not listed in these two arrays are read as tracks, so a new option of a clip or a state
    /// must be added here.
    /// </summary>
    private static readonly string[] ClipOptions = ["duration", "wrap", "ease", "events", "name"];
    private static readonly string[] StateOptions = ["clip", "speed", "speedParameter", "behaviours", "next", "to"];

    private readonly Dictionary<object, Place> _places = new(ReferenceEqualityComparer.Instance);

    /// <summary>Where a track or a clip's events were written, for faults that show only on an object.</summary>
    public Place PlaceOf(object trackOrClip) => _places[trackOrClip];

    public static Curve Curve(Node node) => new()
    {
        Ease = Ease((node as MapNode)?["ease"]),
        Keys = [.. Keys(node, 1).Select(key => new CurveKey(key.Time, key.Value.Float, key.Ease))],
    };

    public Clip Clip(MapNode source)
    {
        var clip = new Clip
        {
            Duration = source["duration"]?.Float ?? 0,
            Wrap = source["wrap"] is { } wrap ? Enums.Read<WrapMode>(wrap) : default,
            Events = [.. (source["events"]?.Map.Entries ?? []).SelectMany(Events).OrderBy(found => found.Time)],
        };
        if (source["name"] is { } name)
            clip.Name = name.Text;
        // A clip without a duration keeps 0, but its lists of values are spread over one second.
        float duration = clip.Duration > 0 ? clip.Duration : 1;
        clip.Tracks = [.. Tracks(source.Without(ClipOptions), "", duration, Ease(source["ease"]))];
        _places[clip] = (source["events"] ?? source).Place;
        return clip;
    }

    public StateMachine Machine(Node node)
    {
        // In a list, each clip names its state by the last part of its path: 'moves/walk' makes
        // the state 'walk'.
        MapNode source = node is ListNode names
            ? new MapNode(node.Place, [.. names.Values.Select(StateFor)])
            : node.Map;
        Entry[] states = [.. source.Without("any", "fade", "playFade", "keepPose").Entries];

        StateTransition Transition(string target, Node? rule, Place place)
        {
            // Checked against the written states, not the built ones, so a target may come later
            // in the map, and a state that failed raises no second fault here.
            if (!states.Any(state => state.Key == target))
                throw place.Error(Spelling.Unknown("state", target, states.Select(state => state.Key)));
            MapNode? details = (rule as MapNode)?.Allow("when", "exitTime", "fade");
            Node? tests = details == null ? rule : details["when"];
            return new StateTransition
            {
                To = target,
                When = string.Join(", ", tests?.Items.Select(test => test.Text) ?? []),
                ExitTime = details?["exitTime"]?.Float ?? 0,
                Fade = (details?["fade"] ?? source["fade"])?.Float ?? 0,
            };
        }

        // What follows '#' is dropped, which lets one target appear under several keys: 'idle' and
        // 'idle#2' both lead to 'idle'.
        StateTransition[] Transitions(Node? rules) =>
            [.. rules?.Map.Entries.Select(rule => Transition(rule.Key.Split('#')[0], rule.Value, rule.Place)) ?? []];

        var built = new List<MachineState>();
        foreach (Entry entry in states)
        {
            // Guarded one by one, so that a faulty state does not hide faults in the rest. The
            // machine then lacks that state, but Baker publishes nothing once a problem is
            // recorded.
            bake.Problems.Guard(() =>
            {
                MapNode? options = entry.Value as MapNode;
                MachineState state = State(entry, options);
                state.Transitions = Transitions(options?["to"]);
                if (options?["next"] is { } next)
                    state.Transitions = [.. state.Transitions, Transition(next.Text, null, next.Place)];
                built.Add(state);
            });
        }

        return new StateMachine
        {
            States = [.. built],
            AnyState = Transitions(source["any"]),
            PlayFade = source["playFade"]?.Float ?? 0,
            KeepPose = source["keepPose"]?.Bool ?? false,
        };
    }

    private MachineState State(Entry entry, MapNode? options)
    {
        MapNode? inline = options?.Without(StateOptions);
        if (options?["clip"] != null && inline!.Entries.Any())
            throw entry.Place.Error("a state has either a 'clip' or keys of its own; use 'base' to extend a clip");
        // A plain value is the clip itself. For a map it is 'clip', else the keys left over, else
        // nothing: a state with only a speed has no clip.
        Node? clip = options == null ? entry.Value : options["clip"] ?? (inline!.Entries.Any() ? inline : null);
        return new MachineState
        {
            Name = entry.Key,
            Clip = clip is null or { IsBlank: true } ? null : (Clip)bake.Assets.Read(clip, typeof(Clip), entry.Key),
            Speed = options?["speed"]?.Float ?? 1,
            SpeedParameter = options?["speedParameter"]?.Text ?? "",
            Behaviours =
            [
                .. (options?["behaviours"]?.Items ?? []).Select(name =>
                    bake.Classes.Need(name.Text, typeof(StateBehaviour), "state behaviour", name.Place).FullName!),
            ],
        };
    }

    private static Entry StateFor(Node clip) => new(clip.Text.Split('/')[^1], clip, clip.Place);

    private static KeyEase Ease(Node? name) => name == null ? KeyEase.Inherit : Enums.Read<KeyEase>(name);

    /// <summary>
    /// 'Play hit loud' calls 'Play' with the argument 'hit loud'; a lone word has a null argument.
    /// </summary>
    private static IEnumerable<ClipEvent> Events(Entry entry) => entry.Value.Items
        .Select(call => call.Text.Split(' ', 2))
        .Select(words => new ClipEvent(Seconds(entry.Key, entry.Place), words[0], words.ElementAtOrDefault(1)));

    private static float Seconds(string time, Place place) => new TextNode(place, time).Float;

    /// <summary>A map from "time" or "time ease" to a value, or a list spread evenly over the duration.</summary>
    private static IEnumerable<(float Time, Node Value, KeyEase Ease)> Keys(Node node, float duration)
    {
        // At least one span, or a single value would divide 0 by 0. Five values over 2 seconds
        // fall at 0, 0.5, 1, 1.5 and 2.
        int spans = Math.Max(node.Items.Count - 1, 1);
        if (node is not MapNode map)
            return node.Items.Select((value, i) => (duration * i / spans, value, KeyEase.Inherit));
        return map.Without("ease").Entries.Select(key =>
        {
            string[] words = key.Key.Split(' ', 2);
            KeyEase ease = Ease(words is [_, var name] ? new TextNode(key.Place, name) : null);
            return (Time: Seconds(words[0], key.Place), key.Value, ease);
        }).OrderBy(key => key.Time);
    }

    /// <summary>
    /// A '/' key adds to the path, so '/Arm' inside '/Body' gives 'Body/Arm'; duration and ease are
    /// passed down unchanged.
    /// </summary>
    private IEnumerable<ClipTrack> Tracks(MapNode target, string path, float duration, KeyEase ease) =>
        target.Entries.SelectMany(entry => entry.Key.StartsWith('/')
            ? Tracks(entry.Value.Map, (path + entry.Key).TrimStart('/'), duration, ease)
            : [Track(entry, path, duration, ease)]);

    private ClipTrack Track(Entry entry, string path, float duration, KeyEase ease)
    {
        // 'Image.color.a+' gives the component 'Image', the property 'color.a' and a relative
        // track. A capitalised first word counts as a component only if more words follow. Without
        // a component, 'at.x' becomes 'position.x'.
        string[] words = entry.Key.TrimEnd('+').Split('.');
        string component = words is [[>= 'A' and <= 'Z', ..], _, ..] ? words[0] : "";
        words = component == "" ? words : words[1..];
        if (component == "")
            words[0] = words[0] switch { "at" => "position", "turn" => "rotation", var other => other };

        // Three bare numbers are one position or rotation, not three keys that move along a diagonal.
        Node keys = words is ["position" or "rotation"] && entry.Value is ListNode { Values: [TextNode, _, _] }
            ? new ListNode(entry.Place, [entry.Value])
            : entry.Value;
        // Just the last word counts: 'color' takes a palette colour, while 'color.a' takes a plain
        // number.
        bool isColour = words[^1].Contains("color", StringComparison.OrdinalIgnoreCase);
        IEnumerable<ClipKey> clipKeys = Keys(keys, duration)
            .Select(key => new ClipKey(key.Time, Numbers(key.Value, isColour)) { Ease = key.Ease });
        var track = new ClipTrack
        {
            Path = path,
            Component = component,
            Property = string.Join('.', words),
            Relative = entry.Key.EndsWith('+'),
            Ease = (keys as MapNode)?["ease"] is { } own ? Ease(own) : ease,
            Keys = [.. clipKeys],
        };
        _places[track] = entry.Place;
        return track;
    }

    /// <summary>
    /// Text that is no expression is read as a colour too, whatever the property is called, and
    /// gives four numbers.
    /// </summary>
    private float[] Numbers(Node value, bool isColour)
    {
        if (!isColour && (value is ListNode || Expression.TryEvaluate(value.Text, null, out _)))
            return [.. value.Items.Select(item => item.Float)];
        Vector4 colour = bake.Theme.Palette.Read(value);
        return [colour.X, colour.Y, colour.Z, colour.W];
    }
}
