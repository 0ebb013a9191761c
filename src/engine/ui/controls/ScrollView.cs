namespace Veloria.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollLimit
{
    /// <summary>Gives a little and springs back.</summary>
    Elastic,
    Clamped,

    /// <summary>Has no ends, for a view whose content is placed by code.</summary>
    None,
}

/// <summary>Moves a content rectangle by drags and the wheel, and lets it glide on after a flick.</summary>
/// <remarks>It takes the pointer over all of its rectangle. A <see cref="Mask"/> does the clipping.</remarks>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    // Canvas units a second.
    private const float RestSpeed = 5;

    // Rates are e-foldings a second.
    private const float SpringRate = 14;
    private const float BrakeRate = 30;
    private const float VelocityTrackingRate = 20;
    private const float WheelRate = 18;

    private const float SnapDistance = 0.1f;
    private const float Stiffness = 0.55f;

    public AnchoredRect? Content;

    /// <summary>The window that the content has to fill; when none is set, the view's own rectangle.</summary>
    public AnchoredRect? Viewport;

    public bool Horizontal;
    public bool Vertical = true;
    public ScrollLimit Limit;
    public bool Inertia = true;

    /// <summary>The share of its speed that a glide still has after a second.</summary>
    public float Deceleration = 0.135f;

    /// <summary>The canvas units that one notch of the wheel scrolls; 0 for a view that only drags may move.</summary>
    public float WheelStep = 120;

    private Vector2 _grabPoint;
    private Vector2 _grabPosition;
    private Vector2 _lastPosition;
    private Vector2 _wheelTravel;

    /// <summary>Raised in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>From 0, where the content's left or bottom end shows, to 1 at its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Content.Exists())
                return Vector2.Zero;
            (Vector2 min, Vector2 max) = Range(Content);
            return (max - Content.AnchoredPosition) / Vector2.Max(max - min, new Vector2(SnapDistance));
        }
        set
        {
            if (!Content.Exists())
                return;
            Layouts.RebuildNow(Content);
            StopMovement();
            (Vector2 min, Vector2 max) = Range(Content);
            Content.AnchoredPosition += (max - value * (max - min) - Content.AnchoredPosition) * Freedom;
        }
    }

    private AnchoredRect Window => Viewport ?? Rectangle;

    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = _wheelTravel = Vector2.Zero;

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (!Content.Exists())
            return;
        StopMovement();
        IsDragging = true;
        _grabPoint = Window.ScreenToLocal(pointer.Position);
        _grabPosition = _lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !Content.Exists())
            return;

        Vector2 position = _grabPosition + (Window.ScreenToLocal(pointer.Position) - _grabPoint) * Freedom;
        Vector2 excess = Excess(Content, position);
        position -= excess;

        // The give approaches the size of the window however far the pointer goes.
        Vector2 window = Vector2.Max(Window.Size, Vector2.One);
        if (Limit == ScrollLimit.Elastic)
            position += excess * Stiffness / (Vector2.Abs(excess) * Stiffness / window + Vector2.One);
        Content.AnchoredPosition = position;
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (IsDragging)
            return;

        // Most wheels turn one way only, so that way also serves a view that scrolls sideways.
        Vector2 notches = Vertical ? pointer.Wheel * new Vector2(1, -1) : new(pointer.Wheel.X + pointer.Wheel.Y, 0);
        _wheelTravel += notches * WheelStep * Freedom;
        Velocity = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnAfterFrame()
    {
        float seconds = Clock.UnscaledDelta;
        if (!Content.Exists() || seconds <= 0)
            return;

        // The ends depend on the content's size, which this frame may have changed.
        World.Current.Widgets.Layouts.Flush();
        if (!IsDragging)
        {
            FollowWheel(Content, seconds);
            Glide(Content, seconds);
        }
        else if (Inertia)
        {
            Vector2 speed = (Content.AnchoredPosition - _lastPosition) / seconds;
            Velocity = speed + (Velocity - speed) * MathF.Exp(-VelocityTrackingRate * seconds);
        }

        if (_lastPosition == Content.AnchoredPosition)
            return;
        _lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke();
    }

    private void FollowWheel(AnchoredRect content, float seconds)
    {
        if (_wheelTravel == Vector2.Zero)
            return;
        _wheelTravel -= Excess(content, content.AnchoredPosition + _wheelTravel);
        Vector2 left = Decay(_wheelTravel, WheelRate, seconds);
        content.AnchoredPosition += _wheelTravel - left;
        _wheelTravel = left;
    }

    private void Glide(AnchoredRect content, float seconds)
    {
        Velocity = Inertia && Velocity.Length() > RestSpeed
            ? Velocity * Freedom * MathF.Pow(Deceleration, seconds)
            : Vector2.Zero;
        Vector2 position = content.AnchoredPosition + Velocity * seconds;
        Vector2 excess = Excess(content, position);
        bool isElastic = Limit == ScrollLimit.Elastic;
        float kept = isElastic ? MathF.Exp(-BrakeRate * seconds) : 0;
        Velocity *= new Vector2(excess.X == 0 ? 1 : kept, excess.Y == 0 ? 1 : kept);
        content.AnchoredPosition = position - excess + (isElastic ? Decay(excess, SpringRate, seconds) : default);
    }

    private static Vector2 Decay(Vector2 distance, float rate, float seconds) =>
        distance.Length() > SnapDistance ? distance * MathF.Exp(-rate * seconds) : Vector2.Zero;

    /// <summary>How far a position of the content lies beyond its ends.</summary>
    private Vector2 Excess(AnchoredRect content, Vector2 position)
    {
        if (Limit == ScrollLimit.None)
            return Vector2.Zero;
        (Vector2 min, Vector2 max) = Range(content);
        return (position - Vector2.Clamp(position, min, max)) * Freedom;
    }

    /// <summary>The anchored positions at which the content fills the window; its pivot places a smaller one.</summary>
    private (Vector2 Min, Vector2 Max) Range(AnchoredRect content)
    {
        Rect window = Window.Rect;
        Rect bounds = content.BoundsIn(Window);
        Vector2 slack = bounds.Size - window.Size;
        Vector2 max = content.AnchoredPosition + window.Min - bounds.Min - Vector2.Min(slack, default) * content.Pivot;
        return (max - Vector2.Max(slack, default), max);
    }
}
