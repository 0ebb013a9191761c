/*
 * Passes each call of a revive snapshot on to the MapController, which owns the elements; this
 * class keeps no state of its own. The snapshot has a string form and a BSON form, each with a
 * getter, a setter and a start call.
 */
namespace VL2;

/// <summary>Serves the map's live elements as a piece of a revive snapshot.</summary>
public sealed class BrushController(MapController mapController) : IOriginRebirth
{
    private readonly MapController m_mapController = mapController;

    public object GetOriginRebirthData(object? obj = null) => m_mapController.GetElementData();

    /// <summary>
    /// Null passes the cast, but an object other than a string throws.
    /// </summary>
    public void SetOriginRebirthData(object? dataInfo) => m_mapController.SetElementData((string?)dataInfo);

    public void StartRunByOriginRebirthData(object? dataInfo) =>
        m_mapController.StartRunByElementData((string?)dataInfo);

    public byte[]? GetOriginRebirthBsonData(object? obj = null) => m_mapController.GetElementBsonData();

    public void SetOriginRebirthBsonData(byte[]? dataInfo) =>
        m_mapController.SetElementBsonData(dataInfo, ifCache: true);

    public void StartRunByOriginRebirthBsonData(byte[]? dataInfo) =>
        m_mapController.StartRunByElementBsonData(dataInfo, ifCache: true);

    /// <summary>
    /// Parses the bytes and drops the result, without calling the map controller.
    /// </summary>
    public void ReadAhead(byte[]? dataInfo) => _ = Bson.ToObject<AllElementData>(dataInfo);

    public void Shutdown() { }
}
