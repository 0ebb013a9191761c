namespace VL2;

/// <summary>One placed element in a level's table. The pose is in world space, but for the scale.</summary>
public sealed class SubstanceData
{
    /// <summary>The position in the cell's list.</summary>
    public int m_index;

    public int m_uuID;

    /// <summary>The brush: a <see cref="TileObjectType"/> and an id within it.</summary>
    public int m_type, m_id;

    public Vector3 m_position, m_rotation, m_localScale;

    /// <summary>The element's own level record.</summary>
    public byte[]? m_saveAttrs;

    public ParentInfo m_parentData;
    public ChildInfo m_tileChildData, m_enemyChildData;
    public LightingMapSubstanceGroupData m_lightingMapSubstanceGroupData = new();

    public TileObjectType Kind => (TileObjectType)m_type;

    public BrushID Brush => new(m_type, m_id);

    /// <summary>Null for a brush that the catalogue lacks.</summary>
    public Type? ElementClass => BrushsManager.GetBrushDataByTypeAddBrushID(Kind, m_id)?.m_typeClass;
}

/// <summary>Names the element that another hangs from, by its place.</summary>
/// <remarks>Keys are unique for grids up to 99, and for columns and rows up to 999.</remarks>
public struct ParentInfo
{
    public const int GroupScaler = 100_000_000, GridScaler = 1_000_000, CellXScaler = 1000, CellYScaler = 1;

    /// <summary>-1 for no parent.</summary>
    public int m_gridId;

    public Point m_point;
    public int m_isGroup;

    public readonly int m_key => GetKeyBy(m_gridId, m_point, false) + m_isGroup * GroupScaler;

    public static int GetKeyBy(GridData grid, GridCellData cell, bool isGroup) =>
        GetKeyBy(grid.m_id, cell.m_point, isGroup);

    public static int GetKeyBy(int gridId, Point point, bool isGroup) =>
        gridId * GridScaler + (isGroup ? GroupScaler : 0) + point.m_x * CellXScaler + point.m_y * CellYScaler;

    public static bool IfGroup(int parentKey) => parentKey >= GroupScaler;

    public void Reset() => this = new() { m_gridId = -1 };
}

/// <summary>How many children of one kind hang from an element.</summary>
public struct ChildInfo
{
    public int m_childNum;

    public readonly bool IfHaveChild => m_childNum > 0;

    public void Reset() => m_childNum = 0;
}
