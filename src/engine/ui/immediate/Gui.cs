namespace Veloria.Engine;

/// <summary>The controls of the <see cref="ImmediateGui"/> whose pass is under way.</summary>
public static class Gui
{
    public static float LineHeight => ImmediateGui.LineHeight;

    /// <summary>The screen in the units of the pass under way.</summary>
    public static Vector2 ScreenSize => Current.Size;

    private static ImmediateGui Current => ImmediateGui.Drawing
        ?? throw new InvalidOperationException("GUI controls are declared only during a GUI pass.");

    public static Color ContentColor
    {
        get => Current.ContentColor;
        set => Current.ContentColor = value;
    }

    public static void Label(string text, float? width = null) => Current.Label(text, width);

    /// <summary>A label kept to one line: a text too long for the width it gets loses letters from its middle.</summary>
    public static void ShortLabel(string text, float? width = null) => Current.ShortLabel(text, width);

    public static bool Button(string text, float? width = null, float? height = null) =>
        Current.Button(text, width, height);

    public static bool RepeatButton(string text, float? width = null) => Current.RepeatButton(text, width);

    /// <summary>A switch that stays on or off: drawn as a key of its own, lit while it is on.</summary>
    public static bool Toggle(bool on, string text, float? width = null) => Current.Toggle(on, text, width);

    /// <summary>A line of a list that a tap chooses: a toggle marked only by its fill.</summary>
    public static bool LineToggle(bool on, string text) => Current.LineToggle(on, text);

    public static float HorizontalSlider(float value, float min, float max) => Current.HorizontalSlider(value, min, max);

    /// <param name="actions">How many of the last labels are buttons that act once, rather than tabs that stay chosen.</param>
    public static int Toolbar(int selected, string[] labels, float height, int actions = 0) =>
        Current.Toolbar(selected, labels, height, actions);

    public static int SelectionGrid(int selected, string[] labels, int columns) =>
        Current.SelectionGrid(selected, labels, columns);

    public static void Space(float pixels) => Current.Space(pixels);

    public static void FlexibleSpace() => Current.FlexibleSpace();

    public static void BeginHorizontal() => Current.BeginHorizontal();

    public static void EndHorizontal() => Current.EndHorizontal();

    public static void BeginBox() => Current.BeginVertical(box: true);

    /// <summary>A box of rows of a title and a value, whose values all start in one column.</summary>
    public static void BeginTitledBox() => Current.BeginVertical(box: true, alignTitles: true);

    /// <summary>A column without a panel, whose controls stand this far apart.</summary>
    public static void BeginVertical(float spacing) => Current.BeginVertical(box: false, spacing);

    public static void EndVertical() => Current.EndVertical();

    public static void EndBox() => Current.EndVertical();

    public static Vector2 BeginScrollView(Vector2 offset, float? height = null) => Current.BeginScrollView(offset, height);

    public static void EndScrollView() => Current.EndScrollView();

    public static void DragWindow(Rect strip) => Current.DragWindow(strip);
}
