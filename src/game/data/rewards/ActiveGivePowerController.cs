namespace VL2;

/// <summary>Gives a holder of the daily power buff a gift once a day, from the reset hour on.</summary>
public sealed class ActiveGivePowerController : IActiveTimeController
{
    private const string Key = "ACTIVEGIVEPOWERCONTROLLER";
    private const int GiftTeam = GameCommon.powerBuffer_reward_goodsTeamId;

    private bool m_isFirstEnable;

    private static bool HoldsBuff => PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.EVERY_DAY_GIVE_POWER) > 0;

    public string GetTimeKey() => Key;

    public void Init(DateTime initTime)
    {
        if (!HoldsBuff || PlayerStore.ReadTime(EncodeConfig.getConfig(Key), Key) is not null)
            return;
        m_isFirstEnable = initTime.Hour >= GameCommon.levelTargetResetTime;
        var today = Clock.Now.Date.AddHours(GameCommon.levelTargetResetTime);
        PlayerStore.SaveTime(Key, m_isFirstEnable ? today.AddDays(1) : today);
    }

    public bool IsEnable(DateTime nowTime) =>
        HoldsBuff && (m_isFirstEnable || (long)(nowTime - PlayerStore.LoadTime(Key)).TotalMilliseconds >= 0);

    public void Reward()
    {
        var multiplier = Tables.Row<Goods_goodsTable>(GameCommon.EVERY_DAY_GIVE_POWER)?.FunctionNum ?? 0;
        foreach (var (goodsId, amount) in GameTools.Instacne.DealGoodsTeamById(GiftTeam, 1))
        {
            PlayerDataModule.Instance.ChangePlayerGoodsNum(goodsId, amount * multiplier, AssertChangeType.BUFFER,
                NetWorkSynType.IMEDIATELY);
        }
        PlayerDataModule.Screens.GoodsTeamGiven(GiftTeam, multiplier);
    }

    public void ResetTime()
    {
        var next = PlayerStore.LoadTime(Key);
        // Whole days round towards zero, so a gift taken in the hours before it was due moves on as well.
        if (!m_isFirstEnable && (Clock.Now - next).Days is >= 0 and var daysLate)
            next = next.AddDays(daysLate + 1);
        m_isFirstEnable = false;
        PlayerStore.SaveTime(Key, next);
    }
}
