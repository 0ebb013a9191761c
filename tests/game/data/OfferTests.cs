/*
 * Checks what the shop and the game offer a player: gifts, video awards, seasonal items, award
 * boxes and the timed package. The tests fill the tables, start the game and then act through
 * purchases, adverts, deaths or passing time. Many start the game again in between, so counts and
 * times have to come back from the saved data. Buy and Watch only fire the events that a purchase
 * or an advert would raise.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class OfferTests : PlayerDataTest
{
    private static PlayerLocalGiftpackageData Gifts => Player.PlayerGiftPackageData;
    private static PlayerLocalCoolPlayPackageData CoolPlay => Player.CoolPlayPagageData;

    [Fact]
    public void Purchases_and_adverts_decide_the_next_gift_and_the_video_award()
    {
        TableRows.Set<Shops_shopTable>(
            new { Id = 4100, Count = 1, BuyType = (int)ShopBuyType.REAL_MONEY, Price = "$0.99", AdFreeCount = -1 },
            new { Id = 5001, Count = 1, BuyType = (int)ShopBuyType.REAL_MONEY, Price = "$4.99", AdFreeCount = 1 });
        TableRows.Set<VideoAward_videoAwardTable>(
            new { Id = 1, PlayerType = 2, Weight = 0 },
            new { Id = 2, PlayerType = 2, Weight = 3 },
            new { Id = 3, PlayerType = 1, Weight = 1 });
        StartGame();
        Assert.False(Gifts.CanGetFree());
        Buy(4100);
        Buy(4100);
        Buy(4100);
        Watch(AdPlayState.FAILED);
        Gifts.NewVideoAwardId();

        StartGame();
        // Three purchases of 4100 move the offer on to 5001, and the failed advert does not count
        // towards its free copy.
        Assert.Equal((3, 5001, false), (Gifts.GetGiftBuyNum(4100), Gifts.GetNextGiftId(), Gifts.CanGetFree()));
        // The small purchases do not make a paying player, who is therefore drawn from type 2,
        // where row 1 has no weight and row 2 must win.
        Assert.Equal((false, 2, 1f), (Gifts.IsPayUser(), Gifts.VideoAwardTable?.Id, Gifts.VideoAwardRate));
        Watch(AdPlayState.SUCCESS);
        Assert.True(Gifts.CanGetFree());
        Buy(5001);
        Gifts.NewVideoAwardId();
        // Buying 5001 does make a paying player, whose draw comes from type 1, and the free copy
        // is gone.
        Assert.Equal((true, 3, false), (Gifts.IsPayUser(), Gifts.VideoAwardTableId, Gifts.CanGetFree()));
    }

    [Fact]
    public void The_shop_offers_nothing_out_of_season_or_already_owned()
    {
        string InHours(int hours) => TimeTools.DateTimeToString(Clock.UtcNow.AddHours(hours));
        object Item(int id, string from, string to, ShopType type = ShopType.COMMON) => new
        {
            Id = id,
            OnTime = from,
            OutTime = to,
            Type = (int)type,
            GoodsTeamid = id,
            Count = 1,
            MaxBuyCount = -1,
        };
        TableRows.Set<Shops_shopTable>(
            Item(1, InHours(-1), InHours(1)), Item(2, InHours(1), InHours(2)), Item(3, "", "-1"),
            Item(4, "-1", "-1", ShopType.ABILITYPACKAGE),
            Item(5, "-1", "-1", ShopType.REMOVEAD),
            Item(6, "-1", "-1", ShopType.REMOVEAD));
        TableRows.Set<GoodsTeam_goodsTeamTable>(
            new { Id = 4, GoodsIds = $"{Gold}|{GameCommon.START_FREE_SHIELD}", GoodsCount = "1|1" },
            new { Id = 5, GoodsIds = $"{GameCommon.REMOVE_AD}", GoodsCount = "1" },
            new { Id = 6, GoodsIds = $"{GameCommon.REMOVE_AD}|{Gold}", GoodsCount = "1|1" });
        StartGame();
        // The query is left unevaluated, so the second check asks the shop again with the goods
        // then owned.
        var offered = Enumerable.Range(1, 6).Where(new ShopDataModule().IsCanShowShopForm);
        // Limits of "-1" at both ends leave an item in season, whereas item 3 with its empty start
        // is not offered.
        Assert.Equal([1, 4, 5, 6], offered);

        Give(GameCommon.START_FREE_SHIELD, 1);
        Give(GameCommon.REMOVE_AD, 1);
        // Owning the shield hides the ability package despite its gold, but an advert package goes
        // only if it holds nothing else: 5 disappears and 6 stays.
        Assert.Equal([1, 6], offered);
    }

    [Fact]
    public void A_gift_box_subset_hands_over_after_its_boxes()
    {
        TableRows.Set<MotivateReward_awardSuperset>(
            new { Id = 9, LevelCount = 90, SetId = 1 }, new { Id = 8, LevelCount = 80, SetId = 2 });
        // Subset 2 names no superset and is reached through NextId alone; equal limits of 2 make
        // the handover fall after exactly two boxes.
        TableRows.Set<MotivateReward_awardSubset>(
            new { Id = 1, SupersetId = 1, NextId = 2, NextMin = 2, NextMax = 2 },
            new { Id = 2 },
            new { Id = 3, SupersetId = 1 },
            new { Id = 4, SupersetId = 1, Quality = 2 });
        object Award(int subset, int goods, int count) =>
            new { Id = subset, SubsetId = subset, GoodsId = goods, Min = count, Max = count, Weight = 1 };
        TableRows.Set<MotivateReward_award>(
            Award(1, Gold, 5), Award(2, RedKey, 1), Award(3, Gold, 2), Award(4, Pet, 1));

        // Gold from subsets 1 and 3 is merged, 5 + 2 = 7. The third box has the key of subset 2 in
        // place of the 5 gold, and the fourth is back at subset 1.
        foreach (var expected in new[] { "3x7", "3x7", "6x1 3x2", "3x7" })
        {
            StartGame();
            var box = Player.PlayerMotivateAwardData.GetAwards().goodsDatas;
            Assert.Equal(expected, string.Join(' ', box.Select(line => $"{line.goodsId}x{line.deltaCount}")));
        }
    }

    [Theory]
    [InlineData(20, 3)]
    [InlineData(150, 8)]
    public void The_package_is_offered_once_a_day_after_quick_or_many_deaths(int secondsApart, int deaths)
    {
        StartGame();
        Assert.False(CoolPlay.IsCanReommand(0));
        TutorialManager.Instance.SetTutorialStageFlag(TutorialStageId.STAGE_TAPTAP);
        for (int death = 1; death <= deaths; death++)
        {
            // Restarting before each death shows that the run of deaths outlasts the process.
            StartGame(TimeSpan.FromSeconds(secondsApart));
            // Deaths 20 seconds apart bring the offer at the third; at 150 seconds the third is
            // not enough and it takes eight.
            Assert.Equal(death == deaths, CoolPlay.IsCanReommand(death));
        }
        CoolPlay.Record();
        Assert.DoesNotContain(Enumerable.Range(1, 9), CoolPlay.IsCanReommand);

        StartGame(TimeSpan.FromDays(1));
        // A day later the offer is open again, and three calls in quick succession count as quick
        // deaths.
        Assert.Equal([false, false, true], Enumerable.Range(1, 3).Select(CoolPlay.IsCanReommand).ToList());
    }

    [Fact]
    public void Bought_time_extends_a_running_period_and_starts_a_lapsed_one_afresh()
    {
        (int HoursLater, int HoursLeft)[] purchases = [(0, 2), (1, 3), (4, 2)];
        foreach (var (later, left) in purchases)
        {
            StartGame(TimeSpan.FromHours(later));
            CoolPlay.AddPacakge();
            Player.PlayerRecordData.AddNoConsumePowerTime(2 * 3_600_000);
            // Each purchase adds two hours: after one hour 2 - 1 + 2 = 3 are left, but four hours
            // later the 3 have run out and the count starts at 2, with no debt carried over.
            Assert.Equal(left * 3_600_000, CoolPlay.LeftTime, 1000.0);
            Assert.Equal(left * 3_600_000, Player.PlayerRecordData.LeftNoConsumePowerTime(), 1000.0);
        }
    }

    private void Buy(int item) =>
        Mod.Event.FireNow(this, BuySuccessEventArgs.Make(item));

    private void Watch(AdPlayState result) =>
        Mod.Event.FireNow(this, AdPlayEventArgs.Make((int)result, 0));
}
