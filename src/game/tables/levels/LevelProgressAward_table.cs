namespace VL2;

/// <summary>The awards for a progress step, keyed by percent.</summary>
public sealed class LevelProgressAward_table : TableRow
{
    public const string DataTableName = nameof(LevelProgressAward_table);

    public string? Notes { get; private set; }
    [RowId(nameof(Award_awardTable))] public string? AwardIds { get; private set; }
}
