/*
 * Keeps the groups, the nodes of shown entities and the queue of hidden ones, and drives them from
 * the module's tick. OnInit builds the configured groups, since ShowEntity refuses a group that it
 * does not know. Hiding takes an entity out of the registry at once but only queues its node;
 * OnTick empties the queue, runs OnRecycle and gives the instance back to its group's pool.
 */
namespace Foundation;

/// <summary>The module that shows copies of templates in named groups, and pools them when hidden.</summary>
public sealed partial class EntityMod : ModBase
{
    public const int InvalidEntityId = -1;

    /// <summary>A group as the launch scene configures it.</summary>
    public sealed class EntityGroupInfo()
    {
        [Serialized] private string _name = "";

        public EntityGroupInfo(string name) : this() => _name = name;

        public string Name => _name;
    }

    [Serialized] private EntityGroupInfo[] _groupInfos = [];

    private readonly Dictionary<int, EntityNode> _entityNodes = [];
    /// <summary>
    /// Keeps the order in which groups were added, and lets OnTick reach them by index.
    /// </summary>
    private readonly OrderedDictionary<string, EntityGroup> _entityGroups = [];
    private readonly PendingLoads _loadingEntities = new();
    private readonly Queue<EntityNode> _recycleQueue = [];

    public int EntityCount => _entityNodes.Count;

    public int EntityGroupCount => _entityGroups.Count;

    public EntityGroup[] EntityGroups => [.. _entityGroups.Values];

    public Entity[] LoadedEntities => [.. _entityNodes.Values.Select(node => node.Entity)];

    public int[] LoadingEntityIds => _loadingEntities.Ids;

    public bool HasEntityGroup(string? groupName) => GetEntityGroup(groupName) is not null;

    /// <summary>
    /// An unknown name gives null without a log entry.
    /// </summary>
    public EntityGroup? GetEntityGroup(string? groupName) =>
        Names.GivenOrError(groupName, "Entity group") ? _entityGroups.GetValueOrDefault(groupName) : null;

    public bool AddEntityGroup(EntityGroup? group, string? groupName)
    {
        if (group is null)
        {
            Log.Error("Entity group handler is invalid.");
            return false;
        }
        // TryAdd comes before Init, so a name already taken returns false before a second pool is
        // created for it.
        if (!Names.GivenOrError(groupName, "Entity group") || !_entityGroups.TryAdd(groupName, group))
            return false;
        group.Init(groupName);
        return true;
    }

    public bool HasEntity(int entityId) => _entityNodes.ContainsKey(entityId);

    public bool HasEntity(string? assetName) => GetEntity(assetName) is not null;

    public Entity? GetEntity(int entityId) => _entityNodes.GetValueOrDefault(entityId)?.Entity;

    public Entity? GetEntity(string? assetName) => GetEntities(assetName)?.FirstOrDefault();

    public Entity[]? GetEntities(string? assetName) => EntityGroup.Matching(LoadedEntities, assetName);

    public bool IsLoadingEntity(int entityId) => _loadingEntities.Contains(entityId);

    /// <summary>
    /// A hidden entity fails here even before it is recycled, as its id has already left the
    /// registry.
    /// </summary>
    public bool IsValidEntity(Entity? entity) => entity.Exists() && HasEntity(entity.Id);

    /// <summary>Hides the entity and all below it, or calls the request off while it is still loading.</summary>
    public void HideEntity(int entityId, object? userData = null)
    {
        // A pending request has no node yet, so cancelling is tried first, and NodeOf logs only an
        // id that is neither loading nor shown. The IsLeaving test drops a second hide, such as
        // one asked for in the entity's own OnHide.
        if (!_loadingEntities.Cancel(entityId) && NodeOf(entityId) is { IsLeaving: false } node)
            InternalHideEntity(node, userData);
    }

    public void HideEntity(Entity? entity, object? userData = null)
    {
        if (entity is null)
            Log.Warning("Entity is invalid.");
        else
            HideEntity(entity.Id, userData);
    }

