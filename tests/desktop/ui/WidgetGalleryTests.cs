/*
 * Opens a real window on a gallery of widgets and checks it from outside, by the colours in a
 * captured picture and by xdotool moving the system pointer. Both ways go through Within, which
 * turns a fraction of a widget's rectangle into a screen point. The gallery is built anew for
 * every test, as xUnit makes a new instance for each, and it has to exist before the window shows
 * its first frame. Input reaches the game some time after xdotool returns, so each command is
 * followed by frames until its effect is seen.
 */
using SkiaSharp;
using Veloria.Desktop;
using Veloria.Tool;

namespace Veloria.Tests.Desktop;

public sealed class WidgetGalleryTests : WindowTest
{
    private readonly WidgetGallery _gallery;

    public WidgetGalleryTests() => _gallery = new WidgetGallery(BakeFont());

    [Theory]
    [InlineData(720)]
    [InlineData(1440)]
    public void Every_widget_shows_and_letters_stay_sharp(int height)
    {
        using var window = OpenWindow(height);
        (Atmosphere.Current.Fog, Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd) = (true, 10, 20);
        RunFor(1);
        Screenshot shot = window.Capture();
        shot.Save(Path.Combine(AppContext.BaseDirectory, $"widgets-{shot.Width}x{shot.Height}.png"));

        AssertColor(WidgetGallery.Mint, At(_gallery.Bar, 0.55f, 0.5f), "the filled part of the bar");
        AssertColor(WidgetGallery.Slate, At(_gallery.Bar, 0.65f, 0.5f), "the rest of the bar");
        AssertColor(WidgetGallery.Gold, At(_gallery.Dial, 0.7f, 0.7f), "the dial's first quarter");
        AssertColor(WidgetGallery.Slate, At(_gallery.Dial, 0.3f, 0.7f), "the dial's last quarter");
        AssertColor(WidgetGallery.Backdrop, At(_gallery.Play, 0.01f, 0.02f), "outside a rounded corner");
        AssertColor(WidgetGallery.Backdrop, At(_gallery.List, 0.14f, -0.06f), "below the mask");
        AssertColor(Color.Blue, At(_gallery.Monitor, 0.03f, 0.03f), "the render texture");
        AssertColor(WidgetGallery.Mint, At(_gallery.Raised, 0.9f, 0.15f), "the raised canvas");
        AssertColor(Color.White, At(_gallery.Raised, 1.03f, 0.09f), "sparks, over a panel and out of the fog");
        AssertColor(WidgetGallery.Gold, At(_gallery.Banner, 0.5f, 0.1f), "the overlay");

        // Across the title, green runs from the outline's 0.42 to the letters' 1 within two pixels.
        float[] greens =
            [.. Enumerable.Range(0, shot.Width).Select(x => At(_gallery.Title, (float)x / shot.Width, 0.4f).G)];
        // A sharp left edge, 0.42 0.42 1 1, counts twice and one with a single step between, 0.42
        // 0.7 1, once. A blurred edge, 0.42 0.6 0.8 1, has no such pair, so soft letters fall
        // below 12.
        Assert.InRange(greens.Zip(greens.Skip(2)).Count(pair => pair.First < 0.5f && pair.Second > 0.95f), 12, 60);

        Color At(Widget widget, float x, float y) => shot.At(Within(widget, x, y));
    }

    [Fact]
    public void The_real_pointer_works_the_controls()
    {
        const int Height = 720;
        using var window = OpenWindow(Height, takesInput: true);
        int clicks = 0;
        // Attached before any input, so that a drag of the list that ends as a click on a row
        // fails the test.
        foreach (Button button in _gallery.List.GetComponentsInChildren<Button>().Append(_gallery.Locked))
            button.Clicked += () => Assert.Fail("A dragged row or the locked button was clicked.");
        _gallery.Play.Clicked += () => clicks++;
        Step();

        Vector2 face = Within(_gallery.Play, 0.1f, 0.5f);
        Do($"{MoveTo(_gallery.Play)} mousedown --window 0 1", () => window.Capture().At(face).R < 0.85f);
        Do("mouseup --window 0 1", () => clicks == 1);
        // A locked button gives no effect to wait for, so the wait is for the release itself; a
        // click would have failed in the handler above.
        Do($"{MoveTo(_gallery.Locked)} click --window 0 1", () => Input.PointerReleased);
        Do($"{MoveTo(_gallery.Music)} click --window 0 1", () => _gallery.Music.IsOn);

        Do($"{MoveTo(_gallery.Volume, x: 0.3f)} mousedown --window 0 1", () => Input.PointerHeld);
        // Three heights up, the pointer is far off the slider, which must still follow it while
        // the button is held.
        Do(MoveTo(_gallery.Volume, x: 0.8f, y: 3), () => Math.Abs(_gallery.Volume.Value - 0.8f) < 0.01f);
        Do("mouseup --window 0 1", () => Input.PointerReleased);

        AnchoredRect rows = _gallery.List.Content!;
        Do($"{MoveTo(_gallery.List, y: 0.2f)} mousedown --window 0 1", () => Input.PointerHeld);
        // A short first move lets the list take the press for a drag before the long one.
        Do(MoveTo(_gallery.List, y: 0.3f), () => _gallery.List.IsDragging);
        Do(MoveTo(_gallery.List, y: 0.8f), () => Math.Abs(rows.AnchoredPosition.Y - 220) < 3);
        RunFor(1);
        Do("mouseup --window 0 1", () => Input.PointerReleased);
        // Button 5 is the wheel turned down, which must carry the rows on from about 220 to beyond
        // 330.
        Do("click --window 0 5", () => rows.AnchoredPosition.Y > 330);
        Assert.Equal(1, clicks);

        static string MoveTo(Widget widget, float x = 0.5f, float y = 0.5f)
        {
            // Screen points count up from the bottom in the game's own units and xdotool's down
            // from the top in window pixels, hence the scaling and the flip. No side margin is
            // added, so the window must have the game's shape.
            Vector2 pixel = Within(widget, x, y) * Height / Screen.Height;
            return $"mousemove --window %1 {(int)pixel.X} {Height - (int)pixel.Y}";
        }

        void Do(string commands, Func<bool> done)
        {
            Xdotool(commands);
            ShowUntil(window, done);
        }
    }

    /// <summary>
    /// Divided by the font's size, the limits hold at any size: the pair moves together by 2 to 20
    /// percent of it.
    /// </summary>
    [Fact]
    public void The_baked_font_tucks_small_letters_under_a_capital_T() =>
        Assert.InRange(_gallery.Title.Font!.GetKerning('T', 'o') / _gallery.Title.Font.Size, -0.2f, -0.02f);

    /// <summary>
    /// Fractions outside 0 to 1 give points beside the widget: y of -0.06 lies just below it.
    /// </summary>
    private static Vector2 Within(Widget widget, float x, float y) =>
        widget.Rectangle.ScreenRect.Min + widget.Rectangle.ScreenRect.Size * new Vector2(x, y);

    private static Font BakeFont()
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Content, "fonts", "Quicksand-Medium.ttf"));
        return FontBaker.Bake(typeface, "", "gallery", new BakeCache(Path.Combine(AppContext.BaseDirectory, "font")));
    }
}
