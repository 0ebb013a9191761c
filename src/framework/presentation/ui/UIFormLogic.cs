namespace Foundation;

/// <summary>The base of every screen: the hooks through which its group tells it what happens to it.</summary>
public abstract class UIFormLogic : Component
{
    public Transform CachedTransform { get; private set; } = null!;

    /// <summary>Present from the moment that the module places the instance, before <see cref="OnInit"/>.</summary>
    public UIForm UIForm => GetComponent<UIForm>()!;

    public bool IsAvailable => SceneObject.IsActive;

    /// <summary>Runs once for an instance, however often that is opened.</summary>
    protected internal virtual void OnInit(object? userData) => CachedTransform ??= Transform;

    protected internal virtual void OnOpen(object? userData) { }

    protected internal virtual void OnClose(object? userData) { }

    /// <summary>A form above pauses this one, or it is being closed.</summary>
    protected internal virtual void OnPause() { }

    protected internal virtual void OnResume() { }

    /// <summary>A form has come above this one, or it is being closed.</summary>
    protected internal virtual void OnCover() { }

    protected internal virtual void OnReveal() { }

    protected internal virtual void OnRefocus(object? userData) { }

    /// <summary>Runs every frame while the form is not paused, which may be before <see cref="OnOpen"/>.</summary>
    protected internal virtual void OnTick(float elapseSeconds, float realElapseSeconds) { }

    /// <summary>Runs at every refresh of the group, whether or not a depth has changed.</summary>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }

    /// <summary>The instance is about to be destroyed.</summary>
    protected internal virtual void OnUnload() { }
}
