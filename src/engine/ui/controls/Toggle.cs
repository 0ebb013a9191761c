using System.Globalization;

namespace Veloria.Engine;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control, IClickHandler
{
    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? OnMark;

    /// <summary>Active exactly while the toggle is off.</summary>
    public SceneObject? OffMark;

    public ToggleGroup? Group;

    [Serialized] private bool _isOn;
    [Serialized] private MethodBinding[] _onChanged = [];

    public event Action<bool>? Changed;

    /// <summary>A change, by the player or by code, calls the template's bindings and the listeners.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            Show();
            foreach (MethodBinding binding in _onChanged)
                binding.Invoke(SceneObject, value.ToString(CultureInfo.InvariantCulture));
            Changed?.Invoke(value);
        }
    }

    public void OnClick(PointerEvent pointer) => IsOn = !IsOn || Group is { AllowNone: false };

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
        if (_isOn)
            Group?.Choose(this);
    }
}

/// <summary>Lets at most one of the toggles that name it be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click can switch the chosen toggle off again.</summary>
    public bool AllowNone;

    private Toggle? _chosen;

    internal void Choose(Toggle toggle)
    {
        (Toggle? former, _chosen) = (_chosen, toggle);
        if (former != toggle && former.Exists())
            former.IsOn = false;
    }
}
