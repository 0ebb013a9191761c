namespace Veloria.Engine;

/// <summary>A control that calls the methods its template binds, and then its listeners, when it is clicked.</summary>
public class Button : Control, IClickHandler
{
    private const float DefaultPressScale = 0.94f;

    [Serialized] private MethodBinding[] _onClick = [];

    public Button() => PressScale = DefaultPressScale;

    public event Action? Clicked;

    /// <summary>Does what a click does, whatever state the button is in.</summary>
    public void Invoke()
    {
        foreach (MethodBinding binding in _onClick)
            binding.Invoke(SceneObject);
        Clicked?.Invoke();
    }

    public void OnClick(PointerEvent pointer) => Invoke();
}
