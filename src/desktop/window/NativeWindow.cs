using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veloria.Desktop;

/// <summary>
/// Opens the system's window with an OpenGL 3.3 context, or ends the process with one line on why not.
/// </summary>
internal static unsafe class NativeWindow
{
    public const int NoWindowExitCode = 3;

    // Leaves room for a title bar and a task bar.
    private const float ShareOfDisplay = 0.88f;
    private const int SmallestHeight = 320;

    private static readonly string[] s_noDisplayWarnings =
        ["GLFW: Failed to initialize GLFW", "GLFW: Failed to get primary monitor"];

    // The numbers mean: no OpenGL at all, not this version of it, no fitting pixel format.
    private static readonly string[] s_noContextWarnings =
        ["GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545", "GLFW: Failed to initialize Window"];

    public static void Open(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow
            | (options.WaitsForDisplay ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(WidthFor(SmallestHeight), SmallestHeight, App.ProductName);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);

        int monitor = Raylib.GetCurrentMonitor();
        var display = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int height = options.Height ?? TallestOn(display);
        var corner = Raylib.GetMonitorPosition(monitor)
            + Vector2.Max((display - new Vector2(WidthFor(height), height)) / 2, Vector2.Zero);
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.PollInputEvents();
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Screen.Aspect);

    // A multiple of 16 makes the width a whole number too, which leaves no bars.
    private static int TallestOn(Vector2 display) =>
        Math.Max(SmallestHeight, (int)(MathF.Min(display.Y, display.X / Screen.Aspect) * ShareOfDisplay) / 16 * 16);

    // After either failure the library carries on and crashes, and no exception can pass through it: leave from here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (Raylib.IsWindowReady())
            return;
        string warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (s_noDisplayWarnings.Any(warning.StartsWith))
            GiveUp("there is no display. Start it from a desktop session, or set DISPLAY.");
        if (s_noContextWarnings.Any(warning.StartsWith))
            GiveUp("the display offers no OpenGL 3.3. Install or update the graphics driver.");
    }

    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine($"{App.ProductName} cannot open its window: {reason}");
        Environment.Exit(NoWindowExitCode);
    }
}
