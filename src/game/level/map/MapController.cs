namespace VL2;

/// <summary>Turns a level's table into scene objects, keeping a window of rows alive around the role.</summary>
public sealed partial class MapController : Component
{
    private const int NotStarted = -1;

    private static readonly Vector3 s_bufferPlace = new(1_000_000, 1_000_000, 0);
    private static WorldLocal<MapController> s_instance;

    [NonSerialized] public TileMapScripTable? tileMapScripTable;

    /// <summary>The rows that stand ahead of the role.</summary>
    public int ShowRowNum = 65;

    public int MapStartNum;

    /// <summary>Every live element that the map has placed, oldest first.</summary>
    public readonly List<BaseElement> allElementList = [];

    /// <summary>A grid's id is its position here, as in the table.</summary>
    private readonly List<Grid> m_grids = [];

    private readonly List<string> m_levelBrushPathList = [];

    /// <summary>The elements that came with the scene, by their ids.</summary>
    private readonly Dictionary<int, BaseElement> mStaticElements = [];

    private SceneObject m_BufferedRoot = null!, m_MapRoot = null!;
    private LightMap[]? m_lightmapData;
    private Grid? _curGrid;
    private Point m_curPoint = Point.DefaultValue;

    public static MapController? Instance => s_instance.Value;

    public Grid? CurrentRoleGrid => _curGrid;

    public Point CurrentRolePoint => m_curPoint;

    public InsideGameDataModule GetInsideGameDataModule => InsideGameDataModule.Current;

    private TileMapScripTable Table =>
        tileMapScripTable ?? throw new InvalidOperationException("The level's table is not loaded.");

    public void LoadMapTable(bool isStart)
    {
        tileMapScripTable = LevelResources.theResource?.TileMap;
        if (tileMapScripTable is null)
            Log.Error($"{Name} is no-exist");
    }

    /// <summary>Builds the table from an editable scene. Such a table serves no revive.</summary>
    public void LoadDevMapTable(GridGroup gridGroup)
    {
        gridGroup.RefreshBrushUUID();
        tileMapScripTable = gridGroup.EntryTileMapScripTable(isCreateLightingMapData: false)
            .DealLayout(DevelopmentTool.Instance?.BufferLength ?? DevelopmentTool.DefaultBufferLength)
            .DealRandomAnimRelation();
        gridGroup.SceneObject.SetActive(false);
    }

    public List<string> GetLevelBrushPathList()
    {
        m_levelBrushPathList.Clear();
        foreach (var entry in Table.m_brushBufferDataList)
        {
            var kind = (TileObjectType)entry.m_type;
            if (BrushsManager.GetBrushDataByTypeAddBrushID(kind, entry.m_id) is not { } brush)
                EngineLog.Error($"brushData is null,type = {kind} , id = {entry.m_id}");
            else if (!m_levelBrushPathList.Contains(brush.AssetPath))
                m_levelBrushPathList.Add(brush.AssetPath);
        }

        return m_levelBrushPathList;
    }

    public List<RelatedAssetData>? GetRelatedAssetData() => tileMapScripTable?.m_relatedAsset;

    public Clip? GetRelatedAnimationClipByPath(string path) =>
        LevelResources.theResource?.GetLevelResource(path) as Clip;

    /// <summary>Makes the table's grids. There must be none yet.</summary>
    public void CreateGrids()
    {
        foreach (var data in Table.m_gridDatas)
        {
            data.IndexCells();
            var grid = CreateNode();
            grid.LayOut(data);
            m_grids.Add(grid);
        }

        foreach (var (grid, data) in m_grids.Zip(Table.m_gridDatas))
            grid.m_parentGrids = data.m_parentIds.ConvertAll(id => m_grids[id]);
    }

    public Grid CreateNode() => GridGroup.CreateGridUnder(m_MapRoot.Transform);

    public List<Grid> GetGrids() => m_grids;

    public Grid? GetGridById(int id)
    {
        foreach (var grid in m_grids)
        {
            if (grid.m_id == id)
                return grid;
        }

        return null;
    }

    public Grid? GetGridByFirst() => GetGridById(0);

    public GridData? GetGridDataById(int id) =>
        tileMapScripTable is { } table ? TileMapScripTableExtended.GetGridDataByID(table.m_gridDatas, id) : null;

