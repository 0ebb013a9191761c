namespace VL2;

/// <summary>Counts today's offers of a free buff.</summary>
public sealed class PlayerLocalCommonData
{
    private const string Key = PlayerLocalDatakey.PLAYERLOCALCOMMONDATA;

    public int freeGoodsTimes;

    public void Init() => PlayerStore.Load(Key, this);
    public void Save() => PlayerStore.Save(Key, this);

    public bool CanGetFreeGoods() => freeGoodsTimes < GameCommon.maxFreeGoodsTimes;
    public bool CanGetFreeGoodsNoAd() => freeGoodsTimes < GameCommon.maxFreeGoodsNoAdTimes;

    public void CountFreeGoodsTimes()
    {
        freeGoodsTimes++;
        Save();
    }

    public void ResetNextDay()
    {
        freeGoodsTimes = 0;
        // Only the day's first start resets, so an unsaved reset would be lost at the second.
        Save();
    }
}
