namespace VL2;

/// <summary>A possible award for a video watched from the home screen.</summary>
public sealed class VideoAward_videoAwardTable : TableRow
{
    public const string DataTableName = nameof(VideoAward_videoAwardTable);

    /// <summary>1 for players who have paid, 2 for the others.</summary>
    public int PlayerType { get; private set; }

    /// <summary>Seconds between two awards.</summary>
    public int Cd { get; private set; }

    /// <summary>Awards a day.</summary>
    public int Limit { get; private set; }

    [RowId(nameof(Goods_goodsTable))] public int GoodsId { get; private set; }
    public int Count { get; private set; }
    public int Weight { get; private set; }
}
