namespace VL2;

/// <summary>One rectangle of cells in a level's table.</summary>
public sealed class GridData
{
    public int m_id;

    /// <summary>The grids that this one follows.</summary>
    public List<int> m_parentIds = [];

    /// <summary>The height of the band in which a point counts as on the grid, and the band's middle.</summary>
    public float m_samplingInterval = 3, m_samplingCenterY;

    /// <summary>The level row of this grid's row 0.</summary>
    public int m_beforeTheLength;

    public Vector3 m_position, m_rotation;

    /// <summary>Rows and columns.</summary>
    public int m_height, m_width;

    /// <summary>The cells that hold something, by row and then by column.</summary>
    public List<GridCellData> m_gridCellDatas = [];

    /// <summary>Stale until <see cref="IndexCells"/> has run, after loading and after any change of the list.</summary>
    [NonSerialized] public Dictionary<Point, GridCellData> m_gridCellDatasDictionary = [];

    public IEnumerable<Placement> Placements =>
        m_gridCellDatas.SelectMany(cell => cell.m_substanceDatas, (cell, record) => new Placement(this, cell, record));

    public void IndexCells() => m_gridCellDatasDictionary = TileMapScripTableExtended.ListToDictionary(m_gridCellDatas);

    public GridCellData GetOrAddCell(Point point)
    {
        if (!m_gridCellDatasDictionary.TryGetValue(point, out var cell))
            m_gridCellDatas.Add(m_gridCellDatasDictionary[point] = cell = new() { m_point = point });
        return cell;
    }

    public void SortCells() =>
        m_gridCellDatas = [.. m_gridCellDatas.OrderBy(cell => cell.m_point.m_y).ThenBy(cell => cell.m_point.m_x)];

    /// <summary>The indexed elements of some rows, by row and then by column.</summary>
    public IEnumerable<SubstanceData> RecordsOfRows(int first, int count) =>
        from row in Enumerable.Range(first, Math.Max(count, 0))
        from column in Enumerable.Range(0, m_width)
        from record in m_gridCellDatasDictionary.GetValueOrDefault(new(column, row))?.m_substanceDatas ?? []
        select record;
}

/// <summary>A cell that holds something.</summary>
public sealed class GridCellData
{
    public Point m_point;
    public List<SubstanceData> m_substanceDatas = [];
}

/// <summary>An element's record with the grid and the cell that hold it.</summary>
public readonly record struct Placement(GridData Grid, GridCellData Cell, SubstanceData Record)
{
    public Point Point => Cell.m_point;
}
