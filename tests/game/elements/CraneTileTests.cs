/*
 * Checks the crane tile and its jump variant: the swing of base, board and rope, the switch that
 * starts it, the volumes that crash a role, the ride on the board, the jump pad and the stored
 * records. PlaceCrane rigs the nodes, hands over the records and initializes the crane. The tests
 * then feed it contacts through TriggerEnter and times through UpdateTween, and read its pose, its
 * state or the calls that the role noted. A role's CurrentState has to be set before the contact
 * that it is meant to affect.
 */
using static VL2.BaseRole;

namespace Veloria.Tests.Game;

public sealed class CraneTileTests : ElementTest
{
    // Half the motion at each second of a two-second turn from 30 to -30 degrees, while the board rises by 2.
    private static readonly CraneTile.ElementData Swing = new()
    {
        m_rotate = true,
        m_rotateFrom = new(0, 30, 0),
        m_rotateTo = new(0, -30, 0),
        m_move = true,
        m_moveFrom = new(0, -4, 0),
        m_moveTo = new(0, -2, 0),
        m_duration = 2,
        m_triggerBoxLocalRotation = Quaternion.Identity,
        m_triggerBoxLocalScale = Vector3.One,
    };

    /// <summary>
    /// The rope hangs from height 0, so its scale is the board's depth. At 1 second the yaw is
    /// halfway from 30 to -30, which is 0, and the board halfway from -4 to -2, which is -3, with a
    /// rope of 3.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, -3, 3)]
    [InlineData(2, false, -30, -2, 2)] // the end itself is still inside the motion
    [InlineData(2.1f, true, -30, -2, 2)] // past it, the base snaps and the board stays
    [InlineData(-0.1f, true, 30, -2, 2)] // back before the start after a step at the end
    public void The_motion_turns_the_base_moves_the_board_and_stretches_the_rope(
        float time, bool finished, float yaw, float boardY, float rope)
    {
        var crane = PlaceCrane(Swing);
        // Stepping to the end first puts the board at -2, so the rows outside the motion can show
        // that it is left where it was rather than at the -4 it was built with.
        crane.UpdateTween(2);

        Assert.Equal(finished, crane.UpdateTween(time));

        AssertNear(Quaternion.Euler(0, yaw, 0) * Vector3.Right, crane.m_baseCenterObject!.Right);
        Assert.Equal(boardY, crane.m_boardObject!.LocalPosition.Y, 4);
        Assert.Equal(rope, crane.m_ropeObject!.LocalScale.Y, 4);
    }

    [Fact]
    public void Without_a_duration_or_a_turn_the_base_still_ends_at_an_end()
    {
        // Turning is switched off, yet the second step ends at -30: 0.5 / 0 is infinity, which
        // lies past the end, and there the base snaps to m_rotateTo all the same.
        var crane = PlaceCrane(Swing with { m_rotate = false, m_duration = 0 });

        // 0 / 0 is no share at all: the step counts as finished and leaves the base as it was built.
        Assert.True(crane.UpdateTween(0));
        AssertNear(Vector3.Right, crane.m_baseCenterObject!.Right);
        Assert.True(crane.UpdateTween(0.5f));
        AssertNear(Quaternion.Euler(0, -30, 0) * Vector3.Right, crane.m_baseCenterObject!.Right);
    }

    [Fact]
    public void The_role_that_fires_the_switch_may_touch_it_again_but_a_switch_fired_before_is_in_its_way()
    {
        var crane = PlaceCrane(Swing);
        var role = new SceneObject("Crashing").AddComponent<CrashingRole>();
        var trigger = Volume(crane, "ColliderTriggerBox");

        // The first contact sets the crane going; the second, by the same role, neither crashes it
        // nor changes the state.
        crane.TriggerEnter(role, trigger);
        crane.TriggerEnter(role, trigger);
        Assert.Equal((CraneTile.State.Forward, 0), (crane.m_state, role.Crashes));

        // The reset drops the first firing, and the record then marks the switch as fired without
        // naming a role. The same role therefore crashes on it now, and the ColliderDie volume
        // brings the count to 2.
        crane.ResetElement();
        crane.ResetBySavePointData(new CraneTile.RebirthData
        {
            m_currentState = CraneTile.State.ForwardFinished,
            m_currentTime = 3,
            m_isTriggerControllerA = true,
        });
        crane.TriggerEnter(role, trigger);
        crane.TriggerEnter(role, Volume(crane, "ColliderDie"));
        Assert.Equal((CraneTile.State.ForwardFinished, 2), (crane.m_state, role.Crashes));
    }

