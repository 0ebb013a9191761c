using System.Globalization;

namespace Foundation;

/// <summary>A debugger page that scrolls, and draws its facts as rows of a title and a value.</summary>
public abstract class ScrollableDebuggerWindowBase : IDebuggerWindow
{
    protected const float TitleWidth = 240;

    private Vector2 _scrollPosition;

    public virtual void OnInit(params object[] args) { }

    public virtual void OnExit() { }

    public virtual void OnEnter() { }

    public virtual void OnLeave() { }

    public virtual void OnTick(float elapseSeconds, float realElapseSeconds) { }

    public void OnDraw()
    {
        _scrollPosition = Gui.BeginScrollView(_scrollPosition);
        OnDrawScrollableWindow();
        Gui.EndScrollView();
    }

    protected abstract void OnDrawScrollableWindow();

    protected static void DrawItem(string title, string content)
    {
        Gui.BeginHorizontal();
        Gui.Label(title, TitleWidth);
        Gui.Label(content);
        Gui.EndHorizontal();
    }

    protected static void DrawItem(string title, bool value) => DrawItem(title, value ? "True" : "False");

    protected static void DrawItem(string title, int value) => DrawItem(title, value.ToString(CultureInfo.InvariantCulture));

    protected static void DrawItem(string title, float value) => DrawItem(title, Invariant(value));

    protected static void DrawItem(string title, Vector2 value) => DrawItem(title, Invariant(value));

    protected static void DrawItem(string title, Vector3 value) =>
        DrawItem(title, string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1}, {2:F1})", value.X, value.Y, value.Z));

    /// <summary>A bold title over a box of rows.</summary>
    protected static void DrawSection(string title, Action rows)
    {
        Gui.Label(title);
        // A title longer than the title column widens the column for the whole box, so the values keep one line.
        Gui.BeginTitledBox();
        rows();
        Gui.EndBox();
    }

    protected static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected static string Invariant(Vector2 value) =>
        string.Format(CultureInfo.InvariantCulture, "({0:F1}, {1:F1})", value.X, value.Y);
}
