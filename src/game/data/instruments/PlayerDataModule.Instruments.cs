/*
 * Passes upgrades, placing and unlocking on to the local instrument record, then tells the rest of
 * the game: the changed instruments go to the server through a buffer, and an event names their
 * ids and the property that changed. The record is changed before either step, so that both report
 * the new state. The baton is kept out of slots, of rank locking and of the total level. The
 * counts and sums here are worked out from the record on every call and feed the production code.
 */
namespace VL2;

// Upgrading, placing and unlocking instruments.
public sealed partial class PlayerDataModule
{
    /// <summary>
    /// A fraction, not a percentage: a total of 40 levels gives 0.04, which is 4% more reputation.
    /// </summary>
    private const float BonusPerInstrumentLevel = 0.001f;

    private readonly PlayerLocalAllInstrumentData m_playerInstrumentLocalData = new();

    public PlayerLocalAllInstrumentData PlayerInstrumentLocalData => m_playerInstrumentLocalData;

    /// <summary>The unlocked instruments but the baton: those that make reputation.</summary>
    private IEnumerable<PlayerLocalInstrumentData> Producers =>
        GetAllInstrumentDataList().Where(instrument => instrument is { IsUnlocked: true, IsBaton: false });

    public List<PlayerLocalInstrumentData> GetAllInstrumentDataList() => m_playerInstrumentLocalData.m_InstrumentList;

    public List<PlayerLocalInstrumentData> GetAllUnLockInstuments() =>
        m_playerInstrumentLocalData.GetAllUnLockInstuments();

    /// <summary>
    /// Needs both conditions, so an instrument with a play state above 0 is left out while it is
    /// locked.
    /// </summary>
    public List<PlayerLocalInstrumentData> GetAllPlayingInstruments() =>
        GetAllInstrumentDataList().FindAll(instrument => instrument is { IsUnlocked: true, PlayState: > 0 });

    public PlayerLocalInstrumentData? GetInstrumentDataById(int id) =>
        m_playerInstrumentLocalData.GetInstrumentDataById(id);

    public PlayerLocalInstrumentData? GetBaton() => GetInstrumentDataById(PlayerLocalInstrumentData.BatonId);

    public bool IsBaton(int id) => id == PlayerLocalInstrumentData.BatonId;

    public int GetInstrumentIconId(int instrumentId) => GetInstrumentDataById(instrumentId)?.IconId ?? -1;

    /// <summary>
    /// Takes the baton to be one of the unlocked instruments, so 5 unlocked give 4 without it. The
    /// lower bound keeps an empty list at 0 instead of -1.
    /// </summary>
    public int GetUnLockInstrmentCount(bool containBaton) =>
        Math.Max(0, GetAllUnLockInstuments().Count - (containBaton ? 0 : 1));

    public int GetAllInstrumentTotalLevel() => Producers.Sum(instrument => instrument.Level);

    public float GetAllInstrumentTotalLevelPercentAdd() => GetAllInstrumentTotalLevel() * BonusPerInstrumentLevel;

    /// <summary>
    /// The appended 1 keeps Max from throwing when nothing is unlocked, and makes 1 the lowest
    /// answer.
    /// </summary>
    public int AllUnLockInstrumentCurrentMaxLevel() =>
        GetAllUnLockInstuments().Select(instrument => instrument.Level).Append(1).Max();

    public int GetTotalPlayCount() => GetAllUnLockInstuments().Sum(instrument => instrument.m_PlayCount);

    public int InstrumentCanUpMaxLevel() => PlayerLevel + GameCommon.instrumentLimitLevel;

    public UpInstrumentResultState UpInstrumentLevel(int id, int levelCount) =>
        AnnounceUpgrade(id, m_playerInstrumentLocalData.UpLevel(id, levelCount));

