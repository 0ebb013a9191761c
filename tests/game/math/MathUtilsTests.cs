/*
 * Pins number helpers to set results at their edges: bounds, signs, ties, zero, overflow and
 * missing values. Several checks put a call with an out argument and that argument in one tuple,
 * which works because C# evaluates tuple elements from left to right. Index, SteppedFloat and
 * RunningInt carry state from call to call, so the order of their calls is part of the test.
 */
using static VL2.MathUtils;

namespace Veloria.Tests.Game;

public sealed class MathUtilsTests : WorldTest
{
    /// <summary>
    /// The rows fit a cut towards zero and then a step of one: Ceiled steps up from zero and above,
    /// so 3 gives 4, and Floored steps down below zero, so -2 gives -3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2, 3)]
    [InlineData(3f, 3, 4)]
    [InlineData(0f, 0, 1)]
    [InlineData(-2.5f, -3, -2)]
    [InlineData(-2f, -3, -2)]
    public void Rounding_away_from_zero_moves_even_a_whole_number(float value, int down, int up) =>
        Assert.Equal((down, up), (Floored(value), Ceiled(value)));

    [Fact]
    public void What_is_built_on_rounding_keeps_its_rule()
    {
        // Exact halves and quotients step up too: 4 / 2 gives 3 and 6 / 2 gives 4.
        Assert.Equal([2, 3, 4], [HalfIntRounded(4, false), HalfIntCeiled(4), CeiledIntDivision(6, 2)]);
        Assert.Equal([55, 100, -51], [ToPercentageInt(0.555f), ToPercentageInt(1), ToPercentageInt(-0.5f)]);
        // The percent is spread over the last index, not the length: 0.99 * 4 is 3.96, cut to 3.
        // The ceiled form turns the exact 4 into 5, one past the last index.
        Assert.Equal([3, 4, 5], [FromPercentIndex(0.99f, 5), FromPercentIndex(1, 5), FromPercentIndexCeiled(1, 5)]);
        // The quotient -3.5 goes down to -4, while the remainder is -1, as the % operator gives
        // it.
        Assert.Equal((-1, -4), (RemainderInt(-7, 2, out int quotient), quotient));
        Assert.Equal("2, -3", new IntPair(2.7f, -2f).ToString());
    }

    [Fact]
    public void Powers_magnitudes_and_multiples_mind_their_signs()
    {
        // 65536 squared is 2 to the 32nd, which wraps to 0 in an int.
        Assert.Equal([1, 8, 0.25f, 9, 0], [Power(0, 0), Power(2, 3), Power(2, -2), PowerInt(3, 2), PowerInt(65536, 2)]);
        // Smallest and Largest compare magnitudes but return the signed value; on the tie of 3 and
        // -3 the second argument is returned. Min passes over NaN.
        Assert.Equal([3f, -5, -3, 1], [Smallest(-5, 3), Largest(-5, 3), Smallest(3, -3), Min(float.NaN, 1)]);
        // int.MinValue has no positive counterpart in an int, so AbsInt returns it unchanged
        // instead of throwing.
        Assert.Equal((int.MinValue, true, true), (AbsInt(int.MinValue), IsOdd(2.5f), IsEven(-4f)));
        // The first argument is the divisor: -3 goes into 10 -3 times with 1 left. A divisor of 0
        // gives 0 below instead of throwing.
        Assert.Equal((-3, 1), (MultiplesInt(-3, 10, out int left), left));
        Assert.Equal((-3f, 0.25f), (MultiplesAsFloat(0.5f, -1.75f, out float rest), rest));
        Assert.Equal([0, -1.5f, 1.5f], [MultiplesInt(0, 10), Modulus(-5.5f, 2), ModulusAbs(-5.5f, 2)]);
        Assert.Equal([1f, 7], [DistanceInt(0, 1, 0, 1), Distance(1, 1, 1, new Vector3(3, 4, 7))]);
    }

    /// <summary>
    /// The overload decides whether a bound counts as inside. For 0 in 0 to 5, IsWithin is true in
    /// its plain form and in the float form with an out bool, but false in the int form with one,
    /// and IsBetween answers the other way round. Adding an out argument or changing a literal's
    /// type can therefore flip a result.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void On_a_bound_integer_side_reports_and_open_ranges_swap_within_and_between(int bound)
    {
        Assert.Equal((true, false), (IsWithin(bound, 0, 5), IsBetween(bound, 0, 5)));
        Assert.Equal((true, false), (IsWithin(bound, 0f, 5f, out bool _), IsBetween(bound, 0f, 5f, out bool _)));
        Assert.Equal((false, true), (IsWithin(bound, 0, 5, out bool below), IsBetween(bound, 0, 5, out bool _)));
        // A value refused on a bound still reports its side: 0 counts as below, 5 does not.
        Assert.Equal(bound == 0, below);
        Assert.Equal((false, true), (IsWithin(bound, null, bound), IsBetween(bound, null, bound)));
        Assert.Equal(
            (false, true),
            (new RangeNullable(0, 5).Contains(bound), new RangeNullable(0, 5).HasBetween(bound)));
        Assert.Equal((true, false), (new RangeInt(5).Contains(bound), new RangeInt(5).Contains(bound, out bool _)));
    }

