namespace VL2;

/// <summary>An instrument of the home scene; id 1 is the baton.</summary>
public sealed class Instrument_table : TableRow
{
    public const string DataTableName = nameof(Instrument_table);

    public string? Note { get; private set; }

    /// <summary>Counts from 1.</summary>
    public int DefaultSlot { get; private set; }

    [RowId(nameof(Language_languagetable))] public int Name { get; private set; }
    [RowId(nameof(Goods_goodsTable))] public int ProductGoods { get; private set; }
    public string? AssetName { get; private set; }

    /// <summary>Groups separated by an ampersand, each a list of sound ids.</summary>
    [RowId(nameof(UISound_uiSoundTable))] public string? SoundID { get; private set; }

    public int PlayProductAdd { get; private set; }
    public int IconId { get; private set; }
    public int UnLockPlayerStarLevel { get; private set; }
    public int UnLockPlayerLevel { get; private set; }

    /// <summary>Levels gained at once from the advert on its unlock screen.</summary>
    public int AdDirectUpLevel { get; private set; }
}
