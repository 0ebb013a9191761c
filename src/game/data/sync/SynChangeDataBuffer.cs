namespace VL2;

/// <summary>The queue of goods amounts, which change so often that sends are spaced in time.</summary>
public sealed class SynChangeDataBuffer()
    : SynBuffer<SynChangeGoodsDataItem>(PlayerLocalDatakey.PLAYERSYNGOODSDATA, NetMessageId.POST_PLAYERCHANGEDATA)
{
    private double lastSynTime;

    protected override bool IsDue => Clock.RealTime - lastSynTime > GameCommon.SYSGOODSCHANGE_MIN_NUM;

    public void ChangeGoods(int goodsId, double resultNum) =>
        Enqueue(new SynChangeGoodsDataItem { goodsId = goodsId, type = SynDataType.GOODS, resultNum = resultNum });

    public void SynChangeData(bool force) => Send(force);

    /// <summary>Queues and sends a change as its kind asks, if the sync gate is open.</summary>
    public void Submit(int goodsId, double resultNum, NetWorkSynType synType)
    {
        if (!Accepts(synType))
            return;
        ChangeGoods(goodsId, resultNum);
        Send(synType);
    }

    protected override void OnSending() => lastSynTime = Clock.RealTime;
}
