namespace VL2;

/// <summary>A kind of goods.</summary>
public sealed class Goods_goodsTable : TableRow
{
    public const string DataTableName = nameof(Goods_goodsTable);

    public string? Note { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Name { get; private set; }

    /// <summary>A <see cref="GoodsFuncType"/>.</summary>
    public int FunctionType { get; private set; }

    /// <summary>Minutes of the timed effect for each unit.</summary>
    public int FunctionNum { get; private set; }

    public int IconId { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Desc { get; private set; }
    public int CanRecover { get; private set; }
    [RowId(nameof(Goods_goodsTable))] public int PartsId { get; private set; }

    /// <summary>For a piece: how many make a whole.</summary>
    public int PartsNum { get; private set; }

    /// <summary>For a piece: the goods it completes; -1 for anything else.</summary>
    [RowId(nameof(Goods_goodsTable))] public int FullGoodsId { get; private set; }
}

/// <summary>The timed effect that owning a goods has.</summary>
public enum GoodsFuncType
{
    NONE = -1,
    POWER_NO_CONSUME = 1,
    START_FREE_SHIELD_TIME = 2,
    ORIGIN_REBIRTH_FREE_TIME = 3,
    GUIDELINE_TIME = 4,
    REMOVEAD_TIME = 5,
}
