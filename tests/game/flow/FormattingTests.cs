/*
 * Checks how the shared game tools write durations, amounts and sizes, read lists of numbers, and
 * draw random indices.
 */
namespace Veloria.Tests.Game;

public sealed class FormattingTests : WorldTest
{
    private static GameTools Tools => GameTools.Instacne;

    /// <summary>
    /// The rows sit at the borders of each style. The coarse one counts minutes up to 10799 seconds
    /// and hours from 10800. The colon style pads minutes and seconds, "01:05", but not hours and
    /// minutes, "1:2". The last row is one day, one hour, one minute and one second.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "", "", "", "")]
    [InlineData(0, "00:00:00", "", "0s", "00:00", "0s")]
    [InlineData(59, "00:00:59", "59s", "59s", "00:59", "59s")]
    [InlineData(65, "00:01:05", "1min", "1m5s", "01:05", "1m")]
    [InlineData(3725, "01:02:05", "62min", "1h2m", "1:2", "1h")]
    [InlineData(10799, "02:59:59", "179min", "2h59m", "2:59", "2h")]
    [InlineData(10800, "03:00:00", "3hr", "3h0m", "3:0", "3h")]
    [InlineData(90061, "1 Days", "25hr", "1d1h", "1:1", "1d")]
    public void Durations_are_written_in_each_style(
        long seconds, string clock, string coarse, string twoUnits, string colon, string oneUnit) => Assert.Equal(
        [clock, coarse, twoUnits, colon, oneUnit],
        new[]
        {
            Tools.TimeFormat_HH_MM_SS(seconds), Tools.TimeFormat_120Minute(seconds), Tools.CommonTimeFormat(seconds),
            Tools.CommonTimeFormat(seconds, colon: true), Tools.CommonTimeFormatForOne(seconds),
        });

    /// <summary>
    /// A step has to be exceeded, not just reached: 10000 stays plain and 1e6 is still written as
    /// 1000.0K. K begins above 10000 but divides by 1000, so 10001 gives 10.0K.
    /// </summary>
    [Theory]
    [InlineData(9999.6, "10000")]
    [InlineData(10000, "10000")]
    [InlineData(10001, "10.0K")]
    [InlineData(1e6, "1000.0K")]
    [InlineData(2.5e6, "2.5M")]
    [InlineData(3e46, "30.0qu")]
    public void An_amount_takes_the_suffix_of_the_largest_step_it_exceeds(double amount, string text) =>
        Assert.Equal(text, Tools.DoubleToFormatString(amount));

    [Fact]
    public void Sizes_lists_and_the_rest_of_the_day_are_written_and_read()
    {
        Assert.Equal(
            ["1023.00Byte", "1.50K", "1.00M", "1.00G"], new[] { 1023, 1536, 1 << 20, 1 << 30 }.Select(Tools.CountSize));
        // Entries that are not numbers or are empty are dropped without an error, and a null text
        // gives an empty list.
        Assert.Equal([3, 5], Tools.StringToIntList("3,x,5", ','));
        Assert.Equal([1.5, 2e10], Tools.StringToDoubleList("1.5||2e10"));
        Assert.Empty(Tools.StringToLongList(null));
        // The expected text is fixed, so this check needs a test clock that does not follow the
        // real time of day.
        Assert.Equal("11:59:59", Tools.GetLeftTimeToday());
    }

    [Fact]
    public void Drawn_indices_are_distinct_and_padded_with_zeros()
    {
        // The draw is random, so it is repeated. If 3 could come first as often as the others,
        // fifty rounds would miss it less than once in a million runs.
        for (int round = 0; round < 50; round++)
        {
            var drawn = Tools.GetRandom(4, 6);
            Assert.Equal([0, 1, 2, 3], drawn[..4].Order());
            Assert.NotEqual(3, drawn[0]);
            Assert.Equal([0, 0], drawn[4..]);
        }
    }
}
