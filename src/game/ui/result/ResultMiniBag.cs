/*
 * Keeps one item for each kind of piece and slides the whole bag between two anchors. Init builds
 * the items from the player's current stock and must run before GetItemByGoodsId can find any.
 * ShowAndMove and Hide run the same slide in opposite directions and report when it ends.
 */
namespace VL2;

/// <summary>The small inventory that slides in to receive the pieces from a gift box.</summary>
public sealed class ResultMiniBag : Component
{
    private const float MOVE_TIME = 0.2f;

    [Serialized] private ResultMiniBagItem m_itemTemplate = null!;
    [Serialized] private Transform m_itemParent = null!, m_root = null!, m_startAnchor = null!, m_endAnchor = null!;

    /// <summary>
    /// Keyed by the piece's id, although each item displays the whole goods that the pieces add up
    /// to.
    /// </summary>
    private readonly Dictionary<int, ResultMiniBagItem> items = [];

    private static int[] ConstGoodsIds =>
        [GameCommon.GUIDE_LINE_PIECE, GameCommon.SHIELD_ITEM_PIECE, GameCommon.REBIRTH_FREE_ITEM_PIECE];

    public void Init()
    {
        // Clears away earlier items, so that a repeated Init does not double the row.
        foreach (var child in m_itemParent.Children)
            child.SceneObject.Destroy();
        items.Clear();
        var player = PlayerDataModule.Instance;
        foreach (var pieceId in ConstGoodsIds)
        {
            // Goes from the piece's row to that of its whole goods. Both rows must exist in the
            // table, or Init throws.
            var whole = Tables.Row<Goods_goodsTable>(Tables.Row<Goods_goodsTable>(pieceId)!.FullGoodsId)!;
            var item = items[pieceId] = m_itemTemplate.Instantiate(m_itemParent);
            item.SetShown(true);
            item.SetData(
                whole.Id, (long)player.GetPlayGoodsNum(whole.Id), (int)player.GetPlayGoodsNum(pieceId), whole.PartsNum);
        }
    }

    public void ShowAndMove(ShowData data)
    {
        m_root.SetShown(true);
        Slide(m_startAnchor, m_endAnchor, data.moveFinishedCallback);
    }

    /// <summary>
    /// The root stays visible until the slide is over; hiding it sooner would cut the movement off.
    /// </summary>
    public void Hide(Action? finishedCallback) => Slide(m_endAnchor, m_startAnchor, () =>
    {
        m_root.SetShown(false);
        finishedCallback?.Invoke();
    });

    /// <summary>
    /// Gives null for goods other than the three pieces above.
    /// </summary>
    public ResultMiniBagItem? GetItemByGoodsId(int pieceId) => items.GetValueOrDefault(pieceId);

    protected override void OnCreate() => m_root.SetShown(false);

    protected override void OnDestroy()
    {
        // Items of a bag that never showed hear nothing of their own end.
        foreach (var item in items.Values)
            item.Release();
    }

    private void Slide(Transform from, Transform to, Action? onArrival)
    {
        // Jumps to the starting anchor first, so a slide runs its full way wherever the last one
        // left the bag.
        m_root.LocalPosition = from.LocalPosition;
        m_root.TweenLocalPosition(to.LocalPosition, MOVE_TIME).OnComplete(onArrival);
    }

    /// <summary>What the bag is shown with.</summary>
    public sealed class ShowData
    {
        /// <summary>Called when the bag has slid in.</summary>
        public Action? moveFinishedCallback;
    }
}