    [Fact]
    public void The_role_rides_on_top_of_the_board_wherever_it_is_carried()
    {
        var crane = PlaceCrane(Swing);
        // A falling role lands on the board it touches. The tween is stepped after that, so the
        // checks below see the board moved with the role aboard.
        Role.CurrentState = BallState.JumpDown;

        crane.TriggerEnter(Role, crane.m_boardCollider!);
        crane.UpdateTween(1);

        Assert.Equal(["land"], Role.Calls);
        // The board's volume reaches 0.1 above it.
        Assert.Equal(-2.9f, crane.RealPosY, 4);
        AssertNear(crane.m_boardObject!.Position, crane.TileCenter);
        Assert.Equal(1.55f, crane.TileWidth, 4);
    }

    [Fact]
    public void A_jump_crane_shows_its_pad_once_fired_and_the_pad_throws_the_role()
    {
        // The crane's own record comes first and the jump record second.
        var crane = PlaceCrane<CraneJumpTile>(
            [Swing, new CraneJumpTile.JumpData { JumpDistance = 8, JumpHeight = 2.4f, IfShowTrail = true }]);
        var pad = crane.m_jumpObject!;
        Assert.False(pad.SceneObject.IsActive);

        crane.TriggerEnter(Role, Volume(crane, "ColliderTriggerBox"));
        Assert.True(pad.SceneObject.IsActive);
        // A rising role gets no throw from the pad, so the single call expected below comes from
        // the second contact, made while moving.
        Role.CurrentState = BallState.JumpUp;
        crane.TriggerEnter(Role, crane.m_jumpCollider!);
        Role.CurrentState = BallState.Move;
        crane.TriggerEnter(Role, crane.m_jumpCollider!);

        Assert.Equal(["Super to 8, 2.4 high"], Role.Calls);
        Assert.False(crane.m_jumpModelObject!.SceneObject.IsActive);
    }

    // Levels hold a curve as its number, so no number may move; shipped cranes and keys use 9 and 13.
    [Theory]
    [InlineData(EaseType.Linear, 0)]
    [InlineData(EaseType.OutCubic, 9)]
    [InlineData(EaseType.OutBackCubic, 13)]
    [InlineData(EaseType.InElasticBig, 18)]
    public void A_crane_record_holds_each_curve_as_its_number(EaseType ease, int number)
    {
        // 1 + 12 + 12 puts the turn's curve at byte 25; its own four bytes and the move's 25 put
        // the second at 25 + 4 + 25 = 54. A field added or resized ahead of either would shift
        // these offsets.
        var bytes = PlaceCrane(Swing with { m_rotateEaseType = ease, m_moveEaseType = ease }).WriteBytes()!;

        // A switch of one byte and two vectors of twelve come before each curve.
        Assert.Equal((number, number), (BitConverter.ToInt32(bytes, 25), BitConverter.ToInt32(bytes, 54)));
    }

    [Theory]
    [InlineData(BallState.Move, "Super to 8, 2.4 high")]
    [InlineData(BallState.JumpUp, "")]
    [InlineData(BallState.JumpDown, "go on; Super to 8, 2.4 high")] // caught without a landing, then thrown
    public void A_jump_crane_pad_throws_a_role_as_what_it_is_doing_allows(BallState state, string calls)
    {
        var crane = PlaceCrane<CraneJumpTile>(
            [Swing, new CraneJumpTile.JumpData { JumpDistance = 8, JumpHeight = 2.4f, IfShowTrail = true }]);
        // The pad stays hidden until the switch is fired, so that comes first, and the state under
        // test is set afterwards to apply to the pad contact alone.
        crane.TriggerEnter(Role, Volume(crane, "ColliderTriggerBox"));
        Role.CurrentState = state;

        crane.TriggerEnter(Role, crane.m_jumpCollider!);

        Assert.Equal(calls, string.Join("; ", Role.Calls));
        // The pad's model goes only with a throw.
        Assert.Equal(calls == "", crane.m_jumpModelObject!.SceneObject.IsActive);
    }

