/*
 * Checks which objects hear about the pointer, in what order, and how buttons, toggles, sliders
 * and volumes respond. Tests play frames of input through Point, Tap and Drag, each of which steps
 * the world. A Recorder notes each event as a word, so a test can compare the whole sequence as
 * one string. Gate stands in for the pointer's source to make the pointer vanish in the middle of
 * a press.
 */
namespace Veloria.Tests.Engine;

public class PointerTests : WidgetTest
{
    /// <summary>
    /// Near a corner of the screen, clear of the boxes that the tests put around the middle.
    /// </summary>
    private static readonly Vector2 s_elsewhere = new(20, 20);

    [Fact]
    public void A_tap_tells_its_whole_story_and_a_release_elsewhere_does_not_click()
    {
        // The recorder has no image of its own: the pointer hits its child, and the events climb
        // to it.
        var relay = Add<Recorder>(Box());
        Add<Image>(Box(relay));
        Tap(Middle);
        Point(Middle, down: true);
        Point(s_elsewhere, down: false);
        // The second press selects nothing anew. Moving away brings an exit ahead of the release,
        // and no click follows.
        Assert.Equal("enter select press release click press exit release", relay.Heard);
    }

    [Fact]
    public void A_click_bubbles_past_a_button_that_is_disabled_or_not_interactable()
    {
        var outer = Add<Recorder>(Box());
        var button = Add<Button>(Add<Image>(Box(outer)));
        int clicks = 0;
        button.Clicked += () => clicks++;
        Tap(Middle);
        // A working button keeps the click to itself, so the outer recorder hears nothing until
        // the button is switched off in one of two ways.
        Assert.Equal((1, 0), (clicks, outer.Clicks));

        button.Interactable = false;
        Tap(Middle);
        (button.Interactable, button.Enabled) = (true, false);
        Tap(Middle);
        Assert.Equal((1, 2), (clicks, outer.Clicks));
    }

    /// <summary>
    /// Four images are hit, front to back: the overlay, the box with a raised sorting order, then a
    /// child before its parent. The three added last lie under the pointer too but must not count.
    /// </summary>
    [Fact]
    public void Hits_come_in_the_reverse_of_drawing_order_with_their_testers()
    {
        var overlay = Add<Image>(Box(AddRoot(CanvasMode.Overlay)));
        var raised = Add<Image>(Box());
        Add<Canvas>(raised, canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, 5));
        var tester = Add<HitTester>(raised);
        Image under = Add<Image>(Box()), flat = Add<Image>(Box(under));
        // A depth scale of 0 leaves the matrix without an inverse, yet the widget must still be
        // hit.
        flat.Transform.LocalScale = new Vector3(1, 1, 0);
        Add<Image>(Box()).HitTarget = false;
        Add<CanvasGroup>(Add<Image>(Box())).BlocksPointer = false;
        // The mask spans 390 to 490, so it hides the part of its child that lies under the pointer
        // at 360.
        Add<Image>(Box(Add<Mask>(Box(x: 80)), x: -80));

