namespace VL2;

/// <summary>A random motivation award of a level; the game does not load this table.</summary>
public sealed class MotivateReward_randomAwardTable : TableRow
{
    public const string DataTableName = nameof(MotivateReward_randomAwardTable);

    [RowId(nameof(Levels_levelTable))] public int LevelId { get; private set; }
    [RowId(nameof(Goods_goodsTable))] public int GoodsId { get; private set; }
    public int Count { get; private set; }
    public int Weight { get; private set; }
}
