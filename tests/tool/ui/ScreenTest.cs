using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>A test of screens in the real game, with nothing on the stage to begin with.</summary>
public abstract class ScreenTest : GameTest
{
    protected ScreenTest() => Start().EmptyStage();

    protected static void SetField(object owner, string name, object value) => owner.GetType()
        .GetField(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
        .SetValue(owner, value);

    /// <summary>
    /// The names of the buttons and shown words of the form that the box lies over, short of those as wide as the
    /// screen (backdrops and tap-anywhere areas), after asserting that the box lies wholly on the screen.
    /// </summary>
    protected static IEnumerable<string> CoveredBy(Component form, Rect box)
    {
        var screen = form.Transform.Rectangle.ScreenRect;
        Assert.True(box.X >= screen.X && box.Y >= screen.Y && box.Max.X <= screen.Max.X && box.Max.Y <= screen.Max.Y,
            $"box {box} runs off the screen {screen}");
        return form.GetComponentsInChildren<Button>().Select(button => button.Transform.Rectangle)
            .Concat(form.GetComponentsInChildren<Text>().Where(text => text.Content is { Length: > 0 })
                .Select(text => text.Rectangle))
            .Where(rect => rect.ScreenRect.Overlaps(box) && rect.ScreenRect.Width < screen.Width)
            .Select(rect => rect.Name)
            .ToList();
    }
}
