/*
 * Drives the game's shared tools through a started game and checks tuning values, remote
 * configuration, goods, series locks, input blocking, advert callbacks and the first day. A test
 * that needs table rows sets them before StartGame, so that the start finds them. It then acts
 * through the tools singleton, and Step or Pass lets frames go by where queued events or timers
 * have to take effect.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class GameToolsTests : PlayerDataTest
{
    /// <summary>
    /// Looked up on each use instead of being stored, so a call made after a second StartGame goes
    /// through the instance that is current then.
    /// </summary>
    private static GameTools Tools => GameTools.Instacne;

    [Fact]
    public void Tuning_values_come_from_their_rows_and_a_missing_or_unreadable_row_keeps_the_default()
    {
        // 90 and 0.25 are read as numbers and 1|2|3 is split into a list. Row 8 exists, but 'many'
        // is no number, so it has to be logged while its value stays at the default.
        TableRows.Set<CommonData_commonDataTable>(
            new { Id = 4, Num = "90" }, new { Id = 8, Num = "many" }, new { Id = 37, Num = "1|2|3" },
            new { Id = 72, Num = "0.25" });
        TableRows.Set<LevelOrder_levelOrderTable>(new { Id = 1, LevelSeriesId = 3 }, new { Id = 2, LevelSeriesId = 2 });
        StartGame();

        Assert.Equal((90, 0.25f), (GameCommon.powerCdTime, GameCommon.instrumentLevelClickShowTime));
        Assert.Equal([1, 2, 3], GameCommon.removeAdMoneyShopIDs);
        Assert.Equal(
            (15, 300, 2), (GameCommon.rebirthMaxNum, GameCommon.openBuffFunctionLevelTime, GameCommon.FIRST_SERIES));
        ExpectLogged("row 8 holds 'many'");
    }

    [Fact]
    public void The_last_good_remote_configuration_survives_a_malformed_one()
    {
        StartGame();
        Receive("""{"m_isOpenScreenPlugin": 0}""");
        Assert.Equal(0, GameCommon.isOpenScreenPlugin);

        // The closing brace is missing. The text carries 1, so a parser that applied values before
        // failing would show up as 1 instead of 0.
        Receive("""{"m_isOpenScreenPlugin": 1""");
        Assert.Equal(0, GameCommon.isOpenScreenPlugin);

        StartGame();
        Assert.Equal(0, GameCommon.isOpenScreenPlugin);

        static void Receive(string text)
        {
            OutsideServices.Instance.Bridge = new Cloud(text);
            Tools.RequestCloudData();
        }
    }

    [Fact]
    public void A_shop_item_grants_its_goods_team_before_the_purchase_is_announced()
    {
        TableRows.Set<GoodsTeam_goodsTeamTable>(
            new { Id = 1, GoodsIds = $"{RedKey}|{Gold}", GoodsCount = "2|100", IconId = 77 });
        TableRows.Set<Shops_shopTable>(new { Id = 50, GoodsTeamid = 1, Count = 3, Product_id_android = "chest" });
        StartGame();
        var (keys, gold) = (Owned(RedKey), Owned(Gold));
        // Counts the keys while the event is being delivered. The 6 expected below is 2 keys times
        // a Count of 3, so the goods are already owned by then.
        var announced = Listen((BuySuccessEventArgs e) => (e.ShopItemId, Owned(RedKey) - keys));

        Tools.AddGoodsByShopTable(50);
        // No shop row has Id 51, so this call must neither grant nor announce anything.
        Tools.AddGoodsByShopTable(51);
        Step();
        Tools.AddGoodsByProductId("chest");
        Step();

        // Buying by product id grants goods but raises no second announcement. The two grants add
        // 2 x 3 x 2 = 12 keys and 100 x 3 x 2 = 600 gold.
        Assert.Equal([(50, 6)], announced);
        Assert.Equal((keys + 12, gold + 600), (Owned(RedKey), Owned(Gold)));
        Assert.Equal([RedKey, Gold], Tools.DealGoodsTeamById(1, 1).Keys);
        Assert.Equal((77, 0), (Tools.GoodsTeamIconId(1), Tools.GoodsTeamIconId(2)));
        // Values below 1000 stay whole, which includes negative ones. Above that one decimal is
        // kept and rounded, so 1999 gives 2.0k, while exact thousands have no decimal and 2e6
        // stays in k.
        Assert.Equal(
            ["-5000", "999", "1k", "1.5k", "2.0k", "2000k"],
            new double[] { -5000, 999, 1000, 1500, 1999, 2e6 }.Select(Tools.ProductsCountToString));
    }

    [Fact]
    public void A_series_opens_by_rank_by_progress_or_by_purchase()
    {
        TableRows.Set<LevelSeries_table>(
            new { Id = 1, UnlockLevel = 1, LevelChapters = "none", LevelBgColor = "10|20|30" },
            new { Id = 2, UnlockStar = 1, LevelChapters = "20" },
            new { Id = 3, UnlockLevel = 2, LevelChapters = "none" });
        StartGame();
        int[] all = [1, 2, 3];
        // CheckSeriesLock returns true for a series that is still closed; only series 1 is open at
        // the start.
        Assert.Equal([2, 3], all.Where(Tools.CheckSeriesLock));
        Assert.Equal([Easy, Hard, Locked], Tools.GetAllLevelsBySeriesId(2));
        Assert.Equal(new ByteColor(10, 20, 30, 0), Tools.GetSeriesBgColor(1));

        // Hard belongs to series 2, so this progress meets its UnlockStar of 1. Series 3 waits for
        // a level and stays closed.
        Player.GetPlayerLevelData(Hard).MaxProgress = 1;
        Assert.Equal([3], all.Where(Tools.CheckSeriesLock));

        Tools.UnlockAllSeries();
        // With nothing left to unlock the count is -1, not 0, so callers can't treat it as a plain
        // number.
        Assert.Equal(-1, Tools.GetLockedSeriesCount());
        Tools.CancelUnlockSeries(3);
        Assert.True(Tools.CheckSeriesLock(3));
    }

    [Fact]
    public void Only_the_latest_block_gives_input_back()
    {
        StartGame();
        new SceneObject("Events").AddComponent<UIInputModule>();
        Step();
        List<string> called = [];
        // The blocks last 1.5 and 2.5 seconds. At 2 seconds the first would have ended, yet input
        // stays off; at 3 seconds the second has ended and only its callback has run.
        Tools.DisableInputForAWhile(1500, () => called.Add("overtaken"));
        Tools.DisableInputForAWhile(2500, () => called.Add("latest"));

        Pass(2);
        Assert.False(PointerEvents.IsAccepted);
        Pass(1);
        Assert.True(PointerEvents.IsAccepted);
        Assert.Equal(["latest"], called);
    }

    /// <summary>
    /// The reward waits for both reports, in either order. If closing comes last, the reward
    /// callback runs before the close callback; if earning comes last, the reward follows the
    /// close. A success reported for another scene counts as a failure here, so closing afterwards
    /// pays nothing.
    /// </summary>
    [Theory]
    [InlineData("started rewarded closed", "start reward close")]
    [InlineData("started closed rewarded", "start close reward")]
    [InlineData("started closed", "start close")]
    [InlineData("failed", "fail")]
    [InlineData("foreign closed", "fail close")]
    public void An_advert_pays_once_it_has_been_both_earned_and_closed(string reports, string expected)
    {
        StartGame();
        List<string> called = [];
        var play = new RewardedAdPlay(
            Tools, ADScene.ShopView, _ => called.Add("reward"), _ => called.Add("fail"), _ => called.Add("start"),
            _ => called.Add("close"));

        foreach (var report in reports.Split(' '))
        {
            var status = report switch
            {
                "started" => ADStatus.RewardeVideoStarted,
                "closed" => ADStatus.RewardeVideoClosed,
                "failed" => ADStatus.RewardeVideoFail,
                _ => ADStatus.RewardeVideoSuccess,
            };
            play.OnRewardedVideo(new(report == "foreign" ? ADScene.MainView : ADScene.ShopView, status));
        }

        Assert.Equal(expected, string.Join(' ', called));
    }

    [Fact]
    public void The_first_day_lasts_for_24_hours_and_the_return_is_reported_on_another_date()
    {
        StartGame();
        Tools.AFReportRetention();
        Assert.Equal("0", EncodeConfig.getConfig(PlayerLocalDatakey.AFREPORTRETENTION, "0"));

        StartGame(closedFor: TimeSpan.FromHours(23.9));
        Tools.AFReportRetention();
        Assert.True(Tools.IsFirstLanuchGameIn24Hour());
        Assert.Equal("1", EncodeConfig.getConfig(PlayerLocalDatakey.AFREPORTRETENTION));

        // The absences add up: 23.9 + 0.2 = 24.1 hours since the first start, just past the limit.
        StartGame(closedFor: TimeSpan.FromHours(0.2));
        Assert.False(Tools.IsFirstLanuchGameIn24Hour());
    }

    /// <summary>
    /// Answers every bridge call with the same text, whatever class or method is asked for.
    /// </summary>
    private sealed class Cloud(string text) : INativeBridge
    {
        public object? Activity => null;

        public object? Call(string className, string method, params object?[] arguments) => text;
    }
}
