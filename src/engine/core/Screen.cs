namespace Veloria.Engine;

/// <summary>The screen as the game sees it, whatever the window's size: portrait, origin at the bottom left.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);
}
