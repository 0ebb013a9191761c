namespace VL2;

/// <summary>Names a brush: a <see cref="TileObjectType"/> and an id within it.</summary>
public readonly record struct BrushID(int m_type, int m_id)
{
    public override int GetHashCode() => m_type ^ m_id;
}

/// <summary>Names the placements of one brush in one cell.</summary>
public readonly record struct SubstanceExpandData(
    int m_gridID, Point m_point, TileObjectType m_brushType, int m_brushID)
{
    public override int GetHashCode() => m_gridID ^ m_point.GetHashCode() ^ (int)m_brushType ^ m_brushID;
}

/// <summary>Names one placement of a brush.</summary>
public readonly record struct BrushUUIDCreator(
    int m_gridID, Point m_point, TileObjectType m_brushType, int m_brushID, int m_index)
{
    public override int GetHashCode() =>
        new SubstanceExpandData(m_gridID, m_point, m_brushType, m_brushID).GetHashCode() ^ m_index;
}
