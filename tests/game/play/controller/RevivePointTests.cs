/*
 * Checks the rules by which a revive point is chosen, on hand-made recordings and without playing
 * a level. RevivePoints.Behind looks for the last recorded point at or before the place of death,
 * and Further decides between that and the point of the last revive. Merge joins two recordings.
 * The helpers at the end build the data, with a point's column serving as its x position.
 */
namespace Veloria.Tests.Game;

public sealed class RevivePointTests : WorldTest
{
    // One grid of 40 rows, which forks into two.
    private static readonly TileMapScripTable Map = new()
    {
        m_gridDatas =
        [
            new() { m_id = 0, m_height = 40 },
            new() { m_id = 1, m_height = 30, m_parentIds = [0], m_beforeTheLength = 40 },
            new() { m_id = 2, m_height = 30, m_parentIds = [0], m_beforeTheLength = 40 },
        ],
    };

    /// <summary>
    /// The row of death itself counts (row 5 finds row 5). A grid without a fitting point passes
    /// the search to its parent, never to its sibling: grid 2 gets row 39 of grid 0, not row 10 of
    /// grid 1. Row -1 finds nothing, although the parent has points.
    /// </summary>
    [Theory]
    [InlineData(0, 4, null)]
    [InlineData(0, 5, "gridID=0,row=5")]
    [InlineData(1, 0, "gridID=0,row=39")]
    [InlineData(1, 29, "gridID=1,row=10")]
    [InlineData(2, 29, "gridID=0,row=39")]
    [InlineData(1, -1, null)]
    public void The_look_up_walks_back_through_the_parent_grids(int gridId, int row, string? expected)
    {
        var snapshots = Recorded(Row(0, 5, 10), Row(0, 39, 10), Row(1, 10, 10));
        Assert.Equal(expected, RevivePoints.Behind(Map, snapshots, gridId, new(10, row), default)?.m_rowKey.ToString());
    }

    /// <summary>
    /// From x 7, column 8 is the nearer. From x 10, columns 8 and 12 are equally far, and the later
    /// one in the list is taken.
    /// </summary>
    [Theory]
    [InlineData(7, 8)]
    [InlineData(10, 12)]
    public void Of_a_rows_points_the_nearest_wins_and_then_the_later(float x, int column)
    {
        var found = RevivePoints.Behind(Map, Recorded(Row(0, 5, 8, 12)), 0, new(0, 9), new(x, 0, 0));
        Assert.Equal(column, found!.m_rowValue.m_locationData.m_point.m_x);
    }

    /// <summary>
    /// The results agree with comparing rows from the start of the map, also across the fork: row
    /// 10 of grid 2 is 50 and row 5 of grid 1 is 45, so the current point stays.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 1, 10, true)]
    [InlineData(1, 10, 1, 20, false)]
    [InlineData(0, 39, 1, 0, false)]
    [InlineData(2, 10, 1, 5, true)]
    [InlineData(2, 5, 1, 10, false)]
    public void A_run_is_never_revived_behind_its_last_revive(int grid, int row, int newGrid, int newRow, bool keeps)
    {
        var deathGrid = new SceneObject("Grid").AddComponent<Grid>();
        deathGrid.m_parentGrids = [new SceneObject("Parent").AddComponent<Grid>()];
        var (current, candidate) = (Chosen(grid, row), Chosen(newGrid, newRow));
        Assert.Same(keeps ? current : candidate, RevivePoints.Further(Map, current, candidate, deathGrid));
    }

    [Fact]
    public void Merging_adds_only_the_cells_that_the_first_recording_lacks()
    {
        // Column 8 of row 5 is in both recordings and must come out once. Column 12 is added to
        // the row that exists, and row 2 of grid 1 as a new one.
        var merged = RecordOriginRebirthManager.Merge(Recorded(Row(0, 5, 8)), Recorded(Row(0, 5, 8, 12), Row(1, 2, 9)));
        Assert.Equal<Point>(
            [new(8, 5), new(12, 5), new(9, 2)],
            merged.m_originRebirthDatas.SelectMany(row => row.m_rowValues, (_, value) => value.m_locationData.m_point));
    }

    private static OriginRebirthData Recorded(params OriginRebirthForRowData[] rows) =>
        new() { m_originRebirthDatas = [.. rows] };

    private static SingleOriginRebirthForRowData Chosen(int gridId, int row) =>
        new() { m_rowKey = new(gridId, row), m_rowValue = Row(gridId, row, 10).m_rowValues[0] };

    /// <summary>
    /// The y and z of the positions are zero, so the distance between points depends on their
    /// columns alone.
    /// </summary>
    private static OriginRebirthForRowData Row(int gridId, int row, params int[] columns) => new()
    {
        m_rowKey = new(gridId, row),
        m_rowValues =
        [
            .. columns.Select(column => new OriginRebirthForRowValue
            {
                m_locationData = { m_point = new(column, row), m_position = new Vector3(column, 0, 0).ToMyVector3() },
            }),
        ],
    };
}
