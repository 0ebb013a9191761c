namespace VL2;

/// <summary>One of the four boxes of <see cref="AssetPromptBoxForm"/>.</summary>
public sealed class AssetPromptBoxUINode : Component
{
    [Serialized] private Image? m_icon;
    [Serialized] private Text m_name = null!, m_message = null!;
    [Serialized] private AnchoredRect? m_box, m_tail;

    // Between the edge of the explained icon's card and the box: the box's point (19.5 px) and a gap (8 px) beyond.
    private const float Clearance = 27.5f;

    // Room the box keeps from a button or a line of words drawn beside it, so that it reads as no one's caption, in
    // layout px: short of the clearance, so that the cards in a row with its own do not count.
    private const float Room = 24f;

    private readonly LoadedAssets m_loadedAsserts = new();

    // The side the box opens to when nothing is in its way: 1 above the icon, -1 below.
    private float? m_side;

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
    /// Stands the box just clear of the target's edge on its side, however tall the target is, and keeps its place
    /// across. Where that would crowd a button or words (<paramref name="crowds"/> is asked of the box's screen
    /// rectangle widened by its room), it opens on the other side of the target instead, unless that is crowded too.
    /// </summary>
    public void Beside(AnchoredRect target, Func<Rect, bool> crowds)
    {
        if (m_box is null)
            return;
        float side = m_side ??= m_box.LocalPosition.Y >= 0 ? 1 : -1;
        foreach (float tried in (float[])[side, -side, side])
        {
            StandOff(target, tried);
            if (!crowds(Widened(m_box.ScreenRect)))
                return;
        }
    }

    private void StandOff(AnchoredRect target, float side)
    {
        var rect = target.Rect;
        float edge = side > 0 ? rect.Max.Y : rect.Min.Y;
        float local = Transform.ToLocalPoint(target.ToWorldPoint(new Vector3(0, edge, 0))).Y;
        m_box!.LocalPosition = m_box.LocalPosition with { Y = local + side * (Clearance + m_box.Rect.Height / 2) };
        // The point stays on the box's edge towards the icon and points at it.
        if (m_tail is not null && MathF.Sign(m_tail.LocalPosition.Y) == side)
        {
            m_tail.LocalPosition = m_tail.LocalPosition with { Y = -m_tail.LocalPosition.Y };
            m_tail.Turn(new Vector3(0, 0, 180));
        }
    }

    private Rect Widened(Rect screen)
    {
        float room = Room * screen.Height / m_box!.Rect.Height;
        return new Rect(screen.X - room, screen.Y - room, screen.Width + 2 * room, screen.Height + 2 * room);
    }

    public void OnClose() => OnRelease();

    public void OnRelease() => m_loadedAsserts.Release();
}
