/*
 * Checks obstacles that roll, open or run along legs, and volumes that throw or drop the role
 * instead of crashing it. Some movers follow the clock and are driven by Roll, while others follow
 * the role's Z and are driven by RunTo. Revive is called in the middle of a movement to see what
 * survives it, whereas ResetElement followed by Initialize must bring back the starting look.
 */
namespace Veloria.Tests.Game;

/// <summary>Obstacles that travel or change, and the volumes that throw or drop the role.</summary>
public sealed class MoverTests : ElementTest
{
    [Fact]
    public void A_barrel_revived_in_mid_roll_keeps_its_body_on_it_and_rolls_the_rest_of_its_path()
    {
        var barrel = Place<FreeMoveBarrelEnemy>(
            new FreeMoveBarrelEnemy.TriggerData
            {
                BezierPoints = [.. Enumerable.Range(0, 11).Select(z => new Vector3(0, 0, z))],
                IfAutoSpeed = true,
                SpeedScaler = 6,
            },
            "model");
        var body = barrel.Transform.Find("model")!;
        Assert.False(body.SceneObject.IsActive);

        // The body stays hidden until this collision starts the roll. Thirty frames then bring 3
        // units, or 0.1 a frame.
        barrel.OnCollideWithCarriage();
        Roll(barrel, frames: 30);
        Assert.Equal(3, barrel.Position.Z, 0.01f);

        Revive(barrel);

        Assert.True(body.SceneObject.IsActive);
        AssertNear(Vector3.Zero, body.LocalPosition);
        // Thirty frames after the revive the barrel is at 3 again, not at 6.
        Roll(barrel, frames: 30);
        Assert.Equal(3, barrel.Position.Z, 0.01f);
        // 120 frames at 0.1 would carry it 12 units on, beyond the last path point, so it must
        // stop at 10 and end.
        Roll(barrel, frames: 120);
        Assert.Equal((BaseElement.CommonState.End, 10f), (barrel.commonState, barrel.Position.Z));
    }

    [Fact]
    public void A_door_changes_its_body_at_its_mark_and_a_revive_keeps_the_change()
    {
        var door = Place<DoorEnemy>(null, "model1", "model2");
        door.data = new() { BeginDistance = -4, ResetDistance = 2 };
        var (closed, open) = (door.model1!, door.model2!);

        RunTo(-5, door);
        Assert.Equal((true, false), (closed.IsActive, open.IsActive));
        // Both marks are inclusive: the body changes at exactly -4, and the door ends at exactly
        // 2.
        RunTo(-4, door);
        Assert.Equal((false, true, BaseElement.CommonState.Active), (closed.IsActive, open.IsActive, door.commonState));

        Revive(door);
        Assert.Equal((false, true, BaseElement.CommonState.Active), (closed.IsActive, open.IsActive, door.commonState));
        RunTo(2, door);
        Assert.Equal(BaseElement.CommonState.End, door.commonState);

        door.ResetElement();
        door.Initialize();
        Assert.Equal((true, false, BaseElement.CommonState.None), (closed.IsActive, open.IsActive, door.commonState));
    }

    [Theory]
    [InlineData(BaseRole.BallState.Move, 1, "QTE to 4, 1.5 high")]
    [InlineData(BaseRole.BallState.JumpDown, -1, "go on; QTEBetween to 4, 1.5 high, no trail")]
    [InlineData(BaseRole.BallState.JumpUp, 1, "")]
    public void A_throwing_volume_throws_the_role_instead_of_crashing_it(
        BaseRole.BallState state, float limitTime, string calls)
    {
        var ring = Place<JumpDistanceTrigger>(
            new JumpDistanceTrigger.TriggerData { LimitTime = limitTime, JumpDistance = 4, JumpHeight = 1.5f });
        Role.CurrentState = state;

        ring.TriggerEnter(Role);

        // The whole log is compared, so an additional call would fail the row; a rising role must
        // leave it empty.
        Assert.Equal(calls, string.Join("; ", Role.Calls));
    }

    [Theory]
    [InlineData(BaseRole.BallState.Move, "drop to 3, 2 down")]
    [InlineData(BaseRole.BallState.JumpUp, "")]
    [InlineData(BaseRole.BallState.NormalDrop, "")]
    [InlineData(BaseRole.BallState.CrashDie, "")]
    public void A_dropping_volume_sends_a_running_role_down_and_never_crashes_it(BaseRole.BallState state, string calls)
    {
        var lip = Place<NormalDropEnemy>();
        // The first value is the distance and the second the depth, as "drop to 3, 2 down" shows.
        lip.SetDefaultValue([3f, 2f]);
        Role.CurrentState = state;

        lip.TriggerEnter(Role);

        Assert.Equal(calls, string.Join("; ", Role.Calls));
    }

    [Fact]
    public void A_three_leg_enemy_runs_its_first_leg_as_the_role_passes_the_legs_mark_and_then_waits()
    {
        var shuttle = Place<MoveThreeEnemy>();
        shuttle.data = new()
        {
            PathPoints = [Vector3.Zero, new(-2, 0, 0), new(-2, 0, 4), new(0, 0, 4)],
            PercentPoints = [new(0, 0, -8), default, default],
            SpeedScalers = [0.25f, 0.25f, 0.25f],
        };

        // The first leg starts at the mark's Z of -8 and advances 0.25 per unit the role runs. At
        // -6 that is 2 × 0.25 = 0.5, half of the way to X -2; at -4 it is 1 and the state moves
        // on. At 10 the enemy still waits at the end of that leg.
        RunTo(-10, shuttle);
        AssertNear(Vector3.Zero, shuttle.Position);
        RunTo(-6, shuttle);
        AssertNear(new(-1, 0, 0), shuttle.Position);
        RunTo(-4, shuttle);
        Assert.Equal(MoveThreeEnemy.EnemyState.Backward, shuttle.currentState);
        RunTo(10, shuttle);
        AssertNear(new(-2, 0, 0), shuttle.Position);
    }

    /// <summary>
    /// Advances the clock before each update, so the element sees the time of that frame; the role
    /// is not moved, unlike with RunTo.
    /// </summary>
    private void Roll(BaseElement element, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            element.UpdateElement();
        }
    }
}
