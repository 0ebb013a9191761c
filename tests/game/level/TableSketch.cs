/*
 * Builds a TileMapScripTable in memory for tests. Grid appends a grid whose id is its index in
 * m_gridDatas, and Put and Road then fill a grid named by that index, so Grid has to come first.
 * Put finds its brush through BrushOf, and Road is a row-by-row run of Put.
 */
namespace Veloria.Tests.Game;

/// <summary>Writes level tables by hand, with grids laid end to end from the origin.</summary>
public sealed class TableSketch
{
    public TileMapScripTable Table { get; } = new();

    public static BrushData BrushOf<T>() where T : BaseElement, new() =>
        BrushsManager.GetBrushDatasByType(new T().GetTileObjectType)!.Values.First(it => it.m_typeClass == typeof(T));

    public TableSketch Grid(int rows, params int[] parents)
    {
        // The first parent alone sets the position: behind a 10-row parent at z 0 the new grid
        // starts at z 10.
        var parent = parents.Length > 0 ? Table.m_gridDatas[parents[0]] : new GridData();
        Table.m_gridDatas.Add(new()
        {
            m_id = Table.m_gridDatas.Count,
            m_parentIds = [.. parents],
            m_height = rows,
            m_width = 21,
            m_position = parent.m_position + Vector3.UnitZ * parent.m_height,
        });
        return this;
    }

    public SubstanceData Put<T>(int column, int row, object? record = null, int grid = 0) where T : BaseElement, new()
    {
        var (element, data) = (new T(), Table.m_gridDatas[grid]);
        var field = element.Record;
        field.Value = record;
        // The substance sits in the centre of its cell: column 10, row 0 of a grid at (0, 0, 20)
        // gives x 10.5 and z 20.5.
        var substance = new SubstanceData
        {
            m_type = (int)element.GetTileObjectType,
            m_id = BrushOf<T>().m_id,
            m_position = data.m_position + new Vector3(column + 0.5f, 0, row + 0.5f),
            m_localScale = Vector3.One,
            m_saveAttrs = field.WriteBytes(),
        };
        data.GetOrAddCell(new(column, row)).m_substanceDatas.Add(substance);
        return substance;
    }

    public void Road(int grid = 0)
    {
        for (var row = 0; row < Table.m_gridDatas[grid].m_height; row++)
            Put<NormalTile>(10, row, grid: grid);
    }
}
