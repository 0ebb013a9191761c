namespace Veloria.Engine;

/// <summary>A base that hears all pointer events but drags and the wheel, which stay with the list around it.</summary>
public class PointerRelay : Component, IClickHandler, IPressHandler, IHoverHandler, ISelectHandler
{
    public virtual void OnClick(PointerEvent pointer) { }

    public virtual void OnPress(PointerEvent pointer) { }

    public virtual void OnRelease(PointerEvent pointer) { }

    public virtual void OnEnter(PointerEvent pointer) { }

    public virtual void OnExit(PointerEvent pointer) { }

    public virtual void OnSelect(PointerEvent pointer) { }

    public virtual void OnUpdateSelected(PointerEvent pointer) { }
}
