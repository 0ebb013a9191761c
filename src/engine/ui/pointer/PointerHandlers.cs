namespace Veloria.Engine;

/// <summary>A component that takes pointer events.</summary>
/// <remarks>
/// An event bubbles from the widget that was hit to the nearest object with an enabled handler of its kind, and goes
/// to every such handler on that object.
/// </remarks>
public interface IPointerHandler
{
    /// <summary>False lets events bubble past, as if the component were disabled.</summary>
    bool TakesEvents => true;
}

/// <summary>Hears the pointer go down on its object and, wherever that happens, come up again.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a press and a release on its object, unless they turned into a drag of another.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears the pointer come over and leave its object's subtree; every ancestor hears it too.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnEnter(PointerEvent pointer);

    void OnExit(PointerEvent pointer);
}

/// <summary>Hears a press on its object that has moved further than a shaky finger does.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Hears the wheel turn over its object.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Hears that a press has selected its object, then every frame until a press lands elsewhere.</summary>
public interface ISelectHandler : IPointerHandler
{
    void OnSelect(PointerEvent pointer);

    void OnUpdateSelected(PointerEvent pointer);
}

/// <summary>Hears the pointer on the 3D volume of its object, even under widgets or with their input off.</summary>
public interface IVolumeHandler : IPointerHandler
{
    void OnVolumePress()
    {
    }

    /// <summary>The press that began on the volume has ended, anywhere.</summary>
    void OnVolumeRelease()
    {
    }

    /// <summary>The press that began on the volume has ended on it.</summary>
    void OnVolumeTap()
    {
    }
}
