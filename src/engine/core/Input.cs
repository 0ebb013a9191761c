namespace Veloria.Engine;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    Back,
    A,
}

/// <summary>The pointer and the keys, steady for a whole frame. Positions are in <see cref="Screen"/> pixels.</summary>
public static class Input
{
    public static Vector2 PointerPosition => World.Current.Input.Position;

    /// <summary>True in the one frame in which the finger came down.</summary>
    public static bool PointerPressed => World.Current.Input.Pressed;

    public static bool PointerHeld => World.Current.Input.Held;

    /// <summary>True in the one frame in which the finger was lifted.</summary>
    public static bool PointerReleased => World.Current.Input.Released;

    /// <summary>Notches turned in this frame; away from the player is positive.</summary>
    public static float Wheel => World.Current.Input.Wheel;

    public static bool KeyPressed(Key key) => World.Current.Input.WasPressed(key);
}
