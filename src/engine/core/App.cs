namespace Veloria.Engine;

/// <summary>What the game and whoever runs it tell each other about the application as a whole.</summary>
public sealed class AppState
{
    public int TargetFrameRate { get; set => field = value > 0 ? value : 60; } = 60;

    public bool IsPaused { get; internal set; }

    /// <summary>
    /// The game is loading behind a page that covers the whole screen. Its frames then follow one another without
    /// waiting for the display's pace, and a camera under that page is drawn only where it brings the device a mesh or
    /// texture that it has not drawn yet, which readies them before they are seen.
    /// </summary>
    public bool IsLoading { get; set; }

    public bool QuitRequested { get; internal set; }

    public bool RunInBackground { get; set; } = true;

    public bool NeverSleep { get; set; }

    public bool MultiTouch { get; set; }

    public event Action? LowMemory;

    public void ReportLowMemory() => LowMemory?.Invoke();
}

/// <summary>The running application.</summary>
public static class App
{
    public const string ProductName = "Veloria";

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>There is no editor; the game's editor-time paths ask all the same.</summary>
    public static bool IsEditor => false;

    public static bool IsDevelopmentBuild => World.Current.Options.IsDevelopmentBuild;

    public static AppState State => World.Current.App;

    public static string DataFolder =>
        World.Current.Options.DataFolder ?? throw new InvalidOperationException("This world has no data folder.");

    public static string PackageFolder =>
        World.Current.Options.PackageFolder ?? throw new InvalidOperationException("This world has no content.");

    /// <summary>Asks to stop once this frame is over.</summary>
    public static void Quit() => State.QuitRequested = true;
}
