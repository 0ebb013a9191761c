/*
 * Each override hands its scene object, not the pointer data, to the matching delegate field and
 * does nothing while that field is null. A screen calls Get, which adds the component on first use
 * and finds it again later, and then sets the fields it needs.
 */
namespace VL2;

/// <summary>Relays the pointer events of its object to handlers that a screen wires in code.</summary>
public sealed class EventTriggerListener : PointerRelay
{
    public delegate void VoidDelegate(SceneObject go);

    /// <summary>
    /// Users of one object share these fields: plain assignment drops an earlier handler, while +=
    /// keeps it.
    /// </summary>
    [NonSerialized] public VoidDelegate? onClick, onDown, onEnter, onExit, onUp, onSelect, onUpdateSelect;

    public static EventTriggerListener Get(SceneObject go) => go.GetOrAddComponent<EventTriggerListener>();

    [Obsolete("Only a scene object has a listener.", error: true)]
    public static EventTriggerListener Get(object target) => throw new NotImplementedException();

    public override void OnClick(PointerEvent pointer) => onClick?.Invoke(SceneObject);

    public override void OnPress(PointerEvent pointer) => onDown?.Invoke(SceneObject);

    public override void OnEnter(PointerEvent pointer) => onEnter?.Invoke(SceneObject);

    public override void OnExit(PointerEvent pointer) => onExit?.Invoke(SceneObject);

    public override void OnRelease(PointerEvent pointer) => onUp?.Invoke(SceneObject);

    public override void OnSelect(PointerEvent pointer) => onSelect?.Invoke(SceneObject);

    public override void OnUpdateSelected(PointerEvent pointer) => onUpdateSelect?.Invoke(SceneObject);
}
