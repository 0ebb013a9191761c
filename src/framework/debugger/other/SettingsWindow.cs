/*
 * Restores the debugger's icon position and window rectangle from the settings, and stores them
 * again when they change. OnInit must run first, since it loads the last known values that OnTick
 * compares against. The page's controls only change the rectangles on Mod.Debugger; the next
 * OnTick notices the difference and saves it, which also covers changes made elsewhere, such as a
 * drag.
 */
namespace Foundation;

/// <summary>Keeps where the icon and window were left, and lets the window be resized or put back.</summary>
public sealed class SettingsWindow : ScrollableDebuggerWindowBase
{
    // Wide enough for the longest of the three labels, so that the rows' controls start in one column.
    private const float LabelWidth = 90;

    private const string IconXKey = "Debugger.Icon.X";
    private const string IconYKey = "Debugger.Icon.Y";
    private const string WindowXKey = "Debugger.Window.X";
    private const string WindowYKey = "Debugger.Window.Y";
    private const string WindowWidthKey = "Debugger.Window.Width";
    private const string WindowHeightKey = "Debugger.Window.Height";
    private const float MinSize = 100;
    private const float ScreenMargin = 20;

    /// <summary>
    /// The values last read from or handed to the settings; OnTick writes a key when the live value
    /// differs from its field.
    /// </summary>
    private float _lastIconX, _lastIconY, _lastWindowX, _lastWindowY, _lastWindowWidth, _lastWindowHeight;

    /// <summary>
    /// Missing keys fall back to the default rectangles. The fields are filled with the same values
    /// that are then applied, so restoring does not by itself cause a write. The icon's size is not
    /// stored and comes from the default.
    /// </summary>
    public override void OnInit(params object[] args)
    {
        var setting = Mod.Setting;
        Rect icon = DebuggerMod.DefaultIconRect, window = DebuggerMod.DefaultWindowRect;
        _lastIconX = setting.GetFloat(IconXKey, icon.X);
        _lastIconY = setting.GetFloat(IconYKey, icon.Y);
        _lastWindowX = setting.GetFloat(WindowXKey, window.X);
        _lastWindowY = setting.GetFloat(WindowYKey, window.Y);
        _lastWindowWidth = setting.GetFloat(WindowWidthKey, window.Width);
        _lastWindowHeight = setting.GetFloat(WindowHeightKey, window.Height);
        Mod.Debugger.IconRect = new Rect(_lastIconX, _lastIconY, icon.Width, icon.Height);
        Mod.Debugger.WindowRect = new Rect(_lastWindowX, _lastWindowY, _lastWindowWidth, _lastWindowHeight);
    }

    public override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("DebuggerMod.DebuggerWindowGroup.SettingsWindow.OnTick");
        Rect icon = Mod.Debugger.IconRect, window = Mod.Debugger.WindowRect;
        Save(icon.X, ref _lastIconX, IconXKey);
        Save(icon.Y, ref _lastIconY, IconYKey);
        Save(window.X, ref _lastWindowX, WindowXKey);
        Save(window.Y, ref _lastWindowY, WindowYKey);
        Save(window.Width, ref _lastWindowWidth, WindowWidthKey);
        Save(window.Height, ref _lastWindowHeight, WindowHeightKey);
        Profiler.EndSample();
    }

    protected override void OnDrawScrollableWindow() => DrawSection("<b>Window Settings</b>", () =>
    {
        var debugger = Mod.Debugger;
        Gui.BeginHorizontal();
        Gui.Label("Position:", LabelWidth);
        Gui.Label("Drag window caption to move position.");
        Gui.EndHorizontal();

        var window = debugger.WindowRect;
        float width = SizeRow("Width:", window.Width, Gui.ScreenSize.X);
        // Epsilon is the smallest positive float, so this holds for any difference at all. The
        // width is clamped even without a press: a window 1000 wide on a screen of 800 becomes
        // 780.
        if (MathF.Abs(width - window.Width) >= float.Epsilon)
            debugger.WindowRect = window with { Width = width };
        // Read again because the width may just have changed; a copy made from the earlier value
        // would put the old width back.
        window = debugger.WindowRect;
        float height = SizeRow("Height:", window.Height, Gui.ScreenSize.Y);
        if (MathF.Abs(height - window.Height) >= float.Epsilon)
            debugger.WindowRect = window with { Height = height };

        if (Gui.Button("Reset Window Settings", height: 30))
            (debugger.IconRect, debugger.WindowRect) = (DebuggerMod.DefaultIconRect, DebuggerMod.DefaultWindowRect);
    });

    /// <summary>
    /// Returns the new size after the buttons and slider, held between MinSize and the screen less
    /// its margin. At 100 a press on "-" gives 99, which the final clamp brings back to 100. The
    /// screen must measure at least 120, because Math.Clamp throws when its minimum exceeds its
    /// maximum.
    /// </summary>
    private static float SizeRow(string label, float value, float screen)
    {
        Gui.BeginHorizontal();
        Gui.Label(label, LabelWidth);
        if (Gui.RepeatButton("-", 30))
            value--;
        value = Gui.HorizontalSlider(value, MinSize, screen - ScreenMargin);
        if (Gui.RepeatButton("+", 30))
            value++;
        Gui.EndHorizontal();
        return Math.Clamp(value, MinSize, screen - ScreenMargin);
    }

    /// <summary>
    /// The ref parameter updates the caller's field along with the setting, so one change is
    /// written once and not again on later ticks.
    /// </summary>
    private static void Save(float value, ref float lastWritten, string key)
    {
        if (MathF.Abs(value - lastWritten) < float.Epsilon)
            return;
        lastWritten = value;
        Mod.Setting.SetFloat(key, value);
    }
}
