namespace Veloria.Tool;

/// <summary>What all content shares: named colours, variables, shorthand keys and the defaults of components.</summary>
internal sealed class Theme
{
    public const string FileName = "theme.yaml";

    private readonly MapNode _defaults;

    public Theme(MapNode file, Expander expander, Problems problems)
    {
        Variables = expander.Let(file.Without("colors", "shorthands", "defaults"), new Scope());
        MapNode Section(string key) => expander.Expand(file[key] ?? new TextNode(file.Place, ""), Variables).Map;

        foreach (Entry colour in Section("colors").Entries)
            problems.Guard(() => Palette.Define(colour.Key, colour.Value));
        Shorthands = Section("shorthands");
        _defaults = Section("defaults");
    }

    public Palette Palette { get; } = new();
    public Scope Variables { get; }

    /// <summary>From a key of an object to the `Component.field` that it sets.</summary>
    public MapNode Shorthands { get; }

    /// <summary>Lays fields over the defaults of a class and of its base classes.</summary>
    public MapNode WithDefaults(Type type, MapNode fields)
    {
        if (_defaults[type.Name] is { } defaults)
            fields = MapNode.Merge(defaults, fields).Map;
        return type.BaseType is { } parent ? WithDefaults(parent, fields) : fields;
    }
}
