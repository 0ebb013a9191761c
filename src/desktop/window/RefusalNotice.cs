using Raylib_cs;
using Colour = Raylib_cs.Color;

namespace Veloria.Desktop;

/// <summary>
/// Why the game cannot start, with a Quit button, drawn in the window with the window library's own font and shapes:
/// the refusal may come before any content can be read.
/// </summary>
internal sealed class RefusalNotice(string reason)
{
    /// <summary>
    /// Colours as 0xRRGGBB, by which a picture of the window shows its parts: the backdrop is around the panel and
    /// under the button, each of the others is used for its own part alone.
    /// </summary>
    public const int Backdrop = 0x0e1236, TitleInk = 0xff6b7a, ReasonInk = 0xfff8ee, ButtonFill = 0xffc83d;

    // The theme's ink, dusk, coral, paper, amber and cocoa, written out: the theme is content.
    private static readonly Colour s_backdrop = Opaque(Backdrop), s_panel = Opaque(0x303d94);
    private static readonly Colour s_title = Opaque(TitleInk), s_text = Opaque(ReasonInk);
    private static readonly Colour s_button = Opaque(ButtonFill), s_hovered = Opaque(0xffd86e);
    private static readonly Colour s_pressed = Opaque(0xf59a23), s_label = Opaque(0x5c2d05);

    private readonly string _title = $"{App.ProductName} cannot start";
    private (int Width, int Height, RefusalLayout Layout)? _laidOut;
    private bool _held, _hovered;

    /// <summary>Takes the input polled last: the button's clicks and Enter or Escape.</summary>
    /// <param name="clicks">The left button's changes since the poll before, where the system tells them.</param>
    /// <returns>Whether the player chose to quit.</returns>
    public bool Heed(ReadOnlySpan<(bool Down, Vector2 At)> clicks)
    {
        var button = Box(LayOut().Button);
        bool quit = false;
        foreach (var (down, at) in clicks)
            quit |= Press(button, down, at);
        if (clicks.IsEmpty && Raylib.IsMouseButtonPressed(MouseButton.Left))
            quit |= Press(button, down: true, Raylib.GetMousePosition());
        if (clicks.IsEmpty && Raylib.IsMouseButtonReleased(MouseButton.Left))
            quit |= Press(button, down: false, Raylib.GetMousePosition());
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
            quit |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape;

        bool hovered = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
        if (hovered != _hovered)
            Raylib.SetMouseCursor(hovered ? MouseCursor.PointingHand : MouseCursor.Default);
        _hovered = hovered;
        return quit;
    }

    /// <summary>Draws the notice over the whole window, in the window's own framebuffer.</summary>
    public void Draw()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var layout = LayOut();

        // Whatever a frame of the game left bound or switched on, the library's own drawing wants its defaults.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();

        Raylib.ClearBackground(s_backdrop);
        int scale = layout.Scale;
        var panel = Box(layout.Panel);
        Raylib.DrawRectangleRounded(panel, Roundness(panel, 6 * scale), 8, s_panel);
        float y = layout.TitleTop;
        foreach (var line in layout.Title)
        {
            DrawCentred(line, width / 2f, y, scale + 1, s_title);
            y += RefusalLayout.LineHeight(scale + 1);
        }

        y = layout.ReasonTop;
        foreach (var line in layout.Reason)
        {
            DrawCentred(line, width / 2f, y, scale, s_text);
            y += RefusalLayout.LineHeight(scale);
        }

        var button = Box(layout.Button);
        bool pressed = _held && _hovered;
        var shadow = button with { Y = button.Y + layout.ButtonDepth };
        Raylib.DrawRectangleRounded(shadow, Roundness(shadow, 4 * scale), 8, s_backdrop);
        var face = pressed ? shadow : button;
        var fill = pressed ? s_pressed : _hovered ? s_hovered : s_button;
        Raylib.DrawRectangleRounded(face, Roundness(face, 4 * scale), 8, fill);
        float labelTop = face.Y + (face.Height - RefusalLayout.FontPixels * scale) / 2;
        DrawCentred(RefusalLayout.QuitLabel, face.X + face.Width / 2, labelTop, scale, s_label);
        Rlgl.DrawRenderBatchActive();
    }

    private bool Press(Rectangle button, bool down, Vector2 at)
    {
        bool inside = Raylib.CheckCollisionPointRec(at, button);
        if (down)
        {
            _held = inside;
            return false;
        }

        bool chosen = _held && inside;
        _held = false;
        return chosen;
    }

    /// <summary>Where everything goes in a window of the current size.</summary>
    private RefusalLayout LayOut()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_laidOut is not { } kept || (kept.Width, kept.Height) != (width, height))
            _laidOut = kept = (width, height, RefusalLayout.Of(_title, reason, width, height, Measure));
        return kept.Layout;
    }

    private static Rectangle Box(Rect box) => new(box.X, box.Y, box.Width, box.Height);

    private static Colour Opaque(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue);

    private static float Measure(string text, int scale) =>
        Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, RefusalLayout.FontPixels * scale, scale).X;

    // The library's roundness is a share of the shorter side's half.
    private static float Roundness(Rectangle box, float radius) => 2 * radius / MathF.Min(box.Width, box.Height);

    private static void DrawCentred(string line, float centre, float top, int scale, Colour colour)
    {
        // Whole pixels keep the bitmap's letters sharp.
        var at = new Vector2(MathF.Round(centre - Measure(line, scale) / 2), MathF.Round(top));
        Raylib.DrawTextEx(Raylib.GetFontDefault(), line, at, RefusalLayout.FontPixels * scale, scale, colour);
    }
}
