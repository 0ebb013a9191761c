/*
 * Converts changed level records to server form and queues them; the base class stores, batches
 * and sends them. ChangeLevelData only queues, so a caller follows it with SynLevelData.
 */
namespace VL2;

/// <summary>The queue of changed level records.</summary>
public sealed class SynChangeLevelDataBuffer()
    : SynBuffer<SynChangeLevelDataItem>(PlayerLocalDatakey.PLAYERSYNLEVELDATA, NetMessageId.POST_PLAYERCHANGEDATA)
{
    protected override bool IsDue => synDataList.Count >= GameCommon.SYSLEVELCHANGE_MIN_NUM;

    public void ChangeLevelData(int levelId, PlayerLocalLevelData level)
    {
        // With sync off the change is dropped here, not kept for a later send.
        if (!NetWorkManager.Instacne.IsSynNetwork)
            return;
        var result = new PlayerServerLevelData().InitFromLocalData(level);
        Enqueue(new SynChangeLevelDataItem { levelId = levelId, type = SynDataType.LEVEL, result = result });
    }

    public void SynLevelData(bool force) => Send(force);
}
