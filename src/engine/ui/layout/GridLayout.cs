namespace Veloria.Engine;

/// <summary>Puts its children into equal cells, row by row from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    // In cells: a width that was fitted to its columns must hold them, whatever the rounding.
    private const float Tolerance = 0.001f;

    public Vector2 CellSize = new(100, 100);
    public Vector2 Spacing;

    /// <summary>The cells of a row; 0 for as many as <see cref="Rows"/> calls for or, failing that, as fit.</summary>
    public int Columns;

    /// <summary>The number of rows of a grid that grows sideways; 0 for as many as are needed.</summary>
    public int Rows;

    public override float PreferredSize(Axis axis) =>
        BlockSize(FindMembers().Count).Along(axis) + Padding.Total.Along(axis);

    internal override void Arrange(Axis axis)
    {
        List<AnchoredRect> members = FindMembers();
        int columns = ColumnsFor(members.Count);
        float start = StartOf(axis, BlockSize(members.Count).Along(axis));
        for (int i = 0; i < members.Count; i++)
        {
            int cell = axis == Axis.X ? i % columns : i / columns;
            members[i].PlaceFromTopLeft(axis, start + cell * (CellSize + Spacing).Along(axis), CellSize.Along(axis));
        }
    }

    private int ColumnsFor(int count)
    {
        int columns = Columns > 0 ? Columns
            : Rows > 0 ? (count + Rows - 1) / Rows
            : (int)((InnerSize(Axis.X) + Spacing.X) / (CellSize.X + Spacing.X) + Tolerance);
        return Math.Max(1, Math.Min(columns, count));
    }

    private Vector2 BlockSize(int count)
    {
        int columns = ColumnsFor(count);
        var cells = new Vector2(columns, (count + columns - 1) / columns);
        return count == 0 ? Vector2.Zero : cells * (CellSize + Spacing) - Spacing;
    }
}
