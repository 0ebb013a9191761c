/*
 * Saves the thief for a revive and brings it back in two steps. Capture fills one record, which
 * the JSON and BSON methods merely encode, so both formats carry the same state. Restore puts that
 * state back with the animator paused, and Resume later hands the same animator data over
 * unpaused. The path segment is not stored itself: the record holds its trigger's uuid, and
 * Restore asks the map for that trigger.
 */
namespace VL2;

public sealed partial class CoupleThief
{
    public override object GetOriginRebirthData(object? obj = null) => RecordJson.Write(Capture());

    public override byte[]? GetOriginRebirthBsonData(object? obj = null) => Bson.ToBson(Capture());

    public override void SetOriginRebirthData(object? dataInfo) => Restore(RecordJson.Read<RD_CoupleThief_DATA>(dataInfo as string));

    public override void SetOriginRebirthBsonData(byte[]? dataInfo) => Restore(Bson.ToObject<RD_CoupleThief_DATA>(dataInfo));

    public override void StartRunByOriginRebirthData(object? dataInfo) =>
        Resume(RecordJson.Read<RD_CoupleThief_DATA>(dataInfo as string));

    public override void StartRunByOriginRebirthBsonData(byte[]? dataInfo) =>
        Resume(Bson.ToObject<RD_CoupleThief_DATA>(dataInfo));

    /// <summary>
    /// Without a segment the uuid is saved as 0, and a segment that no trigger supplied carries -1;
    /// Restore takes neither for a trigger.
    /// </summary>
    private RD_CoupleThief_DATA Capture() => new()
    {
        transformData = Transform.GetTransData(),
        IfHaveTreasureChest = IfHaveTreasureChest,
        ifSlowPath = ifSlowPath,
        treasureElementShow = treasureElement?.IsActive == true,
        IfDizziness = IfDizziness,
        dizzinessCounter = dizzinessCounter,
        newRoundCounter = newRoundCounter,
        coupleAnimator = coupleAnimator.GetAnimData(),
        pathTriggerUuid = currentPathData?.triggerUuid ?? 0,
        currentBezierMoverData = currentBezierMover.GetBezierData(),
    };

    private void Restore(RD_CoupleThief_DATA? saved)
    {
        if (saved is null)
            return;
        Transform.SetTransData(saved.transformData);
        IfHaveTreasureChest = saved.IfHaveTreasureChest;
        treasureElement?.SetActive(saved.treasureElementShow);
        IfDizziness = saved.IfDizziness;
        dizzinessCounter = saved.dizzinessCounter;
        newRoundCounter = saved.newRoundCounter;
        // Must be set before the segment is taken up below, because SetPathMoveDataRebirth reads
        // it to choose between the slow and quick points and curves.
        ifSlowPath = saved.ifSlowPath;
        coupleAnimator.SetAnimData(saved.coupleAnimator, ProcessState.Pause);
        // When no trigger is found, the thief keeps the segment it has, and the saved mover data
        // goes unused.
        if (saved.pathTriggerUuid < 1 || MapController.Instance is not { } map
            || !map.TryGetElementByUUID<ThiefMovePathTrigger>(saved.pathTriggerUuid, out var trigger)
            || trigger is null)
            return;
        SetPathMoveDataRebirth(trigger.GetCouplePathMoveData());
        // Comes last, since taking up the segment resets the mover and would wipe its saved
        // progress.
        currentBezierMover.SetBezierData(saved.currentBezierMoverData);
    }

    private void Resume(RD_CoupleThief_DATA? saved) =>
        coupleAnimator.SetAnimData(saved?.coupleAnimator, ProcessState.UnPause);
}

/// <summary>What a revive keeps of the thief.</summary>
public sealed class RD_CoupleThief_DATA
{
    public RD_ElementTransform_DATA? transformData;
    public bool IfHaveTreasureChest;
    public bool ifSlowPath;
    public bool treasureElementShow;
    public bool IfDizziness;
    public float dizzinessCounter;
    public float newRoundCounter;
    public RD_ElementAnimator_DATA? coupleAnimator;
    public int pathTriggerUuid;
    public RD_BezierMove_Data? currentBezierMoverData;
}