    /// <summary>
    /// The row of the level that an element stands in, as the level's file counts them: its point counts from the start
    /// of its own stretch.
    /// </summary>
    public int LevelRowOf(BaseElement element) =>
        element.point.m_y + (GetGridDataById(element.m_gridId)?.m_beforeTheLength ?? 0);

    /// <summary>
    /// Carries a point given in the world as the level laid a grid to where that grid stands now, which differs once
    /// a pivot has turned it. What a record holds in world space belongs to its grid as laid.
    /// </summary>
    public Vector3 FromLaid(int gridId, Vector3 point)
    {
        var (grid, laid, turn) = Laid(gridId);
        return grid is null ? point : grid.Transform.Position + turn * (point - laid);
    }

    /// <summary>The way back from <see cref="FromLaid"/>.</summary>
    public Vector3 ToLaid(int gridId, Vector3 point)
    {
        var (grid, laid, turn) = Laid(gridId);
        return grid is null ? point : laid + Quaternion.Inverse(turn) * (point - grid.Transform.Position);
    }

    /// <summary>How far a grid has turned since the level laid it.</summary>
    public Quaternion TurnSinceLaid(int gridId) => Laid(gridId).Turn;

    public LightMap[] GetLightmapData() => m_lightmapData ??= Atmosphere.Current.LightMaps;

    /// <summary>In rows.</summary>
    public int GetLevelLength() => TileMapScripTableExtended.GetLevelLength(Table.m_gridDatas);

    /// <summary>The row under a position on the role's grid, counted from 1.</summary>
    public int GetCurrentGridRow(Vector3 position) => _curGrid?.RowNumberAt(position) ?? 0;

    /// <summary>The whole percentage of the level at a cell.</summary>
    public static float GetProgress(Grid? grid, GridData? gridData, Point targetPoint, int startRow, int actualLength)
    {
        if (grid is null || gridData is null)
            return 0;
        float rows = Math.Max(0, targetPoint.m_y + gridData.m_beforeTheLength - startRow);
        return MathF.Floor(rows / Math.Max(1, actualLength) * 100);
    }

    public static float GetProgress(TileMapScripTable table, Grid? grid, GridData? gridData, Point targetPoint) =>
        GetProgress(grid, gridData, targetPoint, table.m_progressData.m_startRow, table.m_progressData.m_actualLength);

    /// <summary>True if the id is in use, even by an element of another class, which comes back as null.</summary>
    public bool TryGetElementByUUID<T>(int uuid, out T? element) where T : BaseElement
    {
        var found = FindLive(uuid) ?? mStaticElements.GetValueOrDefault(uuid);
        element = found.Exists() ? found as T : null;
        return found.Exists();
    }

    public BaseElement? GetBaseElementForAll(int gridId, Point point, TileObjectType type, int id) =>
        allElementList.Find(element => element.m_gridId == gridId && element.point == point
            && element.GetTileObjectType == type && element.m_id == id);

    protected override void OnCreate()
    {
        s_instance.Value = this;
        foreach (var element in Scenes.FindAll<BaseElement>())
        {
            element.SetGrid(element.GetComponentInParents<Grid>());
            mStaticElements[element.m_uuId] = element;
        }

        m_BufferedRoot = new("BufferedRoot", Transform);
        m_BufferedRoot.Transform.LocalPosition = s_bufferPlace;
        m_BufferedRoot.SetActive(false);
        m_MapRoot = new("MapRoot", Transform);
    }

    protected override void OnDestroy()
    {
        mStaticElements.Clear();
        if (Instance == this)
            s_instance.Value = null;
    }

    private (Grid? Grid, Vector3 Position, Quaternion Turn) Laid(int gridId)
    {
        if (GetGridById(gridId) is not { } grid || GetGridDataById(gridId) is not { } data)
            return (null, Vector3.Zero, Quaternion.Identity);
        return (grid, data.m_position, grid.Transform.Rotation * Quaternion.Inverse(Quaternion.Euler(data.m_rotation)));
    }

    private BaseElement? FindLive(int uuid)
    {
        foreach (var element in allElementList)
        {
            if (element.m_uuId == uuid)
                return element;
        }

        return null;
    }
}
