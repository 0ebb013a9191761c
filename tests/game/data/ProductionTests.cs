/*
 * Checks what instruments produce in play, during a speed-up, while the game is closed and at a
 * tap. The constructor sets the tutorial flag and starts production, so the tests begin with goods
 * already being made. Pass drives the payments made in play, while ComeBackAfter restarts the game
 * after a gap and leaves the offline amounts in Player's OffLine properties. Expected sums are
 * written as seconds times a rate, so a changed rate in the tables shows up here.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

public sealed class ProductionTests : GrowthTest
{
    // The drum's 10 a second, and a thousandth for its one level.
    private const double Rate = 10.01;

    public ProductionTests()
    {
        TutorialManager.Instance.SetTutorialStageFlag(TutorialStageId.STAGE_INSTRUMENT_CALL);
        Player.StartProductGoods();
    }

    [Fact]
    public void Reputation_comes_every_five_seconds_and_doubles_during_a_speed_up()
    {
        // The constructor has started production already; a second start must not pay twice.
        Player.StartProductGoods();
        var changes = Listen((InstrumentPropertyChangeEventArgs e) => e.ChangeType);
        Pass(21);
        // Payments fall at 5, 10, 15 and 20 seconds; the 21st second is not paid yet.
        Assert.Equal(20 * Rate, Owned(Reputation), 0.001);

        Player.AddProductSpeedUpTime(6);
        Player.AddProductSpeedUpTime(6);
        Assert.Equal(12, Player.ProductSpeedUpLeftTime());
        Pass(22);
        // The clock runs from 21 to 43 and the speed-up ends at 33. The payments at 25 and 30 are
        // doubled, those at 35 and 40 are not, so a payment goes by the moment it falls due and
        // not by the seconds it covers.
        Assert.Equal((20 + 2 * 10 + 10) * Rate, Owned(Reputation), 0.001);
        Assert.Equal([InstrumentPropertyType.PRODUCT_SPEED, InstrumentPropertyType.PRODUCT_SPEED], changes);
    }

    /// <summary>
    /// Short absences and a clock set back pay nothing. Reputation stops at 3000 seconds and gold
    /// at 2000. A speed-up adds seconds to reputation alone, and no more than the time away: 1500 +
    /// 1200 = 2700, but 100 seconds with 1800 of speed-up give 200.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, 0)]
    [InlineData(-5000, 0, 0, 0)]
    [InlineData(600, 0, 600, 600)]
    [InlineData(86400, 0, 3000, 2000)]
    [InlineData(1500, 1200, 2700, 1500)]
    [InlineData(100, 1800, 200, 100)]
    [InlineData(5, 1800, 0, 0)]
    public void Time_away_is_paid_once_within_its_limits(int away, int speedUp, int reputationSeconds, int goldSeconds)
    {
        Player.AddProductSpeedUpTime(speedUp);
        ComeBackAfter(away);
        Assert.Equal(reputationSeconds * Rate, Player.OffLineProductReputationNum, 0.01);
        // Two gold a second and the baton's 50 percent.
        Assert.Equal(goldSeconds * 3, Player.OffLineProductGoldNum, 1.0);

        // A second return must replace the earlier amounts with zero, or the same absence could be
        // paid again.
        ComeBackAfter(1);
        Assert.Equal((1, 0, 0), (Player.OffLineTime, Player.OffLineProductReputationNum, Player.OffLineProductGoldNum));
    }

    [Fact]
    public void Time_played_does_not_count_as_time_away()
    {
        Pass(501);
        ComeBackAfter(100);
        Assert.InRange(Player.OffLineTime, 100, 102);
        // The balance holds the 500 seconds paid in play and nothing for the 100 away, which are
        // kept apart in the OffLine properties.
        Assert.Equal(500 * Rate, Owned(Reputation), 0.01);
    }

    [Fact]
    public void Star_abilities_raise_what_is_made()
    {
        RiseToFirstStar();
        ComeBackAfter(100);
        // Bonus shares are added together before they multiply: 10,000 * 1.202 = 12,020
        // reputation, and 400 * 2 * 3 = 2,400 gold.
        Assert.Equal(100 * 100 * (1 + 0.002 + 0.2), Player.OffLineProductReputationNum, 0.01);
        Assert.Equal(100 * 4 * (1 + 0.7 + 0.3) * 3, Player.OffLineProductGoldNum, 3.0);
    }

    [Fact]
    public void A_tap_pays_a_share_of_a_second_but_not_twice_in_a_row()
    {
        RiseToLevel(3);
        Assert.Equal(PlayInstrumentResultState.SUCCESS, Player.PlayInstrument(Baton, out var paid));
        Assert.Equal(10.02 / 2, paid, 0.001);
        Assert.Equal((PlayInstrumentResultState.IS_GOING_CD, 0), (Player.PlayInstrument(Baton, out var again), again));

        StartGame();
        // The refused tap neither pays nor counts, and both figures outlive a restart.
        Assert.Equal((paid, 1), (Owned(Gold), Player.GetTotalPlayCount()));
    }

    private void ComeBackAfter(int seconds) => StartGame(TimeSpan.FromSeconds(seconds));
}
