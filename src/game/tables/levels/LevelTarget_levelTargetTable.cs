namespace VL2;

/// <summary>A goal offered for a level.</summary>
public sealed class LevelTarget_levelTargetTable : TableRow
{
    public const string DataTableName = nameof(LevelTarget_levelTargetTable);

    public string? Notes { get; private set; }

    /// <summary>Text id of a format whose {0} is <see cref="TargetNum"/>.</summary>
    [RowId(nameof(Language_languagetable))] public int Desc { get; private set; }

    public int Type { get; private set; }
    public int TargetNum { get; private set; }
    [RowId(nameof(Award_awardTable))] public string? AwardIds { get; private set; }
    public int StartLevel { get; private set; }
}
