/*
 * Saves the map's streaming state and its live elements, and brings them back in two separate
 * ways. For a revive, Capture and Restore carry the place of streaming, while the elements travel
 * as a list of entries in text or bytes: one call makes them anew and lets them read their
 * records, and a later start call goes through the same entries again. For a checkpoint, elements
 * that keep a record are matched by key instead, and none is made. The revive way relies on
 * allElementList and the saved entries having the same order.
 */
namespace VL2;

public sealed partial class MapController : IOriginRebirth<MapData>
{
    /// <summary>The elements last restored from bytes, kept so that the start need not read them again.</summary>
    private AllElementData allElementData;

    /// <summary>
    /// With no current grid the id is saved as 0, so Restore then stands on grid 0. The groups are
    /// copied into structs, so streaming on does not change what was captured.
    /// </summary>
    public MapData Capture() => new(
        _curGrid?.m_id ?? 0, m_curPoint, m_createRow, m_roleStartRow,
        [.. curGroupList.Select(group => new OriginRebirthGroupData(group))]);

    /// <summary>Says where streaming stands. The grids must exist; the elements come back apart from this.</summary>
    public void Restore(MapData saved)
    {
        (_curGrid, m_curPoint) = (m_grids[saved.m_gridID], saved.m_point);
        (m_createRow, m_roleStartRow) = (saved.m_createRow, saved.m_roleStartRow);
        // These join the groups already in the list, and CreateTileRow gives rows to each one, so
        // a grid that is open before this would be made twice.
        foreach (var group in saved.OriginRebirthGroupDatas ?? [])
            curGroupList.Add(new(Table.m_gridDatas[group.CurrentGridDataId], group.CreateRowNum, group.WorldRow));
    }

    /// <summary>
    /// An element without a record of its own still gets an entry, because the entry is what makes
    /// RestoreElements create it again.
    /// </summary>
    public string GetElementData() => SaveElements(element => new(
        element.m_uuId, element.m_gridId, element.IfRebirthRecord ? element.RebirthWriteData() as string : "", null))
        .ToJosn();

    public byte[]? GetElementBsonData() => Bson.ToBson(SaveElements(element =>
        new(element.m_uuId, element.m_gridId, "", element.IfRebirthRecord ? element.RebirthWriteByteData() : null)));

    public void SetElementData(string? data) => RestoreElements(
        AllElementData.GetFromJson(data),
        (element, saved) => element.RebirthReadData(saved.InnerData),
        (element, saved) => element.RebirthReadDataForDrop(saved.InnerData));

    public void SetElementBsonData(byte[]? data, bool ifCache)
    {
        var all = Bson.ToObject<AllElementData>(data);
        // Without ifCache an earlier kept set is dropped, so a later start cannot pick up old
        // entries.
        allElementData = ifCache ? all : default;
        RestoreElements(
            all.Datas,
            (element, saved) => element.RebirthReadByteData(saved.InnerBsonData),
            (element, saved) => element.RebirthReadByteDataForDrop(saved.InnerBsonData));
    }

    public void StartRunByElementData(string? data) => HandOut(
        AllElementData.GetFromJson(data),
        (element, saved) => element.RebirthStartGame(saved.InnerData),
        (element, saved) => element.RebirthStartGameForDrop(saved.InnerData));

    public void StartRunByElementBsonData(byte[]? data, bool ifCache)
    {
        // A kept list wins over the argument, which is then not parsed. It serves one start: the
        // field is cleared before the entries are handed out.
        var kept = ifCache ? allElementData.Datas : null;
        allElementData = default;
        HandOut(
            kept ?? Bson.ToObject<AllElementData>(data).Datas,
            (element, saved) => element.RebirthStartByteGame(saved.InnerBsonData),
            (element, saved) => element.RebirthStartGameByteDataForDrop(saved.InnerBsonData));
    }

    /// <summary>The map's part of a checkpoint. Of two elements with one key, the later one is kept.</summary>
    public RebirthMapData GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var map = new RebirthMapData();
        foreach (var (key, keeper) in CheckpointKeepers())
            map.m_brushsData[key] = keeper.GetRebirthData(position, rotation, scale);
        return map;
    }

    public void ResetBySavePointData(RebirthBoxData? data) =>
        HandOut(data, (keeper, entry) => keeper.ResetBySavePointData(entry));

    public void StartRunningForRebirthData(RebirthBoxData? data) =>
        HandOut(data, (keeper, entry) => keeper.StartRunningForRebirthData(entry));

    private AllElementData SaveElements(Converter<BaseElement, ElementData> save) =>
        new() { Datas = allElementList.ConvertAll(save) };

    private void RestoreElements(
        List<ElementData>? entries, Action<BaseElement, ElementData> read, Action<BaseElement, ElementData> readTaken)
    {
        // If the table lists a uuid twice, its last pointer counts.
        Dictionary<int, SubstancePointer> pointers = new(Table.m_uuidData.m_pointers.Count);
        foreach (var entry in Table.m_uuidData.m_pointers)
            pointers[entry.m_uuid] = entry.m_pointer;

        foreach (var saved in entries ?? [])
        {
            // The second pattern always matches and only names the result, so an entry is passed
            // over just when its uuid has no pointer.
            if (pointers.TryGetValue(saved.UUID, out var pointer) && Table.Follow(pointer) is var at)
                CreateElement(at.Record, at.Grid.m_id, at.Point);
        }

        // Only read runs under the catch: one bad record is logged and the rest go on, while an
        // exception from readTaken ends the restore.
        HandOut(entries, ReadOrReport, readTaken);

        void ReadOrReport(BaseElement element, ElementData saved)
        {
            try
            {
                read(element, saved);
            }
            catch (Exception)
            {
                EngineLog.Error($"{element.Name},{element.m_id},{element.m_uuId}");
            }
        }
    }

    /// <summary>Gives each live element its entry, passing over entries for which none could be placed.</summary>
    private void HandOut(
        List<ElementData>? entries, Action<BaseElement, ElementData> step, Action<BaseElement, ElementData> ifTaken)
    {
        var next = 0;
        foreach (var saved in entries ?? [])
        {
            // Both lists are walked in step. With entries 7, 8, 9 and live elements 7, 9, entry 8
            // is skipped and 9 still finds its element. A live element that matches no remaining
            // entry holds the cursor, and nothing after it is served.
            if (next == allElementList.Count || allElementList[next].m_uuId != saved.UUID)
                continue;
            var element = allElementList[next++];
            // The two steps are independent: an element with a record and drop data gets both, in
            // this order.
            if (element.IfRebirthRecord)
                step(element, saved);
            if (GetInsideGameDataModule.FindDropDataByUUID(saved.UUID) is not null)
                ifTaken(element, saved);
        }
    }

    private void HandOut(RebirthBoxData? data, Action<IRebirth, object> step)
    {
        if (data?.m_mapData?.m_brushsData is not { Count: > 0 } entries)
            return;
        // A keeper without an entry is left as it is, and two keepers with one key get the same
        // entry.
        foreach (var (key, keeper) in CheckpointKeepers())
        {
            if (entries.GetValueOrDefault(key) is { } entry)
                step(keeper, entry);
        }
    }

    /// <summary>
    /// Gives a new list on each call, so a step may add or remove live elements while the caller is
    /// still looping.
    /// </summary>
    private List<(string Key, IRebirth Keeper)> CheckpointKeepers() =>
    [
        .. from element in allElementList
           where element is IRebirth { IsRecordRebirth: true }
           select (RebirthMapData.KeyOf(element), (IRebirth)element),
    ];
}
