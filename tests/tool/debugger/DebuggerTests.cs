/*
 * Runs the game with the debugger in it, drives it by taps and frame steps, and compares what its
 * widgets show with the state of the game. Each test starts its own session, in an empty stage or
 * in the first level, and a test that needs the window open taps Icon first. After a tap two
 * frames are stepped before anything is read. The lookup helpers at the end search the live scene
 * under the debugger's transform and cache nothing, so each call answers for the frame in which it
 * is enumerated.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The in-game debugger in the real game, driven by the pointer.</summary>
public sealed class DebuggerTests : GameTest
{
    // The middle of the icon's button, with the icon where it starts: 10 px from the top left.
    private static readonly Vector2 Icon = new(68, Screen.Height - 65);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debugger_shows_in_development_mode_only(bool development)
    {
        Start(new() { DevelopmentMode = development }).EmptyStage();
        Game.Step(2);
        // One pair of assertions serves both cases: with false the debugger must be inactive and
        // no text may carry its title, with true both must be there before the icon is ever
        // tapped.
        Assert.Equal(development, Mod.Debugger.ActiveWindow);
        Assert.Equal(development, ShownTexts().Any(text => text == "<b>DEBUGGER</b>"));
    }

    [Fact]
    public void The_console_shows_a_line_just_logged_on_a_worker_thread()
    {
        Start(new() { DevelopmentMode = true }).EmptyStage();
        var worker = new System.Threading.Thread(() => Log.Info("Loaded on a worker"));
        worker.Start();
        // Joining the worker means the line has been logged before the next frame begins; without
        // it the result would hang on thread timing.
        worker.Join();
        Game.Step();
        Game.Tap(Icon);
        Game.Step(2);

        Assert.True(Mod.Debugger.ShowWindow);
        // Opening the window must also switch off the game's own UI input.
        Assert.False(UIInputModule.UIInput!.EnableInput);
        Assert.Contains(ShownTexts(), text => text.EndsWith("Loaded on a worker</color>", StringComparison.Ordinal));
    }

    [Fact]
    public void Memory_and_pool_figures_change_as_a_level_is_played()
    {
        Start(new() { DevelopmentMode = true }).EnterLevel(GameCommon.FIRST_LEVEL);
        var pilot = new Autopilot(Game, PlayCommand.FindLevel(BakedPackage(), GameCommon.FIRST_LEVEL));
        var all = (RuntimeMemoryInformationWindow<EngineObject>)Mod.Debugger.GetWindow("Profiler/Memory/All")!;
        // SampleSize is read only after an explicit sample, here and after the run, so the two
        // figures describe two known moments.
        all.TakeSample();
        (long bytes, int pooled) = (all.SampleSize, PooledObjects());

        Game.StartRun();
        // The limit is absolute: starting at frame 100, the pilot plays until frame 340.
        int until = Clock.FrameCount + 240;
        pilot.FollowUntil(() => Clock.FrameCount >= until);
        all.TakeSample();

        // Only a change is required, not a direction, since memory and pools may grow or shrink
        // during play.
        Assert.NotEqual(bytes, all.SampleSize);
        Assert.NotEqual(pooled, PooledObjects());

        Assert.True(Mod.Debugger.SelectWindow("Profiler/Object Pool"));
        pilot.LetGo();
        Game.Step(2);
        Game.Tap(Icon);
        Game.Step(2);
        Assert.Contains(ShownTexts(), text => text == Mod.ObjectPool.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Its_speed_slider_and_window_reset_act_on_the_running_game()
    {
        Start(new() { DevelopmentMode = true }).EmptyStage();
        Mod.Debugger.SelectWindow("Other/Operations");
        Game.Tap(Icon);
        Game.Step(2);
        // The left edge of the track, five pixels in from its corner, is the slider's lowest
        // value, which is a speed of 0.
        Game.Tap(Widget("track").ScreenRect.Min + new Vector2(0, 5));
        Game.Step(2);
        Assert.Equal((0f, 0f), (Mod.Core.Speed, Clock.Scale));
        Assert.Contains("TimeScale:0", ShownTexts());

        // The clock's scale is still 0 here, so the reset has to work while game time stands
        // still. The width of 500 gives it something to undo.
        Mod.Debugger.WindowRect = new Rect(30, 200, 500, 600);
        Assert.True(Mod.Debugger.SelectWindow("Other/Settings"));
        Game.Step(2);
        var reset = Widget("button", "Reset Window Settings");
        Game.Tap(reset.ScreenRect.Center);
        Game.Step(2);
        Assert.Equal(DebuggerMod.DefaultWindowRect, Mod.Debugger.WindowRect);
        // The reset must reach the stored preferences as well as the live window.
        Assert.Equal(640, Preferences.GetFloat("Debugger.Window.Width"));
    }

    [Fact]
    public void In_a_run_the_pool_page_leaves_the_pause_button_clear_and_shows_each_object_on_a_line_under_its_headers()
    {
        Start(new() { DevelopmentMode = true }).EnterLevel(GameCommon.FIRST_LEVEL);
        Game.StartRun();
        Game.RunFor(2);
        Assert.True(Mod.Debugger.SelectWindow("Profiler/Object Pool"));
        Game.Tap(Icon);
        Game.Step(2);

        // Single also demands that exactly one active pause button exists. The window's right edge
        // must then lie strictly to the left of it.
        var pause = Scenes.FindAll<AnchoredRect>().Single(rect => rect.Name == "pauseBtn" && rect.SceneObject.IsActiveInHierarchy);
        var window = Widget("window").ScreenRect;
        Assert.True(window.X + window.Width < pause.ScreenRect.X, $"The window {window} covers the pause button.");

        // Below the first pool's headers, a row of cells for each of its objects, each cell under its header.
        var pool = Mod.ObjectPool.ObjectPools.First(pool => pool.ObjectInfos.Length > 0);
        var (locked, uses) = (Label("<b>Locked</b>"), Label("<b>Use Count</b>"));
        // Screen Y grows upwards, so cells below the header have a smaller Y and descending order
        // reads from top to bottom. Take stops at the first pool's object count, which keeps out
        // the cells of later pools.
        var rows = Labels().Where(text => text.Content is "True" or "False" && text.Y < locked.Y)
            .OrderByDescending(text => text.Y).Take(pool.ObjectInfos.Length).ToList();
        Assert.Equal(pool.ObjectInfos.Length, rows.Count);
        Assert.All(rows, row => Assert.Equal(locked.X, row.X, 0.5f));
        // A pool of 47, with the six lines that head its block, fits in the screen's height.
        float step = rows[0].Y - rows[1].Y;
        // The lower bound keeps rows from collapsing onto each other. The upper one is the
        // screen's height shared by 53 lines: at a height of 1060 a row could take at most 20.
        Assert.InRange(step, ImmediateGui.LineHeight / 2, Screen.Height / (47f + 6));
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.Equal(step, pair.First.Y - pair.Second.Y, 0.5f));
        Assert.Contains(Labels(), text => MathF.Abs(text.X - uses.X) < 0.5f && text.Y < uses.Y);
    }

    [Theory]
    [InlineData("Console")]
    [InlineData("Information/System")]
    [InlineData("Profiler/Summary")]
    [InlineData("Other/Settings")]
    public void Each_page_keeps_the_window_at_one_width_with_its_values_in_one_column(string path)
    {
        Start(new() { DevelopmentMode = true }).EmptyStage();
        // Counts of two digits in the console's filters, the widest that its row takes at this width.
        for (int line = 0; line < 12; line++)
            Log.Info($"Line {line}");
        Assert.True(Mod.Debugger.SelectWindow(path));
        Game.Tap(Icon);
        Game.Step(2);

        // The drawn width is the minimum times the GUI scale, while the stored rectangle must stay
        // at its default whichever page is selected.
        Assert.Equal(DebuggerMod.MinWindowWidth * DebuggerMod.GuiScale, Widget("window").ScreenRect.Width, 0.5f);
        Assert.Equal(DebuggerMod.DefaultWindowRect, Mod.Debugger.WindowRect);
        var close = Widget("action", "<b>Close</b>").ScreenRect.Center;

        // Each value, beside its title, starts where the others do.
        var labels = Labels().ToList();
        // For each title ending in a colon, this takes the nearest label to its right on the same
        // line: with values at 220 and 400 it keeps 220. A title with nothing beside it yields 0
        // and is dropped.
        var valueColumns = labels.Where(title => title.Content.EndsWith(':'))
            .Select(title => labels.Where(value => MathF.Abs(value.Y - title.Y) < 0.5f && value.X > title.X).Select(value => value.X).DefaultIfEmpty().Min())
            .Where(x => x > 0).ToList();
        // The first column is read only inside the check, so a page without titled values does not
        // throw.
        Assert.All(valueColumns, x => Assert.Equal(valueColumns[0], x, 0.5f));

        // Close, drawn as a button that acts rather than a tab, still closes the window.
        Game.Tap(close);
        Game.Step(2);
        Assert.False(Mod.Debugger.ShowWindow);
    }

    [Fact]
    public void In_a_run_every_texture_that_memory_lists_has_a_name()
    {
        Start(new() { DevelopmentMode = true }).EnterLevel(GameCommon.FIRST_LEVEL);
        Game.StartRun();
        Game.RunFor(2);
        var textures = (RuntimeMemoryInformationWindow<Texture>)Mod.Debugger.GetWindow("Profiler/Memory/Texture")!;
        textures.TakeSample();

        // The next assertion would pass on an empty list, so the sample must first be shown to
        // hold something.
        Assert.NotEmpty(textures.Samples);
        Assert.DoesNotContain(textures.Samples, sample => string.IsNullOrEmpty(sample.Name));
    }

    private static (string Content, float X, float Y) Label(string content) => Labels().First(text => text.Content == content);

    /// <summary>
    /// The position comes from the text's parent rectangle, not from the text itself. The query is
    /// lazy, so callers that compare several labels should copy it to a list.
    /// </summary>
    private static IEnumerable<(string Content, float X, float Y)> Labels() => Scenes.FindAll<Text>()
        .Where(text => text.IsRunning && text.Transform.IsWithin(Mod.Debugger.Transform))
        .Select(text => (text.Content, text.Transform.Parent!.Rectangle.ScreenRect.X, text.Transform.Parent!.Rectangle.ScreenRect.Y));

    /// <summary>
    /// Matches by the start of the name, and by the first text found beneath it if one is given.
    /// Throws when nothing active matches, which fails the test.
    /// </summary>
    private static AnchoredRect Widget(string kind, string? text = null) => Scenes.FindAll<AnchoredRect>()
        .First(rect => rect.Name.StartsWith(kind, StringComparison.Ordinal) && rect.SceneObject.IsActiveInHierarchy && rect.IsWithin(Mod.Debugger.Transform)
            && (text is null || rect.SceneObject.GetComponentInChildren<Text>()?.Content == text));

    private static int PooledObjects() => Mod.ObjectPool.ObjectPools.Sum(pool => pool.Count);

    private static IEnumerable<string> ShownTexts() => Scenes.FindAll<Text>()
        .Where(text => text.IsRunning && text.Transform.IsWithin(Mod.Debugger.Transform))
        .Select(text => text.Content);
}
