using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

/// <summary>The ground of the rides: the role boards each, revives while riding, and is taken off again.</summary>
public sealed class RideGroundTests : ProvingGround
{
    // The rows that the pilot needs to steer out to the edge of a rider's reach.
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
}
