namespace Foundation;

/// <summary>Short forms of common operations on scene objects and transforms.</summary>
public static partial class EngineExtension
{
    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>().OrNull() ?? sceneObject.AddComponent<T>();
}
