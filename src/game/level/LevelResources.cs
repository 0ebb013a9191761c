namespace VL2;

/// <summary>
/// A level scene's tables, the paths of the assets that it needs, and those assets once they are loaded.
/// </summary>
public sealed class LevelResources : Component
{
    private static WorldLocal<LevelResources> s_current;

    private readonly List<string> m_ResourcePathList = [];
    private readonly Dictionary<string, EngineObject> m_AllLevelResources = new(StringComparer.OrdinalIgnoreCase);

    [Serialized] private TextAsset? m_LevelResourceTable;
    [Serialized] private TileMapScripTable? m_Tilemap;
    [Serialized] private WorldConfigureScriptTable? m_worldConfigureTable;
    [Serialized] private OriginRebirthData? m_originRebirthData;
    [Serialized] private RolePathTable? m_rolePathTable;

    /// <summary>The set of the level that is loaded, if one is.</summary>
    public static LevelResources? theResource => s_current.Value;

    public TileMapScripTable? TileMap
    {
        get
        {
            if (m_Tilemap is null)
                Log.Error($"Scene({SceneObject.Scene?.Name})'s Tilemap is null !", SceneObject);
            return m_Tilemap;
        }
        set => m_Tilemap = value;
    }

    public WorldConfigureScriptTable? WorldConfigureTable => m_worldConfigureTable;

    public OriginRebirthData? OriginRebirth { get => m_originRebirthData; set => m_originRebirthData = value; }

    public RolePathTable? RolePath => m_rolePathTable;

    public TileMapScripTable? GetTileMapTable() => m_Tilemap;

    public WorldConfigureScriptTable? GetWorldConfigTable() => m_worldConfigureTable;

    public OriginRebirthData? GetOriginRebirthData() => m_originRebirthData;

    public TextAsset? GetLevelResourceTable() => m_LevelResourceTable;

    public void SetTileMapTable(TileMapScripTable? table) => m_Tilemap = table;

    public void SetWorldConfigTable(WorldConfigureScriptTable? table) => m_worldConfigureTable = table;

    public void SetOriginRebirthData(OriginRebirthData? data) => m_originRebirthData = data;

    /// <param name="table">One asset path a line. It is read when the component is created.</param>
    public void SetLevelResourceTable(TextAsset? table) => m_LevelResourceTable = table;

    public List<string> GetLevelResourcesPath() => m_ResourcePathList;

    public bool IsResourcLoaded(string path) => m_AllLevelResources.ContainsKey(path);

    /// <summary>Takes over one use of a loaded asset. The first one under a key stays.</summary>
    public void AddResource(string key, EngineObject resource) => m_AllLevelResources.TryAdd(key, resource);

    public EngineObject? GetLevelResource(string key)
    {
        if (!m_AllLevelResources.TryGetValue(key, out var resource))
            Log.Info($"{key} is not loaded");
        return resource;
    }

    /// <summary>Gives every loaded asset back. The tables stay.</summary>
    public void OnLevelExit()
    {
        foreach (var resource in m_AllLevelResources.Values)
            Mod.Resource.UnloadAsset(resource);
        m_AllLevelResources.Clear();
        m_ResourcePathList.Clear();
    }

    protected override void OnCreate()
    {
        s_current.Value ??= this;
        if (m_LevelResourceTable is null)
            Log.Error("Level Resource Table is Null !");
        else
            m_ResourcePathList.AddRange(
                m_LevelResourceTable.Text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
    }

    protected override void OnDestroy() => s_current.Value = null;
}
