/*
 * Checks time text, stamps in milliseconds and day comparison against a fixed clock. The clock
 * starts at 03:00 in a zone two hours ahead, which is 01:00 universal time on the epoch day, so
 * the expected stamp is one Hour.
 */
using static VL2.TimeTools;

namespace Veloria.Tests.Game;

public sealed class TimeToolsTests()
    : WorldTest(new WorldOptions { StartTime = new(1970, 1, 1, 3, 0, 0, TimeSpan.FromHours(2)) })
{
    private const ulong Hour = 3_600_000;

    [Fact]
    public void Stored_text_reads_back_and_an_empty_one_is_now()
    {
        var date = new DateTime(2019, 3, 5, 14, 7, 9, 42);
        Assert.Equal("2019:03:05 14:07:09.042", DateTimeToString(date));
        Assert.Equal((date, Clock.Now), (StringToDatetime("2019:03:05 14:07:09.042"), StringToDatetime("")));
        Assert.Throws<FormatException>(() => StringToDatetime("2019-03-05"));
    }

    [Fact]
    public void Local_and_universal_time_give_the_same_stamp()
    {
        Assert.Equal((Hour, Hour), (ChangeUnixTime(Clock.Now), ChangeUnixTime(GetLocalTime())));
        Assert.Equal((8, 1500ul), (ChangeDateTimeCHT(0).Hour, ChangeUnixTimeCHT(ChangeDateTimeCHT(1500))));
        // A start of 6 shuts out 5, but equal bounds of 7 and 7 let it through.
        Assert.Equal((true, false, true), (IsValidTime(5, 0, 7), IsValidTime(5, 6, 7), IsValidTime(5, 7, 7)));
    }

    // From 03:00, four hours back is 23:00 yesterday, three is midnight today, and a later day
    // still counts.
    [Theory]
    [InlineData(-4, false)]
    [InlineData(-3, true)]
    [InlineData(48, true)]
    public void A_date_counts_as_today_unless_its_day_is_over(int hoursFromNow, bool today) =>
        Assert.Equal(today, IsSameDay(Clock.Now.AddHours(hoursFromNow), Clock.Now));
}
