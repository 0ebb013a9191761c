/*
 * Holds the player's ranks and the running totals of goods gained and used, stored in PlayerStore
 * under one key. InitFromLocal or InitFromServerData fills the record. Setting a rank or the time
 * stamp changes memory only, so the caller has to call SaveToLocal afterwards, whereas adding to a
 * total saves at once.
 */
namespace VL2;

/// <summary>The player's level and star level, and the goods totals that missions count.</summary>
public sealed class PlayerLocalPropertyData
{
    private const string Key = PlayerLocalDatakey.PLAYERLOCALPROPERTYDATA;

    [Serialized] private int m_Level = 1;
    [Serialized] private int m_starLevel;
    [Serialized] private int m_HideLevel = 1;
    [Serialized] private List<PlayerLocalGoodsStatisticalData> m_playerGoodsRecordData = [];
    [Serialized] private long m_lastUpLevelTimeStamp = -1;

    public int Level { get => m_Level; set => m_Level = value; }
    public int StarLevel { get => m_starLevel; set => m_starLevel = value; }

    /// <summary>Levels gained in all; a star level-up does not reset it.</summary>
    public int HideLevel { get => m_HideLevel; set => m_HideLevel = value; }

    public long LastUpLevelTimeStamp { get => m_lastUpLevelTimeStamp; set => m_lastUpLevelTimeStamp = value; }
    public List<PlayerLocalGoodsStatisticalData> PlayerGoodsRecordData => m_playerGoodsRecordData;

    public void InitFromLocal()
    {
        // A successful load has already filled this object. Otherwise the ranks start at level 1,
        // star level 0 and hidden level 1, and are saved straight away.
        if (PlayerStore.Load(Key, this))
            return;
        (m_Level, m_starLevel, m_HideLevel) = (1, 0, 1);
        SaveToLocal();
    }

    public void InitFromServerData(PlayerServerPropertyData server)
    {
        Take(server);
        SaveToLocal();
    }

    /// <summary>The record that the server's ranks make, unsaved.</summary>
    public static PlayerLocalPropertyData FromServerData(PlayerServerPropertyData server)
    {
        var record = new PlayerLocalPropertyData();
        record.Take(server);
        return record;
    }

    public void SaveToLocal() => PlayerStore.Save(Key, this);

    public void AddGoodsTotalGetNum(int id, double getNum) => AddTotals(id, getNum, 0);
    public void AddGoodsTotalUsedNum(int id, double usedNum) => AddTotals(id, 0, usedNum);
    public double GetGoodsTotalGetNum(int id) => TotalsOf(id)?.totalGetNum ?? 0;
    public double GetGoodsTotalUsedNum(int id) => TotalsOf(id)?.totalUsedNum ?? 0;

    private void Take(PlayerServerPropertyData server)
    {
        (m_Level, m_starLevel, m_HideLevel) = (server.level, server.starLevel, server.hideLevel);
        // The server's totals replace the local list instead of being merged into it, each
        // converted into a new local entry. The time stamp is not taken over, so a record made by
        // FromServerData keeps -1.
        m_playerGoodsRecordData = server.playerGoodsRecordData
            .ConvertAll(totals => new PlayerLocalGoodsStatisticalData().InitFromServer(totals));
    }

    /// <summary>
    /// Null for goods that were never counted, which the getters report as 0.
    /// </summary>
    private PlayerLocalGoodsStatisticalData? TotalsOf(int id) => m_playerGoodsRecordData.Find(it => it.goodsId == id);

    private void AddTotals(int id, double got, double used)
    {
        // The first amount for a goods creates its entry and puts it in the list before the sums
        // below. Gaining 5 of an uncounted goods leaves 5 gained and 0 used.
        if (TotalsOf(id) is not { } totals)
            m_playerGoodsRecordData.Add(totals = new() { goodsId = id });
        totals.totalGetNum += got;
        totals.totalUsedNum += used;
        SaveToLocal();
    }
}
