namespace Veloria.Engine;

/// <summary>The screen as the game sees it, whatever the window's size: portrait, origin at the bottom left.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float Aspect = (float)Width / Height;

    /// <summary>Pixels to the inch, as on a phone of this resolution.</summary>
    public const float Dpi = 320;

    public static Vector2 Size => new(Width, Height);
}
