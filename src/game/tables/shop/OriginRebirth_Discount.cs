namespace VL2;

/// <summary>A discount offered after a run fails between two percentages, both inclusive.</summary>
public sealed class OriginRebirth_Discount : TableRow
{
    public const string DataTableName = nameof(OriginRebirth_Discount);

    public int Min { get; private set; }
    public int Max { get; private set; }

    /// <summary>How often the level must have been played.</summary>
    public float Count { get; private set; }

    [RowId(nameof(Shops_shopTable))] public int ShopID { get; private set; }
}
