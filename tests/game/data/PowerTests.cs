/*
 * Checks what time does to a player: power coming back in play and over a closed spell, the
 * millisecond clock, and the allowances renewed by a new day. The constructor starts the game
 * before each test body. A test then spends power through SpendDownTo, lets time run with Pass or
 * restarts with a time gap through StartGame, and reads the result from Player.
 */
using static Veloria.Tests.Game.TestTables;

namespace Veloria.Tests.Game;

// The default tuning: below 5 power, 10 come back after 120 seconds; a period with the game closed gives 1.
public sealed class PowerTests : PlayerDataTest
{
    public PowerTests() => StartGame();

    [Fact]
    public void Power_comes_back_once_after_a_period_and_is_saved_later()
    {
        SpendDownTo(4);
        Player.RecordPower();
        Pass(119);
        Assert.Equal(4, Owned(Power));
        // One of the 120 seconds is left, so about 1000 milliseconds.
        Assert.InRange(Player.PowerCdGoing(), 900u, 1100u);

        // This covers more than two further periods, yet 10 is paid once: 4 + 10 = 14 is above the
        // limit of 5, which stops the clock.
        Pass(300);
        Assert.Equal((14, false, null), (Owned(Power), Player.IsHadPowerCDStartTimestamp(), Player.GetPowerTimer()));
        Player.PlayerAllLocalData.CheckNeedSave();
        StartGame();
        Assert.Equal(14, Owned(Power));
    }

    /// <summary>
    /// With 1 power and 130 seconds away, one period is credited and 10 seconds count towards the
    /// next, leaving 110. Credit stops at 5 however long the absence, and a clock set back credits
    /// nothing and leaves a full period to wait.
    /// </summary>
    [Theory]
    [InlineData(3, 250, 5, 0)]
    [InlineData(0, 86400 * 400, 5, 0)]
    [InlineData(1, 130, 2, 110)]
    [InlineData(0, 30, 0, 90)]
    [InlineData(2, -5000, 2, 120)]
    public void Periods_pass_while_the_game_is_closed(int power, int closedSeconds, int credited, int secondsLeft)
    {
        SpendDownTo(power);
        StartGame(TimeSpan.FromSeconds(closedSeconds));
        Assert.Equal((credited, secondsLeft > 0), (Owned(Power), Player.IsHadPowerCDStartTimestamp()));
        if (secondsLeft == 0)
            return;

        Pass(secondsLeft - 1);
        Assert.Equal(credited, Owned(Power));
        Pass(2);
        Assert.Equal((credited + 10, false), (Owned(Power), Player.IsHadPowerCDStartTimestamp()));
    }

    [Fact]
    public void The_clock_of_timed_features_holds_after_a_month_of_running()
    {
        long before = Player.ServerTime;
        World.Time.Skip(TimeSpan.FromDays(30).TotalSeconds);

        // Thirty days are 2,592,000,000 milliseconds, more than an int can hold, and the clock may
        // be off by one at most.
        Assert.InRange(Player.ServerTime - before, 2_591_999_999, 2_592_000_001);
    }

    /// <summary>
    /// Eleven hours after noon is still the same day and thirteen is the next. Going back 48 hours
    /// changes the date too, but must not renew anything.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(13, true)]
    [InlineData(-48, false)]
    public void The_daily_allowances_return_only_after_midnight(int hoursAfterNoon, bool isNewDay)
    {
        Player.PlayerRecordData.WatchPowerAdNum = 0;
        Player.PlayerLocalLevelSeriesData.AddMotivateAwardTimes();
        StartGame(TimeSpan.FromHours(hoursAfterNoon));

        Assert.Equal(isNewDay, Player.IsLoginInDifferentDay);
        Assert.Equal(
            isNewDay ? (2, 10) : (0, 9),
            (Player.PlayerRecordData.WatchPowerAdNum, Player.PlayerLocalLevelSeriesData.GetLeftTimes()));
    }

    private static void SpendDownTo(int power)
    {
        // The amount is negative when more is owned than wanted.
        Give(Power, power - Owned(Power));
        Player.RecordPower();
    }
}
