/*
 * Gives the player's state the shape in which PlayerDataModule posts it to the game server as JSON
 * and reads the server's reply back. InitFromLocalData on the whole state walks the device's
 * records and lets each small record fill itself from its local counterpart; all of them return
 * themselves, so the calls chain inside Select. Login, level series and offers have no server form
 * here and use the device's own types. ServerCopyLists finds the lists by their field names, so
 * renaming a list means changing its path there too.
 */
namespace VL2;

/// <summary>The player's whole state as the game server keeps it.</summary>
public sealed class PlayerAllServerData
{
    public List<PlayerServerGoodsData> assertDataList = [];
    public List<PlayerServerLevelData> levelDataList = [];
    public PlayerLocalSequenceLoginData sequenceLoginData = new();
    public PlayerLocalLevelSeriesData levelSeriesData = new();
    public PlayerLocalGiftpackageData giftData = new();

    /// <summary>Unix milliseconds; only the server sets it.</summary>
    public long serverTime;

    public PlayerServerPropertyData propertyData = new();
    public List<PlayerServerInstrumentData> instrumentDataList = [];
    public List<PlayerServerMessionData> messionDataList = [];

    /// <summary>
    /// Meant for a fresh instance: goods, levels, instruments and goods totals are appended, so a
    /// second call would list them twice. serverTime is not touched and stays 0.
    /// </summary>
    public PlayerAllServerData InitFromLocalData(PlayerDataModule player)
    {
        assertDataList.AddRange(player.PlayerAllLocalData.assertDataList
            .Select(goods => new PlayerServerGoodsData().InitFromLocalData(goods)));
        // Levels outside this version are left out, by the same filter that the device's side of
        // the level comparison uses.
        levelDataList.AddRange(player.PlayerAllLocalData.levelDataList
            .Where(level => GameTools.Instacne.IsLevelInVersion(level.levelId))
            .Select(level => new PlayerServerLevelData().InitFromLocalData(level)));
        // These three are assigned without conversion, so a change to their types also changes
        // what is exchanged with the server.
        sequenceLoginData = player.SequenceLoginData;
        levelSeriesData = player.PlayerLocalLevelSeriesData;
        giftData = player.PlayerGiftPackageData;
        propertyData.InitFromLocalData(player.PropertyLocalData);
        // Only unlocked instruments go out. The comparison sets the length of the server's list
        // against the number unlocked here, so locked ones in it would make the server look ahead.
        instrumentDataList.AddRange(player.PlayerInstrumentLocalData.GetAllUnLockInstuments()
            .Select(instrument => new PlayerServerInstrumentData().InitFromLocalData(instrument)));
        messionDataList = player.MessionData.missionLocalData
            .ConvertAll(mission => new PlayerServerMessionData().InitFromLocalData(mission));
        return this;
    }
}

/// <summary>The server's form of the amount of one goods.</summary>
public sealed class PlayerServerGoodsData
{
    public int goodsId = -1;
    public double num;

    public PlayerServerGoodsData InitFromLocalData(PlayerLocalGoodsData? local)
    {
        // A null record leaves goodsId at -1 and num at 0, and the instance is still returned.
        if (local is not null)
            (goodsId, num) = (local.goodsId, local.num);
        return this;
    }

    /// <summary>
    /// Goods 7 with an amount of 2.5 gives "id:7,num:2.5"; the decimal sign follows the current
    /// culture.
    /// </summary>
    public override string ToString() => $"id:{goodsId},num:{num}";
}

/// <summary>The server's form of the totals of one goods.</summary>
public sealed class PlayerServerGoodsStatisticalData
{
    public int goodsId;
    public double totalGetNum;
    public double totalUsedNum;

    public PlayerServerGoodsStatisticalData InitFromLocal(PlayerLocalGoodsStatisticalData local)
    {
        (goodsId, totalGetNum, totalUsedNum) = (local.goodsId, local.totalGetNum, local.totalUsedNum);
        return this;
    }
}

/// <summary>The server's form of a level record.</summary>
public sealed class PlayerServerLevelData
{
    public int levelId = -1;
    public int maxProgress;
    public int maxDiamondNum;
    public int maxCrownNum;
    public int lockState = PlayerLocalLevelData.ClearedLockState;
    public int buyOutRebirth;
    public int isPerfect;
    public int finishLevelCount;
    public int playLevelCount;
    public List<int> crownCollect = [];
    public List<int> diamondsCollect = [];

    public PlayerServerLevelData InitFromLocalData(PlayerLocalLevelData? local)
    {
        // Without a local record the defaults stay: levelId -1, the cleared lock state and empty
        // lists.
        if (local is null)
            return this;
        levelId = local.levelId;
        maxProgress = local.MaxProgress;
        maxDiamondNum = local.MaxDiamondNum;
        maxCrownNum = local.MaxCrownNum;
        lockState = local.LockState;
        buyOutRebirth = local.BuyOutRebirth;
        isPerfect = local.IsPerfect;
        finishLevelCount = local.FinishLevelCount;
        playLevelCount = local.PlayLevelCount;
        // The marks are copied into new lists, so later changes to the device's lists do not reach
        // this record.
        crownCollect = [.. local.CrownCollect];
        diamondsCollect = [.. local.DiamondsCollect];
        return this;
    }
}

/// <summary>The server's form of an instrument.</summary>
public sealed class PlayerServerInstrumentData
{
    public int id;
    public int level;
    public int hideLevel;
    public int slotIndex;
    public int playState = -1;
    public int lockState = -1;
    public int playCount;

    public PlayerServerInstrumentData InitFromLocalData(PlayerLocalInstrumentData local)
    {
        id = local.m_Id;
        level = local.m_Level;
        hideLevel = local.m_HideLevel;
        slotIndex = local.m_SlotIndex;
        playState = local.m_PlayState;
        lockState = local.m_lockState;
        playCount = local.m_PlayCount;
        return this;
    }
}

/// <summary>The server's form of a finished mission.</summary>
public sealed class PlayerServerMessionData
{
    public int messionId;

    public PlayerServerMessionData InitFromLocalData(PlayerLocalMessionData local)
    {
        messionId = local.messsionId;
        return this;
    }
}

/// <summary>The server's form of the player's ranks and goods totals.</summary>
public sealed class PlayerServerPropertyData
{
    public int level;
    public int starLevel;
    public int hideLevel;
    public List<PlayerServerGoodsStatisticalData> playerGoodsRecordData = [];

    public PlayerServerPropertyData InitFromLocalData(PlayerLocalPropertyData local)
    {
        (level, starLevel, hideLevel) = (local.Level, local.StarLevel, local.HideLevel);
        // Appended to the list, so this too expects an instance that has not been filled before.
        playerGoodsRecordData.AddRange(
            local.PlayerGoodsRecordData.Select(totals => new PlayerServerGoodsStatisticalData().InitFromLocal(totals)));
        return this;
    }
}
