namespace VL2;

/// <summary>The snapshots, recorded when a level is baked, from which a failed run goes on.</summary>
public sealed class OriginRebirthData : Asset
{
    /// <summary>Each key appears once.</summary>
    public List<OriginRebirthForRowData> m_originRebirthDatas = [];

    /// <summary>The rows' own lists, not copies.</summary>
    /// <exception cref="ArgumentException">A key appears twice.</exception>
    public Dictionary<OriginRebirthForRowKey, List<OriginRebirthForRowValue>> IndexByKey() =>
        m_originRebirthDatas.ToDictionary(row => row.m_rowKey, row => row.m_rowValues);
}

/// <summary>Names one row of one grid.</summary>
public record struct OriginRebirthForRowKey
{
    public int m_gridID, m_row;

    public OriginRebirthForRowKey(int gridID, int row) => (m_gridID, m_row) = (gridID, row);

    public override readonly int GetHashCode() => m_gridID ^ m_row;

    public override readonly string ToString() => $"gridID={m_gridID},row={m_row}";
}

/// <summary>The revive points of one row.</summary>
public sealed class OriginRebirthForRowData
{
    public OriginRebirthForRowKey m_rowKey;
    public List<OriginRebirthForRowValue> m_rowValues = [];
}

/// <summary>A revive point: where it is, and the scene as it was there.</summary>
public sealed class OriginRebirthForRowValue
{
    public SingleOriginRebirthLocationData m_locationData = new();
    public SingleOriginRebirthSceneData m_sceneData = new();
}

/// <summary>The revive point that a look-up chose, with its row.</summary>
public sealed class SingleOriginRebirthForRowData
{
    public OriginRebirthForRowKey m_rowKey;
    public OriginRebirthForRowValue m_rowValue = new();
}

/// <summary>The cell and pose of the trigger at which a snapshot was taken.</summary>
public sealed class SingleOriginRebirthLocationData
{
    public Point m_point;
    public MyVector3 m_position;
    public MyQuaternion m_rotation;
    public MyVector3 m_scale;
}
