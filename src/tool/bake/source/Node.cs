using System.Globalization;

namespace Veloria.Tool;

/// <summary>A piece of a YAML source that remembers where it was written.</summary>
internal abstract record Node(Place Place)
{
    /// <summary>The inherited value of another shape that this one replaced; shorthands apply both.</summary>
    public Node? Under { get; init; }

    /// <summary>Whether this is `~`, which takes an inherited entry away.</summary>
    public bool IsNull => this is TextNode { Quoted: false, Value: "~" or "null" };

    /// <summary>Whether nothing was written after the key.</summary>
    public bool IsBlank => this is TextNode { Quoted: false, Value: "" };

    public string Text => this is TextNode text ? text.Value : throw Error("expected a single value");

    public double Double => Expression.TryEvaluate(Text, null, out double value)
        ? value
        : throw Error($"expected a number, not '{Text}'");

    /// <summary>A number that a float can hold; beyond that it would turn into an infinity.</summary>
    public float Float => (float)Double is var single && float.IsFinite(single)
        ? single
        : throw Error($"{Text} is beyond what a number of the game can hold");

    public int Int => Double is var value && value == (int)value ? (int)value : throw Error("expected a whole number");

    /// <summary>A whole number that means something only within a range, such as a count or a row of the map.</summary>
    /// <param name="what">What the number stands for, with its unit.</param>
    public int IntWithin(int least, int most, string what) =>
        Double is var value && value >= least && value <= most ? Int : throw Outside(what, least, most);

    /// <param name="what">What the number stands for, with its unit.</param>
    public float FloatWithin(float least, float most, string what) =>
        Double is var value && value >= least && value <= most ? Float : throw Outside(what, least, most);

    public bool Bool => Expression.TryEvaluate(Text, null, out double value)
        ? value != 0
        : throw Error($"expected true or false, not '{Text}'");

    /// <summary>The items of a list; a single value counts as a list of one.</summary>
    public IReadOnlyList<Node> Items => this is ListNode list ? list.Values : IsBlank ? [] : [this];

    public MapNode Map => this as MapNode ?? (IsBlank ? new MapNode(Place, []) : throw Error("expected 'key: value'"));

    public Vector2 Vector2 => new(Floats(2));

    /// <summary>Three numbers, or one for all three.</summary>
    public Vector3 Vector3 => new(Floats(3));

    public ContentException Error(string reason) => Place.Error(reason);

    private ContentException Outside(string what, double least, double most) => Error(string.Create(
        CultureInfo.InvariantCulture, $"{what} runs from {least:G6} to {most:G6}, so {Text} cannot be one"));

    /// <summary>Exactly so many numbers, or one that stands for them all.</summary>
    public float[] Floats(int count)
    {
        if (this is TextNode)
            return [.. Enumerable.Repeat(Float, count)];
        return Items.Count == count ? [.. Items.Select(item => item.Float)] : throw Error($"expected {count} numbers");
    }

    /// <summary>A one-line form that is equal for equal content wherever it was written.</summary>
    public sealed override string ToString() => this switch
    {
        ListNode list => $"[{string.Join(", ", list.Values)}]",
        MapNode map => $"{{{string.Join(", ", map.Entries.Select(entry => $"{entry.Key}: {entry.Value}"))}}}",
        _ => $"'{Text.Replace("'", "''")}'",
    };
}

/// <summary>A single value.</summary>
internal sealed record TextNode(Place Place, string Value, bool Quoted = false) : Node(Place)
{
    public static TextNode Of(Place place, double number) => new(place, Expression.Format(number));
}

/// <summary>A sequence.</summary>
internal sealed record ListNode(Place Place, IReadOnlyList<Node> Values) : Node(Place);

/// <summary>One key of a map with its value.</summary>
internal readonly record struct Entry(string Key, Node Value, Place Place)
{
    /// <summary>An entry whose value is text that is taken as it stands.</summary>
    public static Entry Literal(string key, string text, Place place) =>
        new(key, new TextNode(place, text, Quoted: true), place);
}

/// <summary>Keys and values in the order in which they were written.</summary>
internal sealed record MapNode(Place Place, IReadOnlyList<Entry> All) : Node(Place)
{
    /// <summary>The entries that have not been taken away with `~`.</summary>
    public IEnumerable<Entry> Entries => All.Where(entry => !entry.Value.IsNull);

    public Node? this[string key] => Entries.FirstOrDefault(entry => entry.Key == key).Value;

    public static MapNode Of(string key, Node value) => new(value.Place, [new Entry(key, value, value.Place)]);

    public Node Need(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public MapNode Without(params string[] keys) => this with { All = [.. All.Where(e => !keys.Contains(e.Key))] };

    public MapNode Allow(params string[] keys)
    {
        foreach (Entry entry in Entries.Where(entry => !keys.Contains(entry.Key)))
            throw entry.Place.Error(Spelling.Unknown("key", entry.Key, keys));
        return this;
    }

    /// <summary>Lays one value over another: maps merge key by key, anything else is replaced.</summary>
    public static Node Merge(Node under, Node over)
    {
        if (under is MapNode && over.IsBlank)
            return under;
        if (under is not MapNode lower || over is not MapNode upper)
            return under.IsNull || under.IsBlank ? over : over with { Under = under };

        var entries = new List<Entry>(lower.All);
        foreach (Entry entry in upper.All)
            Put(entries, entry);
        return new MapNode(upper.Place, entries) { Under = lower.Under };
    }

    /// <summary>Adds an entry, or merges it into the one of the same key, which keeps its position.</summary>
    public static void Put(List<Entry> entries, Entry entry)
    {
        int index = entries.FindIndex(existing => existing.Key == entry.Key);
        if (index < 0)
            entries.Add(entry);
        else
            entries[index] = entry with { Value = Merge(entries[index].Value, entry.Value) };
    }
}
