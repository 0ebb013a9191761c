using System.Text;

namespace Veloria.Tool;

/// <summary>One asset under one of its paths. An empty bundle name stands for the built-in resources.</summary>
internal sealed record PackageItem(string Path, string Bundle, EngineObject Content, Place Place)
{
    public bool IsBuiltIn => Bundle == "";
}

/// <summary>Everything that the game can load by path.</summary>
internal sealed class Package
{
    private const string BundledPrefix = "Assets/";
    private const string SpareBundle = "shared";

    // The game finds paths whatever their case.
    private readonly SortedDictionary<string, PackageItem> _items = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<(string Path, Place Place)> _mentions = [];

    public IEnumerable<PackageItem> Items => _items.Values;

    /// <summary>A name that is already a full asset path is taken as it is.</summary>
    public static string PathOf(ContentFolder folder, string name, Place place) =>
        IsBundled(name) || (folder.Kind == typeof(SceneAsset) && name == Scenes.LaunchName) ? name
        : folder.PathFormat is { } format ? string.Format(format, name)
        : throw place.Error($"entries of {folder.Name}/ have no asset path; write a full one, '{BundledPrefix}...'");

    public void Add(ContentFolder folder, string name, EngineObject content, Place place)
    {
        string path = PathOf(folder, name, place);
        if (Encoding.UTF8.GetByteCount(path) > byte.MaxValue)
            throw place.Error($"an asset path has at most {byte.MaxValue} bytes");
        if (content is SceneAsset && name.Contains('.'))
            throw place.Error("a scene's name cannot hold a dot");

        // The paths of one asset share a bundle, so that it is stored and loaded once.
        string bundle = !IsBundled(path) ? ""
            : folder.Bundle == "" ? SpareBundle
            : string.Format(folder.Bundle, FileNameOf(content.Name));
        if (!_items.TryAdd(path, new PackageItem(path, bundle, content, place)))
            throw place.Error($"'{path}' is already served by {_items[path].Place}");
    }

    /// <summary>Notes a text that content stores; if it looks like an asset path, it must turn out to be one.</summary>
    public void Mention(string text, Place place)
    {
        if (IsBundled(text))
            _mentions.Add((text, place));
    }

    public void CheckMentions(Problems problems)
    {
        foreach ((string path, Place place) in _mentions.Where(mention => !_items.ContainsKey(mention.Path)))
            problems.Add(place, Spelling.Unknown("asset path", path, _items.Keys));
    }

    private static string FileNameOf(string name) =>
        string.Concat(name.Select(letter => char.IsAsciiLetterOrDigit(letter) ? char.ToLower(letter) : '-'));

    private static bool IsBundled(string path) => path.StartsWith(BundledPrefix, StringComparison.Ordinal);
}
