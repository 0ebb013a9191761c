namespace VL2;

/// <summary>One of the four boxes of <see cref="AssetPromptBoxForm"/>.</summary>
public sealed class AssetPromptBoxUINode : Component
{
    [Serialized] private Image? m_icon;
    [Serialized] private Text m_name = null!, m_message = null!;
    [Serialized] private AnchoredRect? m_box;

    // Between the edge of the explained icon's card and the box: the box's point (19.5 px) and a gap (8 px) beyond.
    private const float Clearance = 27.5f;

    private readonly LoadedAssets m_loadedAsserts = new();

    public Goods_goodsTable? CurrentAssetData { get; private set; }

    public void OnInit() { }

    public void OnOpen(Goods_goodsTable goods)
    {
        CurrentAssetData = goods;
        m_name.Content = GameTools.Instacne.GetGoodsName(goods.Id);
        m_message.Content = GameTools.Instacne.GetGoodsDesc(goods.Id);
        if (m_icon is not null)
            m_loadedAsserts.ShowIcon(m_icon, goods.IconId);
    }

    /// <summary>
    /// Stands the box just clear of the target's edge on its side, however tall the target is; the box keeps its side
    /// and its place across.
    /// </summary>
    public void Beside(AnchoredRect target)
    {
        if (m_box is null)
            return;
        // The box stands at least its clearance off its origin, so the sign of its height tells its side for good.
        float side = m_box.LocalPosition.Y >= 0 ? 1 : -1;
        var rect = target.Rect;
        float edge = side > 0 ? rect.Max.Y : rect.Min.Y;
        float local = Transform.ToLocalPoint(target.ToWorldPoint(new Vector3(0, edge, 0))).Y;
        m_box.LocalPosition = m_box.LocalPosition with { Y = local + side * (Clearance + m_box.Rect.Height / 2) };
    }

    public void OnClose() => OnRelease();

    public void OnRelease() => m_loadedAsserts.Release();
}
