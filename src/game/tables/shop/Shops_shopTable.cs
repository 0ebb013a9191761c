namespace VL2;

/// <summary>A product of the shops, gift packages and revive offers.</summary>
public sealed class Shops_shopTable : TableRow
{
    public const string DataTableName = nameof(Shops_shopTable);

    public string? Note { get; private set; }
    [RowId(nameof(Language_languagetable))] public int Name { get; private set; }

    /// <summary>1 the offer lists, 2 the normal lists.</summary>
    public int Sort { get; private set; }

    public int Type { get; private set; }
    [RowId(nameof(GoodsTeam_goodsTeamTable))] public int GoodsTeamid { get; private set; }

    /// <summary>How many times a purchase gives the bundle.</summary>
    public int Count { get; private set; }

    public int BuyType { get; private set; }
    public string? Price { get; private set; }

    /// <summary>Start of the sale in UTC. Both times "-1" is always; an empty one is never.</summary>
    public string? OnTime { get; private set; }

    public string? OutTime { get; private set; }
    public int IsResetForDay { get; private set; }

    /// <summary>Negative for no limit.</summary>
    public int MaxBuyCount { get; private set; }

    public string? Product_id_android { get; private set; }
    public string? Product_id_ios { get; private set; }
    public int Sence { get; private set; }
    public int IconId { get; private set; }
    public string? ShowInfo { get; private set; }

    /// <summary>The price as a percentage of the full price.</summary>
    public int Discount { get; private set; }

    public int Hot { get; private set; }

    /// <summary>A gift package's purchase limit; below 1 for none.</summary>
    public int LimitCount { get; private set; }

    public int NeedShowPayResult { get; private set; }

    /// <summary>Ascending place in its list.</summary>
    public int Shopsort { get; private set; }

    public int CanRecover { get; private set; }

    /// <summary>Seconds between two takes by advert.</summary>
    public int BuyCd { get; private set; }

    /// <summary>Adverts to watch before a gift package is free; -1 for never.</summary>
    public int AdFreeCount { get; private set; }
}
