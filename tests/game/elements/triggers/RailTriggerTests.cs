/*
 * Tests the triggers that set the rail's direction or speed, in a level entered by the
 * constructor. The tests touch a trigger with the role and read the direction back from the shared
 * rail, so the order of touches matters: what one trigger does to the rail decides whether the
 * next may act.
 */
using static VL2.Railway;

namespace Veloria.Tests.Game;

/// <summary>The triggers that turn the rail round or give it a new speed.</summary>
public sealed class RailTriggerTests : BareLevelTest
{
    public RailTriggerTests() => EnterLevel();

    private static Railway Rail => theRailway!;

    [Fact]
    public void A_turn_round_waits_for_a_rail_that_travels_the_other_way_and_then_acts_once()
    {
        var turn = Make<MoveDirChangeTrigger>();
        turn.data.MoveDir = RailwayMoveDir.Forward;
        turn.Initialize();

        turn.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.None, turn.commonState);

        Rail.ChangeMoveDirTo(RailwayMoveDir.Backward);
        turn.TriggerEnter(Role);
        Assert.Equal(RailwayMoveDir.Forward, Rail.GetMoveDir());

        // The rail again runs against the trigger's direction, which was enough for it to act
        // before; that it stays backward shows the trigger is spent.
        Rail.ChangeMoveDirTo(RailwayMoveDir.Backward);
        turn.TriggerEnter(Role);
        Assert.Equal(RailwayMoveDir.Backward, Rail.GetMoveDir());
    }

    [Fact]
    public void A_backward_speed_sends_the_rail_back_at_once_and_a_later_forward_only_speed_then_does_nothing()
    {
        var back = Make<ChangeRailwaySpeedTrigger>();
        back.data = new() { TargetSpeed = 6, MoveDir = RailwayMover.MoveDir.Backward };
        var forwardOnly = Make<ChangeRailwaySpeedTrigger>();
        forwardOnly.data = new() { TargetSpeed = 20, ActiveDir = RailwayMoveDir.Forward };
        PressStart();
        var from = Rail.Transform.Position;

        back.TriggerEnter(Role);
        forwardOnly.TriggerEnter(Role);
        // Thirty steps are half a second, so speed 6 carries the rail back 3 units. Had the
        // forward-only trigger acted as well, its speed of 20 would have given 10.
        Step(30);

        Assert.Equal(RailwayMoveDir.Backward, Rail.GetMoveDir());
        Assert.Equal(BaseElement.CommonState.None, forwardOnly.commonState);
        Assert.Equal(from.Z - 3, Rail.Transform.Position.Z, 1);
    }

    /// <summary>
    /// Initializes with default data. The speed triggers get their data after this and still follow
    /// it, while the turn-round test initializes a second time.
    /// </summary>
    private static T Make<T>() where T : BaseElement, new()
    {
        var trigger = new SceneObject(typeof(T).Name).AddComponent<T>();
        trigger.Initialize();
        return trigger;
    }
}
