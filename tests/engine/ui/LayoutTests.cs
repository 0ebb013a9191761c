/*
 * Checks the sizes and places that columns, rows, grids and fitters give to their members. The
 * tests change a tree, then let a frame pass with Step or call RebuildNow, and only then read the
 * rectangles. Boxes start out 100 by 100, and a letter of a label is 10 wide and 20 high.
 */
namespace Veloria.Tests.Engine;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void A_fitted_column_follows_its_texts_and_members()
    {
        var column = Add<ColumnLayout>(Box(width: 120), layout =>
        {
            (layout.Padding, layout.Spacing) = (new Edges(10), 5);
            (layout.ChildWidth, layout.ChildHeight) = (ChildSizing.Fill, ChildSizing.Preferred);
        });
        Add<SizeFitter>(column).Height = true;
        Text first = Label(Box(column, width: 1), "one"), second = Label(Box(column), "two");
        // Two lines of 20, a gap of 5 and padding of 10 at both ends make 65.
        Assert.Equal(65, HeightAfter(() => { }));
        // The 13 letters need 130 but have 120 - 20 = 100, so they take a second line. At a width
        // of 150 they fit again.
        Assert.Equal(85, HeightAfter(() => first.Content = "one two three"));
        AssertNear(new Rect(310, 607.5f, 100, 20), second.Rectangle.ScreenRect);
        Assert.Equal(65, HeightAfter(() => column.Rectangle.SetSize(Axis.X, 150)));
        // An inactive member takes its gap with it, and an empty column keeps its padding.
        Assert.Equal(40, HeightAfter(() => first.SceneObject.SetActive(false)));
        Assert.Equal(20, HeightAfter(second.SceneObject.DestroyNow));

        float HeightAfter(Action change)
        {
            change();
            Step();
            return column.Rectangle.Size.Y;
        }
    }

    [Fact]
    public void A_row_shares_out_spare_room_and_skips_what_is_ignored()
    {
        var row = Add<RowLayout>(Box(width: 400), row => (row.Spacing, row.Alignment) = (10, Alignment.Bottom));
        AnchoredRect icon = Box(row, height: 40), badge = Box(row, x: 7), filler = Box(row);
        Add<LayoutHint>(badge).Ignore = true;
        Layouts.RebuildNow(row.Rectangle);
        // Icon, gap and filler take 210 of 400, so the group starts 95 from the left edge at 160.
        // The badge counts for nothing.
        AssertNear(new Rect(255, 590, 100, 40), icon.ScreenRect);

        Add<LayoutHint>(filler).Share = 1;
        filler.SiblingIndex = 0;
        Layouts.RebuildNow(row.Rectangle);
        // The filler gets what the icon and the gap leave: 400 - 100 - 10 = 290.
        AssertNear(new Rect(160, 590, 290, 100), filler.ScreenRect);
        Assert.Equal(new Vector2(7, 0), badge.AnchoredPosition);
    }

    [Fact]
    public void A_grid_wraps_at_its_width_and_lets_go_when_switched_off()
    {
        var grid = Add<GridLayout>(Box(width: 330), layout => layout.Spacing = new Vector2(10, 20));
        Add<SizeFitter>(grid).Height = true;
        AnchoredRect[] cells = [.. Enumerable.Range(0, 5).Select(_ => Box(grid, width: 1))];
        Step();
        // Three cells and two gaps take 320 of 330, so the fifth cell is the second of the second
        // row.
        AssertNear(new Rect(305, 530, 100, 100), cells[4].ScreenRect);

        grid.Enabled = false;
        // With the grid still on, the others would move up to fill this place.
        cells[0].SceneObject.SetActive(false);
        Step();
        AssertNear(new Rect(305, 530, 100, 100), cells[4].ScreenRect);
    }

    [Fact]
    public void A_layout_inside_a_stretched_panel_of_a_cell_settles_in_the_same_frame()
    {
        var grid = Add<GridLayout>(Box(), layout => layout.CellSize = new Vector2(300, 100));
        var panel = Box(Box(grid));
        panel.Stretch();
        var member = Box(Add<RowLayout>(panel, layout => layout.ChildWidth = ChildSizing.Fill));
        Step();
        // The width has to pass from the cell through the stretched panel to the row before the
        // row sizes its member, all within one Step.
        Assert.Equal(300, member.Size.X);
    }
}
