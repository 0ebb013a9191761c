/*
 * Turns the grids and elements of an editable scene into a level table. Export numbers the grids,
 * writes their data, has Entry file each element under the cell it stands in, and then trims,
 * sorts and indexes the cells. Entry can also add to an existing table, where it matches grids by
 * id and leaves new cells at the end of the list.
 */
namespace VL2;

public sealed partial class GridGroup
{
    /// <summary>Writes the scene into a new table, which the passes then complete.</summary>
    public TileMapScripTable EntryTileMapScripTable(bool isCreateLightingMapData) =>
        Export([.. GetAllBaseElements().OrderBy(element => element.GetTileObjectType)], isCreateLightingMapData);

    public TileMapScripTable EntryTileMapFroGivenBrush<T>(bool isCreateLightingMapData, out T[] ts)
        where T : BaseElement => Export(ts = Scenes.FindAll<T>(), isCreateLightingMapData);

    /// <summary>Adds elements to a table. Gives none if the table lacks a grid of the scene.</summary>
    public TileMapScripTable? Entry(TileMapScripTable table, BaseElement[] brushBases, bool isCreateLightingMapData)
    {
        var grids = GetAllGrid();
        // GetOrAddCell trusts the index: with a stale one it would add a second cell for a point
        // that already has one.
        table.m_gridDatas.ForEach(data => data.IndexCells());
        foreach (var element in brushBases)
        {
            // An element goes to the first grid that holds it; one outside them all is logged and
            // left out.
            if (Array.Find(grids, grid => grid.IsOnGrid(element.Position)) is not { } grid)
            {
                EngineLog.Info($"未在网格内{element.Name}的数据");
                continue;
            }

            if (TileMapScripTableExtended.GetGridDataByID(table.m_gridDatas, grid.m_id) is not { } data)
            {
                EngineLog.Info($"数据出错,无id为{grid.m_id}的数据");
                // Elements filed before this one stay in the table.
                return null;
            }

            var cell = data.GetOrAddCell(grid.GetPointByPosition(element.Position));
            cell.m_substanceDatas.Add(RecordOf(element, isCreateLightingMapData));
            element.AppendRelatedInfo(table.m_relatedAsset);
        }

        return table;
    }

    private static GridData DataOf(Grid grid) => new()
    {
        m_id = grid.m_id,
        m_parentIds = grid.m_parentGrids.ConvertAll(parent => parent.m_id),
        m_samplingInterval = grid.m_samplingInterval,
        m_samplingCenterY = grid.m_samplingCenterY,
        m_position = grid.Transform.Position,
        m_rotation = grid.Transform.Angles,
        m_height = grid.m_x,
        m_width = grid.m_y,
    };

    /// <summary>
    /// The position is in world space, while the scale is local.
    /// </summary>
    private static SubstanceData RecordOf(BaseElement element, bool withLightMaps) => new()
    {
        m_type = (int)element.GetTileObjectType,
        m_id = element.m_id,
        m_position = element.Transform.Position,
        m_rotation = element.Transform.Angles,
        m_localScale = element.Transform.LocalScale,
        m_uuID = element.m_uuId,
        m_saveAttrs = element.WriteBytes(),
        m_lightingMapSubstanceGroupData =
            withLightMaps ? LightingMapManager.GetSubstanceGroupDataByGameOject(element.SceneObject, true) : new(),
    };

    private TileMapScripTable Export(BaseElement[] elements, bool withLightMaps)
    {
        var grids = GetAllGrid();
        // Ids become list positions, which MapController relies on when it indexes its grids by
        // id. All must be set before DataOf runs, since a grid's parent may come later in the
        // list.
        foreach (var (index, grid) in grids.Index())
            grid.m_id = index;

        var table = new TileMapScripTable { m_gridDatas = [.. grids.Select(DataOf)] };
        Entry(table, elements, withLightMaps);
        // Only columns need trimming, as IsOnGrid already leaves out the far row edge.
        foreach (var data in table.m_gridDatas)
        {
            // The far column edge counts as on the grid, but has no cells.
            data.m_gridCellDatas.RemoveAll(cell => cell.m_point.m_x >= data.m_width);
            data.SortCells();
            // The index still holds the cells removed above until it is rebuilt.
            data.IndexCells();
        }

        return table;
    }
}
