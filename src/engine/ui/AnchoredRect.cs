namespace Veloria.Engine;

/// <summary>The transform of a widget: a rectangle, y up, placed and sized by anchors in its parent's.</summary>
/// <remarks>
/// The anchors are shares of the parent's rectangle. The size is the distance between them plus the size delta; the
/// pivot, which is the local origin, lies at the anchored position from the like point between the anchors.
/// </remarks>
public sealed class AnchoredRect : Transform
{
    [Serialized] private Vector2 _anchorMin = new(0.5f);
    [Serialized] private Vector2 _anchorMax = new(0.5f);
    [Serialized] private Vector2 _pivot = new(0.5f);
    [Serialized] private Vector2 _anchoredPosition;
    [Serialized] private Vector2 _sizeDelta = new(100);

    private Vector2? _size;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Reshape(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value || IsScreen)
                return;
            _anchoredPosition = value;
            MarkStale();
        }
    }

    /// <summary>From the lower left anchor to the lower left corner; setting it leaves the other corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner; setting it leaves the other corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size => _size ??= AnchorSpan + _sizeDelta;

    /// <summary>The rectangle in its own space.</summary>
    public Rect Rect => new(-_pivot * Size, Size);

    /// <summary>The upright box around the rectangle in screen pixels; empty when it is on no canvas.</summary>
    public Rect ScreenRect => Canvas.RootOf(this) is { } root ? root.ToScreen(BoundsIn(root.Transform)) : default;

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = value;
            AnchoredPosition = value.XY - AnchorPoint;
        }
    }

    /// <summary>Whether a root canvas dictates this rectangle, which then ignores attempts to place it.</summary>
    internal bool IsScreen { get; set; }

    internal bool IsLayoutStale { get; set; }

    private Rect ParentRect => !IsScreen && Parent is AnchoredRect parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * _anchorMin + AnchorSpan * _pivot;

    /// <summary>Makes the rectangle cover its parent's, now and as that changes.</summary>
    public void Stretch()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Sets the width or the height, whatever the anchors are.</summary>
    public void SetSize(Axis axis, float size) => SizeDelta = _sizeDelta.With(axis, size - AnchorSpan.Along(axis));

    /// <summary>The point of this rectangle's own space that lies under a screen pixel.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) => Canvas.RootOf(this) is { } root
        ? ToLocalPoint(root.Transform.ToWorldPoint(root.FromScreen(pixel).WithZ(0))).XY
        : ToLocalPoint(pixel.WithZ(0)).XY;

    /// <summary>The upright box around the rectangle in the space of one of its ancestors.</summary>
    public Rect BoundsIn(Transform ancestor)
    {
        Matrix4x4 matrix = Matrix4x4.Identity;
        for (Transform? node = this; node is not null && node != ancestor; node = node.Parent)
            matrix *= node.ToParent;
        return Rect.Transformed(matrix);
    }

    /// <summary>Places it along one axis as layouts count: from the parent's left edge or down from its top.</summary>
    internal void PlaceFromTopLeft(Axis axis, float start, float size)
    {
        float position = axis == Axis.X ? start + size * _pivot.X : size * (_pivot.Y - 1) - start;
        AnchorMin = _anchorMin.With(axis, (int)axis);
        AnchorMax = _anchorMax.With(axis, (int)axis);
        SizeDelta = _sizeDelta.With(axis, size);
        AnchoredPosition = _anchoredPosition.With(axis, position);
    }

    internal void CoverScreen(Vector2 size, Vector3 centre)
    {
        IsScreen = false;
        (AnchorMin, AnchorMax, Pivot, SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f), size);
        Vector3 local = Parent?.ToLocalPoint(centre) ?? centre;
        (base.LocalPosition, AnchoredPosition) = (local, local.XY);
        IsScreen = true;
    }

    protected override void OnEnable() => Layouts.Invalidate(this);

    protected override void OnDisable() => Layouts.Invalidate(this);

    private protected override void OnChildrenChanged() => Layouts.Invalidate(this);

    private protected override void OnParentChanged(bool keptWorldPose)
    {
        ForgetSize();
        if (keptWorldPose)
            LocalPosition = base.LocalPosition;
    }

    private void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * _pivot);

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value || IsScreen)
            return;
        part = value;
        ForgetSize();
        MarkStale();
    }

    private void ForgetSize()
    {
        _size = null;
        Layouts.Invalidate(this);
        foreach (Transform child in Children)
        {
            if (child is AnchoredRect rect && rect._anchorMin != rect._anchorMax)
                rect.ForgetSize();
        }
    }
}
