namespace Veloria.Engine;

/// <summary>Arranges the active children of its rectangle; switched off, it leaves them where they are.</summary>
/// <remarks>Code that changes a setting of a live group calls <see cref="Layouts.Invalidate"/>.</remarks>
public abstract class LayoutGroup : Widget, IHasPreferredSize
{
    public Edges Padding;
    public Alignment Alignment = Alignment.TopLeft;

    private readonly List<AnchoredRect> _members = [];

    public abstract float PreferredSize(Axis axis);

    internal abstract void Arrange(Axis axis);

    protected override void OnEnable() => Layouts.Invalidate(Rectangle);

    protected override void OnDisable() => Layouts.Invalidate(Rectangle);

    private protected List<AnchoredRect> FindMembers()
    {
        _members.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is AnchoredRect { SceneObject.IsActive: true } child
                && Active<LayoutHint>(child) is not { Ignore: true })
            {
                _members.Add(child);
            }
        }

        return _members;
    }

    private protected float InnerSize(Axis axis) => Rectangle.Size.Along(axis) - Padding.Total.Along(axis);

    /// <summary>How far from the left or the top edge content of a size starts.</summary>
    private protected float StartOf(Axis axis, float size) =>
        (axis == Axis.X ? Padding.Left : Padding.Top) + (InnerSize(axis) - size) * Alignment.Lead().Along(axis);
}
