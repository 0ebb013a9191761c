namespace Veloria.Engine;

public abstract partial class Component
{
    /// <summary>A volume on this very object has begun to overlap another, one of the two being a mover.</summary>
    protected virtual void OnContactEnter(BoxVolume other) { }

    /// <summary>The two have moved apart. A volume that is switched off leaves without this call.</summary>
    protected virtual void OnContactExit(BoxVolume other) { }

    internal void NotifyContact(BoxVolume other, bool entered)
    {
        if (entered)
            OnContactEnter(other);
        else
            OnContactExit(other);
    }
}
