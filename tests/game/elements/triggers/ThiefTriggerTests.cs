/*
 * Exercises the thief that runs ahead of the role, along with the boxes that give it a path, the
 * closing scene and the two ending models. Paths go from a box's control points through its stored
 * form into a CouplePathMoveData, which the thief follows by the rail's position. Segments then
 * decide who may hold the chest. The helpers at the end build a thief, a path box and a plain
 * segment, and they move time or the rail forward. All tests of paths share the rail made in the
 * constructor, so a test places the rail before it updates the box or the thief.
 */
using Foundation;
using VL2;
using PathData = VL2.ThiefMovePathTrigger.TriggerData;

namespace Veloria.Tests.Game;

public sealed class ThiefTriggerTests : ElementTest
{
    private readonly Railway _rail;

    public ThiefTriggerTests() => _rail = new SceneObject("Rail").AddComponent<Railway>();

    /// <summary>
    /// The first point lies at z 4 within a box that stands at z 10, so the path starts at world z
    /// 14. A rail at 13.9 has not reached it and hands over nothing, while one at 14 has. When the
    /// thief touches the box first, the path comes from the touch, and the rail's later pass must
    /// leave that same object in place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_path_box_hands_over_its_world_path_once_at_the_thief_s_touch_or_as_the_rail_passes(bool touched)
    {
        var thief = Thief();
        var box = PathBox(new() { PathPoints = [new(1, 0, 4), new(1, 0, 12)], FillNum = 2 }, at: new(0, 0, 10));
        _rail.Transform.Position = new(0, 0, 13.9f);
        box.UpdateElement();
        Assert.Null(thief.currentPathData);

        if (touched)
            box.CoupleTriggerEnter(thief, new SceneObject("Volume").AddComponent<BoxVolume>());
        // Without a touch this is still null, which is why the reference check below expects false
        // in that case.
        var handed = thief.currentPathData;
        _rail.Transform.Position = new(0, 0, 14);
        box.UpdateElement();

        var path = Assert.IsType<CouplePathMoveData>(thief.currentPathData);
        Assert.Equal(touched, ReferenceEquals(handed, path));
        Assert.Equal(BaseElement.CommonState.Active, box.commonState);
        Assert.Equal(box.m_uuId, path.triggerUuid);
        // Two points at two samples each, and one more for the end, in world space.
        Assert.Equal(5, path.BezierPoints!.Length);
        AssertNear(new(1, 0, 14), path.BezierPoints[0]);
        AssertNear(new(1, 0, 22), path.BezierPoints[^1]);

        // GetCouplePathMoveData builds a new object at each call, so finding the same one here
        // shows that a reset and a second touch did not replace the path in use.
        box.ResetElement();
        box.CoupleTriggerEnter(thief, new SceneObject("Volume").AddComponent<BoxVolume>());
        Assert.Same(path, thief.currentPathData);
    }

    [Fact]
    public void Writing_a_path_box_samples_its_slow_path_keeps_the_last_for_an_empty_one_and_fills_a_missing_one()
    {
        // PathBox writes the box once, and that makes the samples: two slow points at three
        // samples each and one for the end give seven.
        var box = PathBox(new()
        {
            PathPoints = [Vector3.Zero, new(0, 0, 6)],
            PathSlowPoints = [new(-2, 0, 0), new(-2, 0, 6)],
            FillNum = 3,
        });
        Assert.Equal(7, box.data.BezierSlowPoints.Length);

        // Samples are made during the write, so changing the points alone has no effect on them.
        // An empty list makes none and leaves the seven from the write before.
        box.data.PathSlowPoints = [];
        box.WriteBytes();
        Assert.Equal(7, box.data.BezierSlowPoints.Length);

        // A null list must not stop the write. The box that reads the bytes ends up with empty
        // arrays in place of null, for both the points and the samples.
        box.data.PathSlowPoints = null!;
        var written = PathBox(default);
        written.ReadBytes(box.WriteBytes());
        Assert.Equal((0, 0), (written.data.PathSlowPoints.Length, written.data.BezierSlowPoints.Length));
    }

