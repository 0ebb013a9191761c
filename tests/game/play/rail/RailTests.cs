/*
 * Tests the rail that carries the role: its steady run, changes of speed, turning round, and
 * snapshots taken in the middle of a change. MoveData is checked by itself first; the other tests
 * let the Railway run and compare its z with a distance worked out by hand or seen earlier.
 */
namespace Veloria.Tests.Game;

public sealed class RailTests : RoleTest
{
    private float RailZ => Rail.Transform.Position.Z;

    /// <summary>
    /// From 10 to 20 over 15 units takes 1 s. From z 6.25 the speed is 15, so half a second leads
    /// to z 15 and the other quarter at 20 adds 5, which makes 20 and ends the change.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 6.25f, true)]
    [InlineData(6.25f, 0.75f, 20, false)]
    [InlineData(16, 0.5f, 26, false)]
    public void A_change_of_speed_is_even_and_then_holds(float z, float seconds, float nextZ, bool changing)
    {
        var motion = new MoveData(10, 20, Vector3.Zero, new(0, 0, 15), Vector3.Forward);
        Assert.Equal(changing, motion.GetNextPos(new(0, 0, z), seconds, out var next));
        AssertNear(new(0, 0, nextZ), next);
    }

    [Fact]
    public void The_rail_runs_at_the_levels_speed_from_the_start_to_a_reset()
    {
        Rail.StartRailway();
        RunFor(2);
        Assert.Equal(12, RailZ, 1e-3f);

        Assert.True(Rail.ChangeMoveDirTo(Railway.RailwayMoveDir.Backward));
        // Turning to the direction it already has is refused with false.
        Assert.False(Rail.ChangeMoveDirTo(Railway.RailwayMoveDir.Backward));
        RunFor(0.5f);
        Assert.Equal(9, RailZ, 1e-3f);

        Rail.ResetRailway();
        // A reset rail stands still until it is started again, and then runs forward although it
        // was going backward before.
        RunFor(1);
        Assert.Equal(0, RailZ);
        Rail.StartRailway();
        RunFor(1);
        Assert.Equal(6, RailZ, 1e-3f);
    }

    /// <summary>
    /// From 6 to 12 over 9 units takes 1 s, so a turn after 0.5 s falls within the change; even
    /// then the way back is at the full new speed.
    /// </summary>
    [Theory]
    [InlineData(12, 0.5f)]
    [InlineData(12, 3)]
    [InlineData(3, 3)]
    public void Turning_round_after_a_change_of_speed_goes_back_at_the_new_speed(float newSpeed, float after)
    {
        ChangeSpeed(newSpeed);
        RunFor(after);
        var turnedAt = RailZ;
        Rail.ChangeMoveDirTo(Railway.RailwayMoveDir.Backward);
        RunFor(1);
        Assert.Equal(turnedAt - newSpeed, RailZ, 1e-3f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_revived_rail_goes_on_as_it_did(bool asBytes, bool backward)
    {
        IOriginRebirth owner = Rail;
        ChangeSpeed(12);
        // Well within the change of 1 s, so the snapshot has to carry an unfinished change.
        RunFor(0.4f);
        if (backward)
            Rail.ChangeMoveDirTo(Railway.RailwayMoveDir.Backward);
        var (bytes, text) = (owner.GetOriginRebirthBsonData(), owner.GetOriginRebirthData());
        RunFor(1);
        var expected = RailZ;

        Rail.ResetRailway();
        if (asBytes)
            owner.SetOriginRebirthBsonData(bytes);
        else
            owner.SetOriginRebirthData(text);
        // StartRailway isn't called after the restore, so the snapshot must also bring back that
        // the rail was running.
        RunFor(1);
        Assert.Equal(expected, RailZ, 1e-4f);
        Assert.Equal(backward ? -1 : 1, Rail.moveDirScaler);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reversing_key_works_only_for_developers(bool developing)
    {
        var holder = new SceneObject("Director");
        holder.AddComponent<Director>(director => (director.Enabled, director.DevelopMode) = (false, developing));
        Rail.StartRailway();
        World.Input.PressKey(Key.A);
        Step();
        Assert.Equal(!developing, Rail.IfMoveForward());
    }

    private void ChangeSpeed(float to)
    {
        var from = Rail.Transform.Position;
        // The change ends at z 9, so it is 9 units long just as long as the rail stands at z 0
        // when this is called.
        Rail.ResetMoveData(new(Speed, to, from, from.WithZ(9), Vector3.Forward), RailwayMover.MoveDir.Forward);
        Rail.StartRailway();
    }
}
