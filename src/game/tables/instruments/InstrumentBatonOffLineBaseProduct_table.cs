namespace VL2;

/// <summary>The baton's offline production, keyed by its level.</summary>
public sealed class InstrumentBatonOffLineBaseProduct_table : TableRow
{
    public const string DataTableName = nameof(InstrumentBatonOffLineBaseProduct_table);

    public string? Node { get; private set; }

    /// <summary>Gold a second, by star level.</summary>
    public string? OfflineBaseNum { get; private set; }
}
