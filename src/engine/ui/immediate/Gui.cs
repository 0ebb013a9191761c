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

    public static bool Button(string text, float? width = null, float? height = null) =>
        Current.Button(text, width, height);

    public static bool RepeatButton(string text, float? width = null) => Current.RepeatButton(text, width);

    public static bool Toggle(bool on, string text, float? width = null) => Current.Toggle(on, text, width);

    public static float HorizontalSlider(float value, float min, float max) => Current.HorizontalSlider(value, min, max);

    public static int Toolbar(int selected, string[] labels, float height) => Current.Toolbar(selected, labels, height);

    public static int SelectionGrid(int selected, string[] labels, int columns) =>
        Current.SelectionGrid(selected, labels, columns);

    public static void Space(float pixels) => Current.Space(pixels);

    public static void FlexibleSpace() => Current.FlexibleSpace();

    public static void BeginHorizontal() => Current.BeginHorizontal();

    public static void EndHorizontal() => Current.EndHorizontal();

    public static void BeginBox() => Current.BeginVertical(box: true);

    /// <summary>A column without a panel, whose controls stand this far apart.</summary>
    public static void BeginVertical(float spacing) => Current.BeginVertical(box: false, spacing);

    public static void EndVertical() => Current.EndVertical();

    public static void EndBox() => Current.EndVertical();

    public static Vector2 BeginScrollView(Vector2 offset, float? height = null) => Current.BeginScrollView(offset, height);

    public static void EndScrollView() => Current.EndScrollView();

    public static void DragWindow(Rect strip) => Current.DragWindow(strip);
}
