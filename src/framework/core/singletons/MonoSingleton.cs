namespace Foundation;

/// <summary>The base of a component with one instance, found or made on first use, which outlasts its scene.</summary>
public abstract class MonoSingleton<T> : Component where T : Component, new()
{
    private static WorldLocal<T> instance;

    public static T Instacne =>
        instance.Value ??= Scenes.FindFirst<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();

    public static void DestroyInstance()
    {
        var doomed = instance.Value?.SceneObject;
        instance.Value = null;
        // It exists until the frame ends, and must not be found again meanwhile.
        doomed?.SetActive(false);
        doomed?.Destroy();
    }

    protected override void OnCreate()
    {
        instance.Value ??= GetComponent<T>();
        SceneObject.KeepAcrossScenes();
        Init();
    }

    /// <summary>Called once, as the component is created.</summary>
    public virtual void Init() { }

    protected override void OnDestroy()
    {
        if (instance.Value?.SceneObject == SceneObject)
            instance.Value = null;
    }
}