    /// <summary>An upgrade that costs nothing.</summary>
    public UpInstrumentResultState ForceUpInstrumentLevel(int id, int levelCount) =>
        AnnounceUpgrade(id, m_playerInstrumentLocalData.ForceUpLevel(id, levelCount));

    public void PutOnInstrument(int id, int slotIndex)
    {
        // The baton takes no slot, so the call ends before the record, the server or the listeners
        // hear of it.
        if (IsBaton(id))
            return;
        m_playerInstrumentLocalData.PutOnInstrument(id, slotIndex);
        AnnounceInstrument(id, InstrumentPropertyType.PUTON_STATE);
    }

    public void PutOffInstrument(int id)
    {
        if (IsBaton(id))
            return;
        m_playerInstrumentLocalData.PutOffInstrument(id);
        AnnounceInstrument(id, InstrumentPropertyType.PUTON_STATE);
    }

    /// <summary>Unlocks the instruments that these ranks have earned, and locks those that they have not.</summary>
    public void UnlockInstrumentByStarLevel(int starLevel, int level)
    {
        List<PlayerLocalInstrumentData> changed = [];
        foreach (var instrument in GetAllInstrumentDataList())
        {
            // Both ranks must be reached: star 3 and level 10 do not earn an instrument that needs
            // star 2 and level 12.
            var isEarned = starLevel >= instrument.UnlockStar && level >= instrument.UnlockLevel;
            var isLocked = instrument.LockState >= PlayerLocalInstrumentData.Locked;
            // A change is due only when the two flags are equal: earned and still locked, or not
            // earned and already open. When they differ, the lock already fits the ranks.
            if (instrument.IsBaton || isEarned != isLocked)
                continue;
            if (isEarned)
                m_playerInstrumentLocalData.UnlockInstrument(instrument.m_Id);
            else
                m_playerInstrumentLocalData.LockInstrument(instrument.m_Id);
            changed.Add(instrument);
        }
        // Makes repeated calls with the same ranks cheap: no event and no sync follow when no lock
        // has moved.
        if (changed.Count == 0)
            return;
        FireInstrumentChange(changed.Select(instrument => instrument.m_Id), InstrumentPropertyType.LOCK_STATE);
        SynInstrumentPropertyToServer(changed, NetWorkSynType.NORMAL);
    }

    /// <summary>Takes every unlocked instrument back to level 1, whatever the argument.</summary>
    public void ResetAllUnLockInstrumentLevel(int level)
    {
        // Comes before the list is gathered, so that the new levels are sent. Unlike an upgrade,
        // this raises no event here.
        m_playerInstrumentLocalData.ResetAllUnlockInstrumentLevel();
        SynInstrumentPropertyToServer(GetAllUnLockInstuments(), NetWorkSynType.NORMAL);
    }

    public void SynInstrumentPropertyToServer(List<PlayerLocalInstrumentData>? instruments, NetWorkSynType type)
    {
        // A null or empty list is ignored, so callers need not test for one.
        if (instruments is { Count: > 0 })
            m_SynInstrumentBuffer.Submit(instruments, type);
    }

    private UpInstrumentResultState AnnounceUpgrade(int id, UpInstrumentResultState result)
    {
        // Any other result goes back to the caller with no sync and no event.
        if (result == UpInstrumentResultState.SUCCESS)
            AnnounceInstrument(id, InstrumentPropertyType.LEVEL);
        return result;
    }

    private void AnnounceInstrument(int id, InstrumentPropertyType type)
    {
        SynInstrumentPropertyToServer([m_playerInstrumentLocalData[id]], NetWorkSynType.NORMAL);
        FireInstrumentChange([id], type);
    }

    /// <summary>
    /// The production timer calls this with no ids when the overall rate changes, so a listener
    /// must accept an empty list.
    /// </summary>
    private void FireInstrumentChange(IEnumerable<int> ids, InstrumentPropertyType type) =>
        Mod.Event.FireNow(this, InstrumentPropertyChangeEventArgs.Make(ids, type));
}
