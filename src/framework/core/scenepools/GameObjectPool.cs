namespace Foundation;

/// <summary>Parks the copies of templates for reuse. It lives, with its parked copies, as long as its scene.</summary>
public sealed partial class GameObjectPool : Component
{
    public enum StartupPoolMode { Awake = 0, Start = 1, CallManually = 2 }

    public sealed class StartupPool
    {
        public int size;
        public SceneObject? template;
    }

    public StartupPoolMode startupPoolMode;
    public StartupPool[] startupPools = [];

    private static readonly List<SceneObject> tempList = [];
    private static WorldLocal<GameObjectPool> _instance;

    // From a template to its parked copies, and from a copy that is out to its template.
    private readonly Dictionary<SceneObject, List<SceneObject>> pooledObjects = [];
    private readonly Dictionary<SceneObject, SceneObject> spawnedObjects = [];
    private bool startupPoolsCreated;

    public static GameObjectPool Instance => _instance.Value ??=
        Scenes.FindFirst<GameObjectPool>() ?? new SceneObject("ObjectPool").AddComponent<GameObjectPool>();

    public static void CreateStartupPools()
    {
        if (Instance.startupPoolsCreated)
            return;
        Instance.startupPoolsCreated = true;
        foreach (var pool in Instance.startupPools)
            CreatePool(pool.template, pool.size);
    }

    public static void CreatePool(SceneObject? template, int initialPoolSize)
    {
        if (!template.Exists() || Parked(template) is not null)
            return;
        var parked = Instance.pooledObjects.GetOrAdd(template);
        if (initialPoolSize <= 0)
            return;
        // Copies of an inactive template run no hooks until they are spawned.
        var wasActive = template.IsActive;
        template.SetActive(false);
        while (parked.Count < initialPoolSize)
            parked.Add(template.Instantiate(Instance.Transform));
        template.SetActive(wasActive);
    }

    /// <summary>A copy at a local pose. That of a template without a pool is not recorded.</summary>
    public static SceneObject Spawn(SceneObject template, Transform? parent, Vector3 position, Quaternion rotation)
    {
        var parked = Parked(template);
        var reused = TakeFirstAlive(parked);
        var copy = reused ?? template.Instantiate(parent);
        reused?.Transform.SetParent(parent);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        if (parked is not null)
            Instance.spawnedObjects[copy] = template;
        reused?.SetActive(true);
        return copy;
    }

    /// <summary>Parks a spawned copy, and destroys anything else.</summary>
    public static void Recycle(SceneObject copy)
    {
        if (Instance.spawnedObjects.TryGetValue(copy, out var template))
            Recycle(copy, template);
        else
            copy.Destroy();
    }

    public static void Recycle(SceneObject copy, SceneObject template)
    {
        Instance.spawnedObjects.Remove(copy);
        // It may have gone with the screen that it was spawned under.
        if (!copy.Exists())
            return;
        Instance.pooledObjects.GetOrAdd(template).Add(copy);
        copy.Transform.SetParent(Instance.Transform);
        copy.SetActive(false);
    }

    public static void RecycleAll(SceneObject template) => RecycleSpawned(template);

    public static void RecycleAll() => RecycleSpawned(null);

    public static bool IsSpawned(SceneObject copy) => Instance.spawnedObjects.ContainsKey(copy);

    public static int CountPooled(SceneObject template) => Parked(template)?.Count ?? 0;

    public static int CountSpawned(SceneObject template) => Spawned(template).Count();

    public static int CountAllPooled() => Instance.pooledObjects.Values.Sum(parked => parked.Count);

    public static List<SceneObject> GetPooled(SceneObject template, List<SceneObject>? list, bool appendList) =>
        Fill(list, appendList, Parked(template) ?? []);

    public static List<SceneObject> GetSpawned(SceneObject template, List<SceneObject>? list, bool appendList) =>
        Fill(list, appendList, Spawned(template));

    /// <summary>Destroys the parked copies; the pool stays.</summary>
    public static void DestroyPooled(SceneObject template)
    {
        Parked(template)?.ForEach(copy => copy.Destroy());
        Parked(template)?.Clear();
    }

    public static void DestroyAll(SceneObject template)
    {
        RecycleAll(template);
        DestroyPooled(template);
    }

    protected override void OnCreate()
    {
        _instance.Value = this;
        if (startupPoolMode == StartupPoolMode.Awake)
            CreateStartupPools();
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.Start)
            CreateStartupPools();
    }

    private static List<SceneObject>? Parked(SceneObject template) =>
        Instance.pooledObjects.GetValueOrDefault(template);

    /// <summary>The copies that are out: of one template or, given none, of all.</summary>
    private static IEnumerable<SceneObject> Spawned(SceneObject? template) =>
        Instance.spawnedObjects.Where(entry => template is null || entry.Value == template).Select(entry => entry.Key);

    private static SceneObject? TakeFirstAlive(List<SceneObject>? parked)
    {
        while (parked is [var copy, ..])
        {
            parked.RemoveAt(0);
            if (copy.Exists())
                return copy;
        }
        return null;
    }

    private static void RecycleSpawned(SceneObject? template)
    {
        // A copy's hooks may recycle others meanwhile, so each call keeps to its own stretch of the list.
        var start = tempList.Count;
        tempList.AddRange(Spawned(template));
        for (var i = start; i < tempList.Count; i++)
        {
            if (IsSpawned(tempList[i]))
                Recycle(tempList[i]);
        }
        tempList.RemoveRange(start, tempList.Count - start);
    }

    private static List<T> Fill<T>(List<T>? list, bool appendList, IEnumerable<T> items)
    {
        list ??= [];
        if (!appendList)
            list.Clear();
        list.AddRange(items);
        return list;
    }
}
