using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>When each place of a route is due in the tune, with the speeds that triggers give the rail.</summary>
public sealed class LevelRouteTests
{
    // At 6 rows a second from the middle of row 0; at 10.5 the speed rises evenly to 12 over 9 rows, taking
    // 2 × 9 / (6 + 12) = 1 s, and holds. Halfway, the speed is √(36 + 54) = √90.
    private static readonly LevelRoute Route = new([Vector3.Zero], 6, [new(10.5f, 6, 12, 9)]);

    [Theory]
    [InlineData(6.5f, 1)]
    [InlineData(19.5f, 10 / 6f + 1)]
    [InlineData(31.5f, 10 / 6f + 1 + 1)]
    public void The_time_to_a_place_counts_the_speed_that_the_rail_has_on_the_way(float z, float seconds) =>
        Assert.Equal(seconds, Route.MusicTimeAt(z), 4);

    [Fact]
    public void Within_a_change_the_speed_rises_as_its_square_does_and_a_change_of_no_length_holds_at_once()
    {
        // Half the distance takes (√90 - 6) / a, where a = (144 - 36) / 18 = 6.
        Assert.Equal(10 / 6f + (MathF.Sqrt(90) - 6) / 6, Route.MusicTimeAt(15), 4);
        Assert.Equal(10 / 6f + 10 / 3f, new LevelRoute([Vector3.Zero], 6, [new(10.5f, 9, 3, 0)]).MusicTimeAt(20.5f), 4);
    }
}
