/*
 * Tests two one-shot triggers in a running level: one shifts the rail to a target, the other turns
 * it round with a leap. EnterLevel runs in the constructor because the Rail property reads the
 * level's current railway, which the triggers then change. Each test touches its trigger again
 * after it has acted, with conditions that would let it act, to show that it is spent.
 */
using static VL2.Railway;

namespace Veloria.Tests.Game;

/// <summary>The triggers that move the rail under the role in one step, or turn it round with a leap.</summary>
public sealed class RailLeapTriggerTests : BareLevelTest
{
    public RailLeapTriggerTests() => EnterLevel();

    private static Railway Rail => theRailway!;

    [Fact]
    public void A_flash_moves_the_rail_only_along_its_own_forward_line_and_once()
    {
        var flash = new SceneObject("flash").AddComponent<FlashMoveTrigger>();
        flash.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        flash.data.TargetPos = Rail.Transform.Position + new Vector3(2, 0, 5);
        flash.Initialize();
        var from = Rail.Transform.Position;

        // Turned 90 degrees about y, the flash faces along +x, so of the offset (2, 0, 5) only the
        // 2 along its forward line counts and z stays as it was.
        flash.TriggerEnter(Role);
        var moved = Rail.Transform.Position - from;
        flash.data.TargetPos += new Vector3(3, 0, 0);
        flash.TriggerEnter(Role);

        Assert.Equal(2, Vector3.Dot(moved, flash.Transform.Forward), 3);
        Assert.Equal(0, moved.Z, 3);
        Assert.Equal(from + moved, Rail.Transform.Position);
    }

    [Fact]
    public void A_turning_leap_waits_for_a_rail_that_runs_the_other_way_and_then_acts_once()
    {
        var leap = new SceneObject("leap").AddComponent<JumpDirTrigger>();
        leap.data = new() { MoveDir = RailwayMoveDir.Backward, JumpDistance = 4, JumpHeight = 2 };
        leap.Initialize();
        Rail.ChangeMoveDirTo(RailwayMoveDir.Backward);

        // The rail already runs backward, so this touch does nothing and leaves the state at None;
        // the trigger is not used up and can still act below.
        leap.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.None, leap.commonState);

        Rail.ChangeMoveDirTo(RailwayMoveDir.Forward);
        leap.TriggerEnter(Role);
        Assert.Equal((RailwayMoveDir.Backward, BaseElement.CommonState.Active), (Rail.GetMoveDir(), leap.commonState));

        Rail.ChangeMoveDirTo(RailwayMoveDir.Forward);
        leap.TriggerEnter(Role);
        Assert.Equal(RailwayMoveDir.Forward, Rail.GetMoveDir());
    }
}
