/*
 * Gives sixteen instrument growth tables one set of columns and one way to find them. The columns
 * sit in the abstract base, while each sealed subclass adds only its table name and serves as the
 * type that tells its table from the others. TableOf turns an instrument id into a subclass
 * through RowTypes, asks Mod.DataTable for that type's table and casts it to a table of the base
 * row, so callers need not know which subclass they read.
 */
namespace VL2;

/// <summary>One level of an instrument. Each instrument has its own table, and so its own row class.</summary>
public abstract class InstrumentGrowRow : TableRow
{
    /// <summary>
    /// The position is the instrument id minus one, so the order matters: id 1 reads index 0 and id
    /// 16 reads index 15. Ids 0 and 17 give indexes -1 and 16, where ElementAtOrDefault yields null
    /// and TableOf returns null instead of throwing.
    /// </summary>
    private static readonly Type[] RowTypes =
    [
        typeof(InstrumentGrow_1), typeof(InstrumentGrow_2), typeof(InstrumentGrow_3), typeof(InstrumentGrow_4),
        typeof(InstrumentGrow_5), typeof(InstrumentGrow_6), typeof(InstrumentGrow_7), typeof(InstrumentGrow_8),
        typeof(InstrumentGrow_9), typeof(InstrumentGrow_10), typeof(InstrumentGrow_11), typeof(InstrumentGrow_12),
        typeof(InstrumentGrow_13), typeof(InstrumentGrow_14), typeof(InstrumentGrow_15), typeof(InstrumentGrow_16),
    ];

    public string? Node { get; private set; }

    /// <summary>Production a second by star level; for the baton, its offline bonus in percent.</summary>
    public string? StarLevel_production { get; private set; }

    /// <summary>Gold needed to rise from this level, by star level.</summary>
    public string? StarLevel_consume { get; private set; }

    /// <summary>The growth table of an instrument, keyed by level; null when it has none.</summary>
    public static IDataTable<InstrumentGrowRow>? TableOf(int instrumentId) =>
        RowTypes.ElementAtOrDefault(instrumentId - 1) is { } rowType
            ? (IDataTable<InstrumentGrowRow>?)Mod.DataTable.Get(rowType)
            : null;
}

/// <summary>
/// Belongs to id 1, the baton, so its StarLevel_production is a bonus in percent, not an amount a
/// second.
/// </summary>
public sealed class InstrumentGrow_1 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_1);
}

public sealed class InstrumentGrow_2 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_2);
}

public sealed class InstrumentGrow_3 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_3);
}

public sealed class InstrumentGrow_4 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_4);
}

public sealed class InstrumentGrow_5 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_5);
}

public sealed class InstrumentGrow_6 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_6);
}

public sealed class InstrumentGrow_7 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_7);
}

public sealed class InstrumentGrow_8 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_8);
}

public sealed class InstrumentGrow_9 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_9);
}

public sealed class InstrumentGrow_10 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_10);
}

public sealed class InstrumentGrow_11 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_11);
}

public sealed class InstrumentGrow_12 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_12);
}

public sealed class InstrumentGrow_13 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_13);
}

public sealed class InstrumentGrow_14 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_14);
}

public sealed class InstrumentGrow_15 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_15);
}

/// <summary>
/// Reached by id 16, the last in RowTypes; a further instrument needs both its own subclass and an
/// entry appended there.
/// </summary>
public sealed class InstrumentGrow_16 : InstrumentGrowRow
{
    public const string DataTableName = nameof(InstrumentGrow_16);
}
