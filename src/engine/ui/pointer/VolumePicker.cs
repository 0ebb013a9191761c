/*
 * Reads the device input directly, not the widgets' source, and keeps the object that a press
 * picked until the release, when a second Pick decides whether it was also a tap.
 */
namespace Veloria.Engine;

/// <summary>Tells the 3D volume under the pointer, as the main camera sees it, of presses and releases.</summary>
internal sealed class VolumePicker
{
    private readonly PointerEvent _unused = new();
    private SceneObject? _pressed;

    public void Step()
    {
        if (Input.PointerPressed)
            Handlers.Send<IVolumeHandler>(_pressed = Pick(), _unused, static (h, _) => h.OnVolumePress());
        if (!Input.PointerReleased || _pressed is not { } pressed)
            return;

        _pressed = null;
        if (Pick() == pressed)
            Handlers.Send<IVolumeHandler>(pressed, _unused, static (h, _) => h.OnVolumeTap());
        Handlers.Send<IVolumeHandler>(pressed, _unused, static (h, _) => h.OnVolumeRelease());
    }

    private static SceneObject? Pick()
    {
        if (Camera.Main is not { } camera)
            return null;
        Ray ray = camera.ScreenPointToRay(Input.PointerPosition);
        Contacts.Raycast(ray, out RayHit hit, camera.FarClip, camera.CullingMask);
        // Without a volume this gives null. An ancestor may be the handler, so a tap can begin and
        // end on different volumes below it.
        return Handlers.Nearest<IVolumeHandler>(hit.Volume?.SceneObject);
    }
}
