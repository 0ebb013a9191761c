namespace VL2;

/// <summary>A row of the turntable's table as the wheel and the list of chances show it.</summary>
public abstract class TurntablePrize
{
    public Text nameText = null!;
    public Image iconImg = null!;

    private readonly LoadedAssets _iconAsset = new();

    public int Weigth { get; private set; }
    public int ItemId { get; private set; }

    /// <summary>An amount, or for gold and notes seconds of production.</summary>
    protected int Count { get; private set; }

    /// <summary>Gives each view the row of its number, as far as both go, and returns those that have one.</summary>
    public static T[] Fill<T>(T[] views) where T : TurntablePrize
    {
        var filled = views[..Math.Min(views.Length, Tables.Rows<LuckyTurntable_table>().Length)];
        foreach (var (index, view) in filled.Index())
            view.Init(Tables.Row<LuckyTurntable_table>(index + 1)!);
        return filled;
    }

    public virtual void Init(LuckyTurntable_table row)
    {
        (ItemId, Weigth) = (row.GoodsId, row.WeightNess);
        Count = row.GoodsTime >= 1 ? row.GoodsTime : row.GoodsCount;
        nameText.Content = Localised.Text(row.Desc);
        _iconAsset.ShowIcon(iconImg, GameTools.Instacne.GetGoodsIconIdByGoodsId(ItemId));
    }

    public void Release() => _iconAsset.Release();
}
