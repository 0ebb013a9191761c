/*
 * Runs the debugger module in a launched test process and checks its visibility, page tree,
 * console, icon and stored settings through Mod.Debugger. LaunchDebugger does the set-up, so a
 * build flag or a stored preference has to be in place before it is called. Lines written to
 * EngineLog and Log reach the console, those from another thread only with a later step. Pages are
 * fetched by slash-separated paths, and some are ticked or sampled by hand so that their effect
 * can be checked at once.
 */
using Foundation;

namespace Veloria.Tests.Framework;

/// <summary>The debugger module with its pages, started as the launch scene starts it.</summary>
public sealed class DebuggerModTests : ModuleTest
{
    /// <summary>
    /// Looked up anew at each use, so it needs a launched debugger; a test that destroys the
    /// debugger has to take its own reference first.
    /// </summary>
    private static ConsoleWindow Console => Mod.Debugger.Console;

    /// <summary>
    /// The mode is handed over by member name as text, so the compiler does not notice if that
    /// member is renamed.
    /// </summary>
    private void LaunchDebugger(DebuggerActiveWindowType mode = DebuggerActiveWindowType.Auto)
    {
        Add<SettingMod>();
        Add<DebuggerMod>(("_activeWindowType", mode));
        Launch();
    }

    /// <summary>
    /// Auto follows the development flag. Open and Close override it, which is why their rows use
    /// the build flag that would give the opposite result under Auto.
    /// </summary>
    [Theory]
    [InlineData(DebuggerActiveWindowType.Auto, false, false)]
    [InlineData(DebuggerActiveWindowType.Auto, true, true)]
    [InlineData(DebuggerActiveWindowType.Open, false, true)]
    [InlineData(DebuggerActiveWindowType.Close, true, false)]
    public void The_mode_and_the_build_decide_whether_it_shows(DebuggerActiveWindowType mode, bool dev, bool shows)
    {
        RestartProcess(new WorldOptions { IsDevelopmentBuild = dev });
        LaunchDebugger(mode);
        Assert.Equal(shows, Mod.Debugger.ActiveWindow);
    }

    [Fact]
    public void Its_pages_form_the_tree_of_the_toolbars()
    {
        LaunchDebugger();
        var root = Mod.Debugger.WindowRoot;
        Assert.Equal(["Console", "Information", "Profiler", "Other"], root.WindowNames);
        // A path that ends at a group yields the group itself, so the cast gives access to the
        // names one level down.
        Assert.Equal(["Summary", "Memory", "Object Pool"], ((IDebuggerWindowGroup)root.GetWindow("Profiler")!).WindowNames);
        Assert.Equal(
            ["All", "Texture", "Mesh", "Material", "AnimationClip", "AudioClip", "Font", "SceneObject", "Component"],
            ((IDebuggerWindowGroup)root.GetWindow("Profiler/Memory")!).WindowNames);
        Assert.IsType<OperationsWindow>(root.GetWindow("Other/Operations"));
    }

    [Fact]
    public void The_console_keeps_the_latest_lines_and_takes_asserts_for_errors()
    {
        LaunchDebugger();
        Console.MaxLine = 3;
        foreach (var line in (ReadOnlySpan<string>)["one", "two", "three"])
            EngineLog.Info(line);
        EngineLog.Assertion("four");

        Assert.Equal(["two", "three", "four"], Console.Logs.Select(node => node.LogMessage));
        Assert.Equal(LogKind.Error, Console.Logs.Last().LogType);
        Console.RefreshCount();
        // Four lines went in and three are kept, so "one" no longer counts: two infos remain, and
        // the assertion stands among the errors.
        Assert.Equal((2, 0, 1, 0), (Console.InfoCount, Console.WarningCount, Console.ErrorCount, Console.ExceptionCount));
        ClearLog();
    }

    [Fact]
    public void A_line_logged_on_another_thread_waits_for_the_main_thread()
    {
        LaunchDebugger();
        var worker = new System.Threading.Thread(() => EngineLog.Info("from a worker"));
        worker.Start();
        // Once the thread has ended the line has surely been logged, so its absence below means
        // that it is held back, not that the worker was slow.
        worker.Join();
        Assert.DoesNotContain(Console.Logs, node => node.LogMessage == "from a worker");

        Step();
        Assert.Contains(Console.Logs, node => node.LogMessage == "from a worker");
    }

    [Fact]
    public void A_debugger_that_is_gone_hears_no_more()
    {
        LaunchDebugger();
        // The reference is taken before the destruction because the Console property goes through
        // Mod.Debugger.
        var console = Console;
        Mod.Debugger.SceneObject.DestroyNow();
        EngineLog.Info("after the restart");
        Assert.Empty(console.Logs);
    }

