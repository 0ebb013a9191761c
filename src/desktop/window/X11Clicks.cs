using System.Runtime.InteropServices;

namespace Veloria.Desktop;

/// <summary>
/// Looks ahead in the X server's events for the left button. The window library reports only the button's latest
/// state, and so would lose a tap on a touch pad, which goes down and up between two frames.
/// </summary>
internal static unsafe class X11Clicks
{
    private const int ButtonPress = 4, ButtonRelease = 5, LeftButton = 1;
    private const int EventBytes = 192;

    private static readonly List<(bool Down, Vector2 At)> s_changes = [];

    /// <summary>The changes that wait to be polled, in order, at window points. Empty on other systems.</summary>
    public static ReadOnlySpan<(bool Down, Vector2 At)> Peek()
    {
        s_changes.Clear();
        if (OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display)
        {
            byte* unused = stackalloc byte[EventBytes];
            _ = XCheckIfEvent(display, unused, &Note, 0);
        }

        return CollectionsMarshal.AsSpan(s_changes);
    }

    // Matching nothing leaves every event in the queue.
    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* next, nint argument)
    {
        if (next->Type is ButtonPress or ButtonRelease && next->Button == LeftButton)
            s_changes.Add((next->Type == ButtonPress, new Vector2(next->X, next->Y)));
        return 0;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XCheckIfEvent(
        nint display, byte* match, delegate* unmanaged<nint, ButtonEvent*, nint, int> test, nint argument);

    [StructLayout(LayoutKind.Explicit)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
