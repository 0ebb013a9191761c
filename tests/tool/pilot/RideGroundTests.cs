using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The ground of the rides: the role boards each, revives while riding, and is taken off again.</summary>
public sealed class RideGroundTests : ProvingGround
{
    // The rows in which a rider who steers for the side leaves the road; the ride itself goes on for twice as many.
    private const int VeerRows = 6;

    protected override int LevelId => 906;

    [Fact]
    public void A_rider_who_passes_beside_the_landing_is_taken_off_there_and_falls()
    {
        var pilot = Enter();
        var landing = Assert.Single(
            GameController.m_map.tileMapScripTable!.Placements, at => at.Record.ElementClass == typeof(DepartVehicleTile));
        var landingRow = (int)landing.Record.m_position.Z;
        Game.StartRun();
        pilot.FollowTo(() => BaseRole.theBall!.IfOnVehicle && BaseRole.BallPosition.Z >= landingRow - VeerRows);

        var death = pilot.LeaveRoute();

        Assert.Equal((DeathCause.Edge, landingRow), (death.Cause, death.Row));
    }

    [Fact]
    public void A_rider_who_steers_off_the_road_on_a_board_falls_there_as_a_runner_does()
    {
        var pilot = Enter();
        Game.StartRun();
        pilot.FollowTo(() => BaseRole.theBall!.CurrentVehicle is NormalSkateboardVehicle);
        var boarded = (int)BaseRole.BallPosition.Z;

        var death = pilot.LeaveRoute();

        Assert.Equal(DeathCause.Edge, death.Cause);
        Assert.InRange(death.Row, boarded, boarded + VeerRows);
    }
}