        WidgetHit[] hits = PointerEvents.HitAll(Middle);
        Assert.Equal(new[] { overlay, raised, flat, under }.Select(i => i.SceneObject), hits.Select(hit => hit.Target));
        Assert.Same(tester, hits[1].Tester);
    }

    [Fact]
    public void A_tool_finds_the_uncovered_part_of_a_button()
    {
        var button = Add<Button>(Add<Image>(Box())).SceneObject;
        // Covers the button from 340 on and leaves a strip 30 wide at its left.
        var cover = Add<Image>(Box(x: 30));
        Assert.Same(button, PointerEvents.ClickTargetAt(PointerEvents.ReachablePoint(button)!.Value));
        cover.Rectangle.Stretch();
        Assert.Null(PointerEvents.ReachablePoint(button));
    }

    [Fact]
    public void Switching_input_off_ends_a_press_and_delivers_nothing_late()
    {
        var relay = Add<Recorder>(Add<Image>(Box()));
        var gate = Add<Gate>(Camera);
        Add<PointerModule>(Camera).SourceOverride = gate;
        Point(Middle, down: true);
        // The press ends while the pointer is gone, with a release and an exit but no click.
        gate.IsOpen = false;
        Step();
        gate.IsOpen = true;
        // The gate opens and the pointer rises before the next step, so no frame shows an open
        // gate with the pointer down.
        Point(Middle, down: false);
        Assert.Equal("enter select press release exit", relay.Heard);

        Tap(Middle);
        Assert.Equal(1, relay.Clicks);
    }

    /// <summary>
    /// The binding names a recorder on the template. The copy hears "buy", which shows that its
    /// binding points to its own recorder.
    /// </summary>
    [Fact]
    public void A_copied_button_calls_its_bound_method_and_sinks_in_while_pressed()
    {
        var template = SceneObject.CreateTemplate("button", typeof(AnchoredRect)).Transform;
        var binding = new MethodBinding { Target = Add<Recorder>(template), Method = nameof(Recorder.Buy) };
        var button = Add<Button>(Add<Image>(template));
        // Set through the field schema, as the list of bindings is a private field.
        FieldSchema.Of(typeof(Button)).Single(field => field.Name == "_onClick").SetValue(button, new[] { binding });
        var copy = button.Instantiate(Canvas.Transform).GetComponent<Recorder>()!;

        Point(Middle, down: false);
        // Hiding and showing the object under a resting pointer must not stop it from answering
        // the next press.
        copy.SceneObject.SetActive(false);
        copy.SceneObject.SetActive(true);
        Point(Middle, down: true);
        Step(5);
        // Pressed, the box shrinks about its middle from 100 to 94, which moves each edge in by 3.
        AssertNear(new Rect(313, 593, 94, 94), DrawnBounds());
        Assert.Equal(button.Colors.Pressed.R, Draw().Vertices[0].Color.R, 0.001f);
        Point(Middle, down: false);
        Assert.EndsWith("click buy", copy.Heard);
    }

    /// <summary>
    /// An exception from one handler is logged and the recorder beside it still gets the click. A
    /// button destroyed while pressed hears no click on release.
    /// </summary>
    [Fact]
    public void A_handler_may_throw_or_destroy_its_object()
    {
        var button = Add<Button>(Add<Image>(Box()));
        var relay = Add<Recorder>(button);
        button.Clicked += () => throw new InvalidOperationException("out of stock");
        Tap(Middle);
        ExpectLogged("out of stock");
        Assert.Equal(1, relay.Clicks);

        Point(Middle, down: true);
        button.SceneObject.DestroyNow();
        Point(Middle, down: false);
        Assert.Equal(1, relay.Clicks);
    }

    [Fact]
    public void Toggles_of_a_group_keep_exactly_one_on()
    {
        var group = Add<ToggleGroup>(Canvas);
        Toggle left = Option(-100), right = Option(100);
        Tap(Middle + new Vector2(-100, 0));
        Tap(Middle + new Vector2(100, 0));
        // The second tap on the same toggle must leave it on, or the group would have none.
        Tap(Middle + new Vector2(100, 0));
        Assert.Equal((false, false), (left.IsOn, left.OnMark!.IsActive));
        Assert.Equal((true, true), (right.IsOn, right.OnMark!.IsActive));

        Toggle Option(float x) =>
            Add<Toggle>(Add<Image>(Box(x: x)), it => (it.Group, it.OnMark) = (group, Box(it).SceneObject));
    }

    /// <summary>
    /// The slider spans 160 to 560, so a tap at 460 is three quarters along: 0.75 * 8 = 6. The drag
    /// leaves it both sideways and upwards, and the value stops at 0.
    /// </summary>
    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var slider = Add<Slider>(Add<Image>(Box(width: 400)), slider => (slider.Max, slider.Handle) = (8, Box(slider)));
        Tap(Middle + new Vector2(100, 0));
        Assert.Equal(6, slider.Value, 0.01f);
        Assert.Equal(460, slider.Handle!.ScreenRect.Center.X, 0.1f);
        Drag(Middle, new Vector2(-300, 200));
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_volume_hears_a_tap_even_under_a_widget()
    {
        Camera.SceneObject.Tag = Camera.MainTag;
        Add<Image>(Box());
        var figure = new SceneObject("figure").AddComponent<Recorder>();
        Add<BoxVolume>(figure).Transform.Position = new Vector3(0, 0, 10);
        Tap(Middle);
        Point(Middle, down: true);
        Point(s_elsewhere, down: false);
        // A volume hears the tap before the release, while a widget hears its click after it.
        // Letting go elsewhere brings no tap.
        Assert.Equal("grab tap drop grab drop", figure.Heard);
    }

    private sealed class Gate : PointerSource
    {
        public bool IsOpen { get; set; } = true;

        public override bool PointerPresent => IsOpen;
    }

    /// <summary>
    /// Volume events get words of their own, which keeps them apart from widget events in the same
    /// list.
    /// </summary>
    private sealed class Recorder : PointerRelay, IVolumeHandler
    {
        private readonly List<string> _heard = [];

        public string Heard => string.Join(' ', _heard);

        public int Clicks => _heard.Count(word => word == "click");

        /// <summary>
        /// Called by name through a MethodBinding, so it has to keep the form of a method without
        /// parameters.
        /// </summary>
        public void Buy() => _heard.Add("buy");

        public override void OnClick(PointerEvent pointer) => _heard.Add("click");

        public override void OnPress(PointerEvent pointer) => _heard.Add("press");

        public override void OnRelease(PointerEvent pointer) => _heard.Add("release");

        public override void OnEnter(PointerEvent pointer) => _heard.Add("enter");

        public override void OnExit(PointerEvent pointer) => _heard.Add("exit");

        public override void OnSelect(PointerEvent pointer) => _heard.Add("select");

        public void OnVolumePress() => _heard.Add("grab");

        public void OnVolumeTap() => _heard.Add("tap");

        public void OnVolumeRelease() => _heard.Add("drop");
    }
}
