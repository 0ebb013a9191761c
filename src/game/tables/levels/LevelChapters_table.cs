/*
 * Sits between series and sections: LevelSeries_table.LevelChapters refers to these rows, and
 * Sections refers on to LevelSections_table, whose rows name the levels.
 */
namespace VL2;

/// <summary>A chapter of a series.</summary>
public sealed class LevelChapters_table : TableRow
{
    public const string DataTableName = nameof(LevelChapters_table);

    public string? Notes { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Name { get; private set; }
    [RowId(nameof(Language_languagetable))] public int SubName { get; private set; }
    [RowId(nameof(LevelSections_table))] public string? Sections { get; private set; }
}
