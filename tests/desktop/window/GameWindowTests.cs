/*
 * Checks how the desktop window passes input, focus and signals to the game, and how real time
 * becomes game steps. Some tests drive an open window through xdotool and show frames until the
 * effect arrives, others hand the loop to window.Run, whose callback must bring about the end. The
 * refusals to start need a process of their own, since they are judged by exit code and error
 * output. FramePacer is tested alone, with plain numbers for time.
 */
using System.Diagnostics;
using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

public sealed class GameWindowTests : WindowTest
{
    [Fact]
    public void A_widened_window_keeps_its_shape_and_hears_the_briefest_click_and_the_loss_of_focus()
    {
        using var window = OpenWindow(takesInput: true);
        Xdotool("windowsize 760 640");
        ShowUntil(window, () => true);

        // Press and release come in one burst, possibly between two frames, and neither may be
        // lost. Button 4 is the wheel turned up.
        Xdotool("mousemove --window %1 290 160 click --window 0 1 click --window 0 4 key --window 0 Escape");
        ShowUntil(window, () => Input.PointerPressed);
        // At 640 pixels high the picture is 360 wide, with margins of (760 - 360) / 2 = 200. So x
        // is (290 - 200) * 2 = 180, and y, counted from the bottom, (640 - 160) * 2 = 960.
        AssertNear(new Vector3(180, 960, 0), new Vector3(Input.PointerPosition, 0));
        Assert.Equal(1, Input.Wheel);
        Assert.True(Input.KeyPressed(Key.Back));
        ShowUntil(window, () => Input.PointerReleased);
        Assert.False(window.IsClosing);
        Assert.Equal(360, window.Capture().Width);

        Assert.False(World.App.IsPaused);
        // Focus is taken first, and waited for, so that there is focus to lose.
        Xdotool("windowfocus --sync %1 windowfocus 0");
        ShowUntil(window, () => World.App.IsPaused);
        Xdotool("windowfocus");
        ShowUntil(window, () => !World.App.IsPaused);
    }

    [Fact]
    public void A_termination_signal_ends_the_run_and_not_the_process()
    {
        using var window = OpenWindow();
        // Run returns only once the window is closing. The signal goes to the test's own process,
        // so reaching the line after Run proves that it survived; the frame limit ends a run that
        // ignores the signal.
        window.Run(World, () =>
        {
            if (Clock.FrameCount == 3)
                Process.Start("sh", ["-c", $"kill -TERM {Environment.ProcessId}"]).WaitForExit();
            Assert.True(Clock.FrameCount < 600);
        });
        Assert.True(window.IsClosing);
    }

    [Theory]
    [InlineData("DISPLAY", "", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "no OpenGL 3.3")]
    public void Without_a_window_the_game_says_why_in_one_line(string variable, string value, string reason)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Veloria.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
        start.Environment[variable] = value;
        using var game = Process.Start(start)!;
        // Read to the end before waiting for the exit, or a full pipe could block both processes.
        string said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Contains(reason, Assert.Single(said.Trim().Split('\n')));
        Assert.Equal(NativeWindow.NoWindowExitCode, game.ExitCode);
    }

    [Fact]
    public void While_content_loads_frames_run_unpaced_and_what_moves_on_the_page_keeps_to_the_real_clock()
    {
        var clock = new HandClock();
        using var window = OpenWindow(clock: clock);
        var twinkle = new SceneObject("twinkle").AddComponent<ClipPlayer>();
        twinkle.UnscaledTime = true;
        twinkle.AddClip(new Clip { Name = "twinkle", Duration = 10, Wrap = WrapMode.Loop }, "twinkle");
        twinkle.Play("twinkle");
        World.App.IsLoading = true;

        // Seconds of real time that each loading frame takes: quick ones, and a stall of which only 1/30 s is played.
        double[] frames = [.. Enumerable.Repeat(0.002, 100), .. Enumerable.Repeat(0.007, 40), 0.5, 0.02];
        // The callback moves the clock once per frame and quits on the call after the last, hence
        // 143 frames for 142 entries. Real time adds up to 0.2 + 0.28 + 0.5 + 0.02 = 1 s, but
        // played time only to about 0.533 s, well short of the clip's 10 s, so its time never
        // wraps.
        int done = 0;
        window.Run(World, () =>
        {
            if (done == frames.Length)
                App.Quit();
            else
                clock.Advance(frames[done++]);
        });

        Assert.Equal(frames.Length + 1, Clock.FrameCount);
        Assert.Equal(frames.Sum(), Clock.RealTime, 1e-4);
        float played = frames.Sum(seconds => MathF.Min((float)seconds, World.LongestStep));
        Assert.Equal(played, Clock.UnscaledTime, 1e-4f);
        Assert.Equal(played, twinkle["twinkle"]!.Time, 1e-4f);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_game_steps_at_its_own_rate_on_any_display(int displayRate)
    {
        var pacer = new FramePacer();
        // Ten seconds at 60 steps each. At 25 Hz a frame is worth 2.4 steps and at 144 Hz about
        // 0.42, so the total comes out only if the remainder is carried over.
        int steps = Enumerable.Range(0, displayRate * 10).Sum(_ => pacer.Advance(1.0 / displayRate, 1.0 / 60).Steps);
        Assert.Equal(600, steps);
    }

    [Fact]
    public void Most_of_a_long_stall_is_dropped()
    {
        // Six steps play 0.1 s of the 2 s, and the other 1.9 s are reported as dropped.
        var (steps, dropped) = new FramePacer().Advance(2, 1.0 / 60);
        Assert.Equal(6, steps);
        Assert.Equal(1.9, dropped, 6);
    }

    /// <summary>A real clock that moves only when told to.</summary>
    private sealed class HandClock : TimeProvider
    {
        /// <summary>
        /// In units of TimeSpan ticks, to match TimestampFrequency; 0.002 s adds 20,000.
        /// </summary>
        private long _ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public void Advance(double seconds) => _ticks += (long)Math.Round(seconds * TimeSpan.TicksPerSecond);

        public override long GetTimestamp() => _ticks;
    }
}
