namespace Foundation;

/// <summary>What loads in the resource module's place in editor mode, where there are no bundles.</summary>
public abstract class EditorLoaderBase : Component
{
    public abstract void LoadAsset(string assetName, AssetLoadCallbacks loadCallbacks, object? userData);

    public abstract void LoadScene(string assetName, SceneLoadCallbacks loadCallbacks, object? userData);

    public abstract void UnloadScene(string assetName, SceneUnloadCallbacks unloadCallbacks, object? userData);

    public abstract void Tick(float elapseSeconds, float realElapseSeconds);
}

/// <summary>The editor loader of a game build, which has no sources to load from.</summary>
public sealed class EditorResLoader : EditorLoaderBase
{
    public override void LoadAsset(string assetName, AssetLoadCallbacks loadCallbacks, object? userData) { }

    public override void LoadScene(string assetName, SceneLoadCallbacks loadCallbacks, object? userData) { }

    public override void UnloadScene(string assetName, SceneUnloadCallbacks unloadCallbacks, object? userData) { }

    public override void Tick(float elapseSeconds, float realElapseSeconds) { }
}
