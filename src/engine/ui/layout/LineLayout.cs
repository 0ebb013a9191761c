namespace Veloria.Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.X);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Y);

/// <summary>Where a row or a column takes the width or the height of its children from.</summary>
public enum ChildSizing
{
    /// <summary>Each child keeps the size that it has.</summary>
    Own,

    /// <summary>Each child gets the size that its content asks for.</summary>
    Preferred,

    /// <summary>Across the line each child spans it; along the line the children share it equally.</summary>
    Fill,
}

/// <summary>What rows and columns share: children one after the other along an axis.</summary>
public abstract class LineLayout(Axis along) : LayoutGroup
{
    public float Spacing;
    public ChildSizing ChildWidth;
    public ChildSizing ChildHeight;

    public override float PreferredSize(Axis axis)
    {
        List<AnchoredRect> members = FindMembers();
        float size = axis == along ? Gaps(members) : 0;
        foreach (AnchoredRect member in members)
            size = axis == along ? size + WantedSize(member, axis) : MathF.Max(size, WantedSize(member, axis));
        return size + Padding.Total.Along(axis);
    }

    internal override void Arrange(Axis axis)
    {
        if (axis == along)
        {
            ArrangeAlong(FindMembers());
            return;
        }

        foreach (AnchoredRect member in FindMembers())
        {
            float size = Sizing(axis) == ChildSizing.Fill ? InnerSize(axis) : WantedSize(member, axis);
            member.PlaceFromTopLeft(axis, StartOf(axis, size), size);
        }
    }

    private void ArrangeAlong(List<AnchoredRect> members)
    {
        float used = Gaps(members);
        float shares = 0;
        foreach (AnchoredRect member in members)
        {
            float share = ShareOf(member);
            shares += share;
            used += share > 0 ? 0 : WantedSize(member, along);
        }

        float spare = shares > 0 ? MathF.Max(0, InnerSize(along) - used) : 0;
        float start = StartOf(along, used + spare);
        foreach (AnchoredRect member in members)
        {
            float size = ShareOf(member) is > 0 and float share ? spare * share / shares : WantedSize(member, along);
            member.PlaceFromTopLeft(along, start, size);
            start += size + Spacing;
        }
    }

    private ChildSizing Sizing(Axis axis) => axis == Axis.X ? ChildWidth : ChildHeight;

    private float Gaps(List<AnchoredRect> members) => Spacing * Math.Max(0, members.Count - 1);

    private float ShareOf(AnchoredRect member) =>
        Active<LayoutHint>(member) is { Share: > 0 } hint ? hint.Share : Sizing(along) == ChildSizing.Fill ? 1 : 0;

    private float WantedSize(AnchoredRect member, Axis axis) =>
        Sizing(axis) != ChildSizing.Own || Active<SizeFitter>(member)?.Fits(axis) == true
            ? Layouts.PreferredSize(member, axis)
            : member.Size.Along(axis);
}
