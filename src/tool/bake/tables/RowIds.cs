using System.Reflection;

namespace Veloria.Tool;

/// <summary>The ids of the baked tables, against which members marked <see cref="RowIdAttribute"/> are checked.</summary>
internal sealed class RowIds
{
    private readonly Dictionary<string, HashSet<int>> _ids = [];

    public static string? TableOf(MemberInfo member) => member.GetCustomAttribute<RowIdAttribute>()?.Table;

    public void Add(string table, IEnumerable<int> ids) => _ids[table] = [.. ids];

    /// <summary>Ids below 1 mean "none" throughout the game.</summary>
    public void Check(string table, Node ids)
    {
        foreach (Node id in ids.Items.Where(id => id.Int > 0 && _ids.GetValueOrDefault(table)?.Contains(id.Int) != true))
            throw id.Error($"{table} has no row {id.Int}");
    }
}
