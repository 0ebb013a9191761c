/*
 * Sets up what the widget tests share: a world with an orthographic camera, a canvas, a font of
 * known measures, and helpers that build widgets, play pointer input and read what is drawn. The
 * test framework makes a new instance for each case, so a test starts with a fresh tree. Input
 * helpers step the world themselves, while Draw only builds a list from the tree as it stands.
 */
namespace Veloria.Tests.Engine;

/// <summary>A test with a canvas before a UI camera, and a font in which every glyph is half an em wide.</summary>
public abstract class WidgetTest : WorldTest
{
    protected WidgetTest()
    {
        Camera = new SceneObject("UI Camera").AddComponent<Camera>(camera => camera.Orthographic = true);
        // Comes after the camera, which AddRoot hands to the canvas.
        Canvas = AddRoot(CanvasMode.Camera);
    }

    protected static Vector2 Middle => Screen.Size / 2;

    protected Camera Camera { get; }

    protected Canvas Canvas { get; }

    /// <summary>
    /// At size 20 these measures double: a letter advances 10, a line is 8 + 2 = 10 doubled, and
    /// the pair "AV" loses 2.
    /// </summary>
    protected Font Font { get; } = new()
    {
        Atlas = Texture.FromPixels(16, 16, new byte[16 * 16 * 4]),
        Size = 10,
        Ascent = 8,
        Descent = 2,
        Glyphs = [.. Enumerable.Range(' ', 95).Select(BoxGlyph)],
        Kerning = [new KerningPair { Left = 'A', Right = 'V', Amount = -1 }],
    };

    protected Canvas AddRoot(CanvasMode mode)
    {
        var root = SceneObject.Create<AnchoredRect>("root").SceneObject;
        root.AddComponent<HitTester>();
        var canvas = root.AddComponent<Canvas>();
        (canvas.Mode, canvas.Camera) = (mode, Camera);
        return canvas;
    }

    /// <summary>
    /// Without a parent the box goes under the main canvas. The position is an offset from the
    /// middle of the parent until a test changes the anchors.
    /// </summary>
    protected AnchoredRect Box(
        Component? parent = null, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var rect = SceneObject.Create<AnchoredRect>("box", (parent ?? Canvas).Transform);
        (rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    protected static T Add<T>(Component to, Action<T>? setUp = null) where T : Component, new() =>
        to.SceneObject.AddComponent(setUp ?? (_ => { }));

    protected Text Label(Component on, string content) =>
        Add<Text>(on, text => (text.Font, text.FontSize, text.Content) = (Font, 20, content));

    /// <summary>
    /// The input is set before the step, so the frame sees the new place and the new state
    /// together.
    /// </summary>
    protected void Point(Vector2 at, bool down)
    {
        World.Input.MovePointer(at);
        World.Input.SetPointerDown(down);
        Step();
    }

    protected void Tap(Vector2 at)
    {
        Point(at, down: true);
        Point(at, down: false);
    }

    /// <summary>Presses and moves in ten frames; the pointer stays down.</summary>
    protected void Drag(Vector2 from, Vector2 by)
    {
        // Frame 0 presses at the start, and each of the next ten adds a tenth of the way.
        for (int frame = 0; frame <= 10; frame++)
            Point(from + by * frame / 10, down: true);
    }

    protected static DrawList Draw()
    {
        var list = new DrawList();
        list.Build();
        return list;
    }

    /// <summary>The screen pixels around what is drawn.</summary>
    protected Rect DrawnBounds()
    {
        Vector2[] points = [.. Draw().Vertices.ToArray().Select(vertex => Camera.WorldToScreen(vertex.Position).XY)];
        // Aggregate throws on an empty sequence, so a test must draw something before it asks for
        // bounds.
        return Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Adds up the distances of two opposite corners, so both place and size have to match.
    /// </summary>
    protected static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.05f,
        $"Expected {expected}, but got {actual}.");

    /// <summary>
    /// The box starts 8 above the baseline and is 10 high, so it fills the line from ascent to
    /// descent and drawn bounds equal the measured text. A space has an empty region but advances
    /// as far.
    /// </summary>
    private static Glyph BoxGlyph(int code) =>
        new() { Code = code, Advance = 5, Region = code == ' ' ? default : new(0, 0, 5, 10), Offset = new(0, 8) };
}
