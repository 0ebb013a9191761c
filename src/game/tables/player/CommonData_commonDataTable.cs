namespace VL2;

/// <summary>A numbered tuning value.</summary>
public sealed class CommonData_commonDataTable : TableRow
{
    public const string DataTableName = nameof(CommonData_commonDataTable);

    public string? Note { get; private set; }
    public int Type { get; private set; }

    /// <summary>An integer, a float or a list of integers, depending on the id.</summary>
    public string? Num { get; private set; }
}
