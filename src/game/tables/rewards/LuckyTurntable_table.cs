namespace VL2;

/// <summary>A slot of the lucky wheel, numbered from 1.</summary>
public sealed class LuckyTurntable_table : TableRow
{
    public const string DataTableName = nameof(LuckyTurntable_table);

    public string? Note { get; private set; }
    [RowId(nameof(Goods_goodsTable))] public int GoodsId { get; private set; }
    public int GoodsCount { get; private set; }

    /// <summary>Replaces <see cref="GoodsCount"/> when 1 or more.</summary>
    public int GoodsTime { get; private set; }

    public int WeightNess { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Desc { get; private set; }
}
