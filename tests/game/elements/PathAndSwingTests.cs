/*
 * Runs jump pads, a dancer, lanterns, an escort, a star and ropes against the shared Role, whose
 * answers are logged as text in Role.Calls. A test places an element with its record, touches it
 * through TriggerEnter, moves it on and then compares positions, states and the log. Pads are
 * posed straight from a travelled distance by PlayByPercent, the dancer by RunTo, and lanterns and
 * ropes frame by frame through Carry. ForwardPad, Lantern with PlaceLantern, and Escort build the
 * records and elements. SwingRecorder stands in for the role where a test has to read the swing
 * data itself.
 */
using static VL2.BaseRole;

namespace Veloria.Tests.Game;

public sealed class PathAndSwingTests : ElementTest
{
    /// <summary>
    /// Sets the record before Initialize, the order the other pad test keeps too. The jump distance
    /// of 6 and height of 2 come back in the throw tests as "to 6, 2 high".
    /// </summary>
    private static JumpDistanceCycleFBTile ForwardPad(float moveOffset, bool toForward = true, float speed = 1)
    {
        var pad = Place<JumpDistanceCycleFBTile>();
        pad.data = new() { MoveSpeed = speed, MoveOffset = moveOffset, ifToForward = toForward, JumpDistance = 6, JumpHeight = 2 };
        pad.Initialize();
        return pad;
    }

    /// <summary>
    /// The offset is a triangle wave with a period of twice the amplitude, and is the same for
    /// negative travel. For 2.5 the period is 5: a travel of 1003.75 leaves 3.75, which is on the
    /// way back, so the offset is 5 - 3.75 = 1.25.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 0f, 1, 2, 3, 4, -1, -2 }, new[] { 0f, 1, 2, 1, 0, 1, 2 })]
    // A fractional amplitude shuttles within its range however far the role has come.
    [InlineData(2.5f, new[] { 2.5f, 5, 100, 101.25f, 1003.75f }, new[] { 2.5f, 0, 0, 1.25f, 1.25f })]
    public void A_forward_sliding_pad_shuttles_between_its_start_and_its_amplitude(
        float moveOffset, float[] travels, float[] offsets)
    {
        var pad = ForwardPad(moveOffset);
        // Direction and speed are both reversed, so the same travels must give the mirrored
        // offsets.
        var backward = ForwardPad(moveOffset, toForward: false, speed: -1);

        // Select is lazy, so the pad moves while Assert.Equal walks the sequence. One pad takes
        // the travels in order, with jumps forward and back, which shows that the offset depends
        // on the travel given and not on the steps before it.
        Assert.Equal(offsets, travels.Select(x =>
        {
            pad.PlayByPercent(x);
            // Rounding to three decimals absorbs the float error that grows with travels in the
            // thousands.
            return MathF.Round(pad.Transform.LocalPosition.Z, 3);
        }));
        Assert.Equal(offsets.Select(z => -z), travels.Select(x =>
        {
            backward.PlayByPercent(x);
            return MathF.Round(backward.Transform.LocalPosition.Z, 3);
        }));
    }

    /// <summary>
    /// The positions run from 8.5 to 12.5. A group of one has all 4 units to slide in and turns
    /// back at 12.5, while a group of five fills the span and cannot move, so its block with index
    /// 3 stays at 8.5 + 3 = 11.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 8.5f, 9.5f, 10.5f, 11.5f, 12.5f, 11.5f, 10.5f })]
    [InlineData(5, 3, new[] { 11.5f, 11.5f, 11.5f, 11.5f, 11.5f, 11.5f, 11.5f })]
    public void A_sideways_sliding_pad_keeps_its_block_within_the_road(int groupSize, int index, float[] xs)
    {
        var pad = Place<JumpDistanceCycleLRTile>();
        pad.data = new() { MoveSpeed = 1, GroupSize = groupSize, GroupIndex = index };
        pad.Transform.LocalPosition = new(8.5f, 0, 0);
        pad.Initialize();

        Assert.Equal(xs, Enumerable.Range(0, 7).Select(x =>
        {
            pad.PlayByPercent(x);
            return pad.Transform.LocalPosition.X;
        }));
    }

