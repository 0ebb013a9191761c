using System.Globalization;

namespace Veloria.Engine;

/// <summary>A control that picks a number by a press or a drag along it, from left to right or upwards.</summary>
public class Slider : Control, IDragHandler
{
    /// <summary>Stretched from the start of its parent to the value.</summary>
    public AnchoredRect? Fill;

    /// <summary>Anchored at the value within its parent, which is the range that the pointer covers.</summary>
    public AnchoredRect? Handle;

    public Axis Axis;
    public float Min;
    public float Max = 1;
    public bool WholeNumbers;

    [Serialized] private float _value;
    [Serialized] private MethodBinding[] _onChanged = [];

    public event Action<float>? Changed;

    /// <summary>A change, by the player or by code, calls the template's bindings and the listeners.</summary>
    public float Value
    {
        get => _value;
        set
        {
            value = MathF.Max(Min, MathF.Min(WholeNumbers ? MathF.Round(value) : value, Max));
            if (_value == value || float.IsNaN(value))
                return;
            _value = value;
            Show();
            foreach (MethodBinding binding in _onChanged)
                binding.Invoke(SceneObject, value.ToString(CultureInfo.InvariantCulture));
            Changed?.Invoke(value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float NormalizedValue
    {
        get => Max > Min ? Scalar.Clamp01((_value - Min) / (Max - Min)) : 0;
        set => Value = Scalar.Mix(Min, Max, value);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDragBegin(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        AnchoredRect track = (Handle ?? Fill)?.Parent as AnchoredRect ?? Rectangle;
        if (track.Size.Along(Axis) > 0)
            NormalizedValue = (track.ScreenToLocal(pointer.Position) / track.Size + track.Pivot).Along(Axis);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    private void Show()
    {
        Anchor(Fill, 0, NormalizedValue);
        Anchor(Handle, NormalizedValue, NormalizedValue);
    }

    private void Anchor(AnchoredRect? part, float from, float to)
    {
        part?.AnchorMin = part.AnchorMin.With(Axis, from);
        part?.AnchorMax = part.AnchorMax.With(Axis, to);
    }
}
