namespace VL2;

/// <summary>The baked map of a level: its grids and all that stands on them.</summary>
public sealed class TileMapScripTable : Asset
{
    /// <summary>A grid's id is its position here.</summary>
    public List<GridData> m_gridDatas = [];

    /// <summary>By kind, then by brush id.</summary>
    public List<BrushBufferData> m_brushBufferDataList = [];

    public ProgressData m_progressData;
    public List<RelatedAssetData> m_relatedAsset = [];
    public SubstanceUUIDData m_uuidData = new();

    /// <summary>Every placed element, in table order.</summary>
    public IEnumerable<Placement> Placements => m_gridDatas.SelectMany(grid => grid.Placements);

    public Placement Follow(SubstancePointer pointer)
    {
        var grid = m_gridDatas[pointer.m_gridIndex];
        var cell = grid.m_gridCellDatas[pointer.m_gridCellIndex];
        return new(grid, cell, cell.m_substanceDatas[pointer.m_substanceIndex]);
    }
}

/// <summary>How many objects of one brush must exist at once.</summary>
public struct BrushBufferData
{
    public int m_type, m_id, m_size;
}

/// <summary>The level rows that count towards the percentage.</summary>
public struct ProgressData
{
    public int m_length, m_startRow, m_endRow, m_actualLength;
}

/// <summary>An asset that an element loads by its path.</summary>
public sealed class RelatedAssetData
{
    public const int Type_AnimClip = 1;
    public const int Type_AudioClip = 2;

    public int AssetType;
    public string Path = "";

    public RelatedAssetData() { }

    public RelatedAssetData(string path, int assetType) => (Path, AssetType) = (path, assetType);
}

/// <summary>Where the record of each placed element stands, in table order.</summary>
public sealed class SubstanceUUIDData
{
    public List<SubstanceUUIDPointer> m_pointers = [];
}

/// <summary>An element's id and the place of its record.</summary>
public sealed class SubstanceUUIDPointer
{
    public int m_uuid;
    public SubstancePointer m_pointer = new();
}

/// <summary>Positions in a table's list of grids, that grid's cells and that cell's elements.</summary>
public sealed class SubstancePointer
{
    public int m_gridIndex, m_gridCellIndex, m_substanceIndex;
}