    /// <summary>
    /// A running role gets a plain QTE jump, and a falling one is first told to go on and then gets
    /// the QTEBetween form. A rising role gets no call, yet its touch still uses the pad up.
    /// </summary>
    [Theory]
    [InlineData(BallState.Move, "QTE to 6, 2 high")]
    [InlineData(BallState.JumpDown, "go on; QTEBetween to 6, 2 high")]
    [InlineData(BallState.JumpUp, "")]
    public void A_sliding_pad_throws_a_running_or_falling_role_and_is_spent_by_a_rising_one(
        BallState state, string calls)
    {
        var pad = ForwardPad(2);
        Role.CurrentState = state;
        pad.TriggerEnter(Role);
        Assert.Equal(calls, string.Join("; ", Role.Calls));

        Role.Calls.Clear();
        // The second touch comes from a running role in each case, so a missing throw can only
        // come from what the first touch did to the pad.
        Role.CurrentState = BallState.Move;
        pad.TriggerEnter(Role);
        Assert.Equal(state == BallState.JumpUp ? "" : "QTE to 6, 2 high", string.Join("; ", Role.Calls));
    }

    /// <summary>
    /// The dancer stands at z 10 with a BeginDistance of 0, so a run of 9.5 leaves it asleep and a
    /// run of 10 wakes it.
    /// </summary>
    [Fact]
    public void A_dancer_wakes_at_its_distance_and_only_then_throws_the_role_and_steps_under_it()
    {
        var dancer = Place<JumpDancerTrigger>(
            new JumpDancerTrigger.TriggerData { JumpDistance = 4, JumpHeight = 1.8f, BeginDistance = 0 });
        dancer.Transform.Position = new(0, 0.5f, 10);
        Role.Transform.Position = new(1, 0, 0);

        RunTo(9.5f, dancer);
        dancer.TriggerEnter(Role);
        // A touch before waking must leave neither a call nor a changed state, or the real touch
        // later would find the dancer already used.
        Assert.Equal((BaseElement.CommonState.None, ""), (dancer.commonState, string.Join("; ", Role.Calls)));

        RunTo(10, dancer);
        dancer.TriggerEnter(Role);
        // The second touch must add nothing: the log below holds one Dance, to 10 + 4 = 14.
        dancer.TriggerEnter(Role);

        Assert.Equal("Dance to 14, 1.8 high", string.Join("; ", Role.Calls));
        // Only x is taken from the role, which stands at 1. Height and z stay as placed.
        Assert.Equal(new Vector3(1, 0.5f, 10), dancer.Position);
        Assert.Equal(BaseElement.CommonState.Active, dancer.commonState);
    }

    /// <summary>
    /// Names the child objects a lantern needs: a model, one collider for each part, and the path
    /// points grouped by part. Two parts of two points give 1 + 2 + 4 = 7 names. The collider index
    /// matches the part index, and PlaceLantern finds the colliders by these names.
    /// </summary>
    private static string[] PathChildren(int parts, int points) =>
    [
        "model",
        .. Enumerable.Range(0, parts).Select(i => $"collider{i}"),
        .. Enumerable.Range(0, parts).SelectMany(i => Enumerable.Range(0, points).Select(j => $"path/part{i}/item{j}")),
    ];

