using System.Reflection;

namespace Veloria.Tool;

/// <summary>The ids of the baked tables, for checking members marked <see cref="RowIdAttribute"/>.</summary>
internal sealed class RowIds
{
    private readonly Dictionary<string, HashSet<int>> _ids = [];

    public static string? TableOf(MemberInfo member) => member.GetCustomAttribute<RowIdAttribute>()?.Table;

    public void Add(string table, IEnumerable<int> ids) => _ids[table] = [.. ids];

    /// <summary>Ids below 1 mean "none" throughout the game.</summary>
    public void Check(string table, Node ids)
    {
        HashSet<int> known = _ids.GetValueOrDefault(table) ?? [];
        foreach (Node id in ids.Items.Where(id => id.Int > 0 && !known.Contains(id.Int)))
            throw id.Error($"{table} has no row {id.Int}");
    }
}