    [Fact]
    public void A_jump_crane_keeps_both_records_in_each_form()
    {
        // None of these values is a default, so a field lost in either form would show up against
        // the blank record.
        var jump = new CraneJumpTile.JumpData { JumpDistance = 8, JumpHeight = 2.4f, IfShowTrail = true };
        var crane = PlaceCrane<CraneJumpTile>([Swing, jump]);
        var (text, bytes) = (crane.Write(), crane.WriteBytes()!);

        // One '&' parts the crane's text from the jump's. The 111 bytes cover both records, so
        // resizing a field in either changes the count.
        Assert.Equal((1, 111), (text.Count(it => it == '&'), bytes.Length));
        // Writing measures the switch, so the blanks have it where the first one has it.
        object[] blank = [Swing with { m_duration = 5 }, new CraneJumpTile.JumpData()];
        // The blanks start with a duration of 5 and an unset jump record, so equal texts mean that
        // reading replaced both.
        var fromText = PlaceCrane<CraneJumpTile>(blank);
        fromText.Read(text);
        var fromBytes = PlaceCrane<CraneJumpTile>(blank);
        fromBytes.ReadBytes(bytes);
        Assert.Equal(text, fromText.Write());
        Assert.Equal(text, fromBytes.Write());
        Assert.Equal(jump, fromBytes.m_jumpData);
    }

    [Fact]
    public void A_crane_saved_in_mid_swing_goes_on_from_there()
    {
        var crane = PlaceCrane(Swing);
        crane.TriggerEnter(Role, Volume(crane, "ColliderTriggerBox"));
        // The clock and the pose are put at the same second by hand, so that the saved time of 1
        // belongs with a board at -3.
        crane.m_currentTime = 1;
        crane.UpdateTween(1);

        Revive(crane);

        Assert.Equal((CraneTile.State.Forward, 1f, true),
            (crane.m_state, crane.m_currentTime, crane.m_isTriggerControllerA));
        Assert.Equal(-3, crane.m_boardObject!.LocalPosition.Y, 4);
    }

    private static CraneTile PlaceCrane(CraneTile.ElementData record) => PlaceCrane<CraneTile>([record]);

    /// <summary>A crane whose base turns about the origin, with the rope 4 above the board and the switch ahead.</summary>
    private static T PlaceCrane<T>(object[] records) where T : CraneTile, new()
    {
        // The paths become nodes under the crane. The jump nodes are made for a plain crane too,
        // so that one rig serves both types.
        var crane = Place<T>(
            null, "Theif_DiaoChe_001/ShengZi", "Theif_DiaoChe_001/MuBan/ColliderGround", "ColliderTriggerBox",
            "ColliderDie", "Theif_DiaoChe_001/MuBan/jumpObject/jumpModelObject",
            "Theif_DiaoChe_001/MuBan/jumpObject/jumpCollider");
        foreach (var name in new[] { "ColliderTriggerBox", "ColliderDie" })
            crane.Transform.Find(name)!.SceneObject.AddComponent<BoxVolume>();
        // -0.15 + 0.5 / 2 = 0.1 is the height of the volume's top above the board, and the reason
        // a board at -3 carries the role at -2.9.
        var ground = crane.Transform.Find("Theif_DiaoChe_001/MuBan/ColliderGround")!.SceneObject.AddComponent<BoxVolume>();
        (ground.Center, ground.Size) = (new(0, -0.15f, 0), new(2, 0.5f, 2));
        crane.Transform.Find("Theif_DiaoChe_001/MuBan/jumpObject/jumpCollider")!.SceneObject.AddComponent<BoxVolume>();
        crane.Transform.Find("Theif_DiaoChe_001/MuBan")!.LocalPosition = new(0, -4, 0);
        // The record and the finished rig have to be in place before Initialize, which sets the
        // crane up for this placement.
        crane.SetDefaultValue(records);
        crane.Initialize();
        return crane;
    }

    /// <summary>
    /// The name has to be one that PlaceCrane gave a volume, with its path from the crane's root.
    /// </summary>
    private static BoxVolume Volume(CraneTile crane, string name) =>
        crane.Transform.Find(name)!.GetComponent<BoxVolume>()!;

    /// <summary>
    /// Counts its crashes in place of acting them out, so that a test can tell a harmless contact
    /// from a deadly one; the other overrides do nothing that a test depends on.
    /// </summary>
    private sealed class CrashingRole : BaseRole
    {
        public int Crashes { get; private set; }

        public override void CrashBall() => Crashes++;

        public override void RoleRegisterListener() { }

        public override void RoleUnregisterListener() { }

        public override void OnDestroyLocal() { }

        public override RebirthRoleData GetRebirthData(Transform rebirthBox) => new();
    }
}
