/*
 * Exercises the role's motion: jumps, drops, guided paths, a rope, deaths, a swap of roles and
 * revival from saved data. A test lays tiles or hovers without ground, starts the run through the
 * base class, sets off one motion, and steps frames until the role's Z passes a mark. It then
 * checks position, state, animation or the events heard. The rail carries the role forward at a
 * fixed speed, so Z doubles as the clock, and expected heights can be worked out from Z alone.
 */
using static VL2.BaseRole;
using FailType = VL2.GameFailEventArgs.GameFailType;

namespace Veloria.Tests.Game;

public sealed class RoleMotionTests : RoleTest
{
    /// <summary>
    /// The arc starts at height 1, peaks 2 above that at z = 3 and is back at z = 6, so the height
    /// is 1 + 2 × (1 − ((z − 3) / 3)²). At 7.5 this gives 1 + 2 × (1 − 2.25) = −1.5: the curve goes
    /// on below its start. Before the start it is not followed backwards, and z = −1 yields the
    /// starting height. The X and Y of the queried point have no influence.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 1)]
    [InlineData(7.5f, -1.5f)]
    public void A_jump_is_a_parabola_over_the_distance_that_goes_on_down(float z, float height)
    {
        var arc = new JumpUtil(Vector3.Zero, new(0, 0, 6), Vector3.Forward, maxHeight: 2, jumpBeginY: 1);
        Assert.Equal(height, arc.GetHeightByPosZ(new(5, 9, z), out _), 1e-5f);
    }

    /// <summary>
    /// The restart point is 3 units ahead, so a quarter of a second at 6 a second reaches 1.5. The
    /// crash called there must not stop the walk: the role still arrives at exactly 3, and the
    /// start event is heard once although frames go on after the arrival.
    /// </summary>
    [Fact]
    public void The_walk_in_ends_on_the_restart_point_and_starts_the_run_once()
    {
        var starts = Listen((GameStartEventArgs e) => e.StartType);
        Role.ChangeToCutscene();
        RunFor(0.25f);
        Role.CrashBall();
        Assert.Equal(1.5f, Position.Z, 1e-3f);

        RunFor(1);
        Assert.Equal((3, BallState.Static), (Position.Z, Role.CurrentState));
        Assert.Equal([GameStartEventArgs.GameStartType.ForceRun], starts);
    }

    /// <summary>
    /// Row 5 ends at z = 5.5 and the role's box reaches 0.2 behind its centre, so contact is lost
    /// at about 5.7 and the failure follows within a few frames of 0.1 units. The extra half second
    /// lets the role sink below −3 and shows that falling on does not report a second failure.
    /// </summary>
    [Fact]
    public void The_role_runs_on_tiles_and_falls_just_past_the_last()
    {
        Lay(0, 5);
        Run();
        StepUntil(() => Failures.Count > 0);
        RunFor(0.5f);
        var (type, where) = Assert.Single(Failures);
        Assert.Equal(FailType.Drop, type);
        Assert.InRange(where.Z, 5.8f, 6.1f);
        Assert.True(Position.Y < -3);
    }

    /// <summary>
    /// The gap runs from z = 1.5 to 4.5. A jump of 3.8 units from about z = 1 comes down near 4.8,
    /// on the tile of row 5.
    /// </summary>
    [Theory]
    [InlineData(JumpType.Normal, "JumpState", false)]
    [InlineData(JumpType.Super, "SuperJumpState", true)]
    public void A_jump_crosses_a_gap_and_lands(JumpType type, string state, bool hasTrail)
    {
        Lay(0, 1);
        Lay(5, 12);
        Run();
        RunTo(1);
        // Only RunState has a transition to JumpState in the test's animator. Leaving RunState
        // first means that the state checked below must be chosen by the jump itself.
        Role.RolePlayAnim(AnimType.WaitingState);
        Jump(type);
        Assert.Equal(hasTrail, Role.IfTrailActive);
        AssertPlays(state);

        // The role begins to descend at the top of the arc, so this is the moment to measure the
        // peak of 1.5 above standing height.
        StepUntil(() => Role.IfJumpingDown);
        Assert.Equal(StandingY + 1.5f, Position.Y, 0.01f);
        RunTo(10);
        Assert.Equal(BallState.Move, Role.CurrentState);
        Assert.Equal(StandingY, Position.Y, 1e-5f);
        Assert.False(Role.Transform.Require("effect/superJumpEffect").SceneObject.IsActive);
    }

