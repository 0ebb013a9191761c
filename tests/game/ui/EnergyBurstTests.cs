/*
 * Pins down two static calculations of the result screen's energy effects, how many fly for each
 * line and how long a line lasts, with plain numbers and no game started.
 */
using VL2;

namespace Veloria.Tests.Game;

public sealed class EnergyBurstTests
{
    [Theory]
    [InlineData(100, 10, 10, 3, 3, 3, 3, 3)]
    [InlineData(45, 2, 10, 2, 3, 2, 1, 2)]
    [InlineData(45, 0, 10, 1, 3, 2, 0, 1)]
    [InlineData(0, 9, 10, 0, 3, 0, 3, 0)]
    [InlineData(99, 7, 10, 2, 3, 3, 3, 2)]
    [InlineData(60, 1, 10, 0, 3, 3, 1, 0)]
    public void A_better_run_flies_more_effects_up_to_three_a_line(
        int percent, int diamonds, int maxDiamonds, int crowns, int maxCrowns, int byProgress, int byDiamonds, int byCrowns)
    {
        // The lines do not share one scale: 60 percent already earns three effects, while two
        // crowns of three earn two. Zero earns none, and one diamond of ten still earns one.
        Assert.Equal(
            (byProgress, byDiamonds, byCrowns),
            ResultMoveEnergyEffectRoot.EffectCounts(percent, diamonds, maxDiamonds, crowns, maxCrowns));
    }

    /// <summary>
    /// A line without effects lasts no time, whatever its delay.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f, 1.3f)]
    [InlineData(1, 0.1f, 0.6f)]
    [InlineData(0, 0.2f, 0f)]
    public void A_line_lasts_until_its_last_effect_arrives(int count, float delay, float seconds) =>
        Assert.Equal(seconds, ResultMoveEnergyEffectRoot.LengthOf(count, delay), 4);
}
