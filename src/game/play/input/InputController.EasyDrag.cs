/*
 * Follows one pointer press to its release and gives the vector between them. BeginCheckDrag arms
 * it, and UpdateEasyDrag then steps None to DragDown to DragUp. A finished drag blocks new presses
 * until a reset.
 */
namespace VL2;

// A detector for one press and its release.
public sealed partial class InputController
{
    private DragState dragState;
    private Vector2 beginDragPos, endDragPos;
    private bool ifUpdateDrag;

    public enum DragState { None, DragDown, DragUp }

    public void BeginCheckDrag()
    {
        ResetEasyDrag();
        ifUpdateDrag = true;
    }

    public void EndCheckDrag()
    {
        ResetEasyDrag();
        ifUpdateDrag = false;
    }

    public void ResetEasyDrag() => (dragState, beginDragPos, endDragPos) = (DragState.None, default, default);

    public void UpdateEasyDrag()
    {
        if (!ifUpdateDrag)
            return;
        if (dragState == DragState.None && Input.PointerPressed)
            (dragState, beginDragPos) = (DragState.DragDown, Input.PointerPosition);
        else if (dragState == DragState.DragDown && Input.PointerReleased)
            (dragState, endDragPos) = (DragState.DragUp, Input.PointerPosition);
    }

    /// <summary>
    /// Drops only a finished drag, so one still held carries on; call it after the frame's readers.
    /// </summary>
    public void ResetEasyDragPerframe()
    {
        if (dragState == DragState.DragUp)
            ResetEasyDrag();
    }

    /// <summary>
    /// The vector means something only on true, since the end stays zero until release.
    /// </summary>
    public bool IfEasyDragFinished(out Vector2 data)
    {
        data = endDragPos - beginDragPos;
        return dragState == DragState.DragUp;
    }
}
