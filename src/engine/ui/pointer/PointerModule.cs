namespace Veloria.Engine;

/// <summary>Chooses the source that widgets get their input from; without one they get the device's own.</summary>
public class PointerModule : Component
{
    public PointerSource? SourceOverride { get; set; }

    protected override void OnEnable() => World.Current.Widgets.Pointer.Module = this;

    protected override void OnDisable()
    {
        PointerRouter router = World.Current.Widgets.Pointer;
        if (router.Module == this)
            router.Module = null;
    }
}
