namespace VL2;

/// <summary>The background layout for each screen shape, keyed by series id.</summary>
public sealed class LevelsResolution_table : TableRow
{
    public const string DataTableName = nameof(LevelsResolution_table);

    public string? Notes { get; private set; }

    /// <summary>For width over height of 2:3.</summary>
    public string? Type_1 { get; private set; }

    /// <summary>For 3:4.</summary>
    public string? Type_2 { get; private set; }

    /// <summary>For 9:16.</summary>
    public string? Type_3 { get; private set; }

    /// <summary>For 0.46 and anything narrower.</summary>
    public string? Type_4 { get; private set; }
}
