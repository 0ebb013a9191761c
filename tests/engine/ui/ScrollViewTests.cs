/*
 * Checks how a ScrollView moves its content by drag, flick and wheel, and where it stops. The
 * constructor puts content 2000 high into a view of 400 and hangs it from the top edge, so the
 * content's anchored height is the distance scrolled, from 0 to 1600. Tests send input, let time
 * run, then read that distance.
 */
namespace Veloria.Tests.Engine;

public class ScrollViewTests : WidgetTest
{
    private readonly ScrollView _view;
    private readonly AnchoredRect _content;

    public ScrollViewTests()
    {
        _view = Add<ScrollView>(Box(width: 400, height: 400));
        _view.Content = _content = Box(_view, width: 400, height: 2000);
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0.5f, 1);
    }

    private float Scrolled => _content.AnchoredPosition.Y;

    [Fact]
    public void A_flick_from_a_button_scrolls_glides_on_and_does_not_click()
    {
        Add<Button>(Add<Image>(Box(_content, height: 2000))).Clicked += () => Assert.Fail("The drag clicked.");
        Drag(Middle, new Vector2(30, 100));
        // Ten moves of 10 pixels reach the content as 90, and the sideways part does not move it
        // at all.
        AssertNear(new Vector3(0, 90, 0), _content.AnchoredPosition.WithZ(0), 0.01f);

        Point(Middle + new Vector2(30, 100), down: false);
        RunFor(4);
        Assert.InRange(Scrolled, 300, 400);
        Assert.Equal(Vector2.Zero, _view.Velocity);
    }

    /// <summary>
    /// Pulling down at the top makes the distance negative. An elastic view gives way by about a
    /// third of the 300 pixels, even with content shorter than itself, and a clamped one stays put.
    /// </summary>
    [Theory]
    [InlineData(ScrollLimit.Elastic, 2000, -130, -70)]
    [InlineData(ScrollLimit.Elastic, 100, -130, -70)]
    [InlineData(ScrollLimit.Clamped, 2000, -0.01f, 0.01f)]
    public void Content_pulled_past_its_end_comes_back(ScrollLimit limit, float height, float least, float most)
    {
        _view.Limit = limit;
        _content.SetSize(Axis.Y, height);
        Drag(Middle, new Vector2(0, -300));
        Assert.InRange(Scrolled, least, most);
        Point(Middle + new Vector2(0, -300), down: false);
        RunFor(1);
        Assert.Equal(0, Scrolled, 0.01f);
    }

    /// <summary>
    /// A notch scrolls 120 pixels. The normalized position runs from 1 at the top to 0 at the end,
    /// so 240 of 1600 gives 1 - 0.15 = 0.85.
    /// </summary>
    [Theory]
    [InlineData(-2, 240, 0.85f)]
    [InlineData(-100, 1600, 0)]
    [InlineData(3, 0, 1)]
    public void The_wheel_scrolls_up_to_the_ends(float notches, float scrolled, float normalized)
    {
        World.Input.TurnWheel(notches);
        Point(Middle, down: false);
        RunFor(1);
        Assert.Equal(scrolled, Scrolled, 0.01f);
        Assert.Equal(normalized, _view.NormalizedPosition.Y, 0.001f);
    }
}