    [Fact]
    public void A_path_box_s_speed_curves_and_rule_reach_the_thief_through_the_byte_form()
    {
        var box = PathBox(new()
        {
            PathPoints = [Vector3.Zero, new(0, 0, 8)],
            FillNum = 1,
            BelongType = TreasureBelongType.Couple,
            IfFollowDir = true,
            SpeedQuickCurve = new() { Keys = [new(0, 0.25f), new(1, 1)] },
        });
        // This box starts without data of its own, so the rule and the curve checked below can
        // only have come from the bytes.
        var placed = PathBox(default);
        placed.ReadBytes(box.WriteBytes());

        var path = placed.GetCouplePathMoveData();
        Assert.Equal((TreasureBelongType.Couple, true), (path.BelongType, path.IfFollowDir));
        Assert.Equal(0.25f, path.SpeedQuickCurve!.Evaluate(0), 3);
        // Callers get a separate object each time and cannot compare paths by reference across
        // calls.
        Assert.NotSame(path, placed.GetCouplePathMoveData());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_closing_scene_sends_the_thief_at_once_then_poses_the_role_shows_the_chest_and_ends(bool forced)
    {
        // The three waits all count from the touch and do not add up: the chest is hidden at 2
        // seconds, not 3, and the scene ends at 3, not 6.
        var ending = Place<ThiefEndingTrigger>(new ThiefEndingTrigger.TriggerData
        {
            RoleWaitTime = 1,
            ChestWaitTime = 2,
            CameraWaitTime = 3,
            IfForcePos = forced,
            ForcePos = new(2, 0, 7),
        });
        List<string> seen = [];
        var frame = 0;
        // The handler runs inside Step, after the frame count has gone up, so an event is stamped
        // one frame after it was fired. For the first one that is 1/60 of a second, which rounds
        // to 0.
        Mod.Event.Subscribe(ThiefEndEventArgs.EventId, (_, e) =>
        {
            var who = ((ThiefEndEventArgs)e).ObjType == ThiefEndEventArgs.eObjCouple ? "thief" : "chest";
            seen.Add($"{Frame()} {who}");
        });
        Role.Transform.Position = new(0, 0, 1);

        ending.UpdateElement();
        ending.TriggerEnter(Role);
        // The limit of 400 frames, over six seconds, ends the loop if the scene does not finish,
        // so the test fails on its checks and does not hang.
        while (ending.commonState == BaseElement.CommonState.Begin && frame < 400)
        {
            ending.UpdateElement();
            // The calls are drained in each frame, before the count goes up, so each is listed
            // once with the frame that made it.
            seen.AddRange(Role.Calls.Select(call => $"{Frame()} {call}"));
            Role.Calls.Clear();
            frame++;
            Step();
        }

        // Events are delivered at the next step. Times are in seconds from the touch, to a tenth.
        Assert.Equal(["0 thief", "1 play SuccessState, forced", "2 hide chest", "2 chest"], seen);
        Assert.Equal(("3", BaseElement.CommonState.End), (Frame(), ending.commonState));
        Assert.True(Role.IfWinBeforeFinish);
        AssertNear(forced ? new(2, 0, 7) : new(0, 0, 1), Role.Transform.Position);

        // A finished scene ignores a further touch. Only after ResetElement does a touch begin it
        // again.
        ending.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.End, ending.commonState);
        ending.ResetElement();
        ending.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.Begin, ending.commonState);

