/*
 * Runs an ImmediateGui through whole passes and checks what it draws, how it lays controls out and
 * how it answers the pointer. The constructor builds a skin of named parts, and Pass declares one
 * window between Begin and End. Input takes turns with passes: PointAt steps the world with the
 * pointer in place, and the next pass lets the controls report what happened. A first pass usually
 * comes before any input, since a control has to be drawn before it can be hit. Results are read
 * from the texts and rectangles under the canvas.
 */
namespace Veloria.Tests.Engine;

/// <summary>Controls declared on every pass, drawn with widgets from a skin and answering the pointer.</summary>
public sealed class ImmediateGuiTests : WidgetTest
{
    /// <summary>
    /// Spans 20 to 320 across and 40 to 240 down from the top of the screen. Content starts 8 in
    /// from the left and 30 below the top.
    /// </summary>
    private static readonly Rect Place = new(20, 40, 300, 200);

    private readonly ImmediateGui _gui;

    public ImmediateGuiTests()
    {
        // Each part is an image with a stretched text inside, so the parent of a text has the
        // rectangle of the control. That is what the tests measure.
        var skin = SceneObject.CreateTemplate("skin", typeof(AnchoredRect));
        foreach (var kind in (ReadOnlySpan<string>)["window", "box", "button", "toggle", "label", "track", "scroll"])
        {
            var part = SceneObject.Create<AnchoredRect>(kind, skin.Transform).SceneObject;
            part.AddComponent<Image>();
            var label = SceneObject.Create<AnchoredRect>(kind == "window" ? "caption" : "label", part.Transform);
            label.Stretch();
            // The text starts empty, which lets ShownLabels tell the texts that a pass has filled
            // from the rest.
            Label(label, "");
            if (kind == "scroll")
            {
                part.AddComponent<Mask>();
                SceneObject.Create<AnchoredRect>("content", part.Transform);
            }
        }

        _gui = new ImmediateGui(skin, Canvas.Transform, sortingOrder: 10);
    }

    /// <summary>A pass with a window at <see cref="Place"/>; screen pixels here have y down from the top.</summary>
    private Rect Pass(Action content)
    {
        _gui.Begin();
        var place = _gui.Window(0, Place, _ => content(), "caption");
        _gui.End();
        return place;
    }

    /// <summary>
    /// Turns a point measured down from the top into the input's coordinates, which run up from the
    /// bottom: y = 90 becomes 1280 - 90 = 1190.
    /// </summary>
    private void PointAt(Vector2 fromTopLeft, bool down) =>
        Point(new Vector2(fromTopLeft.X, Screen.Height - fromTopLeft.Y), down);

    private Text[] ShownLabels() => [.. Canvas.GetComponentsInChildren<Text>().Where(text => text.Content.Length > 0)];

    /// <summary>
    /// The button is 40 high and the pointer aims at its middle, so 60 lower is 40 below its edge.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(60, false)]
    public void A_button_answers_a_tap_on_the_place_it_was_drawn(float missBy, bool clicked)
    {
        bool pressed = false;
        // The answer is gathered over three passes, because a later pass that returns false must
        // not wipe out an earlier click.
        void Draw() => pressed |= _gui.Button("Go", 100, 40);

        Pass(Draw);
        // Inside the window's margin and below its caption bar.
        var middle = new Vector2(Place.X + 8 + 50, Place.Y + 30 + 20 + missBy);
        foreach (bool down in (ReadOnlySpan<bool>)[true, false])
        {
            PointAt(middle, down);
            Pass(Draw);
        }

        Assert.Equal(clicked, pressed);
    }

    /// <summary>
    /// The window keeps no place of its own between passes here: each pass gets the rectangle that
    /// the last one returned. Step 0 presses on the caption and five moves of (10, 20) add up to
    /// (50, 100).
    /// </summary>
    [Fact]
    public void Dragging_the_caption_moves_the_window()
    {
        var place = Place;
        void Drag() => place = PassAt(place);
        Drag();
        var grip = new Vector2(Place.X + 100, Place.Y + 10);
        for (int step = 0; step <= 5; step++)
        {
            PointAt(grip + new Vector2(10 * step, 20 * step), down: true);
            Drag();
        }

        Assert.Equal((Place.X + 50, Place.Y + 100), (place.X, place.Y));

        Rect PassAt(Rect at)
        {
            _gui.Begin();
            // The strip that can be grabbed is 25 high and as wide as the window; the grip, 10
            // below the top, lies in it.
            var moved = _gui.Window(0, at, _ => _gui.DragWindow(new Rect(0, 0, float.MaxValue, 25)), "caption");
            _gui.End();
            return moved;
        }
    }

    [Fact]
    public void Texts_keep_inside_their_boxes_and_a_long_toolbar_wraps_to_the_window()
    {
        string[] tabs = ["Information", "Environment", "Acceleration", "Gyroscope", "Compass"];
        var window = Pass(() =>
        {
            _gui.Toolbar(0, tabs, 30);
            _gui.BeginHorizontal();
            _gui.Label("A heading wider than its column", 40);
            _gui.EndHorizontal();
        });

        var boxes = ShownLabels().Where(text => text.Content != "caption")
            .Select(text => text.Transform.Parent!.Rectangle.ScreenRect).ToArray();
        Assert.Equal(tabs.Length + 1, boxes.Length);
        Assert.All(boxes, box => Assert.True(box.X >= window.X && box.X + box.Width <= window.X + window.Width, $"{box}"));
        // One row of tabs and the heading would give two heights, so a third proves that the tabs
        // wrapped.
        Assert.True(boxes.Select(box => box.Y).Distinct().Count() > 2, "The toolbar did not wrap.");
        for (int i = 0; i < boxes.Length; i++)
        {
            // Neighbours may share an edge, so an overlap counts from half a pixel in both
            // directions.
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(boxes[i].Intersection(boxes[j]) is { Width: > 0.5f, Height: > 0.5f }, $"{boxes[i]} and {boxes[j]}");
        }

        var heading = ShownLabels().Single(text => text.Content.StartsWith("A heading", StringComparison.Ordinal));
        // The asked width of 40 gives way to the text, which must fit its box.
        Assert.True(heading.Transform.Parent!.Rectangle.Size.X >= heading.PreferredWidth);
    }

