/*
 * Passes one poll of the window on to a world's input, replaying queued clicks before the button's
 * latest state so that a short tap still counts.
 */
using Raylib_cs;

namespace Veloria.Desktop;

/// <summary>Hands the window's pointer, keys and focus to a world.</summary>
internal static class WindowInput
{
    public static void Poll(World world)
    {
        var input = world.Input;
        // Must come before the poll, which takes the events off the queue.
        var clicks = X11Clicks.Peek();
        Raylib.PollInputEvents();
        var box = Letterbox.Within(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        foreach (var (down, at) in clicks)
        {
            input.MovePointer(box.ToScreen(at));
            input.SetPointerDown(down);
        }

        // Ends on the current state, whatever the clicks replayed.
        input.MovePointer(box.ToScreen(Raylib.GetMousePosition()));
        input.SetPointerDown(Raylib.IsMouseButtonDown(MouseButton.Left));
        input.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var key)
        {
            if (key is KeyboardKey.Escape or KeyboardKey.A)
                input.PressKey(key == KeyboardKey.A ? Key.A : Key.Back);
        }

        // Losing focus or being minimized pauses the world.
        world.SetPaused(!Raylib.IsWindowFocused() || Raylib.IsWindowMinimized());
    }
}
