namespace VL2;

/// <summary>Where streaming stood at a revive point.</summary>
public struct MapData(int gridID, Point curPoint, int createRow, int roleStartRow, OriginRebirthGroupData[] groups)
{
    public int m_gridID = gridID;
    public Point m_point = curPoint;
    public int m_createRow = createRow;
    public int m_roleStartRow = roleStartRow;
    public OriginRebirthGroupData[]? OriginRebirthGroupDatas = groups;

    public static MapData GetFromJson(string? text) => RecordJson.Read<MapData>(text);

    public readonly string ToJson() => RecordJson.Write(this);
}

/// <summary>A grid whose rows were being made at a revive point.</summary>
public struct OriginRebirthGroupData(GroupData group)
{
    public int CurrentGridDataId = group.m_gridData.m_id;
    public int CreateRowNum = group.m_createRowNum;
    public int WorldRow = group.m_worldRowNum;
}

/// <summary>The live elements at a revive point, oldest first.</summary>
public struct AllElementData
{
    public List<ElementData>? Datas;

    public static List<ElementData>? GetFromJson(string? text) => RecordJson.Read<AllElementData>(text).Datas;

    public readonly string ToJosn() => RecordJson.Write(this);
}

/// <summary>One element at a revive point. Its own record is either the text or the bytes.</summary>
public struct ElementData(int uuid, int gridID, string? innerData, byte[]? innerBsonData)
{
    public int UUID = uuid;
    public int GridID = gridID;
    public string? InnerData = innerData;
    public byte[]? InnerBsonData = innerBsonData;
}
