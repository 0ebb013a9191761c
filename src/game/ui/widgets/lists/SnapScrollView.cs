/*
 * Turns free scrolling into paging: when a drag ends, the page nearest the center marker becomes
 * CurrentPage, and OnFrame slides the content there. Init must run once the children are in place,
 * since the page count and width are measured only there. SetPage jumps without events; GotoPage
 * and drags raise PageChangeStart, and PageChangeFinished follows only if the slide is not
 * interrupted.
 */
namespace VL2;

/// <summary>Makes a horizontal scroll view rest on pages. Its content's first and last children are spacers.</summary>
public sealed class SnapScrollView : Component, IDragHandler
{
    private const int Spacers = 2;

    /// <summary>A marker at the middle of the view.</summary>
    public Transform center = null!;

    /// <summary>Snaps a second.</summary>
    public float snapSpeed = 1;

    [NonSerialized] public Action? PageChangeStart;
    [NonSerialized] public Action<int>? PageChangeFinished;

    private bool isLerping;
    private float pageWidth, snapFromPosX, snapToPosX, lerpTimer;

    public int CurrentPage { get; private set; }

    /// <summary>The index of the last page.</summary>
    public int TotalPage { get; private set; }

    private ScrollView scrollRect => field ??= GetComponent<ScrollView>()!;

    private AnchoredRect Content => scrollRect.Content!;

    public void Init()
    {
        // Five children are two spacers and three pages, which makes TotalPage 2.
        TotalPage = Math.Max(0, Content.ChildCount - Spacers - 1);
        pageWidth = Content.ChildCount > 0 ? Content.GetChild(0).Rectangle.Size.X : 0;
        CurrentPage = 0;
    }

    public bool IsLastPage() => CurrentPage == TotalPage;

    public bool IsFirstPage() => CurrentPage == 0;

    public bool PageValid(int page) => page >= 0 && page <= TotalPage;

    public void SetPage(int page)
    {
        if (!PageValid(page))
            return;
        (CurrentPage, isLerping) = (page, false);
        MoveContent(ContentX(page));
    }

    public void GotoPage(int page)
    {
        if (!PageValid(page))
            return;
        SnapTo(page);
        PageChangeStart?.Invoke();
    }

    public void NextPage() => GotoPage(CurrentPage + 1);

    public void PrePage() => GotoPage(CurrentPage - 1);

    public void OnDragBegin(PointerEvent pointer)
    {
        isLerping = false;
        PageChangeStart?.Invoke();
    }

    public void OnDrag(PointerEvent pointer) { }

    public void OnDragEnd(PointerEvent pointer)
    {
        // A page is its sibling index less one. If the first spacer is nearest, 0 - 1 is clamped
        // to page 0, where empty content ends up too.
        var nearest = Content.Children.ToArray().MinBy(child => MathF.Abs(child.Position.X - center.Position.X));
        SnapTo(Math.Clamp((nearest?.SiblingIndex ?? 0) - 1, 0, TotalPage));
    }

    protected override void OnFrame()
    {
        if (!isLerping)
            return;
        lerpTimer += Clock.Delta * snapSpeed;
        // The scroll view's own motion would otherwise pull against the slide.
        scrollRect.StopMovement();
        MoveContent(Scalar.Mix(snapFromPosX, snapToPosX, lerpTimer));
        if (lerpTimer < 1)
            return;
        // Cleared before the event, so that a handler can start another slide.
        isLerping = false;
        PageChangeFinished?.Invoke(CurrentPage);
    }

    /// <summary>
    /// With TotalPage 2 and a width of 100, pages 0, 1 and 2 put the content at 100, 0 and -100.
    /// </summary>
    private float ContentX(int page) => pageWidth * (TotalPage * 0.5f - page);

    private void MoveContent(float x) => Content.AnchoredPosition = Content.AnchoredPosition with { X = x };

    private void SnapTo(int page)
    {
        (CurrentPage, isLerping, lerpTimer) = (page, true, 0);
        (snapFromPosX, snapToPosX) = (Content.AnchoredPosition.X, ContentX(page));
    }
}