    /// <summary>
    /// The run reaches JumpState through the RunToJump condition. Putting the animator back into
    /// RunState by hand would set off the same transition again if that condition were still
    /// raised, so two quiet frames prove that the first jump used it up.
    /// </summary>
    [Fact]
    public void The_run_leads_into_one_jump_and_not_into_another_when_it_comes_round_again()
    {
        Hover();
        Jump(JumpType.Normal);
        Step();
        AssertPlays("JumpState");

        Role._roleAnimator.Play("RunState");
        Step(2);
        AssertPlays("RunState");
    }

    /// <summary>
    /// The jump covers z = 2 to about 5.8, so at 7 the role is well past its end. The failure must
    /// carry the position saved before the jump, not the one where the death is called.
    /// </summary>
    [Fact]
    public void A_missed_jump_is_reported_where_it_took_off()
    {
        Hover();
        RunTo(2);
        var takeOff = Position;
        Jump(JumpType.Normal);
        RunTo(7);
        Role.BeginDropDie();
        Step();
        Assert.Equal([(FailType.Drop, takeOff)], Failures);
    }

    /// <summary>
    /// The drop falls 4 units over 8, which makes the height −4 × (z / 8)² = −z² / 16. It crosses
    /// −1 at z = 4, in the midst of the tiles of rows 3 to 5, and must pass them: at z = 5 it is at
    /// −1.5625 and still dropping. At z = 8 it meets the lower tiles at −4 and lands.
    /// </summary>
    [Fact]
    public void A_drop_passes_tiles_near_its_start_and_lands_on_those_far_enough_below()
    {
        Lay(0, 0);
        Lay(3, 5, height: -1);
        Lay(7, 14, height: -4);
        Run();
        Role.CallBeginDrop(Position, Position.WithZ(8), Vector3.Forward, 4);
        RunTo(5);
        Assert.True(Role.IfDropping);
        Assert.Equal(StandingY - Position.Z * Position.Z / 16, Position.Y, 1e-3f);

        RunTo(12);
        Assert.Equal(BallState.Move, Role.CurrentState);
        Assert.Equal(StandingY - 4, Position.Y, 1e-5f);
    }

    /// <summary>
    /// The first win settles the outcome: the second win, the crash and the drop that follow raise
    /// no further event.
    /// </summary>
    [Fact]
    public void A_won_run_can_be_neither_won_again_nor_lost()
    {
        var wins = Listen((GameSucessEventArgs _) => true);
        Role.ChangeToWin(Position);
        Role.ChangeToWin(Position);
        Role.CrashBall();
        Role.BeginDropDie();
        Step();
        Assert.Single(wins);
        Assert.Empty(Failures);
        Assert.True(Role.IfWon);
    }

    /// <summary>
    /// The second crash and the drop come after the role is dead and must add no failure; the
    /// special flag only changes the type reported. The rail is reset before the role, and the
    /// second run over the same tiles shows that nothing of the death lingers.
    /// </summary>
    [Theory]
    [InlineData(false, FailType.Crash)]
    [InlineData(true, FailType.Special)]
    public void A_crash_fails_the_run_once_and_a_reset_stands_the_role_on_its_tile_again(bool special, FailType type)
    {
        Lay(0, 5);
        Run();
        Role.SetSpecialDieFlag(special, ifPlayRoleEff: true);
        Role.CrashBall();
        Role.CrashBall();
        Role.BeginDropDie();
        Step();
        Assert.Equal(type, Assert.Single(Failures).Type);
        Assert.False(Role.ballRoleObj.IsActive);

        Rail.ResetRailway();
        Role.ResetBall();
        Assert.True(Role.ballRoleObj.IsActive);
        Run();
        RunTo(4);
        Assert.Equal(BallState.Move, Role.CurrentState);
    }

