namespace VL2;

/// <summary>A fixed motivation award; the game does not load this table.</summary>
public sealed class MotivateReward_certainAwardTable : TableRow
{
    public const string DataTableName = nameof(MotivateReward_certainAwardTable);

    [RowId(nameof(GoodsTeam_goodsTeamTable))] public int AwardGoodsTeamId { get; private set; }
    public int IsCompleteActive { get; private set; }
}
