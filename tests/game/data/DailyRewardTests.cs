/*
 * Checks that daily rewards come back when a new day begins, and not through a second start, a
 * clock set back or a stored time that cannot be read. Each test uses up some rewards, moves the
 * clock with StartAt or Pass, and looks at what has returned. Hours count on past 24, so 30.01 is
 * just after six on the second day. Login awards, spins and the like turn over at midnight, the
 * shop's daily items and the power gift at six.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class DailyRewardTests : PlayerDataTest
{
    private const int DailyItem = 3001, OnceItem = 3002;

    private readonly DateTime _firstDay;

    public DailyRewardTests()
    {
        TableRows.Set<Shops_shopTable>(
            new { Id = DailyItem, MaxBuyCount = 1, IsResetForDay = 1 }, new { Id = OnceItem, MaxBuyCount = 1 });
        // Tomorrow's midnight is still ahead of the clock, so a first StartAt with a positive hour
        // moves time forward.
        _firstDay = Clock.Now.Date.AddDays(1);
    }

    /// <summary>
    /// Looked up at each use, so a test that starts the game again gets the module registered then,
    /// not one kept from before.
    /// </summary>
    private static ShopDataModule Shop =>
        DataModuleManager.Instance.GetDataModule<ShopDataModule>(DataNames.ShopDataModule)!;

    /// <summary>
    /// The rows follow a start at 23.9. 23.99 is the same day, 24.01 is 36 seconds into the next,
    /// and -30 puts the clock back to an earlier date, which must renew nothing.
    /// </summary>
    [Theory]
    [InlineData(23.99, false)]
    [InlineData(24.01, true)]
    [InlineData(-30, false)]
    public void Daily_allowances_come_back_after_midnight_only(double hour, bool isNewDay)
    {
        StartAt(23.9);
        Player.SequenceLoginData.SetAwardRecord(0);
        Player.LuckTurnLocalData.FreeCount = 0;
        // Assigning 4 after 0 must not refill the spins: the same-day rows still expect 0.
        Player.LuckTurnLocalData.FreeCount = 4;
        Player.PlayerLocalVideoAwardData.GetAward();
        Player.PlayerLocalVideoAwardData.HasShowFiveStarToday = true;
        Player.PlayerCommonData.CountFreeGoodsTimes();
        Player.PlayerGiftPackageData.TodayHadRecommand = true;
        Player.PlayerRecordData.WatchPowerAdNum = -1;

        StartAt(hour);
        // The second start of a day must still see the reset that the first one made.
        StartGame();
        Player.PlayerLocalVideoAwardData.CheckNextDay();
        Assert.Equal((1, !isNewDay), (Player.SequenceLoginData.NowIndex, Player.SequenceLoginData.HadGetToday()));
        Assert.Equal(isNewDay ? 3 : 0, Player.LuckTurnLocalData.FreeCount);
        Assert.Equal(isNewDay ? 0 : 1, Player.PlayerLocalVideoAwardData.getCounts);
        Assert.Equal(!isNewDay, Player.PlayerLocalVideoAwardData.HasShowFiveStarToday);
        Assert.Equal(isNewDay, Player.PlayerCommonData.CanGetFreeGoodsNoAd());
        Assert.Equal(!isNewDay, Player.PlayerGiftPackageData.TodayHadRecommand);
        Assert.Equal(isNewDay ? 2 : 0, Player.PlayerRecordData.WatchPowerAdNum);
    }

    [Fact]
    public void Midnight_opens_the_next_login_award_and_the_spins_in_the_running_game()
    {
        // Only 36 seconds remain until midnight, so the day changes during Pass, with no new
        // start.
        StartAt(23.99);
        Player.SequenceLoginData.SetAwardRecord(0);
        Player.LuckTurnLocalData.FreeCount = 1;
        Pass(60);
        Player.LuckTurnLocalData.Init();
        Assert.Equal((false, 3), (Player.SequenceLoginData.HadGetToday(), Player.LuckTurnLocalData.FreeCount));

        Player.SequenceLoginData.SetAwardRecord(1);
        Player.SequenceLoginData.SetAwardRecord(2);
        Assert.Equal((true, false), (Player.SequenceLoginData.IsEnd, Player.SequenceLoginData.IsCanShowGetForm()));
    }

    [Fact]
    public void The_shop_resets_its_daily_items_at_six_and_at_most_once_a_day()
    {
        StartAt(5);
        (double Hour, bool Resets)[] starts = [(7, false), (29.99, false), (30.01, true), (101, true), (103, false)];
        // The start at 5 leaves nothing to reset at 7. 101 is five in the morning of the fifth
        // day: sixes have passed since 30.01, so it resets at once, and 103 on that same day does
        // not.
        foreach (var (hour, resets) in starts)
        {
            Shop.AddBuyCountByID(DailyItem);
            Shop.AddBuyCountByID(OnceItem);
            Shop.ShopAdTimer.ShowCount = 5;
            StartAt(hour);
            Assert.Equal((hour, !resets, true), (hour, Shop.IsBeyondLimits(DailyItem), Shop.IsBeyondLimits(OnceItem)));
            Assert.Equal(resets, Shop.ShopAdTimer.IsCanShowForCount);
        }
    }

    [Fact]
    public void A_damaged_time_does_not_withhold_a_daily_reward_for_ever()
    {
        StartAt(12);
        EncodeConfig.setConfig(PlayerLocalDatakey.LUCKY_TURNTABLE_DATA, """{"_lastSaveTimestamp":"noon"}""");
        EncodeConfig.setConfig(PlayerLocalDatakey.SHOPRESETTIME, "dawn");
        Shop.AddBuyCountByID(DailyItem);
        Log.Enabled = false;
        Player.LuckTurnLocalData.Init();
        Shop.CheckShopDataForTime();
        // The unreadable shop time does not clear the purchase at once; the start at 31, seven the
        // next morning, does.
        Assert.Equal((3, 1), (Player.LuckTurnLocalData.FreeCount, Shop.GetBuyCountByID(DailyItem)));

        StartAt(31);
        Assert.Equal(0, Shop.GetBuyCountByID(DailyItem));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    public void The_power_buff_gives_at_once_and_then_from_six_each_day(int boughtAt)
    {
        TableRows.Set<Goods_goodsTable>(
            new { Id = GameCommon.EVERY_DAY_GIVE_POWER, FunctionNum = 2, FullGoodsId = -1 });
        TableRows.Set<GoodsTeam_goodsTeamTable>(
            new { Id = GameCommon.powerBuffer_reward_goodsTeamId, GoodsIds = $"{Power}", GoodsCount = "5" });
        StartAt(boughtAt);
        // No screen can open here, which the gift would complain of.
        Log.Enabled = false;
        Give(GameCommon.EVERY_DAY_GIVE_POWER, 1);
        Assert.Equal(GameCommon.firstPowerNum + 10, Owned(Power));

        (double Hour, bool IsDue)[] starts = [(29.9, false), (30.1, true), (53, false), (130, true), (149, false)];
        foreach (var (hour, isDue) in starts)
        {
            StartAt(hour);
            var gift = Player.PlayerActiveTimeDic[GameCommon.EVERY_DAY_GIVE_POWER];
            Assert.Equal((hour, isDue), (hour, gift.IsEnable(Clock.Now)));
            // Taking the gift is what ends its being due. Without this, 53, which is five on the
            // third morning, would still find the gift of 30.1 waiting.
            if (isDue)
                gift.ResetTime();
        }
    }

    /// <param name="hour">Counted from the midnight that begins the first day.</param>
    private void StartAt(double hour) => StartGame(_firstDay.AddHours(hour) - Clock.Now);
}
