/*
 * Keeps two records of what is picked up: the totals of the run, and the player's lasting lists of
 * crowns and diamonds ever taken. TakeCollectLists adopts those lists on entering a level; after
 * that, each gained-drop event goes through HandlerGainedDrop to GainedDrop, which adds to a total
 * and, for crowns and diamonds, marks the list and recounts it. The counts are cached, so code
 * that changes a list must call the matching refresh. ClearDropDatas forgets which elements were
 * taken but leaves totals and lists alone.
 */
namespace VL2;

// The diamonds, crowns and fragments picked up.
public sealed partial class InsideGameDataModule
{
    public const int DiamondsInALevel = 10;
    public const int CrownsInALevel = 3;

    private const int Collected = 1;

    /// <summary>
    /// Fixed when the lists are taken over. If the last missing crown is picked up during a run,
    /// IsCollectFinished turns true while this stays false, so awards stay hidden until the level
    /// is entered again.
    /// </summary>
    private bool m_isCollectsFinishedForStart;

    public int GainedDiamonds { get; set; }
    public int GainedCrowns { get; set; }
    public int GainedDiamondFragments { get; set; }
    public int GainedCrownFragments { get; set; }

    /// <summary>The list of the player's own record, not a copy: 1 for each crown ever taken in this level.</summary>
    public List<int> CrownCollects { get; private set; } = [];

    /// <summary>The same for the diamonds.</summary>
    public List<int> DiamondCollects { get; private set; } = [];

    public int CurrentCrownCollectCount { get; private set; }
    public int CurrentDiamondCollectCount { get; private set; }

    /// <summary>The drops taken in this attempt, by the unique id of their element.</summary>
    public Dictionary<int, DropData> DropDatas { get; } = [];

    /// <summary>Counts a drop, once for each element.</summary>
    public void GainedDrop(DropData drop)
    {
        // TryAdd comes last, so a drop of an invalid type is not recorded. A second drop with the
        // same unique id stops here and adds nothing.
        if (drop.m_type == DropType.NONE || !Enum.IsDefined(drop.m_type) || !DropDatas.TryAdd(drop.m_uuid, drop))
            return;

        switch (drop.m_type)
        {
            case DropType.DIAMOND:
                // The total grows by the drop's number, but only one list entry is marked. A drop
                // of 2 whose entry is already 1 adds 2 here and leaves the collect count
                // unchanged.
                GainedDiamonds += drop.m_number;
                Mark(DiamondCollects, drop.m_sortID);
                RefreshDiamondCollectCount();
                break;
            case DropType.CROWN:
                GainedCrowns += drop.m_number;
                Mark(CrownCollects, drop.m_sortID);
                RefreshCrownCollectCount();
                break;
            // Fragments have no lasting list, so only their total changes.
            case DropType.DIAMONDFRAGMENT:
                GainedDiamondFragments += drop.m_number;
                break;
            case DropType.CROWNFRAGMENT:
                GainedCrownFragments += drop.m_number;
                break;
        }
    }

    public void ClearDropDatas() => DropDatas.Clear();

    public DropData? FindDropDataByUUID(int uuid) => DropDatas.TryGetValue(uuid, out var drop) ? drop : null;

    /// <summary>The fragments gained of one kind.</summary>
    public int GetAwardNumByType(DropType type)
    {
        switch (type)
        {
            case DropType.DIAMONDFRAGMENT:
                return GainedDiamondFragments;
            case DropType.CROWNFRAGMENT:
                return GainedCrownFragments;
            // Whole diamonds and crowns end here too: they log an error and yield 0.
            default:
                EngineLog.Error("Donot have the element");
                return 0;
        }
    }

    /// <summary>
    /// An id outside the list reads as 0, and so as not collected, instead of throwing.
    /// </summary>
    public bool IsCollectBySortID(DropType type, int sortID) => type switch
    {
        DropType.CROWN => CrownCollects.ElementAtOrDefault(sortID) == Collected,
        DropType.DIAMOND => DiamondCollects.ElementAtOrDefault(sortID) == Collected,
        _ => false,
    };

    public bool IsCollectFinishedByDropType(DropType type) => type switch
    {
        DropType.CROWN => CurrentCrownCollectCount >= CrownsInALevel,
        DropType.DIAMOND => CurrentDiamondCollectCount >= DiamondsInALevel,
        _ => false,
    };

    public bool IsCollectFinished() =>
        IsCollectFinishedByDropType(DropType.CROWN) && IsCollectFinishedByDropType(DropType.DIAMOND);

    /// <summary>
    /// An award shows until it is collected, and again once a level is entered with everything collected.
    /// </summary>
    public bool IsShowForAwardByDropType(DropType type, int sortID) =>
        IsCollectFinished() ? m_isCollectsFinishedForStart : !IsCollectBySortID(type, sortID);

    public void RefreshDiamondCollectCount() => CurrentDiamondCollectCount = CountCollected(DiamondCollects);

    public void RefreshCrownCollectCount() => CurrentCrownCollectCount = CountCollected(CrownCollects);

    /// <summary>
    /// GainedDrop does not call this, so a new total is announced only when a caller asks for it.
    /// </summary>
    public void OnDiamonds() =>
        Mod.Event.FireNow(this, DiamondsChangeEventArgs.Make(GainedDiamonds));

    public void OnCrowns() =>
        Mod.Event.FireNow(this, CrownsChangeEventArgs.Make(GainedCrowns));

    private static int CountCollected(List<int> collects) => collects.Count(entry => entry == Collected);

    private static void Mark(List<int> collects, int sortID)
    {
        // An id outside the list is ignored and the list never grows: with 3 entries, only ids 0
        // to 2 can be marked.
        if (sortID >= 0 && sortID < collects.Count)
            collects[sortID] = Collected;
    }

    private void TakeCollectLists(PlayerLocalLevelData record)
    {
        (CrownCollects, DiamondCollects) = (record.CrownCollect, record.DiamondsCollect);
        // Both counts must be fresh before IsCollectFinished reads them, or the flag would rest on
        // the lists held before.
        RefreshDiamondCollectCount();
        RefreshCrownCollectCount();
        m_isCollectsFinishedForStart = IsCollectFinished();
    }

    private void HandlerGainedDrop(object? sender, EventArgs e)
    {
        if (e is GainedDropEventArgs gained)
            GainedDrop(gained.m_dropData);
    }
}
