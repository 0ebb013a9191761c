/*
 * Passes the base source's readings through while EnableInput is on, and reports an idle device
 * while it is off: no touches or buttons, zero positions and axes, and no text composition.
 * UIInputModule installs it as the source override and publishes it, so that other code can reach
 * the switch.
 */
namespace Foundation;

/// <summary>The widgets' source of input, with a switch. Code that reads <see cref="Input"/> is not affected.</summary>
public sealed class UIInput : PointerSource
{
    public bool EnableInput { get; set; } = true;

    public override string CompositionString => EnableInput ? base.CompositionString : "";

    public override CompositionMode CompositionMode
    {
        get => EnableInput ? base.CompositionMode : CompositionMode.Off;
        // A mode set while input is off is dropped, not kept for later, so the base still has its
        // earlier mode when input comes back.
        set
        {
            if (EnableInput)
                base.CompositionMode = value;
        }
    }

    public override Vector2 CompositionCursor => EnableInput ? base.CompositionCursor : Vector2.Zero;

    public override bool PointerPresent => EnableInput && base.PointerPresent;

    public override Vector2 PointerPosition => EnableInput ? base.PointerPosition : Vector2.Zero;

    public override Vector2 Wheel => EnableInput ? base.Wheel : Vector2.Zero;

    public override int TouchCount => EnableInput ? base.TouchCount : 0;

    public override bool WasPressed(int button) => EnableInput && base.WasPressed(button);

    public override bool WasReleased(int button) => EnableInput && base.WasReleased(button);

    public override bool IsHeld(int button) => EnableInput && base.IsHeld(button);

    /// <summary>
    /// TouchCount is 0 while input is off, so a loop over the touches never asks for this default
    /// value.
    /// </summary>
    public override Touch GetTouch(int index) => EnableInput ? base.GetTouch(index) : default;

    public override float GetAxis(string name) => EnableInput ? base.GetAxis(name) : 0;

    public override bool WasButtonPressed(string name) => EnableInput && base.WasButtonPressed(name);
}
