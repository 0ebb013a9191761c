namespace VL2;

/// <summary>A rectangle of unit cells in the scene: rows along its z, columns along its x.</summary>
public sealed class Grid : Component
{
    private const float FloorThickness = 0.01f;

    /// <summary>The columns on each side of the usual road.</summary>
    private const int VergeColumns = 8;

    public BoxVolume? m_collider;
    public int m_id;

    /// <summary>The number of rows.</summary>
    public int m_x = 10;

    /// <summary>The number of columns.</summary>
    public int m_y = 21;

    /// <summary>The height of the band in which a point counts as on the grid, and the band's middle.</summary>
    public float m_samplingInterval = 3, m_samplingCenterY;

    public bool m_isFrist;

    /// <summary>The grids that this one follows.</summary>
    public List<Grid> m_parentGrids = [];

    public static bool m_isShowDraw { get; set; } = true;

    public static bool m_isShowCollider { get; set; }

    public static bool m_isShowTriggerBox { get; set; }

    public static bool m_isShowTileCollider { get; set; }

    /// <summary>Takes the size, the band and the pose that a level's table gives this grid; its parents stay.</summary>
    public void LayOut(GridData data)
    {
        (m_id, m_x, m_y) = (data.m_id, data.m_height, data.m_width);
        (Transform.Position, Transform.Angles) = (data.m_position, data.m_rotation);
        (m_samplingInterval, m_samplingCenterY) = (data.m_samplingInterval, data.m_samplingCenterY);
    }

    public bool IsOnGrid(Vector3 position)
    {
        var local = Transform.ToLocalPoint(position);
        return Covers(local) && local.Z < m_x && MathF.Abs(local.Y - m_samplingCenterY) <= m_samplingInterval / 2;
    }

    public bool IsOnGridForIgnoremSamplingInterval(Vector3 position) => Covers(Transform.ToLocalPoint(position));

    /// <summary>The cell may lie outside the grid.</summary>
    public Point GetPointByPosition(Vector3 position)
    {
        var local = Transform.ToLocalPoint(position);
        return new((int)MathF.Floor(local.X), (int)MathF.Floor(local.Z));
    }

    /// <summary>The number of the row under a position, counted from 1.</summary>
    public int RowNumberAt(Vector3 position) => MathUtils.Ceiled(Transform.ToLocalPoint(position).Z);

    public void RefreshCollider(bool isEnable)
    {
        m_collider = SceneObject.GetOrAddComponent<BoxVolume>();
        m_collider.Center = new Vector3(m_y, -FloorThickness, m_x) / 2;
        m_collider.Size = new(m_y, FloorThickness, m_x);
        m_collider.Enabled = isEnable;
    }

    /// <summary>Every grid that this one follows, directly or not.</summary>
    public Grid[] GetParentGridsByGrid()
    {
        List<Grid> found = [];
        FindParentGrids(this, found);
        return [.. found];
    }

    public static void FindParentGrids(Grid grid, List<Grid> found)
    {
        foreach (var parent in grid.m_parentGrids)
        {
            if (!parent.Exists() || found.Contains(parent))
                continue;
            found.Add(parent);
            FindParentGrids(parent, found);
        }
    }

    public void OnDrawGizmos()
    {
        if (!m_isShowDraw)
            return;

        for (var row = 1; row < m_x; row++)
            DrawLine(new(0, 0, row), new(m_y, 0, row), Color.Grey);
        for (var column = 1; column < m_y; column++)
            DrawLine(new(column, 0, 0), new(column, 0, m_x), Color.Grey);
        DrawOutline(0, Color.Blue);
        if (m_y >= VergeColumns)
            DrawOutline(VergeColumns, Color.Yellow);

        DebugDraw.Color = Color.Cyan;
        foreach (var parent in m_parentGrids.Where(parent => parent.Exists()))
        {
            var farEdge = parent.Transform.ToWorldPoint(new(parent.m_y / 2f, 0, parent.m_x));
            DebugDraw.Line(Transform.ToWorldPoint(new(m_y / 2f, 0, 0)), farEdge);
            DebugDraw.Sphere(farEdge, 0.5f);
        }

        (DebugDraw.Color, DebugDraw.Matrix) = (new(0, 1, 0, 0.5f), Transform.ToWorld);
        DebugDraw.Box(new(m_y / 2f, m_samplingCenterY, m_x / 2f), new(m_y, m_samplingInterval, m_x));
        DebugDraw.Matrix = Matrix4x4.Identity;
    }

    private bool Covers(Vector3 local) => local.X >= 0 && local.X <= m_y && local.Z >= 0 && local.Z <= m_x;

    private void DrawLine(Vector3 from, Vector3 to, Color color) =>
        DebugDraw.Line(Transform.ToWorldPoint(from), Transform.ToWorldPoint(to), color);

    private void DrawOutline(float inset, Color color)
    {
        Vector3[] corners = [new(inset, 0, 0), new(m_y - inset, 0, 0), new(m_y - inset, 0, m_x), new(inset, 0, m_x)];
        BaseElement.DrawLocalPath([.. corners, corners[0]], Transform, color);
    }
}
