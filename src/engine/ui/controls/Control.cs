namespace Veloria.Engine;

/// <summary>A widget that the player works, and that shows it by a tint and by sinking in under the pointer.</summary>
public abstract class Control : Widget, IPressHandler, IHoverHandler
{
    // Short enough that the quickest tap shows, in real seconds.
    private const float PressTime = 0.04f;
    private const float RecoverTime = 0.12f;

    /// <summary>When off, the control looks dimmed and pointer events bubble past it.</summary>
    public bool Interactable = true;

    /// <summary>The graphic that takes <see cref="Colors"/>; when none is set, the one on the same object.</summary>
    public Graphic? TargetGraphic;

    public ControlColors Colors = new();

    /// <summary>The size at which the subtree is drawn while pressed; its transform and its hit area stay.</summary>
    public float PressScale = 1;

    private bool _isHeld;
    private bool _isHovered;
    private float _pressDepth;

    public bool TakesEvents
    {
        get
        {
            for (Transform? node = Transform; node is not null; node = node.Parent)
            {
                if (Active<CanvasGroup>(node) is { Interactable: false })
                    return false;
            }

            return Interactable;
        }
    }

    internal float DrawnScale => Scalar.Mix(1, PressScale, _pressDepth);

    // A control that has reappeared under a resting pointer has heard of no entry.
    public virtual void OnPress(PointerEvent pointer) => _isHeld = _isHovered = true;

    public void OnRelease(PointerEvent pointer) => _isHeld = false;

    public void OnEnter(PointerEvent pointer) => _isHovered = true;

    public void OnExit(PointerEvent pointer) => _isHovered = false;

    protected override void OnEnable() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        (_isHeld, _isHovered, _pressDepth) = (false, false, 0);
        TargetGraphic?.Tint = Color.White;
    }

    protected override void OnAfterFrame()
    {
        float step = Clock.UnscaledDelta / (_isHeld && _isHovered ? PressTime : -RecoverTime);
        _pressDepth = Scalar.Clamp01(_pressDepth + step);
        Color rest = !Interactable ? Colors.Disabled : _isHovered ? Colors.Highlighted : Colors.Normal;
        TargetGraphic?.Tint = Color.Mix(rest, Colors.Pressed, _pressDepth);
    }
}