    /// <summary>
    /// The offset goes back in on each pass, since the caller holds it. A turn of 100 notches goes
    /// far past the end, so the result shows the limit: the height of 20 lines less the 100 of the
    /// view.
    /// </summary>
    [Fact]
    public void A_view_scrolls_by_the_wheel_no_further_than_its_content()
    {
        var offset = Vector2.Zero;
        void Draw()
        {
            offset = _gui.BeginScrollView(offset, 100);
            for (int i = 0; i < 20; i++)
                _gui.Label($"Row {i}");
            _gui.EndScrollView();
        }

        Pass(Draw);
        PointAt(new Vector2(Place.X + 50, Place.Y + 60), down: false);
        World.Input.TurnWheel(-100);
        Step();
        Pass(Draw);

        Assert.Equal(20 * ImmediateGui.LineHeight - 100, offset.Y, 0.5f);
    }

    /// <summary>
    /// The view is cut at the last whole line. Scrolled by 14, its lower edge would be at 114, but
    /// four lines of 28 end at 112, which leaves 112 - 14 = 98. At the far end the edge meets the
    /// end of a line and all 100 stay.
    /// </summary>
    [Theory]
    [InlineData(0, 3 * ImmediateGui.LineHeight)]
    [InlineData(14, 98)]
    [InlineData(20 * ImmediateGui.LineHeight - 100, 100)]
    public void A_view_clips_above_the_line_that_its_edge_would_cut(float scrolled, float shown)
    {
        void Draw()
        {
            _gui.BeginScrollView(new Vector2(0, scrolled), 100);
            _gui.BeginVertical(spacing: 0);
            for (int i = 0; i < 20; i++)
                _gui.Label($"Row {i}");
            _gui.EndVertical();
            _gui.EndScrollView();
        }

        // The first pass measures the content, which bounds the offset of the second.
        Pass(Draw);
        Pass(Draw);

        var view = Canvas.GetComponentsInChildren<Mask>().Single().Rectangle.ScreenRect;
        Assert.Equal(shown, view.Height, 0.5f);
    }

    /// <summary>
    /// A null stands for a name that has to be cut, where the test checks its two ends and its
    /// length instead of the exact text.
    /// </summary>
    [Theory]
    [InlineData("Short_1", "Short_1")]
    [InlineData("AnimationEnemyProjectileTrigger_310", null)]
    public void A_short_label_keeps_to_one_line_by_losing_letters_from_its_middle(string name, string? shown)
    {
        // In a view, as a list is, so that the row takes the window's width rather than widening it.
        Pass(() =>
        {
            _gui.BeginScrollView(Vector2.Zero, 100);
            _gui.BeginHorizontal();
            _gui.ShortLabel(name);
            _gui.Label("locked", 120);
            _gui.EndHorizontal();
            _gui.EndScrollView();
        });

        var text = ShownLabels().Single(text => text.Content != "caption" && text.Content != "locked");
        var box = text.Transform.Parent!.Rectangle.ScreenRect;
        Assert.Equal(ImmediateGui.LineHeight, box.Height, 0.5f);
        Assert.True(text.PreferredWidth <= box.Width, $"{text.Content} runs out of {box}");
        if (shown is not null)
        {
            Assert.Equal(shown, text.Content);
            return;
        }

        // Its two ends stay, around a mark of the cut.
        Assert.Matches(@"^Anim\w*\.\.\w*_310$", text.Content);
        Assert.True(text.Content.Length < name.Length);
    }

    [Fact]
    public void A_space_across_a_row_adds_no_line()
    {
        Pass(() =>
        {
            _gui.BeginHorizontal();
            _gui.Label("first");
            _gui.Space(186);
            _gui.EndHorizontal();
            _gui.Label("second");
        });

        var (first, second) = (BoxOf("first"), BoxOf("second"));
        // The second line is lower by one line and not by 186, so the space counted as width
        // alone. The whole number 4 asks for equality to four decimal places, where a float would
        // be a tolerance.
        Assert.Equal(first.Y - ImmediateGui.LineHeight, second.Y, 4);
    }

    [Fact]
    public void A_scaled_gui_draws_and_answers_the_pointer_in_its_own_units()
    {
        bool pressed = false;
        void Draw() => pressed |= _gui.Button("Go", 100, 40);
        _gui.Scale = 0.5f;

        Pass(Draw);
        var button = BoxOf("Go");
        Assert.Equal((50, 20), (button.Width, button.Height));
        Assert.Equal(_gui.Size, Screen.Size * 2);

        // The middle of the button, given in units as the window is, lies at half those numbers on the screen.
        var middle = new Vector2(Place.X + 8 + 50, Place.Y + 30 + 20) * _gui.Scale;
        foreach (bool down in (ReadOnlySpan<bool>)[true, false])
        {
            PointAt(middle, down);
            Pass(Draw);
        }

        Assert.True(pressed);
    }

    /// <summary>
    /// Single makes the test fail when the label is missing or shown twice.
    /// </summary>
    private Rect BoxOf(string label) =>
        ShownLabels().Single(text => text.Content == label).Transform.Parent!.Rectangle.ScreenRect;
}
