namespace VL2;

/// <summary>A day of the consecutive-login awards.</summary>
public sealed class SequenceLoginAward_table : TableRow
{
    public const string DataTableName = nameof(SequenceLoginAward_table);

    public string? Notes { get; private set; }

    /// <summary>One bundle id.</summary>
    [RowId(nameof(GoodsTeam_goodsTeamTable))] public int GoodTeamIds { get; private set; }
}
