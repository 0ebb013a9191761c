using Veloria.Desktop;

namespace Veloria.Tests.Desktop;

/// <summary>A test with a real window. Open it in the test itself: its context belongs to the opening thread.</summary>
public abstract class WindowTest : WorldTest
{
    private const float Tolerance = 0.03f;

    protected static GameWindow OpenWindow(int height = 640, bool takesInput = false)
    {
        Assert.False(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Run the tests under xvfb-run.");
        return new GameWindow(new WindowOptions { Height = height, TakesInput = takesInput, WaitsForDisplay = false });
    }

    protected static void AssertColor(Color expected, Color actual, string? what = null) => Assert.True(
        Vector4.Distance(expected.ToVector(), actual.ToVector()) < Tolerance, $"{what}: {actual}, not {expected}.");
}
