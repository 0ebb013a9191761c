namespace VL2;

/// <summary>Look-ups over the lists of a level's table, and ways to join grids.</summary>
public static class TileMapScripTableExtended
{
    /// <summary>The first grid of the id. Streaming asks for each element that it places, so this makes nothing.</summary>
    public static GridData? GetGridDataByID(List<GridData> grids, int id)
    {
        foreach (var grid in grids)
        {
            if (grid?.m_id == id)
                return grid;
        }

        return null;
    }

    public static GridData? GetGridDataByParentID(List<GridData> grids, int parentID) =>
        grids.Find(grid => grid.m_parentIds.Contains(parentID));

    /// <summary>The followers of a grid. One that names it twice is listed twice.</summary>
    public static List<GridData> GetGridDatasByParentID(List<GridData> grids, int parentID) =>
        [.. from grid in grids from id in grid.m_parentIds where id == parentID select grid];

    public static Dictionary<int, GridData> GetDictionaryByGridDatas(List<GridData> grids) =>
        grids.GroupBy(grid => grid.m_id).ToDictionary(same => same.Key, same => same.Last());

    public static GridCellData? GetGridCellDataByPoint(List<GridCellData> cells, Point point) =>
        cells.Find(cell => cell?.m_point == point);

    public static GridCellData? GetGridCellDataByPoint(Dictionary<Point, GridCellData> cells, Point point) =>
        cells.GetValueOrDefault(point);

    /// <exception cref="ArgumentException">Two cells are at one point.</exception>
    public static Dictionary<Point, GridCellData> ListToDictionary(List<GridCellData> cells) =>
        cells.ToDictionary(cell => cell.m_point);

    /// <summary>Each row's cells by column, with null for an empty one.</summary>
    /// <param name="row">The number of columns.</param>
    public static Dictionary<int, List<GridCellData?>> ListToRowDictionary(
        Dictionary<Point, GridCellData> cells, int row, int height) =>
        Enumerable.Range(0, Math.Max(height, 0)).ToDictionary(
            y => y, y => Enumerable.Range(0, row).Select(x => cells.GetValueOrDefault(new(x, y))).ToList());

    public static Dictionary<int, List<GridCellData?>> ListToRowDictionary(
        List<GridCellData> cells, int row, int height) => ListToRowDictionary(ListToDictionary(cells), row, height);

    public static SubstanceUUIDPointer? GetSubstanceDataBySubstanceUUIDPointer(
        List<SubstanceUUIDPointer> pointers, int uuid) => pointers.FindLast(pointer => pointer.m_uuid == uuid);

    /// <summary>The rows along the longest of each grid's followers.</summary>
    public static int GetLevelLength(List<GridData> grids) => grids[0].m_height + grids.SkipLast(1).Sum(
        grid => GetGridDatasByParentID(grids, grid.m_id).Select(next => next.m_height).DefaultIfEmpty().Max());

    /// <summary>A copy of a grid with others laid after it. It shares their cells' lists of elements.</summary>
    public static GridData? SpliceGrid(GridData? current, GridData?[]? grids) => Join(current, grids, OnSpliceGrid);

    /// <summary>A copy of a grid with others laid over it. It shares the cells that only they have.</summary>
    public static GridData? MergeGrid(GridData? current, GridData?[]? grids) => Join(current, grids, OnMergeGrid);

    private static GridData? Join(GridData? current, GridData?[]? grids, Action<GridData, GridData> step)
    {
        if (grids is null || RecordJson.Read<GridData>(RecordJson.Write(current)) is not { } copy)
            return null;

        foreach (var grid in grids.OfType<GridData>())
        {
            copy.m_width = Math.Max(copy.m_width, grid.m_width);
            copy.m_samplingInterval = Math.Max(copy.m_samplingInterval, grid.m_samplingInterval);
            copy.m_samplingCenterY = Math.Max(copy.m_samplingCenterY, grid.m_samplingCenterY);
            step(copy, grid);
        }

        return copy;
    }

    private static void OnSpliceGrid(GridData copy, GridData grid)
    {
        var shift = new Point(0, copy.m_height);
        foreach (var (point, cell) in grid.m_gridCellDatasDictionary)
            copy.m_gridCellDatas.Add(new() { m_point = point + shift, m_substanceDatas = cell.m_substanceDatas });
        copy.m_height += grid.m_height;
    }

    private static void OnMergeGrid(GridData copy, GridData grid)
    {
        copy.m_height = Math.Max(copy.m_height, grid.m_height);
        copy.IndexCells();
        foreach (var (point, cell) in ListToDictionary(grid.m_gridCellDatas))
        {
            if (copy.m_gridCellDatasDictionary.TryAdd(point, cell))
                copy.m_gridCellDatas.Add(cell);
            else
                copy.m_gridCellDatasDictionary[point].m_substanceDatas.AddRange(cell.m_substanceDatas);
        }
    }
}
