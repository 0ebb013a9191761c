/*
 * SetTargetCanvas picks the canvas to follow; from then on its form's depth event and each
 * enabling lead to UpdateOrder. That does nothing if the canvas order is the one last seen, and
 * otherwise starts a routine that shifts the particle renderers at the end of the frame. Shifting
 * by a difference keeps the particles' order among themselves.
 */
namespace VL2;

/// <summary>Keeps the particles below it sorted with a canvas, wherever its screen stands in the stack.</summary>
public sealed class SetRenderDepthGroup : Component
{
    public int offsetOrder;

    private ParticleEmitter[] particles = [];
    private Canvas? targetCanvas;
    private GUIForm? targetGUIForm;
    private int cacheTargetCanvasOrder = -1;

    // What has been added to the particles' own orders so far.
    private int raisedBy;

    public void SetTargetCanvas(Canvas? canvas)
    {
        if (!canvas.Exists())
            return;
        // Leaves the previous form first, so that only the latest canvas drives the order.
        targetGUIForm?.DepthChangedEvent -= OnTargetDepthChanged;
        (targetCanvas, targetGUIForm) = (canvas, canvas.GetComponent<GUIForm>());
        targetGUIForm?.DepthChangedEvent += OnTargetDepthChanged;
        UpdateOrder();
    }

    protected override void OnCreate() => particles = GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

    // Catches up with what changed while the object was off.
    protected override void OnEnable() => UpdateOrder();

    /// <summary>
    /// Forgetting the order lets the next enabling start the routine again; if the shift was
    /// already made, its step is 0.
    /// </summary>
    protected override void OnDisable() => cacheTargetCanvasOrder = -1;

    protected override void OnDestroy() => targetGUIForm?.DepthChangedEvent -= OnTargetDepthChanged;

    private void OnTargetDepthChanged()
    {
        if (!SceneObject.IsActiveInHierarchy)
            return;
        Log.Info("SetRenderDepthGroup OnTargetDepthChanged");
        UpdateOrder();
    }

    private void UpdateOrder()
    {
        if (!IsRunning || targetCanvas is null || cacheTargetCanvasOrder == targetCanvas.SortingOrder)
            return;
        cacheTargetCanvasOrder = targetCanvas.SortingOrder;
        StartRoutine(RaiseAtEndOfFrame(targetCanvas));
    }

    private IEnumerator RaiseAtEndOfFrame(Canvas canvas)
    {
        yield return Wait.EndOfFrame;
        // With canvas order 100 and offset 2 the first step is 102. If the canvas moves to 150,
        // the next is 152 - 102 = 50, and a renderer whose own order is 3 stands at 155.
        var step = canvas.SortingOrder + offsetOrder - raisedBy;
        raisedBy += step;
        foreach (var emitter in particles.Where(emitter => emitter.Exists()))
            emitter.SceneObject.GetOrAddComponent<ParticleRenderer>().SortingOrder += step;
    }
}
