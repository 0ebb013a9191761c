namespace VL2;

/// <summary>Finds the recorded revive point that belongs to a place in a level.</summary>
public static class RevivePoints
{
    /// <summary>The first grid that holds a position or, failing that, the first that it is above or below.</summary>
    public static Grid? GridAt(IReadOnlyList<Grid> grids, Vector3 position) =>
        grids.FirstOrDefault(grid => grid.IsOnGrid(position))
        ?? grids.FirstOrDefault(grid => grid.IsOnGridForIgnoremSamplingInterval(position));

    /// <summary>
    /// Walks back from a cell, on through each grid's first parent, to the nearest recorded row, and takes that row's
    /// point nearest to the position.
    /// </summary>
    public static SingleOriginRebirthForRowData? Behind(
        TileMapScripTable? tileMap, OriginRebirthData? snapshots, int gridId, Point point, Vector3 position)
    {
        if (tileMap is null || snapshots is null)
            return null;

        var rows = snapshots.IndexByKey();
        for (var key = new OriginRebirthForRowKey(gridId, point.m_y); key.m_row >= 0; key = Before(key, tileMap))
        {
            if (rows.TryGetValue(key, out var values))
                return Nearest(values, position) is { } value ? new() { m_rowKey = key, m_rowValue = value } : null;
        }

        return null;
    }

    /// <summary>Keeps a run from being revived behind the point that it was last revived at.</summary>
    /// <param name="deathGrid">The grid in which the candidate was looked for.</param>
    public static SingleOriginRebirthForRowData Further(
        TileMapScripTable tileMap, SingleOriginRebirthForRowData current, SingleOriginRebirthForRowData candidate,
        Grid deathGrid)
    {
        if (current.m_rowKey.m_gridID == candidate.m_rowKey.m_gridID)
            return RowInGrid(current) >= RowInGrid(candidate) ? current : candidate;
        if (deathGrid.GetParentGridsByGrid().Any(parent => parent.m_id == current.m_rowKey.m_gridID))
            return candidate;
        return RowInLevel(current.m_rowKey) >= RowInLevel(candidate.m_rowKey) ? current : candidate;

        static int RowInGrid(SingleOriginRebirthForRowData row) => row.m_rowValue.m_locationData.m_point.m_y;

        int RowInLevel(OriginRebirthForRowKey key) =>
            (DataOf(key.m_gridID, tileMap)?.m_beforeTheLength ?? 0) + key.m_row;
    }

    // A negative row when there is none before.
    private static OriginRebirthForRowKey Before(OriginRebirthForRowKey key, TileMapScripTable tileMap) =>
        key.m_row == 0 && DataOf(key.m_gridID, tileMap)?.m_parentIds is [var parentId, ..]
        && DataOf(parentId, tileMap) is { } parent
            ? new(parentId, parent.m_height - 1)
            : new(key.m_gridID, key.m_row - 1);

    private static GridData? DataOf(int gridId, TileMapScripTable tileMap) =>
        TileMapScripTableExtended.GetGridDataByID(tileMap.m_gridDatas, gridId);

    // Of equally near points the later one wins.
    private static OriginRebirthForRowValue? Nearest(List<OriginRebirthForRowValue> values, Vector3 position) =>
        values.AsEnumerable().Reverse()
            .MinBy(value => Vector3.Distance(value.m_locationData.m_position.ToVector3(), position));
}
