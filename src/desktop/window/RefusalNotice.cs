using Raylib_cs;
using Colour = Raylib_cs.Color;

namespace Veloria.Desktop;

/// <summary>
/// Why the game cannot start, with a Quit button, drawn in the window with the window library's own font and shapes:
/// the refusal may come before any content can be read.
/// </summary>
internal sealed class RefusalNotice(string reason)
{
    /// <summary>The fill of the button, as 0xRRGGBB, and of nothing else: by it the pixels show the button.</summary>
    public const int ButtonFill = 0xffc83d;

    // The theme's ink, dusk, coral, paper, amber and cocoa, written out: the theme is content.
    private static readonly Colour s_backdrop = Opaque(0x0e1236), s_panel = Opaque(0x303d94);
    private static readonly Colour s_title = Opaque(0xff6b7a), s_text = Opaque(0xfff8ee);
    private static readonly Colour s_button = Opaque(ButtonFill), s_hovered = Opaque(0xffd86e);
    private static readonly Colour s_pressed = Opaque(0xf59a23), s_label = Opaque(0x5c2d05);

    // The built-in font is a bitmap this many pixels high; drawn at whole multiples of it, it stays sharp.
    private const int FontPixels = 10;
    private const int LargestScale = 4;

    // How many pixels of the window one step of the scale asks for across: about 35 letters a line.
    private const int WidthPerScale = 240;

    private const string QuitLabel = "Quit";

    // Where a word too long for a line breaks best: a path after a folder's name, else after a dash of a name.
    private static readonly char[] s_folderBreaks = ['/', '\\'], s_nameBreaks = ['-', '_'];

    private readonly string _title = $"{App.ProductName} cannot start";
    private Layout? _layout;
    private bool _held, _hovered;

    /// <summary>The lines of a text no wider than the width where they can be: a single letter may be wider.</summary>
    /// <param name="measure">The width that a line takes.</param>
    public static List<string> Wrap(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var rest = word;
                while (rest.Length > 0)
                {
                    string before = line.Length == 0 ? "" : line + " ";
                    if (measure(before + rest) <= width)
                    {
                        (line, rest) = (before + rest, "");
                        continue;
                    }

                    bool fitsAlone = measure(rest) <= width;
                    int fit = 0;
                    while (fit < rest.Length - 1 && measure(before + rest[..(fit + 1)]) <= width)
                        fit++;
                    int soft = BreakAfter(rest, fit, s_folderBreaks) ?? BreakAfter(rest, fit, s_nameBreaks) ?? 0;
                    if (!fitsAlone && soft > 0)
                    {
                        lines.Add(before + rest[..soft]);
                        (line, rest) = ("", rest[soft..]);
                    }
                    else if (line.Length > 0)
                    {
                        lines.Add(line);
                        line = "";
                    }
                    else
                    {
                        int cut = Math.Max(fit, 1);
                        lines.Add(rest[..cut]);
                        rest = rest[cut..];
                    }
                }
            }

            if (line.Length > 0)
                lines.Add(line);
        }

        return lines;
    }

    /// <summary>Takes the input polled last: the button's clicks and Enter or Escape.</summary>
    /// <param name="clicks">The left button's changes since the poll before, where the system tells them.</param>
    /// <returns>Whether the player chose to quit.</returns>
    public bool Heed(ReadOnlySpan<(bool Down, Vector2 At)> clicks)
    {
        var button = LayOut().Button;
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
        Raylib.DrawRectangleRounded(layout.Panel, Roundness(layout.Panel, 6 * scale), 8, s_panel);
        float y = layout.Panel.Y + layout.Padding;
        foreach (var line in layout.Title)
        {
            DrawCentred(line, width / 2f, y, scale + 1, s_title);
            y += LineHeight(scale + 1);
        }

        y += 4 * scale;
        foreach (var line in layout.Reason)
        {
            DrawCentred(line, width / 2f, y, scale, s_text);
            y += LineHeight(scale);
        }

        var button = layout.Button;
        bool pressed = _held && _hovered;
        float depth = 2 * scale;
        var shadow = button with { Y = button.Y + depth };
        Raylib.DrawRectangleRounded(shadow, Roundness(shadow, 4 * scale), 8, s_backdrop);
        var face = pressed ? button with { Y = button.Y + depth } : button;
        var fill = pressed ? s_pressed : _hovered ? s_hovered : s_button;
        Raylib.DrawRectangleRounded(face, Roundness(face, 4 * scale), 8, fill);
        float labelTop = face.Y + (face.Height - FontPixels * scale) / 2;
        DrawCentred(QuitLabel, face.X + face.Width / 2, labelTop, scale, s_label);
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

    /// <summary>Where everything goes in a window of the current size, at the largest scale that fits it.</summary>
    private Layout LayOut()
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_layout is { } kept && (kept.Width, kept.Height) == (width, height))
            return kept;

        for (int scale = Math.Clamp(width / WidthPerScale, 1, LargestScale); ; scale--)
        {
            float margin = MathF.Max(4 * scale, width * 0.05f), padding = 8 * scale;
            float inner = width - 2 * (margin + padding);
            var title = Wrap(_title, inner, line => Measure(line, scale + 1));
            var lines = Wrap(reason, inner, line => Measure(line, scale));
            float labelWidth = Measure(QuitLabel, scale);
            var buttonSize = new Vector2(MathF.Min(inner, MathF.Max(labelWidth + 24 * scale, 64 * scale)), 24 * scale);
            float panelHeight = 2 * padding + title.Count * LineHeight(scale + 1) + 4 * scale
                + lines.Count * LineHeight(scale) + 10 * scale + buttonSize.Y + 2 * scale;
            if (panelHeight > height - 2 * margin && scale > 1)
                continue;

            var panel = new Rectangle(margin, MathF.Round((height - panelHeight) / 2), width - 2 * margin, panelHeight);
            var button = new Rectangle(
                MathF.Round((width - buttonSize.X) / 2), panel.Y + panel.Height - padding - 2 * scale - buttonSize.Y,
                buttonSize.X, buttonSize.Y);
            return (_layout = new Layout(width, height, scale, padding, title, lines, panel, button)).Value;
        }
    }

    /// <returns>The longest start of the word, no longer than fits, that ends in one of the marks; or null.</returns>
    private static int? BreakAfter(string word, int fits, char[] marks) =>
        fits > 1 && word.LastIndexOfAny(marks, fits - 1) is > 0 and var at ? at + 1 : null;

    private static Colour Opaque(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue);

    private static float Measure(string text, int scale) =>
        Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, FontPixels * scale, scale).X;

    private static float LineHeight(int scale) => 14 * scale;

    // The library's roundness is a share of the shorter side's half.
    private static float Roundness(Rectangle box, float radius) => 2 * radius / MathF.Min(box.Width, box.Height);

    private static void DrawCentred(string line, float centre, float top, int scale, Colour colour)
    {
        // Whole pixels keep the bitmap's letters sharp.
        var at = new Vector2(MathF.Round(centre - Measure(line, scale) / 2), MathF.Round(top));
        Raylib.DrawTextEx(Raylib.GetFontDefault(), line, at, FontPixels * scale, scale, colour);
    }

    private readonly record struct Layout(
        int Width, int Height, int Scale, float Padding, List<string> Title, List<string> Reason, Rectangle Panel,
        Rectangle Button);
}
