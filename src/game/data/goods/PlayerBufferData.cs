namespace VL2;

/// <summary>A buff: an advantage that runs for a time, or that the player owns for good.</summary>
public sealed class PlayerBufferData
{
    // The server time at which the buff ends; 0 if it never ran.
    private long m_bufferTimeStamp;

    public PlayerBufferData(int bufferId)
    {
        BufferId = bufferId;
        InitFromLocal();
    }

    /// <summary>The id of the goods that stands for the buff.</summary>
    public int BufferId { get; }

    public string GetLocalDataKey() => $"BufferTimeData_{BufferId}";

    public void InitFromLocal() => m_bufferTimeStamp = PlayerStore.LoadStamp(GetLocalDataKey()) ?? 0;

    public void SaveToLocal() => PlayerStore.SaveStamp(GetLocalDataKey(), m_bufferTimeStamp);

    /// <summary>Extends a running buff, or starts one that has run out from now.</summary>
    public void AddBufferTime(int milSec)
    {
        m_bufferTimeStamp = Math.Max(m_bufferTimeStamp, PlayerDataModule.Instance.ServerTime) + milSec;
        SaveToLocal();
    }

    public bool IsEnable() => IsEnableForever() || IsTimeEnable();

    public bool IsTimeEnable() => LeftBufferTime() > 0;

    public bool IsEnableForever() =>
        (BufferId == GameCommon.START_FREE_SHIELD
            || BufferId == GameCommon.EVERY_DAY_GIVE_POWER
            || BufferId == GameCommon.ORIGIN_REBIRTH_FREE)
        && PlayerDataModule.Instance.GetPlayGoodsNum(BufferId) > 0;

    /// <summary>Milliseconds; negative once the buff has run out.</summary>
    public long LeftBufferTime() => m_bufferTimeStamp - PlayerDataModule.Instance.ServerTime;
}
