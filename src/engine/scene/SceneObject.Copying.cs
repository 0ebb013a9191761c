namespace Veloria.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// A live copy of this tree with the same local pose, under a parent or at the top of the active scene.
    /// References within the tree point at the copy; assets are shared.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        var copy = CopyAsTemplate();
        copy.Name += StateCopier.CopySuffix;
        copy.Place(parent);
        return copy;
    }

    /// <summary>A live copy that stands at a world pose before any of its hooks runs.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = CopyAsTemplate();
        copy.Name += StateCopier.CopySuffix;
        copy.Transform.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        copy.Transform.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        copy.Place(parent);
        return copy;
    }

    /// <summary>A copy of this tree that is in no scene.</summary>
    public SceneObject CopyAsTemplate()
    {
        var copier = new StateCopier();
        var copy = CopyStructure(copier);
        copier.CopyFields();
        return copy;
    }

    private SceneObject CopyStructure(StateCopier copier)
    {
        var copy = CreateTemplate(Name, Transform.GetType());
        (copy.Tag, copy.Layer, copy.IsHidden, copy.IsActive) = (Tag, Layer, IsHidden, IsActive);
        copier.Pair(this, copy);
        foreach (var component in _components)
            copier.Pair(component, component == Transform ? copy.Transform : copy.AddComponent(component.GetType()));
        foreach (var child in Transform.Children)
            copy.Transform.AdoptUnbuilt(child.SceneObject.CopyStructure(copier).Transform);
        return copy;
    }
}

/// <summary>Copying that keeps the static type.</summary>
public static class Copying
{
    /// <summary>Instantiates a component's whole object and returns the component's counterpart.</summary>
    public static T Instantiate<T>(this T component, Transform? parent = null) where T : Component
    {
        int place = Array.IndexOf(component.GetComponents<T>(), component);
        return component.SceneObject.Instantiate(parent).GetComponents<T>()[place];
    }

    /// <summary>A copy of an asset's stored state that can be changed on its own.</summary>
    public static T Copy<T>(this T asset) where T : Asset
    {
        var copy = (T)FieldSchema.NewInstance(asset.GetType());
        copy.Name = asset.Name + StateCopier.CopySuffix;
        var copier = new StateCopier();
        copier.Pair(asset, copy);
        copier.CopyFields();
        return copy;
    }
}