    /// <summary>
    /// Builds a path whose parts join end to end: part i runs from z 4i to 4i + 4, so two parts
    /// cover 0 to 4 and 4 to 8. The arrays are flat and must agree with PartNum and PointNum: two
    /// points, three collider vectors and one jump for each part. Jump i goes to 3 + i, which tells
    /// the parts apart in the log.
    /// </summary>
    private static AutoMoveJumpTrigger.TriggerData Lantern(int parts) => new()
    {
        LerpNum = 2,
        MoveSpeed = 10,
        PartNum = parts,
        PointNum = 2,
        PathPoints = [.. Enumerable.Range(0, parts).SelectMany(i => new[] { new Vector3(0, 0, 4 * i), new(0, 0, 4 * i + 4) })],
        ColliderInfo = new Vector3[3 * parts],
        JumpInfo = [.. Enumerable.Range(0, parts).Select(i => new Vector2(3 + i, 1))],
    };

    /// <summary>A lantern with a volume for each of the parts it may be placed with, read afresh for this record.</summary>
    private static AutoMoveJumpTrigger PlaceLantern(AutoMoveJumpTrigger.TriggerData record, int volumes)
    {
        var lantern = Place<AutoMoveJumpTrigger>(null, PathChildren(volumes, 2));
        // The volumes go on before Initialize, and there may be more of them than the record has
        // parts, as on a pooled lantern that is reused for a longer path.
        for (var i = 0; i < volumes; i++)
            lantern.Transform.Find($"collider{i}")!.SceneObject.AddComponent<BoxVolume>();
        lantern.groupTransform = new SceneObject("grid").Transform;
        // The record goes through its byte form instead of being assigned, so these tests also
        // depend on WriteBytes and ReadBytes agreeing.
        lantern.ReadBytes(record.WriteBytes());
        lantern.Initialize();
        return lantern;
    }

    private const float FrameTime = 1 / 30f;

