/*
 * Poses the in-game debugger by arranging a game, choosing a debugger page and tapping the
 * floating icon to open the window. Page holds that sequence, and takes an optional last action
 * for what must happen once the window is open. The icon pose skips Page, since it leaves the
 * window closed. Poses that need a live level borrow Enter and Run from RunScreens.
 */
using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>The in-game debugger over the running game, in development mode: its icon and its pages.</summary>
internal sealed class DebuggerScreens : IScreenFamily
{
    // The middle of the icon's button, with the icon where it starts.
    private static readonly Vector2 Icon = new(68, Screen.Height - 65);

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("debugger-icon", game =>
        {
            RunScreens.Run(RunScreens.Enter(game));
            game.Release();
        }) { Development = true },
        Page("debugger-console", "Console", game =>
        {
            // The lines are logged after the stage is emptied and before the window opens, so the
            // console has them when it is first drawn.
            game.EmptyStage();
            Log.Info("The home scene is ready.");
            Log.Info("Three rows of the track are ready ahead of the role.");
        }),
        Page("debugger-console-line", "Console", game =>
        {
            game.EmptyStage();
            // This text must match the one passed to LineOf below, which finds the line to tap by
            // its content.
            Log.Info("The home scene is ready.");
        }, then: game => game.Tap(LineOf("The home scene is ready.").ScreenRect.Center)),
        Page("debugger-system", "Information/System", game => game.EmptyStage()),
        Page("debugger-time", "Information/Other/Time", game => game.EmptyStage()),
        Page("debugger-profiler", "Profiler/Summary", game => game.EmptyStage()),
        Page("debugger-memory", "Profiler/Memory/Texture", game =>
        {
            // A level is played first so that there are textures in use, and the sample is taken
            // before the window opens, so the page comes up with its figures.
            RunScreens.Run(RunScreens.Enter(game));
            game.Release();
            ((RuntimeMemoryInformationWindow<Texture>)Mod.Debugger.GetWindow("Profiler/Memory/Texture")!).TakeSample();
        }),
        Page("debugger-pools", "Profiler/Object Pool", game =>
        {
            RunScreens.Run(RunScreens.Enter(game));
            game.Release();
        }),
        Page("debugger-pools-tall", "Profiler/Object Pool", game =>
        {
            RunScreens.Run(RunScreens.Enter(game));
            game.Release();
            // Dividing by GuiScale turns screen height into the window's own units, and twice Y
            // leaves the same gap below as above. With a height of 1920, a scale of 2 and Y at 10,
            // the window becomes 940 high.
            var window = Mod.Debugger.WindowRect;
            Mod.Debugger.WindowRect = window with { Height = Screen.Height / DebuggerMod.GuiScale - 2 * window.Y };
        }),
        Page("debugger-settings", "Other/Settings", game => game.EmptyStage()),
        Page("debugger-operations", "Other/Operations", game => game.EmptyStage()),
    ];

    /// <summary>
    /// The debugger check keeps out text elsewhere in the scene. First throws when no line matches,
    /// and the parent's rectangle is returned as the area to tap.
    /// </summary>
    private static AnchoredRect LineOf(string message) => Scenes.FindAll<Text>()
        .First(text => text.Content.Contains(message, StringComparison.Ordinal) && text.Transform.IsWithin(Mod.Debugger.Transform))
        .Transform.Parent!.Rectangle;

    private static ScreenPose Page(
        string name, string path, Action<GameSession> arrange, Action<GameSession>? then = null) => new(name, game =>
    {
        // The page is selected while the window is still closed, and an unknown path throws
        // instead of yielding a picture of the wrong page.
        arrange(game);
        if (!Mod.Debugger.SelectWindow(path))
            throw new InvalidOperationException($"The debugger has no page {path}.");
        game.Tap(Icon);
        game.StepUntil("the debugger's window", () => Mod.Debugger.ShowWindow);
        // One more step runs with the window shown, before the last action looks for things inside
        // it.
        game.Step();
        then?.Invoke(game);
    })
        { Development = true };
}
