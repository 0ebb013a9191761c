namespace VL2;

/// <summary>A possible goods of a motivation subset.</summary>
public sealed class MotivateReward_award : TableRow
{
    public const string DataTableName = nameof(MotivateReward_award);

    [RowId(nameof(MotivateReward_awardSubset))] public int SubsetId { get; private set; }

    /// <summary>0 gives nothing.</summary>
    [RowId(nameof(Goods_goodsTable))] public int GoodsId { get; private set; }

    public int Min { get; private set; }
    public int Max { get; private set; }
    public int Weight { get; private set; }
}
