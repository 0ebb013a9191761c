/*
 * Numbers the serialized slots by their place in the array and loads instruments into those that
 * the player's records name. Initialize must come first, since lookups go through the Slots
 * dictionary it fills. Loading ends in a callback, so an instrument may join Instruments after
 * AddMusicalInstrument has returned. CacheAssets keeps the loaded assets by slot, which lets one
 * slot be emptied without touching the others.
 */
namespace VL2;

/// <summary>The stage's places for instruments, which it fills from the player's records.</summary>
public sealed class SlotSet : Component
{
    private const int LastSlotId = 6;

    [Serialized] private Slot[] m_Slots = [];
    [Serialized] private StateAnimator m_SlotsAnimator = null!;

    private readonly Dictionary<int, Slot> Slots = [];
    private readonly Dictionary<int, LoadedAssets> CacheAssets = [];

    public IEnumerable<MusicalInstrument> Instruments =>
        Slots.Values.Where(slot => !slot.IsEmpty).Select(slot => slot.MI!);

    public void Initialize()
    {
        Slots.Clear();
        foreach (var (id, slot) in m_Slots.Index())
            Slots[id] = slot;
        foreach (var data in PlayerDataModule.Instance.GetAllInstrumentDataList())
        {
            // A SlotIndex of 0 would become slot -1, so it is left out here.
            if (data is { SlotIndex: > 0, IsBaton: false })
                AddMusicalInstrument(data);
        }
    }

    public void AddMusicalInstrument(PlayerLocalInstrumentData data)
    {
        // Records count slots from 1: SlotIndex 7 gives id 6, the last one allowed, while 8 gives
        // 7 and is dropped without an error.
        var slotID = data.SlotIndex - 1;
        if (slotID > LastSlotId || FindSlot(slotID) is not { } slot)
            return;
        if (!slot.IsEmpty)
        {
            Log.Error("This slot already had a Instrument, remove first.");
            return;
        }

        var path = AssetUtility.GetInstrumentAsset(data.AssetName);
        CacheAssets.GetOrAdd(slotID).Load<SceneObject>(
            path,
            template =>
            {
                var instrument = template.Instantiate(slot.Transform).GetComponent<MusicalInstrument>()!;
                slot.AddMusicalInstrument(instrument);
                instrument.Initialize(data);
            },
            message => Log.Error(
                $"Can not load item '{data.AssetName}' from '{path}' with error message '{message}'."));
    }

    public void RemoveMusicalInstrument(int slotID)
    {
        if (FindSlot(slotID) is not { } slot)
            return;
        // The instrument goes before the assets it was made from are released.
        slot.RemoveMusicalInstrument();
        if (CacheAssets.Remove(slotID, out var template))
            template.Release();
    }

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id, where FindSlot logs an error and returns
    /// null.
    /// </summary>
    public Slot GetSlot(int slotID) => Slots[slotID];

    public void PlayAnim(string trigger) => StageTrigger.Send(this, m_SlotsAnimator, trigger);

    public void ShowInstrumentLevel(bool fadeOut)
    {
        foreach (var instrument in Instruments)
        {
            if (fadeOut)
                instrument.LevelTextFadeOut(GameCommon.instrumentLevelShowTime);
            else
                instrument.ShowLevelText();
        }
    }

    public void Release()
    {
        foreach (var slot in Slots.Values)
        {
            slot.RemoveMusicalInstrument();
            // Releases the instrument directly as well, so its event subscription ends here and
            // does not wait for its destruction.
            slot.Release();
        }
        Slots.Clear();
        foreach (var template in CacheAssets.Values)
            template.Release();
        CacheAssets.Clear();
    }

    protected override void OnDestroy() => Release();

    private Slot? FindSlot(int slotID)
    {
        if (!Slots.TryGetValue(slotID, out var slot))
            Log.Error($"Has no slot at id '{slotID}'.");
        return slot;
    }
}
