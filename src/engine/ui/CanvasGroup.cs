namespace Veloria.Engine;

/// <summary>Fades everything at and below its object, and can take all of it away from the pointer.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>When off, the controls below do not react, though they still stop the pointer.</summary>
    public bool Interactable = true;

    /// <summary>When off, the pointer passes through everything below. Alpha has no bearing on that.</summary>
    public bool BlocksPointer = true;

    [Serialized] private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Scalar.Clamp01(value);
    }
}
