namespace VL2;

/// <summary>How a star level looks and what it takes to rise from it.</summary>
public sealed class PlayerStarLevel_table : TableRow
{
    public const string DataTableName = nameof(PlayerStarLevel_table);

    public string? Note { get; private set; }
    public int StarUpNeedLevel { get; private set; }
    [RowId(nameof(Goods_goodsTable))] public int StarUpNeedGoodsId { get; private set; }

    /// <summary>A 64-bit integer, as text.</summary>
    public string? StarUpNeedGoodsCount { get; private set; }

    public int PlayerTitle { get; private set; }
    [RowId(nameof(Language_languagetable))] public int PlayerTitleName { get; private set; }
    [RowId(nameof(Instrument_table))] public int UnlockInstrumentId { get; private set; }
    public int PlayerIcon { get; private set; }
    public string? PlayerStageAvatar { get; private set; }
    public int PlayerLevelAvatar { get; private set; }
    public int PlayerStarLevelIcon { get; private set; }
}
