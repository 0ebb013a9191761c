/*
 * Checks how canvases and widgets are placed, sorted, batched, filled and drawn. Each test builds
 * a small tree with the helpers of WidgetTest, then reads rectangles from it or builds a DrawList
 * and looks at its vertices and draw calls. The expected numbers rest on a screen of 720 by 1280
 * pixels and a camera that shows a world unit as 128 pixels.
 */
namespace Veloria.Tests.Engine;

public class CanvasTests : WidgetTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_root_fills_its_camera_and_cannot_be_placed(bool orthographic)
    {
        Camera.Orthographic = orthographic;
        Camera.Transform.Position = new Vector3(3, 4, -100);
        var root = AddRoot(CanvasMode.Camera).Rectangle;
        // The canvas sizes its root, so this must change nothing: a box 360 right and 640 up of
        // the middle still lands on the screen's corner.
        root.Stretch();
        var corner = Box(root, 360, 640);

        Assert.Equal(Screen.Size, root.Size);
        AssertNear(new Vector3(720, 1280, 100), Camera.WorldToScreen(corner.Position), 0.05f);
        AssertNear(new Vector3(360, 640, 0), Box(AddRoot(CanvasMode.Overlay)).Position);
    }

    [Fact]
    public void Anchors_follow_the_parent_and_the_three_positions_agree()
    {
        var parent = Box(width: 400, height: 200);
        var bar = Box(parent);
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new(0, 1), new(1, 1), new(0, 1));
        (bar.OffsetMin, bar.OffsetMax) = (new(10, -50), new(-30, 0));
        // The parent spans 160 to 560 by 540 to 740, so the bar's pivot, its top left, is at (170,
        // 740), which is (-190, 100) from the middle.
        AssertNear(new Vector3(-190, 100, 0) / 128 + new Vector3(0, 0, 100), bar.Position);

        parent.SizeDelta = new Vector2(600, 400);
        AssertNear(new Rect(70, 790, 560, 50), bar.ScreenRect);
        bar.Position = new Vector3(0, 0, 100);
        AssertNear(new Vector3(300, -200, 0), bar.AnchoredPosition.WithZ(0));
    }

    [Fact]
    public void A_copy_is_placed_while_inactive_and_a_lifted_widget_stays_where_it_was()
    {
        var item = Box(Box(x: 100, width: 200), x: 10);
        item.AnchorMin = item.AnchorMax = Vector2.One;
        item.SceneObject.SetActive(false);
        // The copy keeps its top right anchor and its offset: 720 / 2 + 10 = 370.
        Assert.Equal(new Vector3(370, 640, 0), item.Instantiate(Canvas.Transform).LocalPosition);

        Rect before = item.ScreenRect;
        item.SetParent(Box(y: -300, width: 50));
        AssertNear(before, item.ScreenRect);
    }

    [Fact]
    public void Group_alpha_multiplies_through_nested_canvases_which_draw_in_their_own_order()
    {
        var raised = Box();
        Add<CanvasGroup>(Canvas).Alpha = 0.5f;
        Add<CanvasGroup>(raised).Alpha = 0.5f;
        // The raised box is the earlier sibling, so just its sorting order, more than 16 bits
        // hold, can put red after blue.
        Add<Canvas>(raised, canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, 70_000));
        Add<Image>(raised).Color = Color.Red;
        Add<Image>(Box()).Color = Color.Blue;

        Assert.Equal(
            [Color.Blue.WithAlpha(0.5f), Color.Red.WithAlpha(0.25f)],
            Draw().Vertices.ToArray().Select(vertex => vertex.Color).Distinct());
    }

    [Fact]
    public void Graphics_share_batches_unless_that_would_change_what_covers_what()
    {
        for (int i = 0; i < 5; i++)
            Label(Box(Add<Image>(Box(y: i * 120))), "item");
        Assert.Equal(2, Draw().DrawCalls);

        // This box covers the first image and its label, so it cannot join the images, which are
        // drawn before the labels.
        Add<Image>(Box());
        Assert.Equal(3, Draw().DrawCalls);
    }

    [Fact]
    public void Nine_slices_keep_their_rims_and_a_fill_cuts_without_squeezing()
    {
        var image = Add<Image>(Box(width: 200));
        image.Sprite = new Sprite(Font.Atlas!) { Border = new Edges(4) };
        (image.Fill, image.FillAmount) = (ImageFill.FromLeft, 0.5f);

        var columns = Draw().Vertices.ToArray()
            .Select(v => (MathF.Round(v.Position.X * 128), MathF.Round(v.Uv.X * 16)));
        // The left rim keeps 4 pixels for 4 texels. The middle runs from -96 to 96 over texels 4
        // to 12, so the cut at 0 falls on texel 8.
        Assert.Equal([(-100f, 0f), (-96f, 4f), (0f, 8f)], columns.Distinct().Order());
    }

    /// <summary>
    /// The box spans 310 to 410 by 590 to 690. Turning fills start at the top, so a clockwise
    /// quarter is the top right one, and an amount of 7 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.Clockwise, 0.25f, 360, 640, 50, 50)]
    [InlineData(ImageFill.CounterClockwise, 0.5f, 310, 590, 50, 100)]
    [InlineData(ImageFill.FromTop, 0.1f, 310, 680, 100, 10)]
    [InlineData(ImageFill.FromRight, 7f, 310, 590, 100, 100)]
    public void A_fill_shows_its_share(ImageFill fill, float amount, float x, float y, float width, float height)
    {
        Add<Image>(Box(), image => (image.Fill, image.FillAmount) = (fill, amount));
        AssertNear(new Rect(x, y, width, height), DrawnBounds());
    }

    [Fact]
    public void An_idle_screen_of_300_widgets_allocates_nothing_and_rebuilds_no_layout()
    {
        var view = Add<Mask>(Box(width: 700, height: 1200));
        var grid = Add<GridLayout>(Box(view, width: 700), grid => grid.CellSize = new Vector2(140, 60));
        Add<SizeFitter>(grid).Height = true;
        Add<ScrollView>(view).Content = grid.Rectangle;
        for (int i = 0; i < 100; i++)
        {
            var cell = Add<RowLayout>(Add<Button>(Add<Image>(Box(grid))));
            Add<Image>(Box(cell, width: 40, height: 40)).Sprite = new Sprite(Font.Atlas!) { Border = new Edges(4) };
            Add<SizeFitter>(Label(Box(cell, height: 40), $"<b>No.</b> {i}")).Width = true;
        }

        var list = new DrawList();
        // Made once, because turning the method into a delegate in each frame would allocate.
        Action draw = list.Build;
        Tap(Middle);
        // These frames settle the layouts and get one-time allocations over before anything is
        // counted.
        for (int frame = 0; frame < 60; frame++)
            World.Step(FrameSeconds, draw);

        int rebuilds = World.Widgets.Layouts.RebuildCount;
        Assert.Equal(0, Garbage.Of(() =>
        {
            for (int frame = 0; frame < 60; frame++)
                World.Step(FrameSeconds, draw);
        }));
        Assert.Equal(rebuilds, World.Widgets.Layouts.RebuildCount);
        Assert.Equal(3, list.DrawCalls);
    }
}
