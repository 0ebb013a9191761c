namespace VL2;

/// <summary>A section of a chapter: the difficulties of one tune.</summary>
public sealed class LevelSections_table : TableRow
{
    public const string DataTableName = nameof(LevelSections_table);

    public string? Notes { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Name { get; private set; }

    /// <summary>Level ids; the position in the list is the difficulty.</summary>
    [RowId(nameof(Levels_levelTable))] public string? Levels { get; private set; }
}
