namespace VL2;

/// <summary>One collected thing. Two are equal when they are of one kind and come from the same element.</summary>
public record struct DropData
{
    public int m_uuid;
    public DropType m_type;

    /// <summary>A diamond's or a crown's place in the level's list of that kind.</summary>
    public int m_sortID;

    public int m_number;

    public DropData(int uuid, DropType type, int sortID, int number) =>
        (m_uuid, m_type, m_sortID, m_number) = (uuid, type, sortID, number);

    public readonly bool Equals(DropData other) => m_uuid == other.m_uuid && m_type == other.m_type;

    public override readonly int GetHashCode() => ((int)m_type << 2) ^ (m_uuid << 1);
}
