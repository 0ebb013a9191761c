using System.Diagnostics;
using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

/// <summary>A test with a real window. Open it in the test itself: its context belongs to the opening thread.</summary>
public abstract class WindowTest : WorldTest
{
    private const float Tolerance = 0.03f;

    protected static GameWindow OpenWindow(int height = 640, bool takesInput = false, TimeProvider? clock = null)
    {
        Assert.True(XDisplay.Connection != 0, "There is no display. Run the tests under xvfb-run.");
        return new GameWindow(new()
        {
            Height = height,
            TakesInput = takesInput,
            PlaysSound = false,
            Clock = clock ?? TimeProvider.System,
        });
    }

    /// <summary>Runs a chain of commands, in which %1 is the game's window.</summary>
    protected static void Xdotool(string commands) => Process.Start(
        "xdotool",
        $"search --sync --all --pid {Environment.ProcessId} --name ^{App.ProductName}$ {commands}").WaitForExit();

    /// <summary>Shows frames, at least one, until input from outside has had its effect.</summary>
    protected void ShowUntil(GameWindow window, Func<bool> done)
    {
        int frames = 0;
        do
        {
            Assert.True(frames++ < 300, "The input never came.");
            window.Step(World, FrameSeconds);
        }
        while (!done());
    }

    protected static void AssertColor(Color expected, Color actual, string? what = null) => Assert.True(
        Vector4.Distance(expected.ToVector(), actual.ToVector()) < Tolerance, $"{what}: {actual}, not {expected}.");
}
