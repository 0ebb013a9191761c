using VL2;

namespace Veloria.Tool;

/// <summary>
/// Watches a recording run for revive points that take their snapshot while the role rides something that keeps
/// nothing over a revive, such as a dancing partner: a player revived there would be left riding nothing.
/// </summary>
internal sealed class CarrierWatch
{
    private readonly Dictionary<OriginRebirthForRowKey, string?> _carriers = [];

    /// <summary>The revive points, by grid and row, that a carrier holds, with the carrier's name.</summary>
    public IEnumerable<(OriginRebirthForRowKey Key, string Carrier)> Carried =>
        from revive in _carriers
        where revive.Value is not null
        select (revive.Key, revive.Value!);

    /// <summary>Notes what carries the role at each revive point that took its snapshot in this frame.</summary>
    public void AfterFrame()
    {
        string? carrier = BaseRole.theBall?.CurrentVehicle is { IfRebirthRecord: false } vehicle
            ? vehicle.GetType().Name
            : null;
        foreach (var key in RecordOriginRebirthManager.RebirthDatas.Keys)
            _carriers.TryAdd(key, carrier);
    }
}
