namespace VL2;

/// <summary>Keeps renderers on a screen sorted with its canvas, wherever the screen stands in the stack.</summary>
public abstract class CanvasOrderFollower(int initialOrder) : Component
{
    public Canvas? targetCanvas;
    public int offsetOrder;

    private GUIForm? targetGUIForm;
    private int cacheTargetCanvasOrder = initialOrder;

    protected override void OnCreate()
    {
        targetGUIForm = targetCanvas?.GetComponent<GUIForm>();
        targetGUIForm?.DepthChangedEvent += SetRenderOrder;
    }

    protected override void OnEnable() => StartRoutine(SetAtEndOfFrame());

    protected override void OnDestroy() => targetGUIForm?.DepthChangedEvent -= SetRenderOrder;

    /// <param name="order">The canvas's order with the offset added.</param>
    protected abstract void Apply(int order);

    private IEnumerator SetAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SetRenderOrder();
    }

    private void SetRenderOrder()
    {
        if (!targetCanvas.Exists() || targetCanvas.SortingOrder == cacheTargetCanvasOrder)
            return;
        cacheTargetCanvasOrder = targetCanvas.SortingOrder;
        Apply(cacheTargetCanvasOrder + offsetOrder);
    }
}
