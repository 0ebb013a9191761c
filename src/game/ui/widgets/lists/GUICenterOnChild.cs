/*
 * When a drag ends, the active child nearest to the picking point is chosen, and CenterOn works
 * out where the content must stand to bring it there. OnFrame then eases the content to targetPos.
 * onCenterCallBack runs at the choice, onCenterFinshed on arrival; a new drag or a disabling stops
 * the move without the latter.
 */
namespace VL2;

/// <summary>Lets a scroll view come to rest on the child nearest to its middle, or to its first slot.</summary>
public sealed class GUICenterOnChild : Component, IDragHandler
{
    public enum CenterMode { centerOnChild = 0, centerOnItem = 1 }

    private const float ArrivalDistance = 0.01f;

    public CenterMode centerMode;
    public float speed = 10;

    [NonSerialized] public Action<SceneObject>? onCenterCallBack, onCenterFinshed;

    private ScrollView? scroll;
    private Vector2 targetPos;
    private bool centering;

    public SceneObject? centeredObject { get; private set; }

    private AnchoredRect? content => scroll?.Content;

    public void CenterOn(Transform target)
    {
        if (content is not null)
            CenterOn(target, PickingPoint());
    }

    public void CenterOn(Transform target, Vector3 centerPoint)
    {
        if (content?.Parent is not { } space)
            return;
        // Both points are taken in the space of the content's parent: a target at x 300 and a
        // centre at 100 move the content by -200.
        var offset = space.ToLocalPoint(centerPoint) - space.ToLocalPoint(target.Position);
        targetPos = content.AnchoredPosition
            + new Vector2(scroll!.Horizontal ? offset.X : 0, scroll.Vertical ? offset.Y : 0);
        (centering, centeredObject) = (true, target.SceneObject);
        onCenterCallBack?.Invoke(centeredObject);
    }

    public void OnDragBegin(PointerEvent pointer) => (centering, targetPos) = (false, Vector2.Zero);

    public void OnDrag(PointerEvent pointer) { }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (content is not { ChildCount: > 0 })
            return;
        scroll!.StopMovement();
        var point = PickingPoint();
        // MinBy keeps the first of equals, so reversing lets the later child win a tie.
        var nearest = Enumerable.Reverse(content.Children.ToArray())
            .Where(child => child.SceneObject.IsActive)
            .MinBy(child => ((child.Position - point) with { Z = 0 }).LengthSquared());
        if (nearest is not null)
            CenterOn(nearest, point);
    }

    protected override void OnCreate() => scroll = GetComponentInParents<ScrollView>();

    protected override void OnDisable() => centering = false;

    protected override void OnFrame()
    {
        if (!centering || content is null)
            return;
        // At speed 10 a frame of 0.02 seconds covers a fifth of what is left, say 200 to 160. The
        // steps keep shrinking, so the content snaps once it is within ArrivalDistance.
        var position = Vector2.Mix(content.AnchoredPosition, targetPos, speed * Clock.Delta);
        centering = Vector2.Distance(position, targetPos) >= ArrivalDistance;
        content.AnchoredPosition = centering ? position : targetPos;
        // centering is already false, so the handler may call CenterOn to start another move.
        if (!centering)
            onCenterFinshed?.Invoke(centeredObject!);
    }

    private Vector3 PickingPoint()
    {
        var view = scroll!.Rectangle;
        if (centerMode == CenterMode.centerOnChild || content!.ChildCount == 0)
            return view.Position with { Z = 0 };
        // A view 500 wide with a first child 100 wide gives an inset of 200, so the point lies 200
        // to the left of the view's origin.
        var inset = (view.Size - content.GetChild(0).Rectangle.Size) / 2;
        return view.ToWorldPoint(new Vector3(-inset.X, inset.Y, 0));
    }
}
