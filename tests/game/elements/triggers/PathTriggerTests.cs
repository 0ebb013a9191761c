/*
 * Checks what the path triggers hand to the role when it touches them. Each test places a trigger
 * away from the origin, calls TriggerEnter and reads the result from Role.Path, or from
 * Role.Calls, which lists what the role was told to do in order. Comparing that with the trigger's
 * own data shows which points are moved into the world and that the stored ones stay local. The
 * remaining tests cover writing a path without smoothing and the line that ends a path.
 */
using VL2;
using HeightPath = VL2.PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData;

namespace Veloria.Tests.Game;

public sealed class PathTriggerTests : ElementTest
{
    private static readonly Vector3[] Hump = [new(0, 0, 0), new(0, 2, 3), new(0, 2, 7), new(1, 0, 10)];

    [Fact]
    public void An_unbaked_path_goes_to_the_role_in_the_world_and_a_baked_one_as_it_was_stored()
    {
        var trigger = Place<PathToMoveByRoleTrigger>(new HeightPath { m_positions = Hump, m_smooth = 4 });
        (trigger.m_uuId, trigger.Transform.Position) = (7, new(2, 0, 30));

        // With no baked list, the control points are moved by the trigger's position: (1, 0, 10) +
        // (2, 0, 30) = (3, 0, 40). The stored points must stay local, or a second touch would add
        // the position twice.
        trigger.TriggerEnter(Role);
        var handed = Assert.IsType<HeightPath>(Role.Path);
        AssertNear(new(3, 0, 40), handed.m_positions[^1]);
        Assert.Equal(new Vector3(1, 0, 10), trigger.m_data.m_positions[^1]);

        // Touched again, it starts the role over; with a baked list the control points stay local.
        trigger.m_data.m_bezierPositions = [new(5, 5, 5)];
        trigger.TriggerEnter(Role);
        handed = Assert.IsType<HeightPath>(Role.Path);
        Assert.Equal([new Vector3(5, 5, 5)], handed.m_bezierPositions!);
        Assert.Equal(Hump[^1], handed.m_positions[^1]);
        Assert.Equal(["height path of 7 from 0", "height path of 7 from 0"], Role.Calls);
    }

    [Fact]
    public void A_glide_keeps_its_index_and_a_fixed_path_moves_its_entries_but_not_their_turns()
    {
        var glide = Place<PathToMoveByRoleForLerpTrigger>(new PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData
        {
            m_lerpIndex = 3,
            m_pathData = new() { m_positions = Hump, m_smooth = 4 },
        });
        glide.Transform.Position = new(0, 1, 0);
        var turn = Quaternion.Euler(0, 90, 0);
        var fixedPath = Place<PathToMoveFixedByRoleTrigger>(new PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData
        {
            m_transfroms = [new() { m_position = new(1, 0, 0), m_rotation = turn }],
            m_rotationSpeed = 100,
        });
        fixedPath.Transform.Position = new(0, 0, 20);

        glide.TriggerEnter(Role);
        var glided = Assert.IsType<PathToMoveByRoleForLerpTrigger.PathToMoveByRoleForLerpTriggerData>(Role.Path);
        // The index passes through unchanged, but the smoothing stored as 4 arrives as 10. In the
        // same way the rotation speed below is stored as 100 and arrives as 30, so the role does
        // not get these two as they were stored.
        Assert.Equal((3, 10), (glided.m_lerpIndex, glided.m_pathData.m_smooth));
        AssertNear(new(0, 3, 3), glided.m_pathData.m_positions[1]);

        fixedPath.TriggerEnter(Role);
        var carried = Assert.IsType<PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData>(Role.Path);
        AssertNear(new(1, 0, 20), carried.m_transfroms[0].m_position);
        Assert.Equal((turn, 30f), (carried.m_transfroms[0].m_rotation, carried.m_rotationSpeed));
        Assert.Equal(new Vector3(1, 0, 0), fixedPath.m_data.m_transfroms[0].m_position);
    }

    /// <summary>
    /// The triggers keep their default data, whose smoothing is not above zero. The complaint is
    /// logged as an error, but it must not stop the writing, so the bytes are checked as well.
    /// </summary>
    [Theory]
    [InlineData(typeof(PathToMoveByRoleTrigger), "PathToMoveByRoleTriggerData.smooth <=0")]
    [InlineData(typeof(PathToMoveByRoleForLerpTrigger), "PathToMoveByRoleForLerpTrigger.m_pathData.smooth <=0")]
    [InlineData(typeof(PathToMoveFixedByRoleTrigger), "PathToMoveFixedByRoleTrigger.smooth <=0")]
    [InlineData(typeof(PathToMoveByRoleAsFragementTrigger), "PathToMoveByRoleAsFragementTrigger.m_pathData.smooth <=0")]
    [InlineData(
        typeof(PathToMoveFixedByRoleAsFragementTrigger), "PathToMoveFixedByRoleAsFragementTrigger.m_pathData.smooth <=0")]
    public void A_path_without_smoothing_is_written_all_the_same_with_a_complaint(Type type, string complaint)
    {
        var trigger = (BaseElement)new SceneObject("Trigger").AddComponent(type);
        trigger.Initialize();
        Assert.NotEmpty(trigger.Write());
        ExpectLogged(complaint, LogKind.Error);
    }

    [Fact]
    public void A_stop_line_sends_the_role_back_to_running_and_without_a_role_does_nothing()
    {
        var stop = Place<StopPathToMoveTrigger>();
        // A touch without a role must neither throw nor reach the role: the single "run" in the
        // list comes from the second touch.
        stop.TriggerEnter(null);
        stop.TriggerEnter(Role);
        Assert.Equal(["run"], Role.Calls);
    }
}
