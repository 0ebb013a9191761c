namespace VL2;

/// <summary>The passes that complete an exported table. Each changes the table in place and returns it.</summary>
public static partial class TileMapTableParentFilter
{
    /// <summary>Elements live for 20 rows behind the role, and for the row on either side of that.</summary>
    public const int RowsBehind = 22;

    private const int FirstUuid = 10000;

    /// <summary>Every pass but the two that work with element ids.</summary>
    /// <param name="bufferLength">At least the rows that stand ahead of the role.</param>
    public static TileMapScripTable DealLayout(this TileMapScripTable table, int bufferLength) => table
        .DealParent()
        .DealMagicCubeParent()
        .DealTrapGroup()
        .DealGlassGroup()
        .DealRowGroup()
        .DealBufferData(bufferLength + RowsBehind)
        .DealBuyOutPercent()
        .DealGroupRelation();

    /// <summary>Numbers the elements in table order. A revive finds only those that are numbered here.</summary>
    public static TileMapScripTable DealUUID(this TileMapScripTable table)
    {
        List<SubstanceUUIDPointer> pointers = [];
        foreach (var (gridIndex, grid) in table.m_gridDatas.Index())
        {
            foreach (var (cellIndex, cell) in grid.m_gridCellDatas.Index())
            {
                foreach (var (index, record) in cell.m_substanceDatas.Index())
                {
                    (record.m_index, record.m_uuID) = (index, FirstUuid + pointers.Count);
                    pointers.Add(new()
                    {
                        m_uuid = record.m_uuID,
                        m_pointer = { m_gridIndex = gridIndex, m_gridCellIndex = cellIndex, m_substanceIndex = index },
                    });
                }
            }
        }

        table.m_uuidData = new() { m_pointers = pointers };
        return table;
    }

    /// <summary>First grids lead, the last of them foremost; the others keep their order.</summary>
    public static Grid[] GetGridsByIsFirst(Grid[] grids) =>
        [.. grids.Where(grid => grid.m_isFrist).Reverse(), .. grids.Where(grid => !grid.m_isFrist)];

    /// <summary>Those whose brush has exactly this class.</summary>
    private static IEnumerable<Placement> Of<T>(this IEnumerable<Placement> placements) where T : BaseElement =>
        placements.Where(placement => placement.Record.ElementClass == typeof(T));

    private static T Read<T>(this SubstanceData record) where T : IReadWriteBytes, new()
    {
        T value = default!;
        var stream = RecordStream.Reading(record.m_saveAttrs);
        stream.Field(ref value);
        return value;
    }
}
