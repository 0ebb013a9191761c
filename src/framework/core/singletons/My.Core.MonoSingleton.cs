using Foundation;

namespace My.Core;

/// <summary>The base of a component with one instance, made on first use under one lasting object.</summary>
public abstract class MonoSingleton<T> : Component where T : Component, new()
{
    private const string RootName = "__Singleton__";

    private static readonly string goName = $"__{typeof(T).Name}__";
    private static WorldLocal<T> instance;
    private static WorldLocal<Transform> rootTransform;

    // Stored before its creation hook runs, which may itself ask for the instance.
    public static T Instance =>
        instance.Value ?? new SceneObject(goName, RootTransform).AddComponent<T>(made => instance.Value = made);

    protected static Transform RootTransform =>
        rootTransform.Value ??= (Scenes.FindObject(RootName) ?? LastingObject.Create(RootName)).Transform;
}
