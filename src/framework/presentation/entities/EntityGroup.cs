namespace Foundation;

/// <summary>A named set of shown entities, with the pool of their instances.</summary>
public sealed class EntityGroup : Component
{
    private readonly LinkedList<Entity> _entities = [];
    private ObjectPool<EntityObject> _entityPool = null!;

    // Where the tick goes on. An entity may hide itself or any other as it ticks.
    private LinkedListNode<Entity>? _nextToTick;

    /// <summary>The name that the module knows the group by; its scene object has a longer one.</summary>
    public new string Name { get; private set; } = "";

    public int Count => _entities.Count;

    /// <summary>The entities, in the order in which they were shown.</summary>
    public Entity[] Entities => [.. _entities];

    public bool Contains(int entityId) => Get(entityId) is not null;

    public bool Contains(string? assetName) => Get(assetName) is not null;

    public Entity? Get(int entityId) => _entities.FirstOrDefault(entity => entity.Id == entityId);

    public Entity? Get(string? assetName) => GetAll(assetName)?.FirstOrDefault();

    public Entity[]? GetAll(string? assetName) => Matching(_entities, assetName);

    public void SetLock(SceneObject? entityGo, bool locked)
    {
        if (entityGo is null)
            Log.Error("Entity instance is invalid.");
        else
            _entityPool.SetLock(entityGo, locked);
    }

    internal static Entity[]? Matching(IEnumerable<Entity> entities, string? assetName) =>
        Names.GivenOrError(assetName, "Entity asset") ? [.. entities.Where(e => e.AssetName == assetName)] : null;

    internal void Init(string? name)
    {
        if (!Names.GivenOrError(name, "Entity group"))
            return;
        Name = name;
        _entityPool = Mod.ObjectPool.Create<EntityObject>(
            $"Entity Pool ({name})", isShared: false, didIgnoreCase: true)!;
    }

    internal void Tick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("EntityMod.EntityGroup.Tick");
        for (var node = _entities.First; node is not null; node = _nextToTick)
        {
            _nextToTick = node.Next;
            node.Value.OnTick(elapseSeconds, realElapseSeconds);
        }
        Profiler.EndSample();
    }

    internal void Add(Entity entity) => _entities.AddLast(entity);

    internal void Remove(Entity entity)
    {
        if (_nextToTick?.Value == entity)
            _nextToTick = _nextToTick.Next;
        _entities.Remove(entity);
    }

    internal void Register(EntityObject instance) => _entityPool.Register(instance);

    internal EntityObject? Spawn(string assetName) => _entityPool.Spawn(assetName);

    internal EntityObject? Spawn(SceneObject entityGo) => _entityPool.Spawn(entityGo);

    internal void Recycle(Entity entity) => _entityPool.Recycle(entity.SceneObject);
}
