namespace VL2;

public static partial class TileMapTableParentFilter
{
    public static readonly BrushID StartTriggerBrush = new((int)TileObjectType.Trigger, 2);
    public static readonly BrushID WinTileBrush = new((int)TileObjectType.Tile, 72);

    /// <summary>Finds where each grid starts, how large each pool must be, and which rows count as progress.</summary>
    /// <param name="lenght">The rows that live at once.</param>
    public static TileMapScripTable DealBufferData(this TileMapScripTable table, int lenght)
    {
        var merged = MergeAllGrid(table.m_gridDatas);
        SetBeforeTheLength(table, merged);
        table.m_brushBufferDataList = MathBufferData(merged.m_gridData, lenght);
        table.m_progressData = MathProgressData(merged.m_gridData);
        return table;
    }

    /// <summary>Lays each grid after the one that it follows. Branches overlap.</summary>
    /// <exception cref="InvalidOperationException">There is no grid 0, or the grids form a ring.</exception>
    public static MergeData MergeAllGrid(List<GridData> grids)
    {
        var first = TileMapScripTableExtended.GetGridDataByID(grids, 0)
            ?? throw new InvalidOperationException("The level has no grid 0.");
        var merged = new GridData
        {
            m_position = first.m_position,
            m_rotation = first.m_rotation,
            m_samplingInterval = first.m_samplingInterval,
            m_samplingCenterY = first.m_samplingCenterY,
            m_width = grids.Max(grid => grid.m_width),
        };
        grids.ForEach(grid => grid.IndexCells());

        var mostRows = grids.Sum(grid => grid.m_height + 1);
        List<MathGridData> active = [new(0, first)], placements = [new(0, first)];
        for (var row = 0; active.Count > 0; row++)
        {
            if (row > mostRows)
                throw new InvalidOperationException(RingOfGrids);
            var followers = active.Where(entry => !entry.IsCanRun)
                .SelectMany(entry => TileMapScripTableExtended.GetGridDatasByParentID(grids, entry.m_gridData.m_id))
                .ToList();
            active.RemoveAll(entry => !entry.IsCanRun);
            active.AddRange(followers.Select(grid => new MathGridData(row, grid)));
            placements.AddRange(followers.Select(grid => new MathGridData(row, grid)));
            active.ForEach(entry => entry.Run(merged));
            merged.m_height = row;
        }

        return new(merged, placements);
    }

    public static void SetBeforeTheLength(TileMapScripTable table, MergeData merged)
    {
        foreach (var grid in table.m_gridDatas)
        {
            if (merged.m_mathGridDatas.FindLast(entry => entry.m_gridData.m_id == grid.m_id) is { } placement)
                grid.m_beforeTheLength = placement.m_startMapIndex;
        }
    }

    /// <summary>A brush needs its most in any window of rows or, if it is never given back, all there are.</summary>
    public static List<BrushBufferData> MathBufferData(GridData merged, int deffaultHeight)
    {
        merged.IndexCells();
        var rows = Enumerable.Range(0, merged.m_height).Select(row => merged.RecordsOfRows(row, 1).ToList()).ToList();
        Dictionary<BrushID, int> live = [], most = [];
        for (var row = 0; row < rows.Count; row++)
        {
            rows[row].ForEach(record => live[record.Brush] = live.GetValueOrDefault(record.Brush) + 1);
            if (row >= deffaultHeight)
            {
                foreach (var record in rows[row - deffaultHeight].Where(IsRecycled))
                    live[record.Brush]--;
            }

            KeepLarger(most, live);
        }

        return
        [
            .. from entry in most
               orderby entry.Key.m_type, entry.Key.m_id
               select new BrushBufferData { m_type = entry.Key.m_type, m_id = entry.Key.m_id, m_size = entry.Value },
        ];
    }

    public static ProgressData MathProgressData(GridData merged)
    {
        var (start, end) = GetPointDistance(merged);
        return new()
        {
            m_length = merged.m_height,
            m_startRow = start.m_y,
            m_endRow = end.m_y,
            m_actualLength = end.m_y - start.m_y,
        };
    }

    /// <summary>From the start trigger to the win tile; the first and last rows stand in for them.</summary>
    public static PointDistance GetPointDistance(GridData merged)
    {
        return new(LastOf(StartTriggerBrush, Point.zero), LastOf(WinTileBrush, new(0, merged.m_height - 1)));

        Point LastOf(BrushID brush, Point otherwise) =>
            merged.Placements.Where(at => at.Record.Brush == brush).Select(at => at.Point).LastOrDefault(otherwise);
    }

    internal static void KeepLarger<TKey>(Dictionary<TKey, int> most, IEnumerable<KeyValuePair<TKey, int>> counts)
        where TKey : notnull
    {
        foreach (var (key, count) in counts)
            most[key] = Math.Max(most.GetValueOrDefault(key), count);
    }

    // Only the usual rule keeps an element within the window; a class with its own may stay for the whole level.
    private static bool IsRecycled(SubstanceData record) =>
        record.Kind != TileObjectType.Trigger
        && (record.ElementClass ?? typeof(BaseElement)).GetProperty(nameof(BaseElement.StaysPlaced))?.DeclaringType
            == typeof(BaseElement);
}

/// <summary>A level's grids as one, and where each was laid.</summary>
public sealed record MergeData(GridData m_gridData, List<MathGridData> m_mathGridDatas);

/// <summary>The cells at which progress starts and ends.</summary>
public readonly record struct PointDistance(Point m_startPoint, Point m_endPoint);

/// <summary>A grid that is being copied into a merged one, a row at a time.</summary>
public sealed class MathGridData(int startMapIndex, GridData gridData)
{
    public readonly int m_startMapIndex = startMapIndex;
    public readonly GridData m_gridData = gridData;
    public int m_currentIndex;

    public bool IsCanRun => m_currentIndex < m_gridData.m_height;

    public void Reset() => m_currentIndex = 0;

    /// <summary>Copies the next row. The cells of both grids must be indexed.</summary>
    public void Run(GridData merged)
    {
        for (var column = 0; column < m_gridData.m_width; column++)
        {
            if (m_gridData.m_gridCellDatasDictionary.TryGetValue(new(column, m_currentIndex), out var cell))
            {
                merged.GetOrAddCell(new(column, m_startMapIndex + m_currentIndex))
                    .m_substanceDatas.AddRange(cell.m_substanceDatas);
            }
        }

        m_currentIndex++;
    }
}