        // Sixty frames make a second, so frame 121 gives 2.02 and is written as "2". The rounding
        // hides a frame or two of delay.
        string Frame() => $"{MathF.Round(frame / 60f, 1)}";
    }

    [Fact]
    public void The_closing_scene_keeps_its_marker_in_step_through_the_text_form_only()
    {
        // The marker is moved by hand after the trigger is placed, so the position found in both
        // written forms comes from the node and not from data passed in.
        var ending = Place<ThiefEndingTrigger>(null, ThiefEndingTrigger.NodeForceRolePos);
        var marker = ending.Transform.Find(ThiefEndingTrigger.NodeForceRolePos)!;
        marker.Position = new(0, 0, 3);
        var text = ending.Write();
        var bytes = ending.WriteBytes();

        var fromText = Place<ThiefEndingTrigger>(null, ThiefEndingTrigger.NodeForceRolePos);
        fromText.Read(text);
        AssertNear(new(0, 0, 3), fromText.Transform.Find(ThiefEndingTrigger.NodeForceRolePos)!.Position);
        // Reading bytes fills ForcePos but leaves the marker node at zero, unlike reading text.
        // Code that loads the byte form has to take the position from the data.
        var fromBytes = Place<ThiefEndingTrigger>(null, ThiefEndingTrigger.NodeForceRolePos);
        fromBytes.ReadBytes(bytes);
        Assert.Equal(new Vector3(0, 0, 3), fromBytes.data.ForcePos);
        AssertNear(Vector3.Zero, fromBytes.Transform.Find(ThiefEndingTrigger.NodeForceRolePos)!.Position);
    }

    [Theory]
    // Who may take the chest on each kind of segment, and that the thief gives it up even when neither holds it.
    [InlineData(TreasureBelongType.None, true, false, "", "lose", "gain chest")]
    [InlineData(TreasureBelongType.None, false, true, "", "take", "lose chest")]
    [InlineData(TreasureBelongType.None, false, false, "", "lose", "gain chest")]
    [InlineData(TreasureBelongType.Couple, false, true, "", "take", "lose chest")]
    [InlineData(TreasureBelongType.Couple, true, false, "", "keep", "")]
    [InlineData(TreasureBelongType.Role, true, false, "", "lose", "gain chest")]
    [InlineData(TreasureBelongType.Role, false, true, "", "keep", "")]
    // Nothing changes hands in the grace after a segment begins, while either is dizzy, or before any pace is known.
    [InlineData(TreasureBelongType.None, true, false, "grace", "keep", "")]
    [InlineData(TreasureBelongType.None, true, false, "dizzy", "keep", "")]
    [InlineData(TreasureBelongType.None, true, false, "role dizzy", "keep", "")]
    [InlineData(TreasureBelongType.None, true, false, "no pace", "keep", "")]
    public void Touching_the_role_passes_the_chest_as_the_segment_and_the_grace_allow(
        TreasureBelongType belong, bool thiefHolds, bool roleHolds, string hold, string outcome, string roleCall)
    {
        var thief = Thief();
        thief.SceneObject.AddComponent<BoxVolume>().IsMover = true;
        var body = Role.SceneObject.AddComponent<BoxVolume>();
        // The role starts out of reach, so that the contact comes only after the segment, the
        // holders and the hold have all been set.
        Role.Transform.Position = new(0, 0, -20);
        Step();
        // The segment goes first because starting one can itself move the chest and begins the
        // grace. The lines after it then overwrite those values with the ones of the case.
        thief.SetPathMoveData(Segment(belong, hold is "no pace" ? null : Curve.Identity()));
        (thief.IfHaveTreasureChest, Role.IfHaveTreasureChest) = (thiefHolds, roleHolds);
        thief.IfNewRound = hold is "grace";
        thief.IfDizziness = hold is "dizzy";
        Role.IfDizziness = hold is "role dizzy";
        Role.Calls.Clear();

        Role.Transform.Position = Vector3.Zero;
        // The role jumps 20 units in one go, so the volume is told of it before the step that
        // looks for contacts.
        body.Teleported();
        Step();

        // "keep" means that nothing changed, so the thief has the chest only if it had it before.
        // "lose" also covers a thief that had none.
        Assert.Equal(outcome is "take" || (outcome is "keep" && thiefHolds), thief.IfHaveTreasureChest);
        // Losing the chest makes the thief dizzy. In the "dizzy" case it was so already, and the
        // touch must not clear it.
        Assert.Equal(outcome is "lose" || hold is "dizzy", thief.IfDizziness);
        Assert.Equal(roleCall is "" ? [] : [roleCall], Role.Calls);
    }

    [Fact]
    public void The_dizziness_and_the_grace_of_a_lost_chest_last_two_seconds_and_a_one_point_path_holds_the_thief()
    {
        var thief = Thief();
        // A segment that belongs to the role takes the chest from the thief, which starts the
        // dizziness. The one-point path that follows must not end it.
        thief.SetPathMoveData(Segment(TreasureBelongType.Role, Curve.Identity()));
        var post = new Vector3(3, 0, 5);
        thief.SetPathMoveData(new([post], null, Curve.Identity(), Curve.Identity(), false, TreasureBelongType.None, 2));
        Assert.Equal((false, true, true), (thief.IfHaveTreasureChest, thief.IfDizziness, thief.IfNewRound));

        // Frames of a sixtieth of a second: 1.9 seconds on both still hold, 2.1 seconds on both are over.
        _rail.Transform.Position = new(0, 0, 40);
        // The rail stands at 40, far beyond the post at z 5, so a thief that followed the rail
        // would have left the post by now.
        RunThief(thief, 114);
        Assert.Equal((true, true), (thief.IfDizziness, thief.IfNewRound));
        Assert.Equal(post, thief.Transform.Position);
        // With these 12 frames the total is 126, or 2.1 seconds. Both counters must also be back
        // at zero, ready for the next loss or segment.
        RunThief(thief, 12);
        Assert.Equal((false, false, 0f, 0f),
            (thief.IfDizziness, thief.IfNewRound, thief.dizzinessCounter, thief.newRoundCounter));
    }

    /// <summary>
    /// Each model answers to one object type only: the kiss to the couple's event and the chest
    /// model to the chest's. The other type must leave it still.
    /// </summary>
    [Theory]
    [InlineData(true, ThiefEndEventArgs.eObjCouple, true)]
    [InlineData(true, ThiefEndEventArgs.eObjChest, false)]
    [InlineData(false, ThiefEndEventArgs.eObjChest, true)]
    [InlineData(false, ThiefEndEventArgs.eObjCouple, false)]
    public void An_ending_model_plays_its_clip_once_for_its_own_step_and_a_revive_takes_it_up_where_it_was(
        bool kiss, int step, bool plays)
    {
        var name = kiss ? "model" : "ThiefEndChest";
        void Furnish(SceneObject root) =>
            AddClips(new SceneObject(name, root.Transform).AddComponent<ClipPlayer>(), "ending");
        BaseTriggerBox model = kiss ? Build<EndKissCouple>(null, Furnish) : Build<EndKissChest>(null, Furnish);
        var clip = model.Transform.Require(name).SceneObject.GetComponent<ClipPlayer>()!;
        model.ResetElement();

        // Touching the model is not enough to start it. The clip waits for the event.
        model.TriggerEnter(Role);
        Assert.False(clip.IsPlaying);
        Mod.Event.FireNow(this, ThiefEndEventArgs.Make(step, 0, 0, 0, 0));
        Assert.Equal(plays, clip.IsPlaying);
        Assert.Equal(plays ? BaseElement.CommonState.Begin : BaseElement.CommonState.None, model.commonState);
        if (!plays)
            return;

        RunFor(1.5f);
        // The clip must still stand at 1.5 seconds after the revive. A model that started over
        // would be back at zero.
        Revive(model);
        Assert.Equal((true, BaseElement.CommonState.Begin), (clip.IsPlaying, model.commonState));
        Assert.Equal(1.5f, clip["ending"]!.Time, 1);

        // Started once: a second call plays nothing afresh, and only the kiss says, among the details, that it came.
        Log.Level = LogLevel.Info;
        ClearLog();
        Mod.Event.FireNow(this, ThiefEndEventArgs.Make(step, 0, 0, 0, 0));
        Assert.Equal(1.5f, clip["ending"]!.Time, 1);
        Assert.Equal(kiss, Logged.Any(entry => entry.Message == "====== OnThiefEnd Begin"));

        // A reset, unlike a revive, stops the clip and winds it back to its start.
        model.ResetElement();
        Assert.Equal((false, 0f), (clip.IsPlaying, clip["ending"]!.Time));
    }

    /// <summary>
    /// Whether the thief held the chest as its segment began, what became of the chest midway, whether the segment
    /// began by handing it over, and so whether the thief runs the slow side; each in both stored forms.
    /// </summary>
    public static TheoryData<bool, string, bool, bool, bool> Revives()
    {
        (bool, string, bool, bool)[] cases =
        [
            (true, "stolen", false, false), (true, "", false, false),
            (false, "taken", false, true), (false, "", true, false),
        ];
        // Every case gives two rows, one for the byte form and one for the text form, so the four
        // cases make eight runs.
        TheoryData<bool, string, bool, bool, bool> rows = [];
        foreach (var (held, midway, handed, slow) in cases)
        {
            rows.Add(held, midway, handed, slow, false);
            rows.Add(held, midway, handed, slow, true);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Revives))]
    public void A_revived_thief_runs_on_along_the_side_of_its_segment_that_it_was_running_at_the_snapshot(
        bool heldAtStart, string midway, bool handedAtStart, bool slowSide, bool asText)
    {
        // The animator's expected speed of 2 at the end of the test depends on this value.
        _rail.SpeedForward = 12;
        var thief = Thief(new StateMachine { States = [new() { Name = "Ready" }, new() { Name = "Run_1" }] });
        // The quick side has more samples than the slow one, so that an index on it lies past the slow one's end.
        var box = PathBox(new()
        {
            PathPoints = [Vector3.Zero, new(0, 0, 20), new(0, 0, 40)],
            PathSlowPoints = [new(-2, 0, 0), new(-2, 0, 40)],
            FillNum = 16,
            SpeedQuickCurve = Curve.Identity(),
            SpeedSlowCurve = new() { Keys = [new(0, 0), new(1, 0.5f)] },
        });
        // The id is set before the path is made, because the path carries the id of its box.
        box.m_uuId = 5;
        new SceneObject("Map").AddComponent<MapController>();
        // A thief with the chest takes the quick side and one without it the slow side. In the
        // handed case it starts without, gets the chest from the couple's segment, and so must be
        // on the quick side when the box's path begins.
        thief.IfHaveTreasureChest = heldAtStart && !handedAtStart;
        if (handedAtStart)
            thief.SetPathMoveData(Segment(TreasureBelongType.Couple, Curve.Identity()));
        thief.SetPathMoveData(box.GetCouplePathMoveData());
        Assert.Equal(slowSide, thief.ifSlowPath);

        thief.coupleAnimator!.Play("Run_1");
        // The chest changes hands at 20, midway, and the snapshot is taken at 30. By then the
        // holder no longer tells which side was chosen at the start, so the side has to be kept in
        // the snapshot itself.
        Follow(thief, 20);
        if (midway is not "")
            thief.GainTreasureChest(midway is "taken");
        Follow(thief, 30);
        object? saved = asText ? thief.GetOriginRebirthData() : thief.GetOriginRebirthBsonData();
        var was = (thief.IfHaveTreasureChest, thief.IfDizziness, thief.dizzinessCounter, thief.ifSlowPath);
        // The run goes on past the snapshot to record where an unbroken run stands at 34. The
        // revived thief is measured against that point.
        Follow(thief, 34);
        var through = thief.Transform.Position;

        // The reset and the failure come before the restore, as in a real crash, so the values
        // compared next do not simply remain from the first run.
        thief.ResetCouple();
        Mod.Event.FireNow(this, GameFailEventArgs.Make(GameFailEventArgs.GameFailType.Crash, Vector3.Zero));
        if (asText)
            thief.SetOriginRebirthData(saved);
        else
            thief.SetOriginRebirthBsonData((byte[]?)saved);
        // Setting the data restores the state but does not start the run: the animator stands at
        // speed 0 and a full grace is waiting until one of the StartRun calls below.
        Assert.Equal(was, (thief.IfHaveTreasureChest, thief.IfDizziness, thief.dizzinessCounter, thief.ifSlowPath));
        Assert.Equal(
            (true, thief.NewRoundTime, 0f), (thief.IfNewRound, thief.newRoundCounter, thief.coupleAnimator.Speed));
        if (asText)
            thief.StartRunByOriginRebirthData(saved);
        else
            thief.StartRunByOriginRebirthBsonData((byte[]?)saved);
        Follow(thief, 34);

        AssertNear(through, thief.Transform.Position);
        // The legs run at the rail's pace again, not at the state's own speed.
        Assert.Equal(2, thief.coupleAnimator.Speed);
        Assert.True(thief.coupleAnimator.CurrentState.IsName("Run_1"));
    }

    private void RunThief(CoupleThief thief, int frames)
    {
        // Each frame steps the world first and then updates the thief, so 60 frames count as one
        // second on its counters.
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            thief.UpdateCouple();
        }
    }

    private void Follow(CoupleThief thief, float railZ)
    {
        // The thief's place follows from the rail's z, so a jump of the rail stands in for the
        // frames between.
        _rail.Transform.Position = new(0, 0, railZ);
        thief.UpdateCouple();
    }

    /// <summary>
    /// One curve serves both sides, and a null one gives a thief whose pace is not known.
    /// </summary>
    private static CouplePathMoveData Segment(TreasureBelongType belong, Curve? pace) =>
        new([Vector3.Zero, new(0, 0, 10)], null, pace, pace, false, belong, 1);

    private static CoupleThief Thief(StateMachine? states = null)
    {
        var thief = new SceneObject("Thief").AddComponent<CoupleThief>();
        // The animated model is hung under the thief before Initialize runs. Tests that pass no
        // states get a thief without it.
        if (states is not null)
        {
            new SceneObject("model", thief.Transform)
                .AddComponent<StateAnimator>(animator => animator.Machine = states);
        }

        thief.Initialize(Vector3.Zero);
        return thief;
    }

    /// <summary>
    /// The position is set before the box is used, since the path is handed over in world space.
    /// Writing makes the samples and reading takes them back in, so each test works on data that
    /// has been through the byte form.
    /// </summary>
    private static ThiefMovePathTrigger PathBox(PathData data, Vector3 at = default)
    {
        var box = Place<ThiefMovePathTrigger>(data);
        box.Transform.Position = at;
        box.ReadBytes(box.WriteBytes());
        box.Initialize();
        return box;
    }
}
