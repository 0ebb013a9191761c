/*
 * Explain opens the form with a goods id and the icon's rectangle. OnOpen then picks one of four
 * boxes by the quarter of the screen the icon lies in, moves it there and fills it with the goods.
 * A press ends it, through the background's listener or through OnTick, and OnClose detaches that
 * listener and releases what the box loaded.
 */
namespace VL2;

/// <summary>Which goods to explain, and beside which icon.</summary>
public sealed class AssetPromptBoxFormData
{
    public required AnchoredRect m_target;
    [RowId(nameof(Goods_goodsTable))] public int m_goodID;
}

/// <summary>A small box beside a goods icon that explains it until the next press.</summary>
public sealed class AssetPromptBoxForm : GUIForm
{
    [Serialized] private AssetPromptBoxUINode m_rightUpNode = null!, m_rightDownNode = null!;
    [Serialized] private AssetPromptBoxUINode m_leftUpNode = null!, m_leftDownNode = null!;
    [Serialized] private SceneObject m_background = null!;

    private AssetPromptBoxUINode? m_currentNode;

    public AssetPromptBoxFormData? CurrentData { get; private set; }

    public static void Explain(Component icon, int goodsId) => Mod.UI.OpenUIForm(
        UIFormId.AssetPromptBoxForm,
        new AssetPromptBoxFormData { m_target = icon.Transform.Rectangle, m_goodID = goodsId });

    protected override void OnOpen(object? userData)
    {
        foreach (var node in (AssetPromptBoxUINode[])[m_rightUpNode, m_rightDownNode, m_leftUpNode, m_leftDownNode])
            node.SetShown(false);
        base.OnOpen(userData);
        // Also with nothing to show: the background would otherwise swallow every tap for good.
        EventTriggerListener.Get(m_background).onDown = _ => Dismiss();
        CurrentData = userData as AssetPromptBoxFormData;
        if (CurrentData is not { } data || !data.m_target.Exists() ||
            Tables.Row<Goods_goodsTable>(data.m_goodID) is not { } goods)
            return;

        m_currentNode = NodeTowardsCentre(data.m_target.Position);
        m_currentNode.SetShown(true);
        // The node moves first, because Beside converts the target's edge into the node's local
        // space.
        m_currentNode.Transform.Position = data.m_target.Position;
        m_currentNode.Beside(data.m_target);
        m_currentNode.OnOpen(goods);
    }

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        // Without a chosen box this check stays idle, and a press on the background alone closes
        // the form.
        if (m_currentNode is not null && Input.PointerPressed)
            Dismiss();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        EventTriggerListener.Get(m_background).onDown = null;
        m_currentNode?.OnClose();
        m_currentNode = null;
    }

    private static void Dismiss() => Mod.UI.CloseUIForm(UIFormId.AssetPromptBoxForm);

    /// <summary>
    /// Opens the box away from the nearer screen edges. On a 720 by 1280 screen an icon at (100,
    /// 200) is left and low, as 100 &lt;= 620 and 200 &lt;= 1080, so it gets m_rightUpNode; a tie
    /// counts as left or low.
    /// </summary>
    private AssetPromptBoxUINode NodeTowardsCentre(Vector3 place)
    {
        var point = Mod.UI.UICamera?.WorldToScreen(place) ?? place;
        var isLow = point.Y <= Screen.Height - point.Y;
        if (point.X <= Screen.Width - point.X)
            return isLow ? m_rightUpNode : m_rightDownNode;
        return isLow ? m_leftUpNode : m_leftDownNode;
    }
}
