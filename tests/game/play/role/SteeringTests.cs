namespace Veloria.Tests.Game;

public sealed class SteeringTests : RoleTest
{
    public SteeringTests() => Hover();

    private float Offset => Position.X - CentreX;

    [Fact]
    public void The_role_closes_on_the_target_turning_towards_it_and_stops_when_the_finger_lifts()
    {
        Touch(360);
        Touch(540);
        Step(14);

        // A quarter of a second at 4 a second closes all but 1/e of the gap of 2.75 units: 2.75 × (1 − e⁻¹) = 1.7383.
        Assert.Equal(1.7383f, Offset, 5e-4f);
        Assert.True(Role.ballModelObj.Transform.Forward.X > 0.5f);

        var reached = Offset;
        Lift();
        RunFor(1);
        Touch(100);
        RunFor(1);
        Assert.Equal(reached, Offset);
        AssertNear(Vector3.Forward, Role.ballModelObj.Transform.Forward);
    }

    /// <summary>
    /// A step of the speed times the frame's length would close more of the gap in fewer, longer frames: at 30 frames a
    /// second the role would come nine tenths of the way 30 ms sooner than at 144.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_role_closes_as_much_of_the_gap_in_the_same_time_at_any_frame_rate(int fps)
    {
        // The frame time that steering reads is smoothed, and must settle at the new rate first.
        for (int frame = 0; frame < fps; frame++)
            World.Step(1f / fps);
        World.Input.MovePointer(new(360, 300));
        World.Input.SetPointerDown(true);
        World.Step(1f / fps);
        World.Input.MovePointer(new(540, 300));
        for (int frame = 0; frame < fps / 2; frame++)
            World.Step(1f / fps);

        // Half a second at 4 a second closes all but 1/e² of the gap of 2.75 units: 2.75 × (1 − e⁻²) = 2.3778.
        Assert.Equal(2.3778f, Offset, 5e-4f);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("paused")]
    [InlineData("won")]
    public void Steering_is_ignored(string why)
    {
        Pointer.EnableInput(why != "disabled");
        Pointer.PauseInput(why == "paused");
        Role.IfWinBeforeFinish = why == "won";
        Touch(360);
        Touch(700);
        RunFor(0.5f);
        Assert.Equal(0, Offset);
    }

    [Theory]
    [InlineData(720, 0, 1)]
    [InlineData(0, 720, -1)]
    public void The_move_limit_stops_the_role_within_a_step_and_lets_it_back(float outward, float back, int side)
    {
        Role.RoleMoveLimit = 2;
        Touch(360);
        Touch(outward);
        RunFor(1);
        Assert.InRange(Offset * side, 2, 2.25f);
        Touch(back);
        Assert.True(Offset * side < 2);
    }

    /// <param name="offset">
    /// Where the role is after one frame of 1/60 s: it closes on its target at 4 a second without wind, twice that with
    /// it, a quarter against it, so the frame closes 1 - e^(-8/60) = 0.12483 of the gap with the wind and
    /// 1 - e^(-1/60) = 0.016528 against it.
    /// </param>
    [Theory]
    [InlineData(true, 3, 0.37448f)]
    [InlineData(true, -3, -0.049586f)]
    [InlineData(false, 3, 0.049586f)]
    [InlineData(false, -3, -0.37448f)]
    public void Wind_helps_steering_with_it_and_hinders_steering_against_it(bool blowsRight, float target, float offset)
    {
        Blow(new() { m_isRightWind = blowsRight, m_windIntensity = 2, m_windResistance = 4 });
        Assert.Equal(target * 4, Role.MoveX(target));
        Assert.Equal(offset, Offset, 1e-4f);
    }

    [Fact]
    public void Wind_carries_a_role_that_nobody_steers_past_the_limit_until_it_drops()
    {
        Role.RoleMoveLimit = 1;
        Blow(new() { m_stillWindIntensity = -2 });
        RunFor(1);
        Mod.Event.FireNow(this, WindCloseEventArgs.Make());
        RunFor(1);
        Assert.Equal(-2, Offset, 1e-3f);
    }

    [Fact]
    public void Forced_guidance_leads_the_role_only_while_input_is_off_and_ends_with_its_stretch()
    {
        Role.SetForceHorizonData(new() { BeginPos = Position, EndPos = new(CentreX + 3, 0, 6), GridTrans = Ground });
        RunTo(1);
        Assert.Equal(0, Offset);

        Pointer.EnableInput(false);
        RunTo(3);
        Assert.Equal(Position.Z / 2, Offset, 1e-3f);
        RunTo(7);
        Assert.Null(Role.forceHorizonData);
    }

    private void Blow(WindOpenTrigger.WindData wind) =>
        Mod.Event.FireNow(this, WindOpenEventArgs.Make(wind));
}
