namespace Veloria.Tool;

/// <summary>One top-level entry of a YAML file, as written. Its id is its top folder and its name.</summary>
internal sealed record Definition(string Folder, string Name, Node Body, Scope Scope, Place Place)
{
    public string Id => $"{Folder}/{Name}";

    /// <summary>A name that starts with an underscore is only there to be built on.</summary>
    public bool IsAbstract => Name.StartsWith('_');

    /// <summary>A sound is named after what makes it, but nothing is built on one.</summary>
    public bool IsRecording => Folder is "music" or "sounds";
}

/// <summary>Every definition of the content, found by id or by a name that is unambiguous.</summary>
internal sealed class Library
{
    private readonly Dictionary<string, List<Definition>> _byName = [];
    private readonly OrderedDictionary<string, Definition> _byId = [];

    public IEnumerable<Definition> All => _byId.Values;

    public void Add(Definition definition)
    {
        if (!_byId.TryAdd(definition.Id, definition))
            throw definition.Place.Error($"'{definition.Id}' is already defined at {_byId[definition.Id].Place}");
        _byName.TryAdd(definition.Name, []);
        _byName[definition.Name].Add(definition);
    }

    /// <summary>A bare name prefers the file that uses it, then that file's top folder.</summary>
    public Definition? Find(Node name, Func<Definition, bool> fits)
    {
        if (_byId.TryGetValue(name.Text, out Definition? exact))
            return exact;
        Definition[]? nearest = _byName.GetValueOrDefault(name.Text)?
            .Where(fits)
            .GroupBy(found => found.Place.File == name.Place.File ? 0
                : name.Place.File.StartsWith(found.Folder + "/", StringComparison.Ordinal) ? 1 : 2)
            .MinBy(group => group.Key)?
            .ToArray();
        return nearest is { Length: > 1 }
            ? throw name.Error(Spelling.Ambiguous(name.Text, nearest.Select(found => found.Id)))
            : nearest?[0];
    }

    public Definition Need(Node name, string what, Func<Definition, bool> fits) =>
        Find(name, fits) ?? throw name.Error(Spelling.Unknown(
            what, name.Text, All.Where(fits).Select(known => name.Text.Contains('/') ? known.Id : known.Name)));
}
