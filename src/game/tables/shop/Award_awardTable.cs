namespace VL2;

/// <summary>An amount of one goods, given for a goal.</summary>
public sealed class Award_awardTable : TableRow
{
    public const string DataTableName = nameof(Award_awardTable);

    public string? Notes { get; private set; }
    [RowId(nameof(Goods_goodsTable))] public int GoodsID { get; private set; }
    public int Count { get; private set; }
}
