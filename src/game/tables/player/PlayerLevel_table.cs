namespace VL2;

/// <summary>What it takes to leave a player level, and the reward; the lists go by star level.</summary>
public sealed class PlayerLevel_table : TableRow
{
    public const string DataTableName = nameof(PlayerLevel_table);

    public string? Note { get; private set; }
    [RowId(nameof(Goods_goodsTable))] public int LevelUpConsumeGoodsID { get; private set; }
    public string? LevelUpConsumeGoodsNum { get; private set; }
    [RowId(nameof(PlayerMission_table))] public string? LevelUpMission { get; private set; }

    /// <summary>Bundle ids.</summary>
    [RowId(nameof(GoodsTeam_goodsTeamTable))] public string? RewardId { get; private set; }
}
