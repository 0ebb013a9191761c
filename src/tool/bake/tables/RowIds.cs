using System.Reflection;

namespace Veloria.Tool;

/// <summary>The ids of the baked tables, for checking members marked <see cref="RowIdAttribute"/>.</summary>
internal sealed class RowIds
{
    private readonly Dictionary<string, HashSet<int>> _ids = [];

    public static string? TableOf(MemberInfo member) => member.GetCustomAttribute<RowIdAttribute>()?.Table;

    public void Add(string table, IEnumerable<int> ids) => _ids[table] = [.. ids];

    public bool Has(string table) => _ids.ContainsKey(table);

    public bool Has(string table, int id) => _ids.GetValueOrDefault(table)?.Contains(id) ?? false;

    /// <summary>Ids below 1 mean "none" throughout the game.</summary>
    public void Check(string table, Node ids)
    {
        foreach (Node id in ids.Items.Where(id => id.Int > 0 && !Has(table, id.Int)))
            throw id.Error($"{table} has no row {id.Int}");
    }
}
