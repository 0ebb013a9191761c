/*
 * Turns a request into a live instance, at once from the group's pool or after its template has
 * loaded. ShowEntity hands out the id and picks the path; both paths meet in InternalShowEntity,
 * which registers the node, runs the hooks and fires the success event. The UserDataEx record
 * travels as the load's user data, and each callback casts it back to learn the id, the group and
 * the caller's own data.
 */
namespace Foundation;

public sealed partial class EntityMod
{
    /// <summary>One request to show an entity, which travels with the load of its template.</summary>
    private sealed record UserDataEx(int EntityId, EntityGroup EntityGroup, object? UserData);

    private AssetLoadCallbacks _loadCallbacks;
    private int _nextEntityId;

    /// <summary>Asks for an entity and gives its id, or <see cref="InvalidEntityId"/>; events follow.</summary>
    public int ShowEntity(string? assetName, string? groupName, object? userData = null)
    {
        if (!Names.GivenOrError(assetName, "Entity asset") || !Names.GivenOrError(groupName, "Entity group"))
            return InvalidEntityId;
        if (GetEntityGroup(groupName) is not { } group)
        {
            Log.Error($"Entity group '{groupName}' is not exist.");
            return InvalidEntityId;
        }

        // Taken only after the checks, so a refused call uses up no id. Ids start at 0, apart from
        // InvalidEntityId, which is -1.
        var request = new UserDataEx(_nextEntityId++, group, userData);
        if (group.Spawn(assetName)?.Target is SceneObject instance)
        {
            InternalShowEntity(request, assetName, instance, isNew: false, duration: 0);
        }
        else
        {
            // Listed before the load starts, so that a callback coming within LoadAsset would
            // still find its id pending.
            _loadingEntities.Add(request.EntityId, assetName);
            Mod.Resource.LoadAsset(assetName, _loadCallbacks, request);
        }
        return request.EntityId;
    }

    private void InternalShowEntity(
        UserDataEx request, string assetName, SceneObject instance, bool isNew, float duration)
    {
        var (id, group, userData) = request;
        try
        {
            TemplateInstance.Place(instance, group);
            var entity = instance.GetComponent<Entity>()!;
            var node = new EntityNode(entity);
            // Registered before the hooks run, so that they can already look the entity up, attach
            // it or hide it by its id.
            _entityNodes.Add(id, node);
            entity.OnInit(id, assetName, group, isNew);
            node.Status = EntityStatus.Inited;
            group.Add(entity);
            node.Status = EntityStatus.WillShow;
            entity.OnShow(userData);
            // OnShow may have hidden the entity. Setting Showed over Hidden would make IsLeaving
            // false again for an entity that waits to be recycled.
            if (!node.IsLeaving)
                node.Status = EntityStatus.Showed;
            Mod.Event.Fire(this, ShowSuccessEventArgs.Make(entity, duration, userData));
        }
        catch (Exception exception)
        {
            OnLoadFailure(assetName, exception.ToString(), request);
        }
    }

    private void OnLoadSuccess(string assetName, object asset, float duration, object? userData)
    {
        var request = (UserDataEx)userData!;
        // False when the request was called off during the load: no instance is made and the asset
        // goes back.
        if (!_loadingEntities.Finish(request.EntityId))
        {
            Log.Info($"Unload entity '{request.EntityId}' on loading success.");
            Mod.Resource.UnloadAsset(asset);
            return;
        }
        if (asset is not SceneObject template || template.GetComponent<Entity>() is null)
        {
            Mod.Resource.UnloadAsset(asset);
            OnLoadFailure(assetName, $"'{assetName}' is not the template of an entity.", request);
            return;
        }

        var instance = template.Instantiate(request.EntityGroup.Transform);
        var pooled = new EntityObject(assetName, template, instance);
        // A new instance does not come through the group's Spawn, so OnSpawn is called by hand
        // before the pool takes it over.
        pooled.OnSpawn();
        request.EntityGroup.Register(pooled);
        InternalShowEntity(request, assetName, instance, isNew: true, duration);
    }

    private void OnLoadFailure(string assetName, string message, object? userData)
    {
        var (id, group, callerData) = (UserDataEx)userData!;
        // Also reached from OnLoadSuccess and InternalShowEntity, where the id is no longer
        // pending, so the result is not tested.
        _loadingEntities.Finish(id);
        Mod.Event.Fire(this, ShowFailureEventArgs.Make(id, assetName, group.Name, message, callerData));
    }

    private void OnLoadUpdate(string assetName, float progress, object? userData)
    {
        var (id, group, callerData) = (UserDataEx)userData!;
        Mod.Event.Fire(this, ShowUpdateEventArgs.Make(id, assetName, group.Name, progress, callerData));
    }

    private void OnLoadDependencyAsset(string assetName, string dependency, int loaded, int total, object? userData)
    {
        var (id, group, callerData) = (UserDataEx)userData!;
        Mod.Event.Fire(this, ShowDependencyEventArgs.Make(
            id, assetName, group.Name, dependency, loaded, total, callerData));
    }
}
