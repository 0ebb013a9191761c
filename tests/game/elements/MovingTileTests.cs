/*
 * Checks tiles whose place is worked out from the role's distance: shuttles, side-to-side blocks,
 * platforms that carry the role, and a shuttle that follows a curve. A test sets the record,
 * brings the role to a Z with RunTo and compares the tile's position with a value worked out by
 * hand. Where a test moves the tile after creating it, it calls Initialize afterwards, because the
 * start position is taken there.
 */
namespace Veloria.Tests.Game;

public sealed class MovingTileTests : ElementTest
{
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 2)]
    [InlineData(true, 3, 1)]
    [InlineData(true, 4, 0)]
    [InlineData(true, -1, 1)]
    [InlineData(false, 1, -1)]
    [InlineData(false, 3, -1)]
    public void A_shuttle_runs_a_triangle_wave_of_the_role_distance(bool forward, float roleZ, float expectedZ)
    {
        // The wave climbs to MoveOffset and back, so it repeats every 4 units: at 3 it is 2 - |2 -
        // 3| = 1, and at -1 it is also 1. Without ifToForward the sign flips.
        var record = new CycleFBTile.TileData { ifToForward = forward, MoveSpeed = -1, MoveOffset = 2 };
        var tile = Place<CycleFBTile>(record);

        RunTo(roleZ, tile);

        Assert.Equal(expectedZ, tile.Position.Z, 4);
    }

    [Fact]
    public void A_shuttle_without_an_amplitude_stays_at_its_start()
    {
        // MoveOffset is left at 0, which makes the wave's period 0 as well; the tile must hold
        // still rather than end up at an undefined position.
        var tile = Place<CycleFBTile>(new CycleFBTile.TileData { ifToForward = true, MoveSpeed = 1 });

        foreach (var roleZ in new[] { -7.5f, 0, 0.25f, 3 })
        {
            RunTo(roleZ, tile);
            Assert.Equal(Vector3.Zero, tile.Position);
        }
    }

    [Fact]
    public void A_restored_shuttle_stands_where_it_was_saved_until_the_role_moves_it()
    {
        var tile = Place<CycleFBTile>(new CycleFBTile.TileData { ifToForward = true, MoveSpeed = 1, MoveOffset = 2 });
        RunTo(1.5f, tile);

        Revive(tile);
        Assert.Equal(1.5f, tile.Position.Z, 4);
        // The wave still counts from the original start, so 3 gives 1; counting on from the
        // restored 1.5 would give another place.
        RunTo(3, tile);
        Assert.Equal(1, tile.Position.Z, 4);
    }

    // A block of three has two free lanes; its left edge goes 0, 2, 0 as the phase goes 0, 2, 4.
    [Theory]
    [InlineData(3, 0, false, 0, 8.5f)]
    [InlineData(3, 0, false, 1, 9.5f)]
    [InlineData(3, 0, false, 2, 10.5f)]
    [InlineData(3, 0, false, 3, 9.5f)]
    [InlineData(3, 0, true, 1, 9.5f)]
    [InlineData(5, 4, false, 3, 12.5f)]
    public void A_block_of_side_tiles_bounces_between_the_road_edges(
        int groupSize, int index, bool toLeft, float roleZ, float expectedX)
    {
        var tile = new SceneObject("CycleLRTile").AddComponent<CycleLRTile>();

        // Placed in the lane of its member's start; the stored offset is ignored.
        tile.Transform.Position = new(8.5f + index, 0, 0);
        tile.data = new() { MoveSpeed = 1, MoveOffset = 99, GroupSize = groupSize, GroupIndex = index, ifToLeft = toLeft };
        tile.Initialize();

        // The left-going row mirrors the role's Z and expects the same X as the right-going row at
        // 1. A block of five leaves no free lane, so its member 4 stays at 12.5 whatever the
        // phase.
        RunTo(toLeft ? -roleZ : roleZ, tile);

        Assert.Equal(expectedX, tile.Position.X, 4);
    }

    [Theory]
    [InlineData(true, -1, 0, 0)]
    [InlineData(true, 2, 0.5f, 2)]
    [InlineData(true, 5, 1, 4)]
    [InlineData(false, 2, 0, 0)]
    public void A_forward_platform_carries_the_role_up_its_slope(bool active, float roleZ, float y, float z)
    {
        var record = new TransferForwardTile.TileData { MoveDistance = new(0.5f, 1, -4), DefaultActive = active };
        var tile = Place<TransferForwardTile>(record);

        RunTo(roleZ, tile);

        // Climb and advance follow the role, 2 of 4 units giving half of the height, and the
        // advance is forward though the record's Z is -4. The sideways 0.5 is not spread along the
        // way: it is expected only past the end.
        AssertNear(new(roleZ > 4 && active ? 0.5f : 0, y, z), tile.Position);
    }

    [Fact]
    public void A_waiting_forward_platform_wakes_when_the_role_lands()
    {
        var tile = Place<TransferForwardTile>(new TransferForwardTile.TileData { MoveDistance = new(0, 1, 4) });
        RunTo(2, tile);
        tile.TriggerEnter(Role);
        // The role is at the same Z as before the touch, yet the tile is now halfway: progress
        // counts from the tile's start, not from the landing.
        RunTo(2, tile);

        AssertNear(new(0, 0.5f, 2), tile.Position);
    }

    [Fact]
    public void A_gliding_tile_halves_its_gap_to_the_role_and_stops_at_its_end()
    {
        var tile = Place<TransferTile>(new TransferTile.TileData { MoveDistance = 6, DefaultActive = true });
        tile.Transform.Position = new(0, 0, 10);
        tile.Initialize();
        // The tile aims slightly off the role, by one frame of its own speed, and an update covers
        // half of the gap to that point.
        var target = -tile.m_speed * FrameSeconds;
        Step();

        RunTo(0, tile);
        Assert.Equal((10 + target) / 2, tile.Position.Z, 3);
        for (var i = 0; i < 10; i++)
            RunTo(0, tile);

        // The end is the start of 10 less the MoveDistance of 6, and must be met exactly, without
        // overshoot.
        Assert.Equal(new Vector3(0, 0, 4), tile.Position);
        Assert.False(tile.isCollision);
    }

    [Fact]
    public void A_curve_shuttle_meets_the_role_at_its_target_and_reaches_the_far_end_half_a_cycle_on()
    {
        var tile = Place<AutoSpeedHorizonMoveTile>(null, AutoSpeedHorizonMoveTile.NodeBeginPoint,
            AutoSpeedHorizonMoveTile.NodeEndPoint);
        tile.SetDefaultValue([8f, 0.25f]);
        tile.data.SpeedCurve = new() { Keys = [new(0, 0), new(1, 1)] };
        // Sends the record, curve included, through its stored form, so the positions below also
        // depend on what is written and read back.
        tile.Read(tile.Write());
        var (begin, end) = (new Vector3(-2.5f, 0, 0), new Vector3(2.5f, 0, 0));

        RunTo(0, tile);
        // A quarter of the way from -2.5 to 2.5 is X -1.25. With a cycle of 8, one unit of role
        // distance is 1/8 of the cycle.
        AssertNear(Vector3.Mix(begin, end, 0.25f), tile.Position);

        // u is 0 a quarter of the way back from the target's phase of 1/8, and 1 half a cycle after that.
        RunTo(-1, tile);
        AssertNear(begin, tile.Position);
        RunTo(3, tile);
        AssertNear(end, tile.Position);
    }

    [Fact]
    public void A_curve_shuttle_refuses_a_cycle_that_is_not_a_float()
    {
        var tile = Place<AutoSpeedHorizonMoveTile>();

        // 8.0 is a double, and a boxed double cannot be unboxed as a float. The cast fails before
        // anything is stored, so the distance stays 0.
        Assert.Throws<InvalidCastException>(() => tile.SetDefaultValue([8.0]));
        Assert.Equal(0, tile.data.CycleDistance);
    }
}