    /// <summary>
    /// Containment accepts bounds in either order, so 3 lies in 5 to 0, but the miss is taken from
    /// max as passed: 7 against 5 to 0 is out by 7 - 0, not 7 - 5.
    /// </summary>
    [Theory]
    [InlineData(7f, 0f, 5f, false, 2f)]
    [InlineData(-3f, 0f, 5f, true, 3f)]
    [InlineData(3f, 5f, 0f, false, 0f)]
    [InlineData(7f, 5f, 0f, false, 7f)]
    public void A_miss_is_measured_from_the_bounds_as_passed(float value, float min, float max, bool below, float by)
    {
        Assert.Equal(by != 0, new MathUtils.Range(min, max).ContainsNot(value, out bool wasBelow, out float overshoot));
        Assert.Equal((below, by), (wasBelow, overshoot));
    }

    /// <summary>
    /// The sides follow the raw percent: 15 from 10 to 0 is (15 - 10) / -10 = -0.5, hence below.
    /// Inversion comes last, so -5 is cut to 0, reported as below and returned as 1. An empty span,
    /// 3 to 3, gives 1 for a value above it.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 10f, false, 1f, false, true)]
    [InlineData(15f, 10f, 0f, false, 0f, true, false)]
    [InlineData(2f, 10f, 0f, false, 0.8f, false, false)]
    [InlineData(-5f, 0f, 10f, true, 1f, true, false)]
    [InlineData(4f, 3f, 3f, false, 1f, false, true)]
    public void A_clamped_percent_reports_its_side_before_inversion(
        float value, float min, float max, bool inverse, float percent, bool below, bool above) =>
        Assert.Equal((percent, below, above), (ToPercent01(value, min, max, inverse, out bool b, out bool a), b, a));

    [Fact]
    public void Values_map_between_spans()
    {
        Assert.Equal([150f, 200], [ThroughPercent(5, 0, 10, 100, 200), ThroughPercent01(20, 0, 10, 100, 200)]);
        Assert.Equal([17.5f, 12.5f, 13], [FromPercent(0.25f, 10, 20, true), Lerp(10f, 20, 0.25f), Lerp(10, 20, 0.33f)]);
        // The last index of 5 maps to the last of 9. Clamp does not sort its bounds: 5 with a min
        // of 10 and a max of 0 ends at 0.
        Assert.Equal(
            (8, 0, new Vector2(1, -1)),
            (ThroughPercentIndex(4, 5, 9), Clamp(5, 10, 0), Clamp11(new Vector2(3, -2))));
        Assert.Equal(0.5f, ToZollyDistance(90), 1e-6f);
    }

    /// <summary>
    /// The second range is mirrored below zero, so -3 is (3 - 1) / 4 = 0.5 of the way through it.
    /// The gap between -1 and 1 gives 1, and beyond either range the percent is 0.
    /// </summary>
    [Theory]
    [InlineData(3f, "True", 0.5f)]
    [InlineData(-3f, "Special True", 0.5f)]
    [InlineData(0.5f, "Special False", 1f)]
    [InlineData(-6f, "False", 0f)]
    public void A_distance_falls_on_a_side_in_the_gap_or_outside(float distance, string state, float percent) =>
        Assert.Equal((state, percent), (WithinRanges(distance, new(1, 5), new(1, 5), out float p).ToString(), p));

    /// <summary>
    /// Both bounds are valid results, so wrapping has a period of 5 and rebounding one of 8. 23 is
    /// 13 past 10: 13 mod 5 is 3, giving 13, and 13 mod 8 is 5, one past the far end, which turns
    /// back to 13.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 12)]
    [InlineData(15, 10, 13)]
    [InlineData(9, 14, 11)]
    [InlineData(5, 10, 13)]
    [InlineData(23, 13, 13)]
    public void An_index_wraps_or_rebounds_into_bounds_of_either_order(int value, int wrapped, int rebounded)
    {
        Assert.Equal((wrapped, rebounded), (Indexed(value, 10, 14), Rebounded(value, 10, 14)));
        Assert.Equal((wrapped, (float)rebounded), (Indexed(value, 14, 10), ReboundedFloat(value, 14, 10)));
    }