    public void HideLoadedEntities(object? userData = null) => HideEach(LoadedEntities, userData);

    public void HideLoadingEntities() => _loadingEntities.CancelAll();

    protected override void OnCreate() => Mod.Entity = this;

    internal override void OnInit()
    {
        // ShowEntity passes these to each load, so they must be set before the first one.
        _loadCallbacks = new AssetLoadCallbacks(OnLoadSuccess, OnLoadFailure, OnLoadUpdate, OnLoadDependencyAsset);
        foreach (var name in _groupInfos.Select(info => info.Name).Where(name => !string.IsNullOrEmpty(name)))
        {
            if (!AddEntityGroup(new SceneObject($"Entity Group - {name}", Transform).AddComponent<EntityGroup>(), name))
                Log.Warning($"Add entity group '{name}' failure.");
        }
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("EntityMod.OnTick");
        // Runs ahead of the group ticks, so an entity that hides itself in its OnTick is not
        // recycled until the next tick. If an OnRecycle hook hides another entity, this same loop
        // takes that one too.
        while (_recycleQueue.TryDequeue(out var node))
        {
            node.Status = EntityStatus.WillRecycle;
            node.Entity.OnRecycle();
            node.Status = EntityStatus.Recycled;
            // OnRecycle has cleared the id but not the group, which is still needed to reach the
            // right pool.
            node.Entity.Group.Recycle(node.Entity);
        }
        // By index, because a hook may add a group, which would break an enumerator. Count is read
        // anew each round, so the new group ticks in this same pass.
        for (var index = 0; index < _entityGroups.Count; index++)
            _entityGroups.GetAt(index).Value.Tick(elapseSeconds, realElapseSeconds);
        Profiler.EndSample();
    }

    internal override void OnExit()
    {
        // Calls the loads off first, so that one ending later is unloaded and not shown. The
        // entities are hidden while the registry still stands, so their hooks and events run; the
        // queue is then dropped without recycling.
        HideLoadingEntities();
        HideLoadedEntities();
        _recycleQueue.Clear();
        _entityGroups.Clear();
        _entityNodes.Clear();
        foreach (var child in Transform.Children)
            child.SceneObject.Destroy();
    }

    // The filter is lazy: it passes over an entity that has gone with an earlier one.
    private void HideEach(Entity[] entities, object? userData)
    {
        foreach (var entity in entities.Where(IsValidEntity))
            HideEntity(entity, userData);
    }

    private void InternalHideEntity(EntityNode node, object? userData)
    {
        var entity = node.Entity;
        // Children go first, and each leaves this node's list through its own Detach. Children is
        // a copy, so the loop is not disturbed.
        HideEach(node.Children, userData);
        Detach(node, userData);
        // A hook of a child or of the parent may have hidden it meanwhile.
        if (node.IsLeaving)
            return;
        // Set before the hook, so that a hide or an attach asked for in OnHide finds the entity
        // leaving and goes no further.
        node.Status = EntityStatus.WillHide;
        entity.OnHide(userData);
        node.Status = EntityStatus.Hidden;
        if (entity.Group is not { } group)
        {
            Log.Error("Entity group is invalid.");
            return;
        }
        group.Remove(entity);
        if (!_entityNodes.Remove(entity.Id))
        {
            Log.Error("Entity info is unmanaged.");
            return;
        }
        // Only queued, because OnRecycle clears the id, which the event below still reads.
        _recycleQueue.Enqueue(node);
        Mod.Event.Fire(this, HideCompleteEventArgs.Make(entity.Id, entity.AssetName, group, userData));
    }

    /// <summary>
    /// The role only words the log entry; an unknown id gives null, which callers must handle.
    /// </summary>
    private EntityNode? NodeOf(int entityId, string role = "entity")
    {
        if (!_entityNodes.TryGetValue(entityId, out var node))
            Log.Error($"Can not find {role} '{entityId}'.");
        return node;
    }
}
