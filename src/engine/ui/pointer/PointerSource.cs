namespace Veloria.Engine;

/// <summary>Whether an input method may compose text.</summary>
public enum CompositionMode
{
    Auto,
    On,
    Off,
}

/// <summary>One finger on the screen.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position);

/// <summary>All the input that widgets get. A subclass, set in a <see cref="PointerModule"/>, can filter it.</summary>
/// <remarks>The desktop has one button and no touch screen, axes or input method: those stay idle.</remarks>
public class PointerSource : Component
{
    private const string CancelButton = "Cancel";

    public virtual string CompositionString => "";

    public virtual CompositionMode CompositionMode { get; set; }

    public virtual Vector2 CompositionCursor { get; set; }

    /// <summary>While this is false no widget hears anything, and a press under way ends without a click.</summary>
    public virtual bool PointerPresent => true;

    public virtual Vector2 PointerPosition => Input.PointerPosition;

    public virtual Vector2 Wheel => new(0, Input.Wheel);

    public virtual bool TouchSupported => false;

    public virtual int TouchCount => 0;

    public virtual bool WasPressed(int button) => button == 0 && Input.PointerPressed;

    public virtual bool WasReleased(int button) => button == 0 && Input.PointerReleased;

    public virtual bool IsHeld(int button) => button == 0 && Input.PointerHeld;

    public virtual Touch GetTouch(int index) => default;

    public virtual float GetAxis(string name) => 0;

    public virtual bool WasButtonPressed(string name) => name == CancelButton && Input.KeyPressed(Key.Back);
}
