namespace VL2;

/// <summary>A product that turns keys into production time.</summary>
public sealed class ExchangeStore_table : TableRow
{
    public const string DataTableName = nameof(ExchangeStore_table);

    public string? Note { get; private set; }

    /// <summary>1 gold, 2 reputation.</summary>
    public int Type { get; private set; }

    [RowId(nameof(Language_languagetable))] public int ShowInfoID { get; private set; }
    public int IconID { get; private set; }

    /// <summary>In keys.</summary>
    public int Price { get; private set; }

    /// <summary>Seconds of production given.</summary>
    public int Coin_time { get; private set; }

    /// <summary>1: an advert also buys it.</summary>
    public int Ad_get { get; private set; }

    /// <summary>Seconds between two takes by advert.</summary>
    public int Ad_cd { get; private set; }
}
