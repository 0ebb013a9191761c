/*
 * Checks the role's own figure and what is closely tied to it: the animations that lead from a
 * jump back to the run, the shadow on the ground, the hand-over of the body to a vehicle, and the
 * path a pet flies. The scenes are built by hand from small objects, with the role from the base
 * class, and no baked vehicle is needed.
 */
using VL2;
using static VL2.BaseRole;

namespace Veloria.Tests.Tool;

public sealed class RunnerTests : CompanionTest
{
    /// <summary>
    /// The plain jump returns to the run by itself, so it has no landing; the other two are sent
    /// there through SuperJumpToRoll.
    /// </summary>
    [Theory]
    [InlineData(AnimType.JumpState, null)]
    [InlineData(AnimType.SuperJumpState, AnimType.SuperJumpToRoll)]
    [InlineData(AnimType.JumpQTEBetweenState, AnimType.SuperJumpToRoll)]
    public void The_figure_finds_its_way_from_every_jump_back_to_the_run(AnimType jump, AnimType? landing)
    {
        Role.RolePlayAnim(AnimType.RunState);
        Role.RolePlayAnim(jump);
        Game.RunFor(0.3f);
        Assert.True(Role._roleAnimator.CurrentState.IsName($"{jump}"));

        if (landing is { } anim)
            Role.RolePlayAnim(anim);
        Game.RunFor(0.6f);
        Assert.True(Role._roleAnimator.CurrentState.IsName(nameof(AnimType.RunState)));
    }

    [Fact]
    public void The_shadow_stays_on_the_tile_below_and_is_gone_over_a_gap()
    {
        var disc = Role.Transform.Require("shadow/disc").GetComponent<Renderer>()!;
        var tile = new SceneObject("Tile").AddComponent<BaseTile>();
        tile.SceneObject.AddComponent<BoxVolume>().Size = new(1, 0.2f, 1);
        // This box lies between the role and the tile but is no BaseTile, so the shadow must pass
        // it by and land on the tile.
        new SceneObject("Something between").AddComponent<BoxVolume>().Center = Vector3.Up;

        Role.SetPosition(new(0, 3, 0));
        Game.Step(2);
        Assert.True(disc.Enabled);
        Assert.InRange(disc.Transform.Position.Y, 0.01f, 0.05f);

        // The tile reaches only half a unit along the track, so at 2 there is nothing under the
        // role.
        Role.SetPosition(new(0, 3, 2));
        Game.Step(2);
        Assert.False(disc.Enabled);
    }

    [Fact]
    public void A_second_vehicle_is_refused_untouched_and_the_first_stays_where_it_is_left()
    {
        var (first, second) = (MakeVehicle(), MakeVehicle());
        var body = Role.ballRoleObj.Transform;

        first.AddToBall(Role);
        second.AddToBall(Role);

        // The refusal is reported with this message, and the second vehicle must not have been
        // attached to anything.
        Expect("Already have a vehicle:");
        Assert.True(body.IsWithin(first.Transform));
        Assert.Null(second.Transform.Parent);

        Role.SetPositionZ(7);
        Role.DepartVehicle(ifDestroy: true);
        // The role moves on after leaving: the vehicle stays at 7, where it was left, while the
        // body follows the role to 9.
        Role.SetPositionZ(9);
        Assert.Equal((7, 9), (first.Position.Z, body.Position.Z));
        Assert.Same(Role.ballModelObj.Transform, body.Parent);
    }

    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 41)]
    public void A_pet_flies_its_path_to_the_end_within_the_time(bool isSampled, int points)
    {
        var pet = new SceneObject("Pet").Transform;
        Vector3 end = new(0, 2, 9);
        var path = new PetPath(pet, new()
        {
            m_time = 6,
            m_positions = [new(1, 0, 3), new(-1, 1, 6), end],
            m_bezierPositions = isSampled ? [end] : [],
        });
        var start = Clock.Time;

        // Advance moves the pet for the current frame and returns false at the end of the path;
        // stepping the game between calls is what lets the clock run.
        while (path.Advance())
            Game.Step();

        Assert.Equal(points, path.PointCount);
        Assert.InRange(Clock.Time - start, 4.5f, 6.1f);
        Assert.InRange(Vector3.Distance(pet.Position, end), 0, 0.1f);
    }

    private static Sledge MakeVehicle()
    {
        var vehicle = new SceneObject("Sledge").AddComponent<Sledge>();
        // The role point must exist below `model` before Initialize. The new object is kept by its
        // parent, so the result can be discarded.
        _ = new SceneObject(BaseVehicle.NodeRolePoint, new SceneObject("model", vehicle.Transform).Transform);
        vehicle.Initialize();
        return vehicle;
    }

    /// <summary>
    /// Adds nothing, so the tests see the behaviour of BaseVehicle itself.
    /// </summary>
    private sealed class Sledge : BaseVehicle;
}
