using VL2;

namespace Veloria.Tool;

/// <summary>
/// Watches a recording run for revive points that a player would revive at just before the thief and the role
/// trade the chest. A restored thief starts its segment's grace afresh, and while that lasts no touch passes the
/// chest, so reviving there would let the catch slip by.
/// </summary>
internal sealed class CatchWatch
{
    private readonly Dictionary<OriginRebirthForRowKey, float> _revives = [];
    private readonly List<float> _catches = [];
    private CouplePathMoveData? _segment;
    private bool? _thiefHeld;

    /// <summary>The revive points, by grid and row, with the seconds from each to the catch that it cancels.</summary>
    public IEnumerable<(OriginRebirthForRowKey Key, float Lead)> Cancelling(float grace) =>
        from revive in _revives
        let next = _catches.Where(time => time >= revive.Value).DefaultIfEmpty(float.PositiveInfinity).Min()
        where next - revive.Value < grace
        select (revive.Key, next - revive.Value);

    /// <summary>Notes this frame's catch and the revive points that took their snapshots in it.</summary>
    public void AfterFrame()
    {
        if (BaseCouple.theCouple is not CoupleThief thief)
            return;

        // A chest that changes hands as a segment begins is settled by the segment, which no grace holds back.
        if (_thiefHeld is { } held && thief.IfHaveTreasureChest != held && thief.currentPathData == _segment)
            _catches.Add(Clock.Time);
        (_thiefHeld, _segment) = (thief.IfHaveTreasureChest, thief.currentPathData);

        // Only a thief that is on a segment is given a grace by a revive.
        float since = thief.currentPathData is null ? float.NegativeInfinity : Clock.Time;
        foreach (var key in RecordOriginRebirthManager.RebirthDatas.Keys)
            _revives.TryAdd(key, since);
    }
}
