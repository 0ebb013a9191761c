/*
 * Holds the player's instrument records in memory and stores them together under one key.
 * InitFromLocal has to run first: it loads the list, adds a record for each table row that has
 * none, and gives the records the growth tables from which prices are read. The methods that
 * change an instrument find it through the indexer, which throws for an unknown id, then alter the
 * record and save. UpLevel and ForceUpLevel share the cap check and Raise, and differ in whether
 * gold is asked for.
 */
namespace VL2;

/// <summary>The player's instruments, one for each row of the table. Every change stores the whole list.</summary>
public sealed class PlayerLocalAllInstrumentData
{
    private const string Key = PlayerLocalDatakey.PLAYERLOCALINSTRUMENTDATA;

    public List<PlayerLocalInstrumentData> m_InstrumentList = [];

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public void InitFromLocal()
    {
        PlayerStore.Load(Key, this);
        var storedCount = m_InstrumentList.Count;
        // The filter runs lazily, row by row, so it also sees the records added by earlier turns
        // of the loop; a repeated row id would still give one record.
        foreach (var row in Tables.Rows<Instrument_table>().Where(row => GetInstrumentDataById(row.Id) is null))
        {
            var instrument = new PlayerLocalInstrumentData();
            instrument.InitFromMetaTableData(row);
            m_InstrumentList.Add(instrument);
        }
        // Loaded and new records both need this, as it is the one place where a record gets its
        // growth table.
        m_InstrumentList.ForEach(instrument => instrument.InitFromLocal());
        if (m_InstrumentList.Count > storedCount)
            SaveToLocal();
    }

    public void SaveToLocal() => PlayerStore.Save(Key, this);

    /// <summary>
    /// The list is new but the records in it are the stored ones, so changing one changes what the
    /// next save writes.
    /// </summary>
    public List<PlayerLocalInstrumentData> GetAllUnLockInstuments() => m_InstrumentList.FindAll(it => it.IsUnlocked);

    public PlayerLocalInstrumentData? GetInstrumentDataById(int id) => m_InstrumentList.Find(it => it.m_Id == id);

    /// <summary>The record of an instrument that must exist.</summary>
    public PlayerLocalInstrumentData this[int id] =>
        GetInstrumentDataById(id) ?? throw new KeyNotFoundException($"There is no instrument {id}.");

    public UpInstrumentResultState UpLevel(int id, int levelCount)
    {
        var instrument = this[id];
        if (IsBeyondCap(instrument, levelCount))
            return UpInstrumentResultState.LEVEL_REACH_MAX;
        // Sums one price per step, all at the current star level. From level 3 with a levelCount
        // of 2 the range yields 3 and 4, the prices of 3 to 4 and of 4 to 5. A negative levelCount
        // makes Range throw.
        var cost = Enumerable.Range(instrument.Level, levelCount)
            .Sum(level => instrument.GetUpLevelConsumeCount(Player.GetPlayerStarLevel(), level));
        if (Player.GetPlayGoodsNum(GameCommon.GOLD_ID) < cost)
            return UpInstrumentResultState.GOOD_NOT_ENOUGH;

        Raise(instrument, levelCount);
        Player.PayForUpgrade(GameCommon.GOLD_ID, cost);
        return UpInstrumentResultState.SUCCESS;
    }

    public UpInstrumentResultState ForceUpLevel(int id, int levelCount)
    {
        if (IsBeyondCap(this[id], levelCount))
            return UpInstrumentResultState.LEVEL_REACH_MAX;
        Raise(this[id], levelCount);
        return UpInstrumentResultState.SUCCESS;
    }

    public void PutOnInstrument(int id, int slotIndex) => Place(this[id], slotIndex, PlayerLocalInstrumentData.Playing);

    public void PutOffInstrument(int id) => Place(this[id], -1, PlayerLocalInstrumentData.Silent);

    public void UnlockInstrument(int id)
    {
        var instrument = this[id];
        instrument.LockState = PlayerLocalInstrumentData.Unlocked;
        if (instrument.SlotIndex < GameCommon.MAX_SLOT_NUM)
            instrument.PlayState = PlayerLocalInstrumentData.Silent;
        SaveToLocal();
    }

    public void LockInstrument(int id)
    {
        this[id].LockState = PlayerLocalInstrumentData.Locked;
        this[id].PlayState = PlayerLocalInstrumentData.Silent;
        SaveToLocal();
    }

    /// <summary>
    /// Only Level goes back to 1; m_HideLevel keeps its total. An instrument raised from 1 to 5
    /// ends with Level 1 and m_HideLevel 5.
    /// </summary>
    public void ResetAllUnlockInstrumentLevel()
    {
        GetAllUnLockInstuments().ForEach(instrument => instrument.Level = 1);
        SaveToLocal();
    }

    /// <summary>A tap pays one instrument's even share of a second of production.</summary>
    public PlayInstrumentResultState Play(int id, out double productCount)
    {
        productCount = 0;
        var instrument = this[id];
        // This call also records the time of an accepted tap, so it must be made once per tap. A
        // refused tap returns with a product of 0 and saves nothing.
        if (!instrument.Play())
            return PlayInstrumentResultState.IS_GOING_CD;

        instrument.m_PlayCount++;
        // The pattern guards the division: without producers the product stays 0. A speed of 120
        // shared by 4 producers gives 30.
        if (Player.GetUnLockInstrmentCount(containBaton: false) is > 0 and var producers)
            productCount = Player.GetCurrentProductReputaionSpeed() / producers;
        Player.ChangePlayerGoodsNum(instrument.GetProductGoodsId(), productCount, AssertChangeType.INSTRUMENT_PLAY,
            NetWorkSynType.NORMAL);
        SaveToLocal();
        return PlayInstrumentResultState.SUCCESS;
    }

    /// <summary>
    /// Landing exactly on the cap is allowed: with a cap of 10, level 8 may rise by 2 but not by 3.
    /// </summary>
    private static bool IsBeyondCap(PlayerLocalInstrumentData instrument, int levelCount) =>
        instrument.Level + levelCount > Player.InstrumentCanUpMaxLevel();

    private void Raise(PlayerLocalInstrumentData instrument, int levelCount)
    {
        instrument.Level += levelCount;
        instrument.m_HideLevel += levelCount;
        SaveToLocal();
    }

    /// <summary>
    /// The baton keeps its slot and play state: for it this returns before any change or save.
    /// </summary>
    private void Place(PlayerLocalInstrumentData instrument, int slotIndex, int playState)
    {
        if (instrument.IsBaton)
            return;
        (instrument.SlotIndex, instrument.PlayState) = (slotIndex, playState);
        SaveToLocal();
    }
}
