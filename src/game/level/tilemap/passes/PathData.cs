namespace VL2;

/// <summary>One way through a level's grids, and the most of each brush that a window of its rows holds.</summary>
public sealed class PathData(List<GridData> points, GridData grid)
{
    public readonly List<GridData> pathPoints = [.. points, grid];

    /// <summary>The grids end to end. Only its index holds shifted points; the cells keep their own.</summary>
    public readonly GridData worldGridData = new();

    public readonly Dictionary<string, int> bufferData = [];
    public bool isSearchFinished;

    public PathData(GridData grid) : this([], grid) { }

    public void AddPathPoint(GridData next) => pathPoints.Add(next);

    public int GetEndGridDataId() => pathPoints[^1].m_id;

    public void EndSearchPath()
    {
        isSearchFinished = true;
        RankByPoint();
        GetBufferSizeByRowNum();
    }

    public void RankByPoint()
    {
        var rows = 0;
        foreach (var part in pathPoints)
        {
            part.SortCells();
            worldGridData.m_gridCellDatas.AddRange(part.m_gridCellDatas);
            foreach (var cell in part.m_gridCellDatas)
                worldGridData.m_gridCellDatasDictionary[cell.m_point + new Point(0, rows)] = cell;
            worldGridData.m_width = part.m_width;
            rows += part.m_height;
        }

        worldGridData.m_height = rows;
    }

    public void GetBufferSizeByRowNum()
    {
        var reach = TileMapTableParentFilter.BufferedRowNum;
        for (var first = 0; first <= worldGridData.m_height - reach; first++)
        {
            var window = worldGridData.RecordsOfRows(first, reach + 1)
                .Where(record => record.Kind != TileObjectType.Trigger);
            TileMapTableParentFilter.KeepLarger(bufferData, TileMapTableParentFilter.CountByBrush(window));
        }
    }
}
