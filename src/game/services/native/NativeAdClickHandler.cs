namespace VL2;

/// <summary>Swallows presses on a native advert's view, which the platform handles itself.</summary>
public sealed class NativeAdClickHandler : Component, IPressHandler
{
    public void OnPress(PointerEvent pointer) { }

    public void OnRelease(PointerEvent pointer) { }
}
