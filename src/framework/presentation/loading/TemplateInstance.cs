namespace Foundation;

/// <summary>A pooled copy of a loaded template, which holds its use of the template until it is unloaded.</summary>
public abstract class TemplateInstance(string name, object? asset, SceneObject? instance) : SharedObject(name, instance)
{
    private object? _asset = instance is null ? null : asset;

    public override void OnUnload(bool force)
    {
        (Target as SceneObject).OrNull()?.Destroy();
        base.OnUnload(force);
        // At exit the resource module ends before the pools do.
        Mod.Resource?.UnloadAsset(_asset);
        _asset = null;
    }

    /// <summary>Puts an instance at the origin of its group, unturned and unscaled.</summary>
    internal static void Place(SceneObject instance, Component group)
    {
        var transform = instance.Transform;
        transform.SetParent(group.Transform, keepWorldPose: false);
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
    }
}
