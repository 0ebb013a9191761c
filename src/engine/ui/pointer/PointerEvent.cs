namespace Veloria.Engine;

/// <summary>The pointer as a handler sees it, in screen pixels with y up; one object serves all events.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The notches that the wheel has turned; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The topmost widget under the pointer.</summary>
    public SceneObject? Hit { get; set; }
}
