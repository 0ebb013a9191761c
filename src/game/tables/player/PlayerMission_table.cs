namespace VL2;

/// <summary>A mission to finish before levelling up.</summary>
public sealed class PlayerMission_table : TableRow
{
    public const string DataTableName = nameof(PlayerMission_table);

    public string? Notes { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Desc { get; private set; }
    public int Type { get; private set; }

    /// <summary>The level or goods that the mission counts, for the types that name one.</summary>
    public int TypeId { get; private set; }

    public int TargetNum { get; private set; }
}
