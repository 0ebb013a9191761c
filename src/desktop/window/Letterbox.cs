namespace Veloria.Desktop;

/// <summary>The largest centred part of a window that has the game's shape, in the window's pixels.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox Within(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>
    /// From a window point, origin top left, to the game's screen. A point on a bar lands on the edge.
    /// </summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var share = new Vector2((point.X - X) / Width, 1 - (point.Y - Y) / Height);
        return Vector2.Clamp(share, Vector2.Zero, Vector2.One) * Screen.Size;
    }
}
