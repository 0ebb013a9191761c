namespace VL2;

/// <summary>An author's aid: notes the cells that the role passes, and makes a replay start at a chosen row.</summary>
public sealed class RecordingTileMap : Component
{
    private static WorldLocal<RecordingTileMap> s_instance;

    public bool m_isRecording;
    public RecordingTileMapData m_recordingTileMapData = new();
    public bool m_isHaveRecording = true;
    public int m_targetGridID;
    public int m_targetRowNumber = 30;

    private RecordingGridCellData? m_lastRecordingGridCellData;

    public static RecordingTileMap? Instance => s_instance.Value;

    /// <summary>The first entry of a row; moving sideways within the row adds more.</summary>
    public RecordingRowData? GetRecordingRowDataByGridIdAddRowNumber(int gridId, int rowNumber) =>
        m_recordingTileMapData.m_gridDatas
            .Where(grid => grid.m_gridId == gridId)
            .SelectMany(grid => grid.m_recordingRowData)
            .FirstOrDefault(row => row.m_row == rowNumber);

    protected override void OnCreate() => s_instance.Value = this;

    protected override void OnFrame()
    {
        if (!m_isRecording)
            return;

        var position = BaseRole.BallPosition;
        if (MapController.Instance?.GetGrids().Find(grid => grid.IsOnGrid(position)) is not { } grid)
        {
            m_lastRecordingGridCellData = null;
            return;
        }

        var cell = new RecordingGridCellData(grid.m_id, grid.GetPointByPosition(position));
        if (cell != m_lastRecordingGridCellData)
            Record(grid, cell.m_point);
        m_lastRecordingGridCellData = cell;
    }

    private void Record(Grid grid, Point point)
    {
        var grids = m_recordingTileMapData.m_gridDatas;
        if (grids.Find(known => known.m_gridId == grid.m_id) is not { } recorded)
            grids.Add(recorded = new() { m_gridId = grid.m_id });

        recorded.m_recordingRowData.Add(new()
        {
            m_gridId = grid.m_id,
            m_row = point.m_y,
            m_data = RebirthBoxTrigger.GetRebirthBoxData(grid.m_id, point, grid.Transform, BaseRole.theBall?.Transform),
        });
    }
}

/// <summary>A cell of a particular grid.</summary>
public readonly record struct RecordingGridCellData(int m_gridId, Point m_point)
{
    public override string ToString() => $"Grid : m_gridId={m_gridId}, Point : {m_point}";
}

/// <summary>Everything that a row recording holds.</summary>
public sealed class RecordingTileMapData
{
    public List<RecordingGridData> m_gridDatas = [];

    /// <summary>By grid id, for a tool to fill; look-ups search the list.</summary>
    [NonSerialized] public Dictionary<int, RecordingGridData> m_dicGridDatas = [];
}

/// <summary>The entries of one grid, in the order in which they were passed.</summary>
public sealed class RecordingGridData
{
    public int m_gridId;
    public List<RecordingRowData> m_recordingRowData = [];

    /// <summary>By row, for a tool to fill; look-ups search the list.</summary>
    [NonSerialized] public Dictionary<int, RecordingRowData> m_dicRowDatas = [];
}

/// <summary>One cell's entry in a row recording.</summary>
public sealed class RecordingRowData
{
    public int m_gridId, m_row;
    public RebirthBoxData? m_data;
}
