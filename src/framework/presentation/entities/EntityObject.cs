namespace Foundation;

/// <summary>One entity instance in its group's pool.</summary>
public sealed class EntityObject : TemplateInstance
{
    public EntityObject(string name, object? asset, SceneObject? instance) : base(name, asset, instance)
    {
        if (asset is null)
            Log.Error("Entity asset is invalid.");
    }
}
