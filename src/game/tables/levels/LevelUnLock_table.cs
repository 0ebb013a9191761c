namespace VL2;

/// <summary>A condition that unlocks a level.</summary>
public sealed class LevelUnLock_table : TableRow
{
    public const string DataTableName = nameof(LevelUnLock_table);

    public string? Notes { get; private set; }

    /// <summary>1 pay goods, 2 reach an achievement count, 3 wait.</summary>
    public int LockType { get; private set; }

    /// <summary>The goods id, or what the achievement counts: 1 diamonds, 2 crowns, 3 progress.</summary>
    public int LockTypeId { get; private set; }

    /// <summary>The price, the count, or the wait in minutes.</summary>
    public int UnLockNum { get; private set; }

    /// <summary>The levels whose best results add up towards an achievement.</summary>
    [RowId(nameof(Levels_levelTable))] public string? LinkLevel { get; private set; }

    /// <summary>1: this condition is enough; 2: all such conditions must be met.</summary>
    public int Relation { get; private set; }

    [RowId(nameof(Language_languagetable))] public int Desc { get; private set; }
}
