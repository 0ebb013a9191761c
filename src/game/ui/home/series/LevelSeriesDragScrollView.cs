/*
 * Adds up the sideways movement of a drag and, once it passes 50 pixels one way, asks the home
 * form to turn a page. A latch then ignores the rest of that drag until OnDragEnd clears it.
 * OnStart finds the home form among the parents; before that DragEnable is false and drags do
 * nothing.
 */
namespace VL2;

/// <summary>Turns a sideways drag on the carousel into one change of page.</summary>
public sealed class LevelSeriesDragScrollView : Component, IDragHandler
{
    private const float TurnPixels = 50;
    private const float CenteringSpeed = 12;

    private Transform? levelsContainer;
    private HomeForm? m_home;
    /// <summary>
    /// Summed separately, so moving back does not cancel: 30 right, 20 left and 25 right give
    /// moveRight 55, which turns to the previous page.
    /// </summary>
    private float moveRight, moveLeft;
    private bool isCenter;
    private bool isEndDrag;

    public SceneObject? currentCenterObj { get; private set; }
    public bool isDrag { get; private set; }
    public bool DragEnable => m_home is { State: HomeFormState.SelectLevel };

    public void OnDragBegin(PointerEvent pointer)
    {
        if (!DragEnable)
            return;

        isDrag = true;
        if (currentCenterObj.Exists() || levelsContainer is not { ChildCount: > 0 } pages)
            return;

        // The nearest page by scroll offset: 2.4 cells give index 2, capped at the last child.
        var index = (int)MathF.Round(MathF.Abs(pages.LocalPosition.X) / HomeForm.CellH);
        currentCenterObj = pages.GetChild(Math.Min(index, pages.ChildCount - 1)).SceneObject;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!DragEnable || isEndDrag)
            return;

        moveRight += MathF.Max(pointer.Delta.X, 0);
        moveLeft += MathF.Min(pointer.Delta.X, 0);
        isEndDrag = moveRight > TurnPixels || moveLeft < -TurnPixels;
        if (moveRight > TurnPixels)
            m_home!.LeftMoveHandle();
        else if (isEndDrag)
            m_home!.RightMoveHandle();
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (DragEnable)
            (isDrag, isEndDrag, moveLeft, moveRight) = (false, false, 0, 0);
    }

    protected override void OnStart()
    {
        levelsContainer = GetComponentInParents<ScrollView>()?.Content;
        m_home = GetComponentInParents<HomeForm>();
        if (!TryGetComponent<GUICenterOnChild>(out var centerOnChild))
            return;

        centerOnChild.onCenterCallBack = OnCentred;
        centerOnChild.speed = CenteringSpeed;
    }

    private void OnCentred(SceneObject page)
    {
        // Only the first centring is taken; isCenter stays set afterwards.
        if (isCenter)
            return;

        (currentCenterObj, isCenter) = (page, true);
        m_home?.SetDirectionShowState();
    }
}