    [Fact]
    public void Floats_wrap_onto_both_ends_and_numbers_fill_rows()
    {
        // 1 stays 1 while 2 becomes 0, so whole multiples can land on either end.
        Assert.Equal([0.5f, 1, 0, 0.75f, 1], new[] { 2.5f, 1, 2, -0.25f, -1 }.Select(value => IndexedFloat(value, 1)));
        // Numbers count from 1 in rows of three: 3 closes row 1 and 4 opens row 2, while 0 falls
        // in column 0 of row 1.
        Assert.Equal(["0, 1", "3, 1", "1, 2", "1, 3"], new[] { 0, 3, 4, 7 }.Select(n => ToGridPair(n, 3).ToString()));
        Assert.Equal(new[,] { { 0, 3 }, { 1, 3 }, { 2, 3 } }, ToParamsIndices(4, 3, 2));
    }

    [Fact]
    public void Cursors_and_steps_stay_in_their_span()
    {
        var cursor = new MathUtils.Index(5, startAt: 7);
        // Each call moves the cursor: 7 wraps to 2, 2 + 7 = 9 wraps to 4, next is 0 and previous
        // is 4 again.
        Assert.Equal([2, 4, 0, 4], [cursor.Value, cursor.GetAppended(7), cursor.GetNext(), cursor.GetPrevious()]);
        Assert.Equal((5, -1), (cursor.Length, new MathUtils.Index(1).GetNext()));

        // Both pass 10 at 9 + 3 = 12. The wrapping one carries the extra 2 on from 0; the bouncing
        // one takes it back from 10 to 8 and then steps down.
        SteppedFloat wrapping = new(3, 0, 10), bouncing = new(3, 0, 10, reboundOffMax: true);
        Assert.Equal([3f, 6, 9, 2, 5], Enumerable.Range(0, 5).Select(_ => wrapping.GetNext()).ToArray());
        Assert.Equal([3f, 6, 9, 8, 5], Enumerable.Range(0, 5).Select(_ => bouncing.GetNext()).ToArray());
    }

    [Fact]
    public void An_open_range_closes_when_its_absent_bound_is_shifted()
    {
        var range = new RangeNullable(null, 4);
        // With one bound absent, Average answers -1 instead of a mean.
        Assert.Equal(("Null to 4", -1f), (range.ToString(true), range.Average));
        range.Expand(2, shiftNull: true);
        Assert.Equal("2 to 6, length: 4", range.ToString(true));
        Assert.Equal("3 to 7", new RangeNullable(7, 3).ToString());
    }

    [Fact]
    public void Sorting_and_extremes_let_the_earlier_of_equals_win()
    {
        // The four values fill the sort, so a fifth Add throws. The indexer gives original indices
        // by ascending value, and -1 for a position past the last.
        var sort = new IntFloatSort([0.5f, 0.1f, 0.5f, -1]);
        Assert.Throws<IndexOutOfRangeException>(() => sort.Add(0));
        Assert.Equal([3, 1, 0, 2, -1], Enumerable.Range(0, 5).Select(position => sort[position]));
        // The first value is accepted whatever it is; later ones must exceed the highest so far,
        // so the second 7 is refused.
        Assert.Equal(
            [true, true, false, false],
            new[] { -3, 7, 7, 5 }.Select(new RunningInt(false).CheckAgainst).ToArray());
    }

    [Fact]
    public void Numbers_are_written_as_text()
    {
        static string Duration(float seconds) => CanParseToTime(seconds, out string text) ? text : "";

        Assert.Equal(
            ["0.50 seconds", "1.5 minutes", "1.0 days", "1.6 centuries"],
            new[] { 0.5f, 90, 86400, 5e9f }.Select(Duration));
        // Cents are cut, not rounded: 0.999 gives 99c.
        Assert.Equal(
            ["FREE", "- $ 2.50", "99c"],
            [ToPriceString(0), ToPriceString(-2.5f, true, true), ToPriceString(0.999f, true)]);
        // A negative divisor moves its sign to the front, and the fraction is not reduced.
        Assert.Equal(
            ["-3 1/2", "2", "-2/4"],
            [FractionStringInt(-7, 2), FractionStringInt(6, 3), FractionStringInt(2, -4)]);
        Assert.Equal("(RangePair: X 0 to 1, length: 1; Y 0 to 2, length: 2)", new RangePair(1, 2).ToString(true, true));
        Assert.Equal(["3, NULL", "Null"], [new IntPairNullable(3).ToString(), default(NIntTrio).ToString()]);
    }

    [Fact]
    public void Time_since_a_date_is_one_part_of_the_span_not_its_total()
    {
        // 125 minutes are 2 hours and 5 minutes, and the minutes part alone is returned. A date
        // that does not parse, with month 13, gives false and -1.
        Assert.Equal(5, MinutesSince(Clock.UtcNow.AddMinutes(-125).ToString("s")));
        Assert.Equal((false, -1), (TryGetSecondsSince("2020-13-01T00:00:00", out int seconds), seconds));
    }
}
