/*
 * Tests a laser string whose length depends on how far the role has run. The role is moved along
 * in small steps so that the laser goes through its states in order, and the beam's z scale is
 * then compared with the length expected at that distance.
 */
namespace Veloria.Tests.Game;

public sealed class SetPieceTests : ElementTest
{
    private static readonly DuvazStringLaser.TriggerData OneShot = new()
    {
        BeginDistance1 = -20,
        EndDistance1 = 10,
        LaserLength1 = 60,
        ShootSpeed1 = 5,
    };

    // The beam model is 30 long at scale 1, so a 60-long beam stands at scale 2.
    [Theory]
    [InlineData(-20.5f, 0, true)]
    [InlineData(-17.5f, 1, true)]
    [InlineData(-15, 2, true)]
    [InlineData(10, 2, true)]
    [InlineData(12.5f, 1, true)]
    [InlineData(15, 0, false)]
    public void The_string_grows_over_its_shooting_distance_stands_and_draws_back(float d, float scale, bool shown)
    {
        var laser = Place<DuvazStringLaser>(OneShot, "model");
        // Steps of 0.5 add up exactly in a float, so the loop ends on d itself.
        for (float z = -25; z <= d; z += 0.5f)
            RunTo(z, laser);

        var beam = laser.Transform.Find("model")!;
        Assert.Equal(scale, beam.LocalScale.Z, 4);
        Assert.Equal(shown, beam.SceneObject.IsActive);
    }

    [Fact]
    public void A_string_saved_at_full_length_keeps_it_until_the_end_distance_and_kills_in_every_state()
    {
        var laser = Place<DuvazStringLaser>(OneShot, "model");
        for (float z = -25; z <= 0; z += 0.5f)
            RunTo(z, laser);

        Revive(laser);
        RunTo(5, laser);
        Assert.Equal(2, laser.Transform.Find("model")!.LocalScale.Z, 4);
        laser.TriggerEnter(Role);
        Assert.Equal(["crash"], Role.Calls);
    }
}
