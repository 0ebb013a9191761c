namespace VL2;

/// <summary>A level: its assets, goals, locks and rewards.</summary>
public sealed class Levels_levelTable : TableRow
{
    public const string DataTableName = nameof(Levels_levelTable);

    public string? Notes { get; private set; }

    /// <summary>Name of the level's data asset.</summary>
    public string? LevelScriptable { get; private set; }

    /// <summary>The <c>AssetName</c> of the level's scene row.</summary>
    public string? LevelName { get; private set; }

    public int Isopen { get; private set; }
    public int Diamonds { get; private set; }
    public int Crowns { get; private set; }
    public int Crowns_type { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Title_id { get; private set; }
    [RowId(nameof(LevelTarget_levelTargetTable))] public string? TargetIds { get; private set; }
    public int MaxTargetNum { get; private set; }

    /// <summary>The state before the player has a record; 0 or less is open.</summary>
    public int LockState { get; private set; }

    [RowId(nameof(LevelUnLock_table))] public string? UnLockIds { get; private set; }

    /// <summary>Where a trial run ends; 0 is no limit.</summary>
    public int TryPercent { get; private set; }

    /// <summary>The share of the tune that plays at home before any progress is made.</summary>
    public int DefaultMusicPercent { get; private set; }

    public int MusicAnimationID { get; private set; }
    [RowId(nameof(OriginRebirth_Discount))] public string? OriginRebirthDiscountid { get; private set; }
    public int BuyOutRebirthCost { get; private set; }
    public int MaxDieCountForShowPromote { get; private set; }
    [RowId(nameof(Music_levelMusicTable))] public int MusicId { get; private set; }
    public int NextEnterLevelType { get; private set; }

    /// <summary>The series (not level) that the home screen turns to after a win.</summary>
    [RowId(nameof(LevelSeries_table))] public int NextLevelId { get; private set; }

    public int LevelGrade { get; private set; }

    /// <summary>1 lists the level.</summary>
    public int IsShow { get; private set; }

    /// <summary>Gold for a complete run; a shorter run earns its share.</summary>
    public int GoldAwardBase { get; private set; }
}
