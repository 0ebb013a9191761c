namespace VL2;

/// <summary>One instrument of the player: its level, its place in the home scene and what it produces.</summary>
public sealed class PlayerLocalInstrumentData
{
    public const int BatonId = 1;

    // The values of the lock state and of the play state.
    public const int Unlocked = -1, Locked = 1, Silent = -1, Playing = 1;

    private const float SecondsBetweenTaps = 0.1f;

    public int m_Id;
    public int m_Level = 1;

    /// <summary>Levels gained in all; a star level-up does not reset it.</summary>
    public int m_HideLevel = 1;

    /// <summary>Counts from 1; -1 after the instrument is put off.</summary>
    public int m_SlotIndex;

    public int m_PlayState;
    public int m_lockState;
    public int m_PlayCount;

    private double _lastTapTime = -1;
    private int _iconId = -1;
    private IDataTable<InstrumentGrowRow>? _growth;

    public int Level { get => m_Level; set => m_Level = value; }
    public int SlotIndex { get => m_SlotIndex; set => m_SlotIndex = value; }
    public int PlayState { get => m_PlayState; set => m_PlayState = value; }
    public int LockState { get => m_lockState; set => m_lockState = value; }

    public bool IsBaton => m_Id == BatonId;
    public bool IsUnlocked => m_lockState < 0;

    public int IconId => _iconId < 0 ? _iconId = Row?.IconId ?? _iconId : _iconId;
    public string Name => Row is { } row ? Localised.Text(row.Name) : "";
    public string AssetName => Row?.AssetName ?? "";
    public int UnlockStar => Row?.UnLockPlayerStarLevel ?? -1;
    public int UnlockLevel => Row?.UnLockPlayerLevel ?? -1;

    /// <summary>The sounds of a tap, in groups.</summary>
    public List<List<int>> SoundId =>
    [
        .. (Row?.SoundID ?? "").Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(group => GameTools.Instacne.StringToIntList(group, '|')),
    ];

    private Instrument_table? Row => Tables.Row<Instrument_table>(m_Id);

    public void InitFromMetaTableData(Instrument_table row)
    {
        (m_Id, m_Level, m_HideLevel, m_SlotIndex, _iconId) = (row.Id, 1, 1, row.DefaultSlot, row.IconId);
        var isOpen = PlayerDataModule.Instance.GetPlayerStarLevel() >= row.UnLockPlayerStarLevel
            && m_Level >= row.UnLockPlayerLevel;
        (m_lockState, m_PlayState) = isOpen ? (Unlocked, Playing) : (Locked, Silent);
    }

    public void InitFromLocal() => _growth = InstrumentGrowRow.TableOf(m_Id);

    public void InitFromServerData(PlayerServerInstrumentData server)
    {
        (m_Id, m_Level, m_HideLevel, m_SlotIndex) = (server.id, server.level, server.hideLevel, server.slotIndex);
        (m_PlayState, m_lockState, m_PlayCount) = (server.playState, server.lockState, server.playCount);
    }

    /// <summary>Whether this record is ahead of the server's.</summary>
    public bool CompareWithServer(PlayerServerInstrumentData server) =>
        (IsUnlocked && server.lockState >= 0) || m_Level > server.level;

    public int GetProductGoodsId() => Row?.ProductGoods ?? (IsBaton ? GameCommon.GOLD_ID : GameCommon.REPUTATION_ID);
    public int GetUnLockNeedStarLevel() => UnlockStar;
    public int GetUnLockNeedLevel() => UnlockLevel;
    public int GetAdDirectUpLevel() => Row?.AdDirectUpLevel ?? 0;

    /// <summary>Reputation a second, before any bonus.</summary>
    public double GetProductReputationBaseNum(int starLevel, int level) =>
        StarLevelCell.Number(_growth?[level]?.StarLevel_production, starLevel);

    /// <summary>The baton's gold bonus in percent.</summary>
    public int GetProductGoldPercentAdd(int starLevel, int level) =>
        StarLevelCell.Whole(_growth?[level]?.StarLevel_production, starLevel);

    /// <summary>The gold that raises the instrument from <paramref name="level"/> to the next.</summary>
    public double GetUpLevelConsumeCount(int starLevel, int level) =>
        StarLevelCell.Number(_growth?[level]?.StarLevel_consume, starLevel);

    /// <summary>The reputation made in that many seconds, with the player's bonus and any speed-up.</summary>
    public double ComputerProductNumByTime(int second, int starLevel, int level, int factor)
    {
        var player = PlayerDataModule.Instance;
        var amount = (double)factor * second * GetProductReputationBaseNum(starLevel, level)
            * (1 + player.InstrumentProductAdditonalPercent());
        return player.IsProductSpeedUpGoing() ? amount * GameCommon.instrumentAdProductFactor : amount;
    }

    /// <summary>The baton's gold a second while the game is closed; 0 for any other instrument.</summary>
    public int GetBatonOffLineProductBase(int starLevel, int level)
    {
        var row = IsBaton ? Tables.Row<InstrumentBatonOffLineBaseProduct_table>(level) : null;
        return StarLevelCell.Whole(row?.OfflineBaseNum, starLevel);
    }

    /// <summary>Takes a tap, unless it follows the last one too closely.</summary>
    public bool Play()
    {
        if (Clock.RealTime - _lastTapTime < SecondsBetweenTaps)
            return false;
        _lastTapTime = Clock.RealTime;
        return true;
    }
}