    [Fact]
    public void The_icon_takes_the_colour_of_the_gravest_line()
    {
        LaunchDebugger();
        Assert.Equal(Console.InfoColor, Mod.Debugger.IconColor());
        Log.Warning("low");
        Assert.Equal(Console.WarningColor, Mod.Debugger.IconColor());
        Log.Exception(new InvalidOperationException("broken"));
        // An error after an exception must not change the colour: the gravest line held decides,
        // not the latest one.
        Log.Error("later, but less grave");
        Assert.Equal(Console.ExceptionColor, Mod.Debugger.IconColor());
        ClearLog();
    }

    [Fact]
    public void A_line_reads_as_its_time_and_message_in_its_colour()
    {
        LaunchDebugger();
        // The one-digit time parts 9, 5, 3 and 7 ms show the padding: two digits for hours,
        // minutes and seconds, three for milliseconds.
        var node = new ConsoleWindow.LogNode(new DateTime(2024, 3, 1, 9, 5, 3, 7), LogKind.Error, "abc", "");
        Assert.Equal("<color=#ff0000ff>[09:05:03.007] abc</color>", Console.GetLogString(node));
    }

    /// <summary>
    /// Halves round to the even neighbour, so 60.5 gives 60 but 61.5 gives 62. Only the last two
    /// digits are shown, padded with a zero: 123 reads "23" and 0 reads "00".
    /// </summary>
    [Theory]
    [InlineData(60.4f, "60")]
    [InlineData(60.5f, "60")]
    [InlineData(61.5f, "62")]
    [InlineData(0f, "00")]
    [InlineData(123f, "23")]
    public void The_icon_shows_the_rate_in_two_digits(float fps, string shown) =>
        Assert.Equal(shown, DebuggerMod.FpsText(fps));

    [Fact]
    public void Toggles_and_window_places_are_kept_in_the_preferences()
    {
        // These must be stored before the launch, which reads them. Y and height have no stored
        // value, so 10 and 480 in the expected rectangle are the defaults.
        Preferences.SetFloat("Debugger.Window.X", 50);
        Preferences.SetFloat("Debugger.Window.Width", 300);
        LaunchDebugger();
        Assert.Equal(new Rect(50, 10, 300, 480), Mod.Debugger.WindowRect);
        Assert.Equal(DebuggerMod.DefaultIconRect, Mod.Debugger.IconRect);

        Console.LockScroll = true;
        // Setting LockScroll is followed by a tick of the page, and it is after this tick that the
        // preference is checked; the icon's place goes the same way through the settings page.
        Console.OnTick(0, 0);
        Mod.Debugger.IconRect = new Rect(200, 300, 60, 60);
        Mod.Debugger.GetWindow("Other/Settings")!.OnTick(0, 0);

        Assert.True(Preferences.GetInt("Debugger.Console.LockScroll") == 1);
        Assert.Equal((200f, 300f), (Preferences.GetFloat("Debugger.Icon.X"), Preferences.GetFloat("Debugger.Icon.Y")));
    }

    [Fact]
    public void A_snapshot_marks_each_repeat_of_a_name_type_and_size()
    {
        LaunchDebugger();
        // The three textures are supplied under different asset names but share the object name
        // "twin", their type and their size, which is what makes them repeats.
        for (int i = 0; i < 3; i++)
            BuiltIn.Supply($"twin{i}", new Texture2x2 { Name = "twin" }.Texture);
        BuiltIn.Supply("other", Texture.FromPixels(4, 4, new byte[64]));
        var page = (RuntimeMemoryInformationWindow<Texture>)Mod.Debugger.GetWindow("Profiler/Memory/Texture")!;
        page.TakeSample();

        var twins = page.Samples.Where(sample => sample.Name == "twin").ToList();
        // The first of the equal samples stays unmarked and only the later two are highlighted, so
        // the duplicate figures cover two textures, not three.
        Assert.Equal([false, true, true], twins.Select(sample => sample.Highlight));
        Assert.Equal((2, 2 * twins[0].Size), (page.DuplicateSampleCount, page.DuplicateSampleSize));
        Assert.True(page.Samples[0].Size >= page.Samples[^1].Size);
    }

    /// <summary>
    /// Lets a texture be made and named in one expression: the Texture property is initialized
    /// first, then the init accessor passes the name on to it. Sixteen bytes are four for each of
    /// the 2 x 2 pixels.
    /// </summary>
    private sealed class Texture2x2
    {
        public Texture Texture { get; } = Texture.FromPixels(2, 2, new byte[16]);

        public string Name { init => Texture.Name = value; }
    }
}
