namespace Veloria.Engine;

/// <summary>Shared data that objects refer to: a mesh, a clip, a table. Copying a template does not copy it.</summary>
public abstract class Asset : EngineObject
{
    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroy();
    }

    /// <summary>Lets go of whatever was derived from the stored fields.</summary>
    protected virtual void OnDestroy() { }
}
