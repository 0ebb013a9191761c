namespace Veloria.Engine;

/// <summary>Scales its root canvas to fit a reference area on the screen, and expands it to the rest.</summary>
public sealed class CanvasScaler : Widget
{
    public Vector2 ReferenceResolution = new(720, 1280);

    internal float PixelsPerUnit(Vector2 screen) =>
        MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
}
