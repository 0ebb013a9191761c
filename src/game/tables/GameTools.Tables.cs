/*
 * Reads rows for GameTools: a missing required row throws, while a table not yet loaded gives an
 * empty array.
 */
namespace VL2;

public sealed partial class GameTools
{
    private static T RequiredRow<T>(int id) where T : class, IRecord =>
        Tables.Row<T>(id) ?? throw new KeyNotFoundException($"{typeof(T).Name} has no row {id}.");

    private static T[] Rows<T>() where T : class, IRecord, new() => Mod.DataTable.LoadOrGet<T>()?.Records ?? [];
}
