/*
 * Pairs a screen's template with its instance for pooling; a missing one is only logged. On unload
 * the form is told first, while its instance can still be reached.
 */
namespace Foundation;

/// <summary>One screen instance in the module's pool.</summary>
public sealed class UIFormObject : TemplateInstance
{
    public UIFormObject(string name, object? asset, SceneObject? instance) : base(name, asset, instance)
    {
        if (asset is null)
            Log.Error("UIForm asset is invalid.");
        if (instance is null)
            Log.Error("UIForm instance is invalid.");
    }

    public override void OnUnload(bool force)
    {
        (Target as SceneObject).OrNull()?.GetComponent<UIForm>()?.OnUnload();
        base.OnUnload(force);
    }
}