    /// <summary>
    /// Moves time on rather than distance: each round steps the world by a thirtieth of a second
    /// and then updates the element. Fifteen rounds make half a second.
    /// </summary>
    private void Carry(BaseElement element, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
            element.UpdateElement();
        }
    }

    [Fact]
    public void A_lantern_runs_one_part_a_contact_and_sends_the_role_up_for_each()
    {
        var lantern = PlaceLantern(Lantern(2), 2);
        // Only the first part can be touched at the start. The second volume is switched on once
        // the first part has been run.
        Assert.Equal([true, false], lantern.colliders!.Select(volume => volume!.SceneObject.IsActive));

        lantern.TriggerEnter(Role);
        // A touch while the lantern is moving must not throw the role again or skip a part. The
        // log at the end holds one throw for each part.
        lantern.TriggerEnter(Role);
        // Half a second at speed 10 would cover 5 units, more than the 4 of a part, so the lantern
        // has time to reach the end and must stop there.
        Carry(lantern, 15);
        Assert.Equal(AutoMoveJumpTrigger.AutoMoveState.Wait, lantern.currentState);
        Assert.Equal(4, lantern.tileObject!.Position.Z, 3);
        Assert.Equal([true, true], lantern.colliders!.Select(volume => volume!.SceneObject.IsActive));

        lantern.TriggerEnter(Role);
        Carry(lantern, 15);
        Assert.Equal(AutoMoveJumpTrigger.AutoMoveState.End, lantern.currentState);
        Assert.Equal(8, lantern.tileObject.Position.Z, 3);
        Assert.Equal("Super to 3, 1 high; Super to 4, 1 high", string.Join("; ", Role.Calls));
    }

    [Fact]
    public void A_pooled_lantern_placed_for_a_longer_path_arms_every_part()
    {
        // The first record has one part although two volumes exist. After the reset and the longer
        // record, the run must end in Wait with the second volume on. A part count kept from the
        // first placing would end it after one part.
        var lantern = PlaceLantern(Lantern(1), 2);
        lantern.ResetElement();
        lantern.ReadBytes(Lantern(2).WriteBytes());
        lantern.Initialize();

        lantern.TriggerEnter(Role);
        Carry(lantern, 15);

        Assert.Equal(AutoMoveJumpTrigger.AutoMoveState.Wait, lantern.currentState);
        Assert.True(lantern.colliders![1]!.SceneObject.IsActive);
    }

    [Fact]
    public void A_pooled_escort_placed_for_another_record_plays_that_records_effects()
    {
        var escort = Place<RelativeDisplacementMotionTriggerBox>(
            Escort("sparkA"), "model", "startCollider", "endCollider", "run", "sparkA", "sparkB");
        var start = escort.Transform.Find("startCollider")!.SceneObject.AddComponent<BoxVolume>();
        var sparkB = escort.Transform.Find("sparkB")!.SceneObject.AddComponent<ParticleEmitter>();
        escort.Transform.Find("sparkA")!.SceneObject.AddComponent<ParticleEmitter>();
        // Stopped by hand, so that IsPlaying can turn true only through the escort.
        sparkB.Stop();
        escort.m_startCollider = start;
        escort.Initialize();
        escort.ResetElement();

        escort.ReadBytes(Escort("sparkB").WriteBytes());
        escort.Initialize();
        // Initialize must leave the new effect silent. It is the touch on the start volume that
        // plays it.
        Assert.False(sparkB.IsPlaying);
        escort.TriggerEnter(Role, start);

        Assert.True(sparkB.IsPlaying);
        Assert.Equal(RelativeDisplacementMotionTriggerBox.ElementState.Run, escort.m_state);
    }

    [Fact]
    public void A_star_goes_out_at_a_touch_and_when_a_lantern_passes_through_it()
    {
        var star = Place<AnimEffectTrigger>(null, "model/starEffect", "collider");
        var face = star.Transform.Find("model/starEffect")!.SceneObject.AddComponent<MeshRenderer>();
        star.Transform.Find("collider")!.SceneObject.AddComponent<BoxVolume>();
        star.Initialize();
        var lantern = PlaceLantern(Lantern(1), 1);
        var body = lantern.tileObject!.SceneObject.AddComponent<BoxVolume>();
        body.IsMover = true;
        // Registered under its scene object, so that an overlap found by the world can be led back
        // to the lantern.
        GameElementCollector.RegisterElement(lantern.SceneObject, lantern);
        // Three units away from the star at first, so the step shows that the face stays on
        // without contact. Moving the body to the origin then makes the overlap.
        lantern.tileObject.Position = new(0, 0, -3);
        World.Step(FrameTime);
        Assert.True(face.Enabled);

        lantern.tileObject.Position = Vector3.Zero;
        World.Step(FrameTime);
        Assert.False(face.Enabled);

        star.ResetElement();
        star.TriggerEnter(Role);
        // Both parts must be off: the assertion fails if either the face is still drawn or the
        // model is still active.
        Assert.False(face.Enabled || star.model!.SceneObject.IsActive);
    }

    /// <summary>
    /// Names only the start effect. The end record keeps its defaults and the run list is empty.
    /// </summary>
    private static RelativeDisplacementMotionTriggerBox.ElementData Escort(string spark) => new()
    {
        m_startData = new() { m_prarticleSystemName = spark },
        m_endData = new(),
        m_runData = [],
    };

    [Fact]
    public void A_rope_hands_the_role_its_axis_once_and_kills_with_its_other_volumes()
    {
        var rope = Place<SwingingRopeTriggerBox>(
            new SwingingRopeTriggerBox.ElementData { m_defaultProgress = 0.5f, m_ropeLength = 3, m_roleHeight = 1 },
            "axisObject/TriggerBox", "axisObject/cord");
        rope.m_axisObject!.Position = new(0, 4, 0);
        var grab = rope.Transform.Find("axisObject/TriggerBox")!.SceneObject.AddComponent<BoxVolume>();
        var cord = rope.Transform.Find("axisObject/cord")!.SceneObject.AddComponent<BoxVolume>();
        // Marks which volume is the grab. A touch on another one, such as the cord, crashes the
        // role.
        rope.m_collider = grab;
        var role = new SceneObject("Swinger").AddComponent<SwingRecorder>();

        rope.TriggerEnter(role, grab);
        Assert.False(grab.Enabled);
        Assert.True(rope.m_isPlaying);
        // The radius is the rope length plus the role height, 3 + 1 = 4, measured from the axis.
        Assert.Equal((new Vector3(0, 4, 0), 4f), (role.Rope!.m_axisPosition, role.Rope.m_radius));

        rope.TriggerEnter(role, cord);
        Assert.True(role.Crashed);

        // The checkpoint must carry the grab over, or a revived role could take the same rope a
        // second time.
        Revive(rope);
        Assert.False(grab.Enabled);
        Assert.True(rope.m_isPlaying);
    }

    [Fact]
    public void A_rope_follows_the_swinging_role_and_reels_up_out_of_sight_once_it_lets_go()
    {
        var rope = Place<SwingingRopeTriggerBox>(
            new SwingingRopeTriggerBox.ElementData { m_defaultProgress = 0.5f, m_ropeLength = 3, m_roleHeight = 1 },
            "axisObject/TriggerBox");
        var axis = rope.m_axisObject!;
        axis.Position = new(0, 4, 0);
        var grab = axis.Find("TriggerBox")!.SceneObject.AddComponent<BoxVolume>();
        rope.m_collider = grab;
        // Taken before the grab, for the last step, which goes back to an untouched rope.
        var before = rope.RebirthWriteByteData();

        rope.TriggerEnter(Role, grab);
        Role.CurrentState = BallState.SwingingRope;
        // Four units ahead of the axis and level with it, so the rope has to turn from hanging
        // down to lying flat.
        Role.Transform.Position = new(0, 4, 4);
        Carry(rope, 1);
        // Turning a vector of 4 units down by the axis rotation gives the rope's end, which must
        // meet the role. The scale of 1 shows that nothing is reeled in while the role still
        // swings.
        Assert.Equal(0, Vector3.Distance(axis.Position + axis.Rotation * (-Vector3.UnitY * 4), Role.Transform.Position), 3);
        Assert.Equal(1, axis.LocalScale.Y);

        // Let go: within the reel's time the rope is in and hidden, half-way there a revive keeps it half reeled.
        Role.CurrentState = BallState.JumpUp;
        Carry(rope, 3);
        Assert.InRange(axis.LocalScale.Y, 0.1f, 0.9f);
        var reeling = axis.LocalScale.Y;
        Revive(rope);
        Assert.Equal(reeling, axis.LocalScale.Y, 3);
        // Enough frames for a whole reel, rounded up, though part of it is already done. The rope
        // is therefore in, whatever ReelSeconds is.
        Carry(rope, (int)MathF.Ceiling(SwingingRopeTriggerBox.ReelSeconds / FrameTime));
        Assert.False(axis.SceneObject.IsActive);

        // A revive from before the grab hangs it whole again; a rope not yet grabbed never reels.
        rope.ResetElement();
        rope.Initialize();
        rope.RebirthReadByteData(before);
        Carry(rope, 10);
        Assert.Equal((true, 1f, true), (axis.SceneObject.IsActive, axis.LocalScale.Y, grab.Enabled));
    }

    /// <summary>
    /// Keeps the swing data and the crash as plain fields, because the test needs the axis position
    /// and the radius as values. The other overrides do nothing.
    /// </summary>
    private sealed class SwingRecorder : BaseRole
    {
        public SwingingRipeData? Rope;
        public bool Crashed;

        public override void ChangeToSwingingRope(SwingingRipeData data) => Rope = data;

        public override void CrashBall() => Crashed = true;

        public override void RoleRegisterListener() { }

        public override void RoleUnregisterListener() { }

        public override void OnDestroyLocal() { }

        public override RebirthRoleData GetRebirthData(Transform rebirthBox) => new();
    }
}