    /// <summary>
    /// The switch is set on the type and not on this test's role, so it would outlast the test. The
    /// finally block turns it off even if a call throws, or later tests could not make a role die.
    /// </summary>
    [Fact]
    public void The_developers_no_death_switch_spares_the_role_every_death()
    {
        Lay(0, 5);
        Run();
        GameController.IfNotDeath = true;
        try
        {
            Role.CrashBall();
            Role.SpecialCrashBall(Position, ifMoveCamera: true);
            Role.BeginDropDie();
            Step();
        }
        finally
        {
            GameController.IfNotDeath = false;
        }

        Assert.Empty(Failures);
        Assert.Equal(BallState.Move, Role.CurrentState);
    }

    /// <summary>
    /// The first sight only sets the base. Row 51 to 54 adds three at once, and going back to 52
    /// takes two off. Another grid counts as one row further whatever its own number, 2 to 3 here,
    /// and a return to row 52 of the first grid gives 2 again.
    /// </summary>
    [Fact]
    public void Progress_counts_every_row_of_a_slow_frame_and_one_for_a_seam()
    {
        var first = new SceneObject("First").AddComponent<Grid>();
        var second = new SceneObject("Second").AddComponent<Grid>();
        (int Row, Grid Grid, int Total)[] sights =
            [(50, first, 0), (51, first, 1), (54, first, 4), (52, first, 2), (1, second, 3), (52, first, 2)];
        foreach (var (row, grid, total) in sights)
        {
            Role.CountRow(row, grid);
            Assert.Equal(total, Role.CurrentWorldRow);
        }
    }

    /// <summary>
    /// PathToMove takes only the height from the path and leaves X alone, hence 0 sideways; the
    /// other two kinds also lead the role to the side.
    /// </summary>
    [Theory]
    [InlineData(BallState.PathToMove, 0)]
    [InlineData(BallState.PathToMoveLerp, 1)]
    [InlineData(BallState.PathToMoveFixed, 1)]
    public void A_path_leads_the_role_and_hands_it_back_at_its_end(BallState kind, float sideways)
    {
        // A straight ramp, in a grid whose space is not the world's.
        Ground.Position = new(0, 3, -20);
        Hover();
        // Four points, each 1 right, 1 up and 4 ahead of the last. At z = 8 the role is at the
        // third, 2 up and, where the path steers, 2 right; the path ends at z = 12, so by 12.5 the
        // role moves freely again.
        Vector3[] ramp = [.. Enumerable.Range(0, 4).Select(i => Position + new Vector3(1, 1, 4) * i)];
        var path = new PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData { m_positions = ramp, m_smooth = 10 };
        PathToMoveTransform[] poses = [.. ramp.Select(point => new PathToMoveTransform { m_position = point })];
        if (kind == BallState.PathToMove)
            Role.CallChangeToPathToMove(path, 7);
        else if (kind == BallState.PathToMoveLerp)
            Role.CallChangeToPathToMoveLerp(new() { m_pathData = path, m_lerpIndex = 3 }, 7);
        else
            Role.CallChangeToPathToMoveFixed(new() { m_transfroms = poses, m_smooth = 10 }, 7);

        RunTo(8);
        Assert.Equal(kind, Role.CurrentState);
        AssertNear(new(CentreX + 2 * sideways, StandingY + 2, 8), Position, 0.15f);
        RunTo(12.5f);
        Assert.Equal(BallState.Move, Role.CurrentState);
    }

