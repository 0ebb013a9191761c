/*
 * Turns the records of a level's cells into live elements, taken from the buffer or made on the
 * spot. Streaming enters through CreateCellElement, a revive through CreateElement, and
 * CreateSubstanceFormBuffer places a single element. Each path takes and poses an element, reads
 * its saved attributes, runs Initialize, switches on the collider and ends with LateInitialize.
 * Streaming and revive also link parents with children and apply light maps. An element that
 * cannot be made is skipped or returned as null.
 */
namespace VL2;

public sealed partial class MapController
{
    /// <summary>
    /// Scratch list shared by the light map calls and emptied after each, so that it keeps no
    /// renderers referenced.
    /// </summary>
    private readonly List<Renderer> _renderers = [];

    /// <summary>The floor comes first and groups last, so that most children find their parent there.</summary>
    public void CreateCellElement(GridCellData cell, Grid grid, GridData gridData, int worldRowNum)
    {
        var records = cell.m_substanceDatas;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].Kind == TileObjectType.Tile)
                CreateCellTile(cell, i, grid, gridData, worldRowNum);
        }

        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].Kind == TileObjectType.Enemy)
                CreateCellEnemy(cell, i, grid, gridData, worldRowNum);
            else if (records[i].Kind == TileObjectType.Midground)
                CreateCellMidground(cell, i, grid, gridData, worldRowNum);
            else if (records[i].Kind == TileObjectType.Trigger)
                CreateCellTrigger(cell, i, grid, gridData, worldRowNum);
        }

        // Children of a group that were placed before it wait under its key, and AddParent
        // attaches them when the group arrives.
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].Kind == TileObjectType.Group)
                CreateCellGroup(cell, i, grid, gridData, worldRowNum);
        }
    }

    public void CreateCellTile(GridCellData cell, int subIndex, Grid grid, GridData gridData, int worldRowNum) =>
        CreateCellParent(new(gridData, cell, cell.m_substanceDatas[subIndex]), grid, worldRowNum);

    /// <summary>
    /// Shares the tile's path, because CreateCellParent tells the two apart by the record's kind.
    /// </summary>
    public void CreateCellGroup(GridCellData cell, int subIndex, Grid grid, GridData gridData, int worldRowNum) =>
        CreateCellTile(cell, subIndex, grid, gridData, worldRowNum);

    public void CreateCellEnemy(GridCellData cell, int subIndex, Grid grid, GridData gridData, int worldRowNum)
    {
        var record = cell.m_substanceDatas[subIndex];
        if (Take(record, grid) is not { } enemy)
            return;
        // JoinParent reads this key, so it is set first. The child counts are left alone, as only
        // tiles and groups are entered as parents.
        enemy.ParentKey = record.m_parentData.m_key;
        JoinParent(enemy);
        Describe(enemy, record, gridData.m_id, cell.m_point);
        enemy.Initialize();
        // Set after Initialize, so an enemy's Initialize cannot count on the new row, whereas a
        // tile's can.
        enemy.worldRow = worldRowNum;
        GoLive(enemy, record, keepShadows: true);
    }

    public void CreateCellMidground(GridCellData cell, int subIndex, Grid grid, GridData gridData, int worldRowNum)
    {
        var record = cell.m_substanceDatas[subIndex];
        if (Take(record, grid) is not { } element)
            return;
        Describe(element, record, gridData.m_id, cell.m_point);
        element.Initialize();
        GoLive(element, record, keepShadows: true);
    }

    public void CreateCellTrigger(GridCellData cell, int subIndex, Grid grid, GridData gridData, int worldRowNum) =>
        CreateCellMidground(cell, subIndex, grid, gridData, worldRowNum);

    /// <summary>Places one element outside streaming, without an id, a row, links or light maps.</summary>
    public BaseElement? CreateSubstanceFormBuffer(Grid? grid, Point point, SubstanceData? substance)
    {
        // Take comes last in the test, so no element leaves the buffer when the grid or the record
        // is null.
        if (grid is null || substance is null || Take(substance, grid) is not { } element)
            return null;
        element.ReadBytes(substance.m_saveAttrs);
        (element.point, element.m_gridId) = (point, grid.m_id);
        element.Initialize();
        GoOnList(element);
        element.colider?.SetActive(true);
        element.LateInitialize();
        return element;
    }

    /// <summary>Places one element again for a revive.</summary>
    public BaseElement? CreateElement(SubstanceData record, int gridID, Point point)
    {
        // The argument is a position in m_grids, and one outside the list throws; the element gets
        // the grid's own m_id.
        var grid = m_grids[gridID];
        if (Take(record, grid) is not { } element)
            return null;
        // Relink needs the counts and ParentKey from here and the grid id from Describe, so both
        // run before it.
        ExpectFamily(element, record);
        Describe(element, record, grid.m_id, point);
        GoOnList(element);
        Relink(element, record.Kind, point);
        element.Initialize();
        element.colider?.SetActive(true);
        ApplyLightmapData(record, element);
        element.LateInitialize();
        return element;
    }

    public void ApplyLightmapData(SubstanceData record, BaseElement element) =>
        ApplyLightmap(element, record.m_lightingMapSubstanceGroupData.m_lightingMapSubstanceDatas);

    public void ApplyLightmap(BaseElement element, List<LightingMapSubstanceData> maps) =>
        ApplyLightmap(element, maps, keepShadows: true);

    public void ApplyLightmapAndDisableShadow(BaseElement element, List<LightingMapSubstanceData> maps) =>
        ApplyLightmap(element, maps, keepShadows: false);

    private static void Describe(BaseElement element, SubstanceData record, int gridId, Point point)
    {
        element.ReadBytes(record.m_saveAttrs);
        (element.point, element.m_gridId, element.m_uuId) = (point, gridId, record.m_uuID);
    }

    private void CreateCellParent(Placement at, Grid grid, int worldRow)
    {
        if (Take(at.Record, grid) is not { } element)
            return;
        ExpectFamily(element, at.Record);
        AdoptChildren(element, at);
        // A group can carry children but never looks for a parent itself.
        if (at.Record.Kind == TileObjectType.Tile)
            JoinParent(element);
        Describe(element, at.Record, at.Grid.m_id, at.Point);
        element.worldRow = worldRow;
        element.Initialize();
        GoLive(element, at.Record, keepShadows: false);
    }

    private void GoLive(BaseElement element, SubstanceData record, bool keepShadows)
    {
        // The collider was switched off when the element was made or given back, and comes on only
        // now, after Initialize. It is null if the template has no such child.
        GoOnList(element);
        element.colider?.SetActive(true);
        ApplyLightmap(element, record.m_lightingMapSubstanceGroupData.m_lightingMapSubstanceDatas, keepShadows);
        element.LateInitialize();
    }

    private void ApplyLightmap(BaseElement element, List<LightingMapSubstanceData> maps, bool keepShadows)
    {
        // Without light maps the method leaves before the shadow flags, so such an element keeps
        // its shadows even when keepShadows is false.
        if (maps.Count == 0 || GetLightmapData().Length == 0)
            return;

        element.SceneObject.CollectComponents(_renderers);
        // Renderers and maps pair up by position, and the shorter list sets the end: with 3
        // renderers and 2 maps the third stays as it was.
        for (var i = 0; i < Math.Min(_renderers.Count, maps.Count); i++)
        {
            var renderer = _renderers[i];
            renderer.LightMapIndex = maps[i].m_lightmapIndex;
            renderer.LightMapScaleOffset = maps[i].m_lightmapScaleOffset;
            // True leaves the flags as they are and does not switch shadows back on.
            if (!keepShadows)
                renderer.CastsShadows = renderer.ReceivesShadows = false;
        }

        _renderers.Clear();
    }
}
