namespace VL2;

/// <summary>Builds one table of the catalogue from runs of ids: first folders and names, then classes.</summary>
/// <remarks>A template without a name of its own is called after its class and id, as in "NormalTile_10".</remarks>
internal sealed class BrushTable
{
    private readonly Dictionary<int, string> _folders = [], _names = [];

    public Dictionary<int, BrushData> Rows { get; } = [];

    public BrushTable Folder(string folder, params ReadOnlySpan<Ids> ids) => Each(ids, id => _folders.Add(id, folder));

    public BrushTable Name(string name, params ReadOnlySpan<Ids> ids) => Each(ids, id => _names.Add(id, name));

    public BrushTable Add<T>(params ReadOnlySpan<Ids> ids) where T : Component => Add(typeof(T), typeof(T).Name, ids);

    /// <summary>For a class that the catalogue spells with its namespace.</summary>
    public BrushTable AddQualified<T>(params ReadOnlySpan<Ids> ids) where T : Component =>
        Add(typeof(T), typeof(T).FullName!, ids);

    private BrushTable Add(Type type, string className, ReadOnlySpan<Ids> ids) => Each(ids, id =>
    {
        var path = $"{_folders[id]}/{_names.GetValueOrDefault(id) ?? $"{type.Name}_{id}"}";
        Rows.Add(id, new(id, path, type) { ClassName = className });
    });

    private BrushTable Each(ReadOnlySpan<Ids> runs, Action<int> action)
    {
        foreach (var (first, last) in runs)
        {
            for (var id = first; id <= last; id++)
                action(id);
        }

        return this;
    }

    /// <summary>One id, or a run of them with both ends included.</summary>
    public readonly record struct Ids(int First, int Last)
    {
        public static implicit operator Ids(int id) => new(id, id);

        public static implicit operator Ids(Range run) => new(run.Start.Value, run.End.Value);
    }
}
