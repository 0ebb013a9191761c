namespace VL2;

/// <summary>A place where an advert may be offered between screens.</summary>
public sealed class ScreenPluginsAd_table : TableRow
{
    public const string DataTableName = nameof(ScreenPluginsAd_table);

    public string? Note { get; private set; }
    public int BeforeImage { get; private set; }
    [RowId(nameof(Language_languagetable))] public int BeforeText { get; private set; }
    public int AfterImage { get; private set; }
    [RowId(nameof(Language_languagetable))] public int AfterText { get; private set; }
    public int TriggerType { get; private set; }

    /// <summary>What the place's own counter must reach first.</summary>
    public int TriggerNum { get; private set; }

    public int IshadShopItem { get; private set; }

    /// <summary>A bundle id.</summary>
    [RowId(nameof(GoodsTeam_goodsTeamTable))] public int AwardId { get; private set; }

    /// <summary>In milliseconds.</summary>
    public int AutoPlayAdTime { get; private set; }

    /// <summary>In milliseconds.</summary>
    public int AutoCloseAdTime { get; private set; }
}
