namespace Veloria.Engine;

/// <summary>A stored scene. <see cref="Scenes.LoadAsync"/> brings a copy of it to life.</summary>
public sealed class SceneAsset : Asset
{
    /// <summary>A template whose children are the scene's top objects.</summary>
    public SceneObject Contents = null!;

    internal void InstantiateInto(Scene scene) =>
        scene.Populate(Contents.CopyAsTemplate().Transform.Children.ToArray().Select(top => top.SceneObject));
}
