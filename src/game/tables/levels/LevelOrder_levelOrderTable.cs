namespace VL2;

/// <summary>A place in the order of the series on the home screen.</summary>
public sealed class LevelOrder_levelOrderTable : TableRow
{
    public const string DataTableName = nameof(LevelOrder_levelOrderTable);

    public string? Notes { get; private set; }
    [RowId(nameof(LevelSeries_table))] public int LevelSeriesId { get; private set; }
    public int IsHadContent { get; private set; }
}
