namespace VL2;

// Sizing path by path, for tools. What it finds builds up over calls, and no table takes it over.
public static partial class TileMapTableParentFilter
{
    private const string RingOfGrids = "The level's grids follow each other in a ring.";

    /// <summary>The paths still to be extended. The caller puts in one for each start grid.</summary>
    public static List<PathData> PathGroup { get; } = [];

    public static List<PathData> EndPathGroup { get; } = [];

    /// <summary>The grids that start a branch.</summary>
    public static List<GridData> BranchGroup { get; } = [];

    /// <summary>What the openings of the branches hold.</summary>
    public static Dictionary<string, int> bufferData { get; } = [];

    /// <summary>The rows of a window, less one.</summary>
    public static int BufferedRowNum { get; set; }

    /// <exception cref="InvalidOperationException">Grids follow each other in a ring.</exception>
    public static void GetPathBufferByParentId(TileMapScripTable table)
    {
        for (var i = 0; PathGroup.Count > 0; i++)
        {
            i = i < PathGroup.Count ? i : 0;
            var path = PathGroup[i];
            var next = TileMapScripTableExtended.GetGridDatasByParentID(table.m_gridDatas, path.GetEndGridDataId());
            if (path.isSearchFinished || next.Count == 0)
            {
                if (!path.isSearchFinished)
                    path.EndSearchPath();
                EndPathGroup.Add(path);
                PathGroup.RemoveAt(i--);
                continue;
            }

            if (next.Any(path.pathPoints.Contains))
                throw new InvalidOperationException(RingOfGrids);
            if (next.Count > 1)
                BranchGroup.AddRange(next);
            PathGroup.AddRange(next.Skip(1).Select(grid => new PathData(path.pathPoints, grid)));
            path.AddPathPoint(next[0]);
        }
    }

    public static void BranchBufferSize()
    {
        Dictionary<string, int> most = [];
        foreach (var grid in BranchGroup)
            KeepLarger(most, CountByBrush(grid.RecordsOfRows(0, Math.Min(grid.m_height, BufferedRowNum))));
        foreach (var (key, count) in most)
            bufferData[key] = bufferData.GetValueOrDefault(key) + count;
    }

    internal static IEnumerable<KeyValuePair<string, int>> CountByBrush(IEnumerable<SubstanceData> records) =>
        records.CountBy(record => $"{record.m_type}_{record.m_id}");
}