    /// <summary>
    /// The axis is 4 above and 3 ahead, so its distance is √(16 + 9) = 5, the rope's radius, and
    /// the role starts with the rope taut. Going 5 units along the body's up direction must still
    /// lead to the axis later on, which checks length and tilt together.
    /// </summary>
    [Fact]
    public void A_rope_holds_the_role_at_its_length_with_the_body_along_it()
    {
        Hover();
        var axis = Position + new Vector3(0, 4, 3);
        Role.ChangeToSwingingRope(new() { m_axisPosition = axis, m_radius = 5 });
        RunTo(4);
        AssertNear(axis, Position + Role.ballModelObj.Transform.Up * 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_role_swapped_in_goes_on_where_the_other_was(bool dropping)
    {
        Lay(0, dropping ? 1 : 9);
        Run();
        if (dropping)
            Role.CallBeginDrop(Position, Position.WithZ(8), Vector3.Forward, 4);
        RunTo(2);

        // The new role copies the old one's state, so this must happen before the old one is
        // reset. The expected place is taken from the rail, which carries on while the old role is
        // unloaded.
        var next = MakeRole();
        next.InitializeByRole(Role);
        Role.ResetBall();
        Role.UnloadLocal(ifHide: true);
        RunFor(1);
        var z = Rail.Transform.Position.Z;
        AssertNear(new(CentreX, StandingY - (dropping ? z * z / 16 : 0), z), next.Transform.Position);
    }

    /// <summary>
    /// Both forms of saved data are taken at the same moment, 10 frames into the flight and after
    /// some steering, so that X is off centre too. The 30 frames in all cover about 3 units, less
    /// than the jump's 3.8, so the role is still in the air when the two flights are compared.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_role_revived_in_the_air_flies_on_along_the_same_curve(bool asBytes, bool jumping)
    {
        Hover();
        Touch(360);
        Touch(500);
        Step(5);
        Lift();
        if (jumping)
            Jump(JumpType.Super);
        else
            Role.CallBeginDrop(Position, Position + Vector3.Forward * 8, Vector3.Forward, 4);
        Step(10);
        var (bytes, text) = (Role.GetOriginRebirthBsonData(), Role.GetOriginRebirthData());
        var railAt = Rail.Transform.Position;
        Step(20);
        var expected = (Position, Role.CurrentState);

        // A drop with quite different values, then a reset, overwrites what the role remembers of
        // its flight, so the curve can only come from the saved data. The test puts the rail back
        // itself before the role is restored.
        Role.CallBeginDrop(Vector3.Zero, Vector3.One, Vector3.Up, 1);
        Role.ResetBall();
        Rail.Transform.Position = railAt;
        if (asBytes)
            Role.SetOriginRebirthBsonData(bytes);
        else
            Role.SetOriginRebirthData(text);
        Step(20);
        AssertNear(expected.Position, Position);
        Assert.Equal(expected.CurrentState, Role.CurrentState);
    }

    /// <summary>
    /// The jump saved is a normal one, yet the revived role plays SuperJumpState. It lands near z =
    /// 3.8 on the tiles laid from row 3, and by 6 it must have gone back to RunState.
    /// </summary>
    [Fact]
    public void A_role_revived_in_a_short_jump_runs_again_once_it_has_landed()
    {
        Lay(3, 9);
        Hover();
        Jump(JumpType.Normal);
        Step(5);
        var saved = Role.GetOriginRebirthBsonData();
        Role.SetOriginRebirthBsonData(saved);
        Role.StartRunByOriginRebirthBsonData(saved);
        AssertPlays("SuperJumpState");
        RunTo(6);
        AssertPlays("RunState");
    }

    /// <summary>
    /// Restoring the data leaves the role hidden and waiting. Each of the three ways out must show
    /// it: the skill event, the resumed run, or a reset that abandons the revival.
    /// </summary>
    [Theory]
    [InlineData("fairy")]
    [InlineData("resume")]
    [InlineData("restart")]
    public void A_revived_role_is_hidden_until(string what)
    {
        GameDataModule.Instance.CurLevelId = GameCommon.FIRST_LEVEL;
        Hover();
        var saved = Role.GetOriginRebirthBsonData();
        Role.ResetBall();
        Role.SetOriginRebirthBsonData(saved);
        Assert.False(IsVisible);
        AssertPlays("WaitingState");

        if (what == "fairy")
            Mod.Event.FireNow(this, SelectSkillFireEventArgs.Make());
        else if (what == "resume")
            Role.StartRunByOriginRebirthBsonData(saved);
        else
            Role.ResetBall();
        Assert.True(IsVisible);
    }

    /// <summary>
    /// An id without a role yields null and a logged message instead of an exception.
    /// </summary>
    [Fact]
    public void An_unknown_role_is_refused()
    {
        Assert.Null(RoleManager.CreateRole(8));
        ExpectLogged("the RoleId 8 can't be found!");
    }

    /// <summary>
    /// Starts a jump from where the role is now, 3.8 units long and 1.5 high, which at a speed of 6
    /// lasts about 0.63 seconds.
    /// </summary>
    private void Jump(JumpType type) =>
        Role.CallBeginJump(Position, Position + Vector3.Forward * 3.8f, Vector3.Forward, 1.5f, type);
}
