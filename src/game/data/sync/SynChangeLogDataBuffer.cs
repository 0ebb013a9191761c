/*
 * Keeps each goods change as its own timestamped entry, so repeated changes to one goods all reach
 * the server; ChangeGoods stores them and SynChangeData sends.
 */
namespace VL2;

/// <summary>The queue of the log of goods changes.</summary>
public sealed class SynChangeLogDataBuffer()
    : SynBuffer<SynChangeLogDataItem>(PlayerLocalDatakey.PLAYERSYNLOGDATA, NetMessageId.POST_PLAYERCHANGELOGDATA)
{
    protected override bool IsDue => synDataList.Count >= GameCommon.SYSGOODSCHANGE_MIN_NUM;

    /// <summary>
    /// Checks no sync gate: entries gather while sync is off, and Send holds them back.
    /// </summary>
    public void ChangeGoods(int goodsId, long changeNum, AssertChangeType changeType) =>
        Enqueue(new SynChangeLogDataItem
        {
            goodsId = goodsId,
            type = SynDataType.GOODS,
            changeNum = changeNum,
            timeStamp = TimeTools.ChangeUnixTime(Clock.UtcNow),
            changeType = changeType,
        });

    public void SynChangeData(bool force) => Send(force);
}
